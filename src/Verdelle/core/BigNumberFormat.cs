using System.Globalization;

namespace Verdelle.Core;

/// <summary>
/// Writes an amount of money: below a million as the whole number and " Inf", above as a short figure and the
/// name of the largest power of ten that fits ("2 billion"). Figures round halves away from zero.
/// Infinity reads "Infinity" (positive infinity takes the last name) and NaN reads "NaN", whatever the culture,
/// so the screen's font can always draw them.
/// </summary>
public static class BigNumberFormat
{
    public const string SmallUnit = " Inf";
    public const string InfinityFigure = "Infinity";
    public const string NaNFigure = "NaN";

    public static string Format(double amount, List<CurrencyItem>? names)
    {
        if (!(amount > 0) || names == null) return Figure(amount) + SmallUnit;
        double exponent = Math.Log10(amount);
        CurrencyItem? row = null;
        foreach (var candidate in names)
        {
            if (candidate.KeyVal <= exponent && (row == null || candidate.KeyVal > row.KeyVal)) row = candidate;
        }
        if (row == null) return Figure(amount) + SmallUnit;
        return Figure(amount / row.ExpVal) + " " + row.CurrencyName;
    }

    /// <summary>The whole-number figure in the device's conventions, halves rounded away from zero.</summary>
    public static string Figure(double value)
    {
        if (double.IsNaN(value)) return NaNFigure;
        if (double.IsPositiveInfinity(value)) return InfinityFigure;
        if (double.IsNegativeInfinity(value)) return "-" + InfinityFigure;
        // "F0" alone rounds halves to even; the game's figures round them away from zero.
        return Math.Round(value, MidpointRounding.AwayFromZero).ToString(gamemanager.CurrencyFormatString, CultureInfo.CurrentCulture);
    }
}
