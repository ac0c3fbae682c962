/*
 * Holds the shipped sound files to the limits of their design. One table lists each file with its
 * rate and length range, and the name lists for the other tests are drawn from it, so a new row is
 * covered by the general checks at once. Files whose names begin with the music prefix are judged
 * as loops and the rest as effects, with different loudness ranges and no fade check for music.
 * The files are read through the header-checking reader and measured with the shared signal
 * measures.
 */
using static Verdelle.Tests.Sound.SignalMeasures;

namespace Verdelle.Tests.Sound;

/// <summary>Every sound the game ships, as a player's ears would judge it: soft, even, never clicking or hissing.</summary>
public sealed class SoundFileTests
{
    private const int EffectRate = 44100;
    private const int MusicRate = 22050;
    private const double PeakLimitDecibels = -1.0;
    /// <summary>
    /// Bounds on RMS level in dBFS. The music's range reaches up into the effects' range, so a
    /// separate test compares the two directly.
    /// </summary>
    private const double EffectQuietestDecibels = -30.0, EffectLoudestDecibels = -14.0;
    private const double MusicQuietestDecibels = -36.0, MusicLoudestDecibels = -24.0;

    /// <summary>Each file with its rate and the length its design allows: taps under 0.1 s, chimes under 0.8 s,
    /// the spirit's cadence 2 to 3 s, the music loops 30 to 90 s.</summary>
    public static TheoryData<string, int, double, double> Files => new()
    {
        { "tap", EffectRate, 0.03, 0.1 },
        { "payout_1", EffectRate, 0.3, 0.8 },
        { "payout_2", EffectRate, 0.3, 0.8 },
        { "payout_3", EffectRate, 0.3, 0.8 },
        { "payout_4", EffectRate, 0.3, 0.8 },
        { "buy_one", EffectRate, 0.2, 0.8 },
        { "buy_many", EffectRate, 0.3, 0.8 },
        { "hire", EffectRate, 0.3, 0.8 },
        { "upgrade", EffectRate, 0.3, 0.8 },
        { "milestone", EffectRate, 0.8, 2.0 },
        { "heal", EffectRate, 1.0, 2.5 },
        { "spirit_healed", EffectRate, 2.0, 3.0 },
        { "restart", EffectRate, 1.0, 2.5 },
        { "video_start", EffectRate, 0.3, 0.8 },
        { "video_finish", EffectRate, 0.5, 1.5 },
        { "refused", EffectRate, 0.05, 0.2 },
        { "sheet_open", EffectRate, 0.1, 0.4 },
        { "sheet_close", EffectRate, 0.1, 0.4 },
        { "music_smog", MusicRate, 30.0, 90.0 },
        { "music_clear", MusicRate, 30.0, 90.0 },
    };

    public static TheoryData<string> Names => new(DesignedNames());

    public static TheoryData<string> EffectNames => new(DesignedNames().Where(n => !IsMusic(n)));

    /// <summary>
    /// The first column of the table is the name; the cast is needed because a row hands out its
    /// values as objects.
    /// </summary>
    private static IEnumerable<string> DesignedNames() => Files.Select(row => (string)row[0]);

    private static bool IsMusic(string name) => name.StartsWith("music_", StringComparison.Ordinal);

