using System.Globalization;

namespace Verdelle.Persistence;

/// <summary>
/// Money in the saved state: general notation with 15 significant digits in the device's number conventions
/// (fixed-point for moderate exponents, otherwise one digit, the separator and "E" with a signed exponent).
/// </summary>
public static class MoneyText
{
    public const string Format = "G15";

    public static string Write(double amount) => amount.ToString(Format, CultureInfo.CurrentCulture);

    /// <summary>Reads under the device's conventions, then under the invariant ones (a text from another language setting).</summary>
    public static bool TryRead(string text, out double amount)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out amount)
           || double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount);
}
