using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>A small bird far off: pure whistled chirps that glide in pitch, with a quick flutter.</summary>
public static class Birdsong
{
    /// <summary>One chirp, gliding from <paramref name="fromHz"/> by a number of octaves.</summary>
    public static double[] Chirp(int sampleRate, double seconds, double fromHz, double octaves, double flutterHz)
    {
        int length = (int)Math.Round(seconds * sampleRate);
        var samples = new double[length];
        double phase = 0.0, flutterPhase = 0.0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / length;
            double hz = fromHz * SoundMath.Pow2(octaves * t) * (1.0 + 0.03 * SoundMath.SinTurns(flutterPhase));
            samples[i] = Breath.Swell(t, 0.3) * SoundMath.SinTurns(phase);
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            flutterPhase += flutterHz / sampleRate;
        }

        return samples;
    }

    /// <summary>A short phrase of chirps, each a little different, picked with seeded randomness.</summary>
    public static double[] Phrase(int sampleRate, int chirps, double baseHz, ulong seed)
    {
        var pick = new NoiseSource(seed);
        const double Spacing = 0.13;
        var samples = new double[(int)Math.Round((chirps * Spacing + 0.2) * sampleRate)];
        for (int c = 0; c < chirps; c++)
        {
            double seconds = 0.05 + 0.04 * pick.NextUnit();
            double from = baseHz * (0.9 + 0.25 * pick.NextUnit());
            double octaves = c == chirps - 1 ? -0.45 : 0.25 + 0.2 * pick.Next();
            var chirp = Chirp(sampleRate, seconds, from, octaves, 24.0 + 10.0 * pick.NextUnit());
            int start = (int)Math.Round((c * Spacing + 0.03 * pick.NextUnit()) * sampleRate);
            double gain = 0.7 + 0.3 * pick.NextUnit();
            for (int i = 0; i < chirp.Length && start + i < samples.Length; i++)
            {
                samples[start + i] += gain * chirp[i];
            }
        }

        return samples;
    }
}
