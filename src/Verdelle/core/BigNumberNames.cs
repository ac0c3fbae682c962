using System.Globalization;

namespace Verdelle.Core;

/// <summary>
/// The table of big-number names: line i (from 0) names 10^(6 + 3i). Lines are split at line feeds only and
/// taken as they stand; the first power beyond a double's range ends the table.
/// </summary>
public static class BigNumberNames
{
    public const int FirstExponent = 6;
    public const int ExponentStep = 3;

    public static List<CurrencyItem> Parse(string text)
    {
        var rows = new List<CurrencyItem>();
        int exponent = FirstExponent;
        foreach (var line in text.Split('\n'))
        {
            double power = double.Parse("1e" + exponent.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            if (!double.IsFinite(power)) break;
            rows.Add(new CurrencyItem { KeyVal = exponent, ExpVal = power, CurrencyName = line });
            exponent += ExponentStep;
        }
        return rows;
    }
}
