using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>Renders one struck note of a modal timbre: each partial a sine with a soft attack and its own decay.</summary>
public static class ModalNote
{
    /// <summary>A note rings until its longest partial is this many time constants down (about −65 dB).</summary>
    private const double RingTimeConstants = 7.5;
    private const double TailFadeShare = 0.15;

    /// <param name="brightness">scales the timbre's brightness: below 1 muffles the note (as if behind glass).</param>
    /// <param name="ring">scales every decay time: below 1 damps the note, above 1 lets it ring.</param>
    public static double[] Render(ModalTimbre timbre, double frequency, int sampleRate, double brightness = 1.0, double ring = 1.0)
    {
        // Higher notes of a real instrument ring shorter; the square root keeps the spread gentle.
        double decayScale = Math.Sqrt(timbre.ReferenceHz / frequency) * ring;
        double brightnessHz = timbre.BrightnessHz * brightness;
        var partials = timbre.Partials.Where(p => Pitch.IsAudible(frequency * p.Ratio * timbre.StartPitchRatio, sampleRate)).ToList();
        double longest = partials.Max(p => p.DecaySeconds) * decayScale;
        int attackLength = Math.Max(1, (int)Math.Round(timbre.AttackSeconds * sampleRate));
        int length = attackLength + (int)Math.Ceiling(longest * RingTimeConstants * sampleRate);
        var samples = new double[length];

        foreach (var partial in partials)
        {
            double hz = frequency * partial.Ratio;
            AddPartial(samples, hz / sampleRate, partial.Gain * Softness(hz, brightnessHz),
                SoundMath.DecayPerSample(partial.DecaySeconds * decayScale, sampleRate), attackLength, timbre, sampleRate);
        }

        if (timbre.StrikeNoiseGain > 0.0)
        {
            AddStrikeNoise(samples, timbre, frequency, brightnessHz, attackLength, sampleRate);
        }

        FadeTail(samples, (int)(length * TailFadeShare));
        return samples;
    }

    /// <summary>How much of a partial a soft mallet brings out: flat below the brightness, falling 12 dB an octave above.</summary>
    public static double Softness(double hz, double brightnessHz)
    {
        double ratio = hz / brightnessHz;
        return 1.0 / Math.Sqrt(1.0 + ratio * ratio * ratio * ratio);
    }

    private static void AddPartial(double[] samples, double turnsPerSample, double gain, double decay, int attackLength,
        ModalTimbre timbre, int sampleRate)
    {
        double phase = 0.0, level = gain;
        double glide = timbre.StartPitchRatio - 1.0;
        double glideDecay = SoundMath.DecayPerSample(timbre.PitchSettleSeconds, sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            double attack = i < attackLength ? SoundMath.RaisedCosine((double)i / attackLength) : 1.0;
            samples[i] += attack * level * SoundMath.SinTurns(phase);
            phase += turnsPerSample * (1.0 + glide);
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }

            glide *= glideDecay;
            level *= decay;
        }
    }

    private static void AddStrikeNoise(double[] samples, ModalTimbre timbre, double frequency, double brightnessHz,
        int attackLength, int sampleRate)
    {
        var noise = new NoiseSource((ulong)BitConverter.DoubleToInt64Bits(frequency));
        var band = new StateVariableFilter(sampleRate, Math.Min(frequency * 3.0, brightnessHz), resonance: 1.2);
        double level = timbre.StrikeNoiseGain;
        double decay = SoundMath.DecayPerSample(timbre.StrikeNoiseSeconds, sampleRate);
        int length = Math.Min(samples.Length, (int)(timbre.StrikeNoiseSeconds * 8.0 * sampleRate) + attackLength);
        for (int i = 0; i < length; i++)
        {
            double attack = i < attackLength ? SoundMath.RaisedCosine((double)i / attackLength) : 1.0;
            samples[i] += attack * level * band.Next(noise.Next(), FilterOutput.BandPass);
            level *= decay;
        }
    }

    private static void FadeTail(double[] samples, int fadeLength)
    {
        for (int i = 0; i < fadeLength; i++)
        {
            samples[samples.Length - 1 - i] *= SoundMath.RaisedCosine((double)i / fadeLength);
        }
    }
}
