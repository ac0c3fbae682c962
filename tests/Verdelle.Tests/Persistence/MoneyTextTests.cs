/*
 * Pins down the text form of money: Write follows the current culture with 15 significant digits,
 * and TryRead accepts that form as well as the invariant one. Each test sets the culture first,
 * because both methods depend on it.
 */
using Verdelle.Persistence;

namespace Verdelle.Tests.Persistence;

public sealed class MoneyTextTests
{
    /// <summary>
    /// The rows sit on both sides of the change to exponents: 1e14 and 0.0001234 stay plain, 1e15
    /// and 0.00001234 do not.
    /// </summary>
    [Theory]
    [InlineData("en-US", 123456789.123456789, "123456789.123457")]
    [InlineData("en-US", 1.5e20, "1.5E+20")]
    [InlineData("en-US", 100000000000000.0, "100000000000000")]
    [InlineData("en-US", 1e15, "1E+15")]
    [InlineData("en-US", 0.0001234, "0.0001234")]
    [InlineData("en-US", 0.00001234, "1.234E-05")]
    [InlineData("en-US", -42.5, "-42.5")]
    [InlineData("de-DE", 1234.5, "1234,5")]
    [InlineData("de-DE", 1.5e20, "1,5E+20")]
    public void MoneyIsWrittenWithFifteenSignificantDigitsInTheDevicesConventions(string cultureName, double amount, string expected)
    {
        using var culture = new CultureScope(cultureName);

        Assert.Equal(expected, MoneyText.Write(amount));
        Assert.True(MoneyText.TryRead(expected, out double back));
        // Compares with the rounded amount, since digits past the fifteenth are lost:
        // 123456789.123456789 comes back as 123456789.123457.
        Assert.Equal(double.Parse(amount.ToString("G15", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture), back);
    }

    [Theory]
    [InlineData("de-DE", "1234.5", 1234.5)]     // written under English conventions, read under German ones
    [InlineData("en-US", "1.5E+20", 1.5e20)]
    public void ATextFromAnotherLanguageSettingIsReadWithTheInvariantConventions(string cultureName, string text, double expected)
    {
        using var culture = new CultureScope(cultureName);

        Assert.True(MoneyText.TryRead(text, out double amount));
        Assert.Equal(expected, amount);
    }
}
