/*
 * Gives the sound tests their measures of loudness, offset, spectrum and pitch. Levels are
 * computed as fractions of full scale and turned into decibels separately. The pitch comes from
 * the power spectrum, which cuts the samples into frames, windows each one and transforms it in
 * place. Apart from the trimming of quiet ends, the measures reduce samples to numbers, and no
 * method changes the samples it is given.
 */
using System.Numerics;

namespace Verdelle.Tests.Sound;

/// <summary>Measures of 16-bit samples, in full-scale units (1 = 32768) and dBFS, written for the tests alone.</summary>
internal static class SignalMeasures
{
    /// <summary>
    /// Half of full scale gives about -6.02 dB; a level of zero gives negative infinity.
    /// </summary>
    public static double Decibels(double level) => 20.0 * Math.Log10(level);

    public static double Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        foreach (short s in samples)
        {
            // Widened to int first, because the absolute value of -32768 does not fit a short and
            // Math.Abs would throw.
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        return peak / 32768.0;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
        }

        // An empty span divides zero by zero and gives NaN, here and in the mean.
        return Math.Sqrt(sum / samples.Length) / 32768.0;
    }

    public static double Mean(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples)
        {
            sum += s;
        }

        return sum / samples.Length / 32768.0;
    }

    /// <summary>The samples from the first to the last one within 40 dB of the peak: what is heard of an effect.</summary>
    public static ReadOnlySpan<short> SoundingPart(ReadOnlySpan<short> samples)
    {
        // 40 dB is a factor of 100 in amplitude: a peak of 20000 puts the floor at 200. In pure
        // silence the floor is 0 and nothing is trimmed.
        double floor = Peak(samples) * 32768.0 / 100.0;
        int first = 0, last = samples.Length - 1;
        while (first < last && Math.Abs((int)samples[first]) < floor)
        {
            first++;
        }

        while (last > first && Math.Abs((int)samples[last]) < floor)
        {
            last--;
        }

        return samples[first..(last + 1)];
    }

    /// <summary>Energy per frequency bin summed over Hann-windowed frames of 4096 samples.</summary>
    public static double[] PowerSpectrum(ReadOnlySpan<short> samples, int frame = 4096)
    {
        // For real input the upper half of the bins mirrors the lower half, so only the lower is
        // kept.
        var power = new double[frame / 2];
        var bins = new Complex[frame];
        for (int start = 0; start < samples.Length; start += frame)
        {
            for (int i = 0; i < frame; i++)
            {
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / frame);
                // The last frame is filled up with zeros when the samples run out.
                bins[i] = start + i < samples.Length ? window * samples[start + i] : 0.0;
            }

            Fourier(bins);
            for (int k = 0; k < power.Length; k++)
            {
                power[k] += bins[k].Magnitude * bins[k].Magnitude;
            }
        }

        return power;
    }

    /// <summary>
    /// At 44100 Hz and 4096 samples the bins lie about 10.77 Hz apart.
    /// </summary>
    public static double BinHz(int bin, int sampleRate, int frame = 4096) => (double)bin * sampleRate / frame;

    /// <summary>The frequency of the strongest bin, refined between its neighbours.</summary>
    public static double StrongestHz(ReadOnlySpan<short> samples, int sampleRate)
    {
        var power = PowerSpectrum(samples);
        // Starts above bin 0, which holds the constant offset, and the loop stops one short of the
        // end, so the best bin has a neighbour on both sides.
        int best = 1;
        for (int k = 2; k < power.Length - 1; k++)
        {
            if (power[k] > power[best])
            {
                best = k;
            }
        }

        double left = Math.Sqrt(power[best - 1]), centre = Math.Sqrt(power[best]), right = Math.Sqrt(power[best + 1]);
        // The top of a parabola through the three magnitudes, in bins from the centre one: 1, 3
        // and 2 give 0.5 * -1 / -3, about 0.17 towards the stronger right side.
        double shift = 0.5 * (left - right) / (left - 2 * centre + right);
        // The 4096 must stay equal to the spectrum's default frame, which is used above.
        return BinHz(best, sampleRate) + shift * sampleRate / 4096.0;
    }

    /// <summary>In-place radix-2 Fourier transform.</summary>
    private static void Fourier(Complex[] data)
    {
        // The length must be a power of two, as the halving and doubling below rely on it.
        int n = data.Length;
        // Puts the data in bit-reversed order, with j counting in reversed bits: for n = 8, i = 1,
        // 2, 3 gives j = 4, 2, 6. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        // Joins neighbouring transforms of half the length into one of the full length, from pairs
        // up to the whole array; each pass needs the results of the one before.
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < n; i += length)
            {
                var turn = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * turn;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    turn *= step;
                }
            }
        }
    }
}
