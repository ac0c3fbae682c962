namespace Verdelle.Sound.Core;

/// <summary>The last steps before a sound is stored: no DC, the designed loudness under a peak ceiling, soft edges, 16 bits.</summary>
public static class Mastering
{
    /// <summary>Every sound's peak stays at least this far under full scale.</summary>
    public const double PeakCeilingDecibels = -3.0;

    private const double DcCutoffHz = 20.0;
    private const double EffectFadeInSeconds = 0.001;
    private const double EffectFadeOutSeconds = 0.06;
    private const double EffectFadeOutShare = 0.3;

    /// <summary>An effect: loud as designed (RMS over its sounding part), faded in and out so it starts and ends in silence.</summary>
    public static short[] FinishEffect(Track track, double loudnessDecibels)
    {
        track.Apply(OnePoleFilter.HighPass(DcCutoffHz, track.SampleRate));
        var samples = track.Samples;
        Normalise(samples, Levels.Measure(samples).SoundingRms, loudnessDecibels);
        FadeIn(samples, (int)Math.Round(EffectFadeInSeconds * track.SampleRate));
        FadeOut(samples, (int)Math.Round(Math.Min(EffectFadeOutSeconds, EffectFadeOutShare * samples.Length / track.SampleRate) * track.SampleRate));
        return Quantise(samples);
    }

    /// <summary>A music loop: loud as designed over its whole length, with no fades, so it joins itself seamlessly.</summary>
    public static short[] FinishLoop(Track track, double loudnessDecibels, double peakCeilingDecibels)
    {
        if (!track.Loops)
        {
            throw new ArgumentException("a music loop must be rendered on a looping track", nameof(track));
        }

        track.Apply(OnePoleFilter.HighPass(DcCutoffHz, track.SampleRate));
        Normalise(track.Samples, Levels.Measure(track.Samples).Rms, loudnessDecibels, peakCeilingDecibels);
        return Quantise(track.Samples);
    }

    private static void Normalise(double[] samples, double rms, double loudnessDecibels, double peakCeilingDecibels = PeakCeilingDecibels)
    {
        double peak = Levels.Measure(samples).Peak;
        double gain = SoundMath.DecibelsToGain(loudnessDecibels) / rms;
        gain = Math.Min(gain, SoundMath.DecibelsToGain(peakCeilingDecibels) / peak);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private static void FadeIn(double[] samples, int length)
    {
        for (int i = 0; i < length; i++)
        {
            samples[i] *= SoundMath.RaisedCosine((double)i / length);
        }
    }

    private static void FadeOut(double[] samples, int length)
    {
        for (int i = 0; i < length; i++)
        {
            samples[samples.Length - 1 - i] *= SoundMath.RaisedCosine((double)i / length);
        }
    }

    private static short[] Quantise(double[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * 32768.0), short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
