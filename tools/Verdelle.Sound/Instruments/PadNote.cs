/*
 * Builds a held note in two stages: several detuned voices read one shared wave table at their own
 * speeds and are summed, then a single envelope shapes the sum. HarmonicGains sets the table's
 * spectrum for the requested pitch, so the table is made anew for each note.
 */
using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>Renders one held note of a pad: it swells in, holds, and fades out after it is let go.</summary>
public static class PadNote
{
    /// <param name="holdSeconds">from the start to the moment the note is let go; the release follows.</param>
    public static double[] Render(PadTimbre timbre, double frequency, double holdSeconds, int sampleRate, ulong seed)
    {
        var table = new WaveTable(HarmonicGains(timbre, frequency, sampleRate), seed);
        int hold = (int)Math.Round(holdSeconds * sampleRate);
        int attack = Math.Max(1, (int)Math.Round(timbre.AttackSeconds * sampleRate));
        int release = Math.Max(1, (int)Math.Round(timbre.ReleaseSeconds * sampleRate));
        var samples = new double[hold + release];
        var phases = new NoiseSource(seed ^ 0x5EEDUL);
        for (int voice = 0; voice < timbre.Voices; voice++)
        {
            // Spreads the voices evenly from -1 to 1, so three sit at -1, 0 and 1; a lone voice
            // takes 0 because the formula would divide by zero.
            double spread = timbre.Voices == 1 ? 0.0 : 2.0 * voice / (timbre.Voices - 1) - 1.0;
            double step = frequency * SoundMath.Semitones(spread * timbre.DetuneCents / 100.0) / sampleRate;
            double phase = phases.NextUnit();
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] += table.Read(phase);
                phase += step;
                if (phase >= 1.0)
                {
                    phase -= 1.0;
                }
            }
        }

        // Voices starting at unrelated phases add roughly in power, so three are scaled by about
        // 0.58 rather than a third.
        double voiceGain = 1.0 / Math.Sqrt(timbre.Voices);
        for (int i = 0; i < samples.Length; i++)
        {
            // Swell and fall multiply, so a note let go before its attack ends fades without a
            // jump in level.
            double swell = SoundMath.RaisedCosine((double)i / attack);
            double fall = i < hold ? 1.0 : 1.0 - SoundMath.RaisedCosine((double)(i - hold) / release);
            samples[i] *= voiceGain * swell * fall;
        }

        return samples;
    }

    private static double[] HarmonicGains(PadTimbre timbre, double frequency, int sampleRate)
    {
        var gains = new double[timbre.MaxHarmonics];
        for (int n = 1; n <= timbre.MaxHarmonics; n++)
        {
            double hz = frequency * n;
            // Tests the sharpest voice, since all voices share this table; harmonics only rise, so
            // the rest stay at zero gain.
            if (!Pitch.IsAudible(hz * SoundMath.Semitones(timbre.DetuneCents / 100.0), sampleRate))
            {
                break;
            }

            double shape = n % 2 == 0 ? timbre.EvenHarmonics : 1.0;
            // Slot n - 1 holds harmonic n: with EvenHarmonics at 0.6, the second gets 0.3 before
            // softening.
            gains[n - 1] = shape / n * ModalNote.Softness(hz, timbre.BrightnessHz);
        }

        return gains;
    }
}
