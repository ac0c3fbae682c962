/*
 * Holds the first venture card's preview text against the purchase that follows. A test starts the
 * scene, writes the balance straight into the static gamemanager, reads the preview label, clicks
 * the buy button and compares units and money with what the label promised. The label and the plan
 * are read before the click, because buying changes the count and balance they are worked out
 * from. The milestone tests check the line naming the next shorter cycle, first as a plain
 * function and then on the card with its passing note.
 */
using Verdelle.Core;

namespace Verdelle.Tests.MainScreen;

/// <summary>The card's preview and milestone line, on the six-venture game (the bin at 1 Inf, a shorter cycle every 25 units).</summary>
public sealed class CostPreviewTests : IDisposable
{
    private const string Preview = "StorePanel/#0/CostPreviewText";
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the store list of the game now running instead of
    /// holding a store from before the start.
    /// </summary>
    private static store First => gamemanager.StoreList[0];

    [Theory]
    // clicks of the multiplier (0: X 1, 1: X 5 ... 5: X 100, 6: MAX), balance
    [InlineData(0, 1000.0)]
    [InlineData(1, 1000.0)]
    [InlineData(2, 1000.0)]
    [InlineData(3, 1000.0)]   // 25 units cost about 244: all of them
    [InlineData(4, 1000.0)]   // 50 would cost about 8300: fewer are affordable
    [InlineData(5, 1000.0)]
    [InlineData(6, 1000.0)]   // MAX
    [InlineData(6, 1e9)]
    [InlineData(3, 3.0)]      // a few units only
    public void ThePreviewSaysWhatTheNextPurchaseAddsAndSpends(int multiplierClicks, double balance)
    {
        screen.StartPlaying(SixVentureGame.Text);
        for (int i = 0; i < multiplierClicks; i++) screen.Click("MultiplierButton");
        gamemanager.CurrentBalance = balance;
        // For MAX this is int.MaxValue, which is how the expected text below tells MAX from a
        // fixed number of units.
        int asked = gamemanager.CurrentBuyMultiplier;
        string preview = screen.Text(Preview);
        var plan = First.PlanPurchase();

        int countBefore = First.StoreCount;
        screen.Click("StorePanel/#0/BuyButton");
        double spent = plan.Price;
        int bought = First.StoreCount - countBefore;

        // Doubles are compared here without a tolerance, so the purchase has to subtract the very
        // price the plan gave, not a sum reached by another route.
        Assert.Equal(balance - plan.Price, gamemanager.CurrentBalance);
        Assert.Equal(plan.Units, bought);
        Assert.True(bought > 0);
        var session = screen.World.Session;
        // Three wordings: MAX gives "+n", a fixed multiplier the balance can't fill gives "only n
        // of 50", and a filled one gives "×25". With a balance of 3 and X 25 selected, the middle
        // form applies.
        string expected = asked == int.MaxValue ? "+" + bought + " → " + session.Money(spent)
            : bought < asked ? "only " + bought + " of " + asked + " → " + session.Money(spent)
            : "×" + asked + " → " + session.Money(spent);
        Assert.Equal(expected, preview);
    }

    [Fact]
    public void ABalanceOfExactlyThePriceOfFiveUnitsIsPreviewedAsThePurchaseThenBuys()
    {
        screen.StartPlaying(SixVentureGame.Text);
        screen.Click("MultiplierButton"); // X 5
        double price = First.CostForXStores(5);
        // The edge case: the balance equals the price of five units to the last bit, so rounding
        // alone decides whether five or four are covered. The test accepts either, provided
        // preview and purchase agree.
        gamemanager.CurrentBalance = price;
        string preview = screen.Text(Preview);
        // Not below the balance: the buy takes as many as the balance covers, which may be one fewer.
        int covered = First.BuyMax();
        double spend = First.CostForXStores(covered);

        screen.Click("StorePanel/#0/BuyButton");

        // The 1 is the unit a new game already owns.
        Assert.Equal(1 + covered, First.StoreCount);
        Assert.Equal(price - spend, gamemanager.CurrentBalance);
        string units = covered == 5 ? "×5" : "only " + covered + " of 5";
        Assert.Equal(units + " → " + screen.World.Session.Money(spend), preview);
    }

