namespace Verdelle.Sound.Core;

/// <summary>
/// The few transcendental functions the synthesis needs, built from +, −, ×, ÷ and exact library steps
/// (floor, scaling by powers of two) only, so every machine computes the same bits. The runtime's own
/// sine and exponential are free to differ in the last bit between processors and library versions.
/// </summary>
public static class SoundMath
{
    public const double Pi = 3.14159265358979323846;
    public const double Ln2 = 0.693147180559945309417;
    public const double Ln10 = 2.30258509299404568402;

    /// <summary>Sine of a phase measured in turns (1 = a whole cycle); accurate to about 1e-12.</summary>
    public static double SinTurns(double turns)
    {
        double x = turns - Math.Floor(turns + 0.5);
        if (x > 0.25)
        {
            x = 0.5 - x;
        }
        else if (x < -0.25)
        {
            x = -0.5 - x;
        }

        double r = x * (2.0 * Pi);
        double r2 = r * r;
        return r * (1.0 + r2 * (-1.0 / 6.0 + r2 * (1.0 / 120.0 + r2 * (-1.0 / 5040.0 + r2 * (1.0 / 362880.0
            + r2 * (-1.0 / 39916800.0 + r2 * (1.0 / 6227020800.0 + r2 * (-1.0 / 1307674368000.0))))))));
    }

    public static double CosTurns(double turns) => SinTurns(turns + 0.25);

    /// <summary>e to the power x, by halving the range with powers of two and a Taylor series on the rest.</summary>
    public static double Exp(double x)
    {
        if (x < -700.0)
        {
            return 0.0;
        }

        if (x > 700.0)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "too large for a sound level");
        }

        double k = Math.Floor(x / Ln2 + 0.5);
        double r = x - k * Ln2;
        double sum = 1.0, term = 1.0;
        for (int n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)k);
    }

    public static double Pow2(double exponent) => Exp(exponent * Ln2);

    /// <summary>The frequency ratio of a number of equal-tempered semitones (fractions give cents).</summary>
    public static double Semitones(double count) => Pow2(count / 12.0);

    public static double DecibelsToGain(double decibels) => Exp(decibels * Ln10 / 20.0);

    /// <summary>The factor that multiplies a level each sample so it falls by e in the given time.</summary>
    public static double DecayPerSample(double timeConstantSeconds, int sampleRate) =>
        Exp(-1.0 / (timeConstantSeconds * sampleRate));

    /// <summary>Rises from 0 to 1 along half a cosine as t goes from 0 to 1 (clamped outside).</summary>
    public static double RaisedCosine(double t)
    {
        if (t <= 0.0)
        {
            return 0.0;
        }

        return t >= 1.0 ? 1.0 : 0.5 - 0.5 * CosTurns(0.5 * t);
    }
}
