namespace Verdelle.Sound.Core;

/// <summary>
/// Peak and loudness of a sound, in dBFS (0 dB = full scale). Loudness is the RMS over the sounding part:
/// from the first to the last sample within 40 dB of the peak, so silence around a sound does not count.
/// </summary>
public readonly record struct Levels(double Peak, double Rms, double SoundingRms)
{
    public const double SoundingFloorDecibels = -40.0;

    public double PeakDecibels => Decibels(Peak);

    public double RmsDecibels => Decibels(Rms);

    public double SoundingRmsDecibels => Decibels(SoundingRms);

    public static Levels Measure(ReadOnlySpan<double> samples)
    {
        double peak = 0.0;
        foreach (double s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        double floor = peak * SoundMath.DecibelsToGain(SoundingFloorDecibels);
        int first = 0, last = samples.Length - 1;
        while (first < last && Math.Abs(samples[first]) < floor)
        {
            first++;
        }

        while (last > first && Math.Abs(samples[last]) < floor)
        {
            last--;
        }

        return new Levels(peak, RootMeanSquare(samples), RootMeanSquare(samples[first..(last + 1)]));
    }

    public static Levels Measure(ReadOnlySpan<short> samples)
    {
        var scaled = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            scaled[i] = samples[i] / 32768.0;
        }

        return Measure(scaled);
    }

    private static double RootMeanSquare(ReadOnlySpan<double> samples)
    {
        double sum = 0.0;
        foreach (double s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0.0 : Math.Sqrt(sum / samples.Length);
    }

    // Logarithms here only report figures; they never shape a sample.
    private static double Decibels(double level) => level <= 0.0 ? double.NegativeInfinity : 20.0 * Math.Log10(level);
}