    [Fact]
    public void WithNothingAffordableThePreviewTellsWhatTheAskedForUnitsCostAndMaxSaysNone()
    {
        screen.StartPlaying(SixVentureGame.Text);
        gamemanager.CurrentBalance = 0;
        screen.Click("MultiplierButton"); // X 5
        // With nothing affordable the preview quotes the full five units and their price, not
        // "only 0 of 5".
        Assert.Equal("×5 → " + screen.World.Session.Money(First.CostForXStores(5)), screen.Text(Preview));
        // Five more clicks go from X 5 through 10, 25, 50 and 100 to MAX, which has no asked-for
        // count to quote and so says none.
        for (int i = 0; i < 5; i++) screen.Click("MultiplierButton");
        Assert.Equal("MAX: none affordable", screen.Text(Preview));
        // The price of one unit on the button stays as the rules write it.
        Assert.Equal(gamemanager.FormatNumber(First.GetNextStoreCost()), screen.Text("StorePanel/#0/BuyButton/BuyButtonText"));
    }

    [Fact]
    public void ThePreviewFollowsTheNumberStyle()
    {
        screen.StartPlaying(SixVentureGame.Text);
        for (int i = 0; i < 6; i++) screen.Click("MultiplierButton"); // MAX
        gamemanager.CurrentBalance = 2e9;
        // The plan holds plain numbers, so it may be taken before the style changes; only the text
        // made from it differs. No frame is run after the change, so the label must already be
        // right.
        var plan = First.PlanPurchase();
        screen.World.Session.ChooseNumberStyle(NumberStyle.Scientific);
        Assert.Equal("+" + plan.Units + " → " + FigureStyle.Money(plan.Price, NumberStyle.Scientific, gamemanager.CurrencyArray), screen.Text(Preview));
    }

    /// <summary>
    /// The next milestone is the first multiple of the division above the count: 60 / 25 is 2 whole
    /// steps, so the third, 75, is next with 15 to go. A count exactly on a milestone looks to the
    /// following one (25 gives 50). The nth milestone shows the factor n/(n+1), so 125, the fifth,
    /// shows 5/6. A division of 0 has no milestones and gives an empty line.
    /// </summary>
    [Theory]
    [InlineData(1, 25, "25 units: cycle ×½ (24 to go)")]
    [InlineData(24, 25, "25 units: cycle ×½ (1 to go)")]
    [InlineData(25, 25, "50 units: cycle ×2/3 (25 to go)")]
    [InlineData(60, 25, "75 units: cycle ×¾ (15 to go)")]
    [InlineData(100, 25, "125 units: cycle ×5/6 (25 to go)")]
    [InlineData(7, 0, "")]
    public void TheMilestoneLineNamesTheNextShorterCycle(int count, int division, string expected)
    {
        using var culture = new Economy.CultureScope("en-US");
        Assert.Equal(expected, Verdelle.UI.MilestoneCaption.Line(count, division, System.Globalization.CultureInfo.CurrentCulture));
    }

    [Fact]
    public void ReachingAMilestoneShowsTheCardsNextOneAndABriefNote()
    {
        screen.StartPlaying(SixVentureGame.Text);
        int division = First.StoreTimerDivision;
        // With a division of 1 the starting unit would already stand on a milestone, and the "to
        // go" figure below would be 0.
        Assert.True(division > 1);
        Assert.Equal(division + " units: cycle ×½ (" + (division - 1) + " to go)", screen.Text("StorePanel/#0/MilestoneText"));
        var toast = screen.Find("MilestoneToast");
        Assert.False(toast.IsPresent);

        // Buying 25 on top of the first unit goes from 1 to 26, past 25 without stopping on it;
        // the milestone must still be noticed.
        for (int i = 0; i < 3; i++) screen.Click("MultiplierButton"); // X 25
        gamemanager.CurrentBalance = 1e6;
        screen.Click("StorePanel/#0/BuyButton");

        Assert.Equal(1 + 25, First.StoreCount);
        // With a division of 25 this is 50 units and 50 - 26 = 24 to go.
        Assert.Equal(2 * division + " units: cycle ×2/3 (" + (2 * division - 26) + " to go)", screen.Text("StorePanel/#0/MilestoneText"));
        screen.Frames(6);
        Assert.True(toast.IsPresent);
        Assert.Equal(First.StoreName + " reached " + division + " units: cycle ×½", screen.Text("MilestoneToast/MilestoneToastText"));
        screen.Seconds(3);
        Assert.False(toast.IsPresent);
    }
}
