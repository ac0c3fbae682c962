/*
 * Checks that the two music loops can be swapped and repeated without being heard to do so: they
 * have equal sample counts, so positions in one match the other, and the wrap from end to start is
 * no bigger a jump than the music makes inside itself.
 */
namespace Verdelle.Tests.Sound;

/// <summary>The two music loops: the game cross-fades them with the Earth's health and repeats them without end.</summary>
public sealed class MusicLoopTests
{
    private static readonly string[] Moods = { "music_smog", "music_clear" };

    [Fact]
    public void BothMoodsAreTheSameNumberOfSamplesLong()
    {
        var lengths = Moods.Select(m => ShippedSound.Read(m).Samples.Length).ToList();

        Assert.Equal(lengths[0], lengths[1]);
    }

    [Theory]
    [InlineData("music_smog")]
    [InlineData("music_clear")]
    public void TheLastSampleFlowsIntoTheFirstLikeAnyOtherStepOfTheLoop(string mood)
    {
        var samples = ShippedSound.Read(mood).Samples;
        // Holds one step fewer than there are samples, since the wrap from last to first is
        // measured apart.
        var steps = new int[samples.Length - 1];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }

        Array.Sort(steps);
        // After the sort, this index has 99 % of the steps at or below it, so a few sharp attacks
        // cannot raise the limit.
        int typical = steps[(int)(steps.Length * 0.99)];
        int seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= typical, $"{mood} jumps {seam} at the seam; 99 % of its steps are at most {typical}");
    }
}
