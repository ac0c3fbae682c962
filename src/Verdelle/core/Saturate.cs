namespace Verdelle.Core;

/// <summary>
/// Conversions and sums that clamp at the ends of their range instead of wrapping or running off to infinity:
/// money stays a number, so a credit past the largest double is the largest double.
/// </summary>
internal static class Saturate
{
    public static int ToInt(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    /// <summary>An amount of money: infinities become the largest finite double of their sign; NaN, which no real amount is, becomes 0.</summary>
    public static double Money(double value)
    {
        if (double.IsNaN(value)) return 0;
        return Math.Clamp(value, -double.MaxValue, double.MaxValue);
    }

    /// <summary>The sum of two amounts, clamped at the largest finite double.</summary>
    public static double AddMoney(double a, double b) => Money(Money(a) + Money(b));

    /// <summary>A single-precision value: past the largest float it is the largest float; NaN becomes 0.</summary>
    public static float Single(double value)
    {
        if (double.IsNaN(value)) return 0;
        return (float)Math.Clamp(value, -float.MaxValue, float.MaxValue);
    }
}
