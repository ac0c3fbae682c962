using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>Air: seeded noise through a band-pass whose centre moves, under a smooth swell (a swish, a gust).</summary>
public static class Breath
{
    /// <summary>A band-pass alone lets noise through far above its centre; two low-passes above it stop the hiss.</summary>
    private const double HissCeilingHz = 4500.0;

    /// <param name="fromHz">centre of the band at the start.</param>
    /// <param name="octaves">how far the centre glides by the end (negative glides down).</param>
    /// <param name="resonance">narrowness of the band: about 1 is airy, 4 whistles faintly.</param>
    /// <param name="peakAt">where in the sound (0 to 1) the swell is loudest.</param>
    public static double[] Swish(int sampleRate, double seconds, double fromHz, double octaves, double resonance,
        double peakAt, ulong seed)
    {
        int length = (int)Math.Round(seconds * sampleRate);
        var samples = new double[length];
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(sampleRate, fromHz, resonance);
        var soften = new StateVariableFilter(sampleRate, HissCeilingHz);
        var softenMore = new StateVariableFilter(sampleRate, HissCeilingHz);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / length;
            double centre = fromHz * SoundMath.Pow2(octaves * SoundMath.RaisedCosine(t));
            band.Tune(centre);
            soften.Tune(Math.Min(2.0 * centre, HissCeilingHz));
            softenMore.Tune(Math.Min(2.0 * centre, HissCeilingHz));
            double air = band.Next(noise.Next(), FilterOutput.BandPass);
            samples[i] = Swell(t, peakAt) * softenMore.Next(soften.Next(air, FilterOutput.LowPass), FilterOutput.LowPass);
        }

        return samples;
    }

    /// <summary>Rises smoothly from silence to 1 at <paramref name="peakAt"/> and falls back to silence at 1.</summary>
    public static double Swell(double t, double peakAt) =>
        t < peakAt ? SoundMath.RaisedCosine(t / peakAt) : 1.0 - SoundMath.RaisedCosine((t - peakAt) / (1.0 - peakAt));
}
