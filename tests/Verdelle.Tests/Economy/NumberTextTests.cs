/*
 * Checks the figures on two widgets, the profit line of UIStore and the number on FallingIcon.
 * Each test builds the widget by hand, gives it a label and reads the text back. The culture is
 * set first because the text is formatted during the update.
 */
using Verdelle.Core;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Verdelle.UI;

namespace Verdelle.Tests.Economy;

/// <summary>Profit and reward figures use the general format with 15 significant digits in the device's conventions.</summary>
public sealed class NumberTextTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// As a double, 1.1f is 1.1000000238418579, so its 15 digits show the float's error; only the
    /// decimal separator differs between the cultures.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Profit 1.10000002384186")]
    [InlineData("de-DE", "Profit 1,10000002384186")]
    public void TheProfitPerCycleShowsTheWidenedSinglePrecisionValue(string cultureName, string text)
    {
        using var culture = new CultureScope(cultureName);
        var venture = Ventures.Make(profit: 1.1f, count: 1);
        var view = venture.GameObject.AddComponent<UIStore>();
        view.earningsFromStoreText = new GameObject("Profit", world.Scene).AddComponent<Label>();
        view.Store = venture;

        view.UpdateUI();

        Assert.Equal(text, view.earningsFromStoreText.Text);
    }

    /// <summary>
    /// 2e15 has 16 digits before the decimal point, one more than the format's 15, so it switches
    /// to an exponent.
    /// </summary>
    [Theory]
    [InlineData(12.5, "12.5")]
    [InlineData(2e15, "2E+15")]
    [InlineData(1.100000023841858, "1.10000002384186")]
    public void ARewardIconShowsItsAmountInTheGeneralFormat(double value, string text)
    {
        using var culture = new CultureScope("en-US");
        var icon = new GameObject("Icon", world.Scene).AddComponent<FallingIcon>();
        icon.number = new GameObject("Number", world.Scene).AddComponent<Label>();
        icon.SetNumber(value);
        Assert.Equal(text, icon.number.Text);
    }
}
