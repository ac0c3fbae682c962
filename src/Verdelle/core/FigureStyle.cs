using System.Globalization;

namespace Verdelle.Core;

/// <summary>How the screen writes amounts of money.</summary>
public enum NumberStyle
{
    /// <summary>Whole numbers, then a rounded figure and the name of the power of ten: "252410 Inf", "2 million".</summary>
    Names = 0,

    /// <summary>Three significant digits with the names: "2.25 Inf", "1.87 million".</summary>
    Short = 1,

    /// <summary>Three significant digits and a power of ten from a thousand on: "15.7 Inf", "1.87e6".</summary>
    Scientific = 2,
}

/// <summary>
/// Writes the amounts the player sees in the chosen <see cref="NumberStyle"/>. The standard style is exactly the
/// game's own big-number format (and its 15-digit profits); the others are shorter, in the device's conventions.
/// </summary>
public static class FigureStyle
{
    private const int Digits = 3;
    private const double NamesFrom = 1e6;
    private const double ScientificFrom = 1e3;

    public static string Money(double amount, NumberStyle style, List<CurrencyItem>? names) => style switch
    {
        NumberStyle.Short => Short(amount, names),
        NumberStyle.Scientific => Scientific(amount),
        _ => BigNumberFormat.Format(amount, names),
    };

    /// <summary>A venture's profit per cycle or a reward's amount: 15 digits in the standard style, else as money.</summary>
    public static string Exact(double amount, NumberStyle style, List<CurrencyItem>? names)
        => style == NumberStyle.Names ? amount.ToString("G15", CultureInfo.CurrentCulture) : Money(amount, style, names);

    private static string Short(double amount, List<CurrencyItem>? names)
    {
        if (!double.IsFinite(amount)) return BigNumberFormat.Format(amount, names);
        double size = Math.Abs(amount);
        if (size < ScientificFrom) return Significant(amount) + BigNumberFormat.SmallUnit;
        if (size < NamesFrom || names == null || names.Count == 0) return BigNumberFormat.Figure(amount) + BigNumberFormat.SmallUnit;
        int row = RowFor(size, names);
        if (row < 0) return BigNumberFormat.Figure(amount) + BigNumberFormat.SmallUnit;
        double figure = Round(amount / names[row].ExpVal);
        // 999.96 million rounds to 1000 million: that is one billion.
        if (Math.Abs(figure) >= 1000 && row + 1 < names.Count) figure = Round(amount / names[++row].ExpVal);
        return Text(figure) + " " + names[row].CurrencyName;
    }

    private static string Scientific(double amount)
    {
        if (!double.IsFinite(amount)) return BigNumberFormat.Figure(amount);
        double size = Math.Abs(amount);
        if (size < ScientificFrom) return Significant(amount) + BigNumberFormat.SmallUnit;
        int exponent = (int)Math.Floor(Math.Log10(size));
        double mantissa = Round(amount / Math.Pow(10, exponent));
        if (Math.Abs(mantissa) >= 10)
        {
            exponent++;
            mantissa = Round(amount / Math.Pow(10, exponent));
        }
        return Text(mantissa) + "e" + exponent.ToString(CultureInfo.InvariantCulture);
    }

    private static int RowFor(double size, List<CurrencyItem> names)
    {
        double exponent = Math.Log10(size);
        int found = -1;
        for (int i = 0; i < names.Count; i++)
            if (names[i].KeyVal <= exponent && (found < 0 || names[i].KeyVal > names[found].KeyVal)) found = i;
        return found;
    }

    private static string Significant(double value) => Text(Round(value));

    /// <summary>The value rounded to three significant digits, halves away from zero.</summary>
    private static double Round(double value)
    {
        if (value == 0) return 0;
        int magnitude = (int)Math.Floor(Math.Log10(Math.Abs(value)));
        int decimals = Math.Max(0, Digits - 1 - magnitude);
        if (decimals > 15) return value;
        return Math.Round(value, decimals, MidpointRounding.AwayFromZero);
    }

    // Trailing zeros are dropped: 2.50 reads 2.5, 10.0 reads 10.
    private static string Text(double value) => value.ToString("0.#########", CultureInfo.CurrentCulture);
}