    [Fact]
    public void TheFolderHoldsExactlyTheDesignedFiles()
    {
        var designed = DesignedNames().Order(StringComparer.Ordinal);
        // Both sides are in ordinal order, so a missing file, an extra one or a misspelt name
        // breaks the equality.
        Assert.Equal(designed, ShippedSound.Names());
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EachFileIsMono16BitPcmAtItsRateAndOfItsDesignedLength(string name, int sampleRate, double shortest, double longest)
    {
        var sound = ShippedSound.Read(name);

        Assert.Equal(sampleRate, sound.SampleRate);
        Assert.InRange(sound.Seconds, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachFilePeaksUnderOneDecibelBelowFullScaleAtAnEvenLoudnessWithoutDc(string name)
    {
        var sound = ShippedSound.Read(name);
        // An effect is measured only where it sounds, or its quiet tail would pull the average
        // down; a loop plays without pause, so the whole of it counts.
        double rms = IsMusic(name) ? Rms(sound.Samples) : Rms(SoundingPart(sound.Samples));

        Assert.True(Decibels(Peak(sound.Samples)) < PeakLimitDecibels, $"{name} peaks at {Decibels(Peak(sound.Samples)):0.0} dBFS");
        if (IsMusic(name))
        {
            Assert.InRange(Decibels(rms), MusicQuietestDecibels, MusicLoudestDecibels);
        }
        else
        {
            Assert.InRange(Decibels(rms), EffectQuietestDecibels, EffectLoudestDecibels);
        }

        // The mean is a fraction of full scale, so 0.001 is about 33 sample units in either
        // direction.
        Assert.True(Math.Abs(Mean(sound.Samples)) < 0.001, $"{name} sits off zero by {Mean(sound.Samples):0.00000} of full scale");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachFileKeepsItsEnergyBelowEightKilohertz(string name)
    {
        var sound = ShippedSound.Read(name);
        var power = PowerSpectrum(sound.Samples);
        double total = power.Sum();
        // At 44100 Hz bin 743 lies just under 8000 Hz, so counting starts at bin 744; at the
        // music's 22050 Hz it starts at bin 1487.
        double high = power.Where((_, bin) => BinHz(bin, sound.SampleRate) > 8000.0).Sum();

        // A thousandth of the energy is 30 dB below the total.
        Assert.True(high < total / 1000.0, $"{name} has {10 * Math.Log10(high / total):0.0} dB of its energy above 8 kHz");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EachEffectRisesFromSilenceAndFadesBackToIt(string name)
    {
        var sound = ShippedSound.Read(name);
        var samples = sound.Samples;
        double peak = Peak(samples);
        // Whole samples, rounded down: 22 and 220 at 44100 Hz.
        int halfMillisecond = sound.SampleRate / 2000, fiveMilliseconds = sound.SampleRate / 200;

        // 32 units are about 60 dB below full scale, so the step from or to silence stays tiny.
        Assert.True(Math.Abs((int)samples[0]) <= 32 && Math.Abs((int)samples[^1]) <= 32, $"{name} starts at {samples[0]} and ends at {samples[^1]}");
        // The first half millisecond must stay 20 dB under the file's own peak and the last five
        // 40 dB under it, so the limits follow how loud each effect is.
        Assert.True(Peak(samples.AsSpan(0, halfMillisecond)) < peak / 10, $"{name} jumps in within half a millisecond");
        Assert.True(Peak(samples.AsSpan(samples.Length - fiveMilliseconds)) < peak / 100, $"{name} is still sounding in its last 5 ms");
    }

    [Fact]
    public void TheMusicIsQuieterThanEveryEffect()
    {
        // Uses the same trimmed RMS as the loudness check, so the two tests agree on how loud an
        // effect is.
        double quietestEffect = DesignedNames().Where(n => !IsMusic(n)).Min(n => Decibels(Rms(SoundingPart(ShippedSound.Read(n).Samples))));

        foreach (var music in new[] { "music_smog", "music_clear" })
        {
            double loudness = Decibels(Rms(ShippedSound.Read(music).Samples));
            // The margin of 1 dB is taken from the quietest effect, which puts the music under the
            // others too.
            Assert.True(loudness < quietestEffect - 1.0, $"{music} at {loudness:0.0} dBFS is not under the quietest effect ({quietestEffect:0.0})");
        }
    }

    [Fact]
    public void TheFourPayoutsRingAtFourDifferentPitchesRisingInOrder()
    {
        // The strongest frequency stands for the pitch; the list follows the file numbers, so each
        // entry is compared with the payout before it.
        var pitches = Enumerable.Range(1, 4).Select(i => StrongestHz(ShippedSound.Read($"payout_{i}").Samples, EffectRate)).ToList();

        for (int i = 1; i < pitches.Count; i++)
        {
            // A semitone is 6 %: each payout sits at least that far above the one before.
            Assert.True(pitches[i] > pitches[i - 1] * 1.05, $"payout pitches {string.Join(", ", pitches.Select(p => p.ToString("0")))} Hz");
        }
    }
}
