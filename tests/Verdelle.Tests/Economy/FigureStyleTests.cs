/*
 * Tests the number styles a player can choose from, first as pure formatting and then in a started
 * game. FigureStyleTests passes amounts, a style and the shipped list of names straight to
 * FigureStyle. ChosenNumberStyleTests goes through the game, where a choice must reach the labels
 * and outlast a reset and a restart.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class FigureStyleTests
{
    private static readonly List<CurrencyItem> Names = BigNumberNames.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "BigNumbers.txt")));

    /// <summary>
    /// Short and Scientific keep about three figures and round before settling the unit: 999.996
    /// million becomes "1 billion" and 9.996e6 becomes "1e7". Amounts below a million use the small
    /// form in all three styles, and there Short leaves 252410 whole.
    /// </summary>
    [Theory]
    [InlineData(0.3, NumberStyle.Names, "0 Inf")]
    [InlineData(15.7, NumberStyle.Names, "16 Inf")]
    [InlineData(1.87e6, NumberStyle.Names, "2 million")]
    [InlineData(1e100, NumberStyle.Names, "10 duotrigintillion")]
    [InlineData(double.MaxValue, NumberStyle.Names, "180 uncentillion")]
    [InlineData(0.3, NumberStyle.Short, "0.3 Inf")]
    [InlineData(2.254, NumberStyle.Short, "2.25 Inf")]
    [InlineData(15.7, NumberStyle.Short, "15.7 Inf")]
    [InlineData(252410, NumberStyle.Short, "252410 Inf")]
    [InlineData(1.87e6, NumberStyle.Short, "1.87 million")]
    [InlineData(999.996e6, NumberStyle.Short, "1 billion")]
    [InlineData(1e100, NumberStyle.Short, "10 duotrigintillion")]
    [InlineData(double.MaxValue, NumberStyle.Short, "180 uncentillion")]
    [InlineData(-1.87e6, NumberStyle.Short, "-1.87 million")]
    [InlineData(0.3, NumberStyle.Scientific, "0.3 Inf")]
    [InlineData(15.7, NumberStyle.Scientific, "15.7 Inf")]
    [InlineData(1.87e6, NumberStyle.Scientific, "1.87e6")]
    [InlineData(9.996e6, NumberStyle.Scientific, "1e7")]
    [InlineData(1e100, NumberStyle.Scientific, "1e100")]
    [InlineData(double.MaxValue, NumberStyle.Scientific, "1.8e308")]
    public void EachStyleWritesAnAmountItsWay(double amount, NumberStyle style, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, FigureStyle.Money(amount, style, Names));
    }

    [Fact]
    public void TheStandardStyleIsTheGamesOwnFormatAndItsFifteenDigitProfits()
    {
        using var culture = new CultureScope("en-US");
        foreach (var amount in new[] { 0.3, 15.7, 1.87e6, 1e100, double.MaxValue, double.PositiveInfinity })
            Assert.Equal(BigNumberFormat.Format(amount, Names), FigureStyle.Money(amount, NumberStyle.Names, Names));
        // Widening 0.3f to double exposes its rounding error. Exact shows it to 15 digits in the
        // Names style, while Short rounds it away.
        Assert.Equal("0.300000011920929", FigureStyle.Exact((double)0.3f, NumberStyle.Names, Names));
        Assert.Equal("0.3 Inf", FigureStyle.Exact((double)0.3f, NumberStyle.Short, Names));
    }

    [Fact]
    public void TheDevicesDecimalSeparatorIsUsed()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal("1,87 million", FigureStyle.Money(1.87e6, NumberStyle.Short, Names));
    }
}

/// <summary>
/// Follows one choice of style through the screen, a reset, a save and a second game.
/// </summary>
public sealed class ChosenNumberStyleTests
{
    [Fact]
    public void ChoosingAStyleRewritesTheScreenAtOnceAndIsRememberedThroughAReset()
    {
        using var culture = new CultureScope("en-US");
        var world = new TestWorld();
        var game = world.StartGame(SixVentureGame.Options);
        world.Host.Frames(1);
        game.Economy.AddToBalance(1.87e6 - 10);
        var bins = game.Economy.StoreList[0].StoreUI!;

        game.ChooseNumberStyle(NumberStyle.Short);

        // No frame has run since the choice, so ChooseNumberStyle itself must have rewritten the
        // balance, profit and manager price labels.
        Assert.Equal("1.87 million", game.Ui!.CurrentBalanceText!.Text);
        Assert.Equal("Profit 0.3 Inf", bins.earningsFromStoreText!.Text);
        Assert.Equal("100 Inf", bins.ManagerEntry!.Price.Text);

        game.Economy.ResetGame();
        Verdelle.Persistence.SaveGameData.Save(game);
        // The second world shares the first one's services, so the new game finds what Save
        // stored. The reset comes before the save to show that it leaves the style alone.
        var again = new TestWorld(world.Services).StartGame(SixVentureGame.Options);
        Assert.Equal(NumberStyle.Short, again.NumberStyle.Value);
    }
}
