namespace Verdelle.Core;

/// <summary>Double to 32-bit integer conversions that clamp at the ends of the range instead of wrapping.</summary>
internal static class Saturate
{
    public static int ToInt(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}
