/*
 * Checks that sound synthesis is repeatable, that the shipped files match it, and that the tool's
 * check mode reports differences. The full catalogue is synthesised twice in a fixture that the
 * test framework creates once and shares between the tests of the class, so they must only read
 * it. The check-mode test does not use the fixture's sounds: it spoils a temporary copy of some
 * shipped files and runs the command on it.
 */
using Verdelle.Sound;

namespace Verdelle.Tests.Sound;

/// <summary>Two full syntheses of every sound, made once for the tests that compare them.</summary>
public sealed class TwoSyntheses
{
    /// <summary>
    /// Both properties run the whole synthesis when the fixture is built, so neither can simply
    /// repeat the other's result.
    /// </summary>
    public IReadOnlyList<SoundFile> First { get; } = SoundFile.Synthesise(SoundCatalog.All());
    public IReadOnlyList<SoundFile> Second { get; } = SoundFile.Synthesise(SoundCatalog.All());
}

/// <summary>The sound tool makes the same bytes every time, and the shipped files are what it makes now.</summary>
public sealed class SoundSynthesisTests : IClassFixture<TwoSyntheses>
{
    private readonly TwoSyntheses syntheses;

    public SoundSynthesisTests(TwoSyntheses syntheses) => this.syntheses = syntheses;

    [Fact]
    public void TheShippedFilesAreByteForByteWhatTheToolMakesNow()
    {
        // The existence test comes first, so a missing file is listed as stale instead of making
        // the read throw.
        var stale = syntheses.First
            .Where(s => !File.Exists(Path.Combine(ShippedSound.Folder, s.Design.FileName))
                || !File.ReadAllBytes(Path.Combine(ShippedSound.Folder, s.Design.FileName)).AsSpan().SequenceEqual(s.Wav))
            .Select(s => s.Design.FileName)
            .ToList();

        Assert.True(stale.Count == 0,
            $"out of date: {string.Join(", ", stale)}; run dotnet run --project tools/Verdelle.Sound -- --out src/Verdelle/Resources/Sounds");
    }

    [Fact]
    public void TwoSynthesesInARowGiveTheSameBytes()
    {
        // Equal names in equal order also mean equal counts, so the loop below can pair the two
        // lists by index.
        Assert.Equal(syntheses.First.Select(s => s.Design.Name), syntheses.Second.Select(s => s.Design.Name));
        for (int i = 0; i < syntheses.First.Count; i++)
        {
            Assert.True(syntheses.First[i].Wav.AsSpan().SequenceEqual(syntheses.Second[i].Wav), $"{syntheses.First[i].Design.Name} differs");
        }
    }

    [Fact]
    public void TheChecksNameTheFilesThatAreMissingOrOutOfDateAndWriteNothing()
    {
        var folder = Directory.CreateTempSubdirectory("verdelle-sounds-").FullName;
        try
        {
            // The third payout is left out on purpose, to be reported as missing.
            foreach (var name in new[] { "payout_1", "payout_2", "payout_4" })
            {
                File.Copy(Path.Combine(ShippedSound.Folder, name + ".wav"), Path.Combine(folder, name + ".wav"));
            }

            byte[] changed = File.ReadAllBytes(Path.Combine(folder, "payout_2.wav"));
            // Flips one bit in the last byte, which is sample data; the length and the header stay
            // right, so only a comparison of contents can notice.
            changed[^1] ^= 1;
            File.WriteAllBytes(Path.Combine(folder, "payout_2.wav"), changed);
            var output = new StringWriter();
            var errors = new StringWriter();

            // The filter narrows the check to the four payouts, so the other sounds absent from
            // this folder are not reported.
            int exit = SoundCommand.Run(new[] { "--check", folder, "--only", "payout" }, output, errors);

            Assert.Equal(1, exit);
            // The whole error output must be these two lines in this order; trimming removes the
            // carriage return of Windows line ends.
            Assert.Equal(new[] { "out of date: payout_2.wav", "missing: payout_3.wav" },
                errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains("2 of 4 sounds current", output.ToString());
            // Still the three copies: the check has not created the missing file.
            Assert.Equal(3, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
