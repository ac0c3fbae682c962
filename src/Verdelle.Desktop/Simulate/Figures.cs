using System.Globalization;

namespace Verdelle.Desktop.Simulate;

/// <summary>How the summary and the files write times and amounts.</summary>
public static class Figures
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A simulated time as m:ss, or h:mm:ss from an hour on.</summary>
    public static string Clock(double seconds)
    {
        long whole = (long)Math.Floor(seconds + 1e-6);
        long h = whole / 3600, m = whole / 60 % 60, s = whole % 60;
        return h > 0 ? $"{h}:{m:00}:{s:00}" : $"{m}:{s:00}";
    }

    public static string Clock(double? seconds) => seconds is { } s ? Clock(s) : "-";

    /// <summary>An amount with three significant digits: 812, 45.2K-style numbers are written 4.52e4.</summary>
    public static string Amount(double value)
    {
        if (!double.IsFinite(value)) return value.ToString(Invariant);
        if (Math.Abs(value) < 10_000) return value.ToString("0.##", Invariant);
        int exponent = (int)Math.Floor(Math.Log10(Math.Abs(value)));
        double mantissa = value / Math.Pow(10, exponent);
        if (Math.Abs(mantissa) >= 9.995) (mantissa, exponent) = (mantissa / 10, exponent + 1);
        return mantissa.ToString("0.##", Invariant) + "e" + exponent.ToString(Invariant);
    }

    /// <summary>A number in the files: the shortest text that reads back to the same double.</summary>
    public static string Exact(double value) => value.ToString("R", Invariant);
}
