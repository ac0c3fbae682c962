/*
 * Checks a venture's row on the main screen: when it appears, which buttons can be pressed, and
 * what its time, profit and price texts say. Tests change the game through gamemanager, the store
 * objects or clicks, then compare the row with the store's own state. Some effects must show at
 * once, with no frame stepped, while others wait for a pass of the main loop, for which tests step
 * 16 frames. One test plays random sequences of moves and compares each row with rules worked out
 * afresh after every move.
 */
using CsCheck;
using Verdelle.Core;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.MainScreen;

/// <summary>The venture row's behaviour, on the six-venture game: its figures are the point.</summary>
public sealed class VentureRowTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Reads the static list on each call, so it returns the row of the game now running and needs
    /// a started one.
    /// </summary>
    private static store Venture(int index) => gamemanager.StoreList[index];

    [Fact]
    public void AHiddenRowShowsOnceTheBalanceReachesItsPriceAndStaysShownWhenTheBalanceFalls()
    {
        screen.StartPlaying(SixVentureGame.Text);
        var third = Venture(2);
        var fader = third.GetComponent<GroupFader>()!;
        Assert.Equal(0f, fader.Alpha);
        Assert.False(fader.Interactable);
        // ClickAt returns the button that took the click, so null means that nothing did.
        Assert.Null(screen.ClickAt("StorePanel/#2/BuyButton")); // invisible and inert
        Assert.Equal(0, third.StoreCount);

        // Credits exactly the missing amount, so the balance lands on the price itself: reaching
        // it is enough. The row must answer inside AddToBalance, as no frame follows before the
        // assertions.
        gamemanager.AddToBalance(third.GetNextStoreCost() - gamemanager.CurrentBalance);
        Assert.Equal(1f, fader.Alpha);
        Assert.True(fader.Interactable);
        Assert.True(third.StoreUnlocked);

        screen.Click("StorePanel/#2/BuyButton");
        Assert.Equal(1, third.StoreCount);
        screen.Frames(16); // the main loop's next pass
        // Confirms that the purchase really brought the balance below the price; otherwise the
        // assertions after it would prove nothing about staying shown.
        Assert.True(gamemanager.CurrentBalance < third.GetNextStoreCost());
        Assert.Equal(1f, fader.Alpha);
        Assert.True(third.StoreUnlocked);
        Assert.Equal("1", screen.Text("StorePanel/#2/CountBadge/StoreCountText"));
    }

    private enum Move { Credit, Debit, Buy, Hire, Multiplier, Frames }

    /// <summary>
    /// The rows hear of the balance only when it crosses one of their prices, yet after any credit, debit, purchase
    /// or hire every row stands as a refresh of its own would leave it: the same buttons, visibility and unlock.
    /// </summary>
    [Fact]
    public void EveryRowStandsAsItsOwnRefreshWouldLeaveItWhateverTheBalanceDid()
    {
        // Amounts near the prices of the rows, where a missed crossing would show.
        var moves = Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 5], Gen.Double[0.02, 1.6]).Array[1, 40];
        // Each sample is a list of 1 to 40 moves. The index picks one of six ventures, so the game
        // played must have at least that many, and the share scales a price to between 2 and 160
        // percent.
        moves.Sample(run =>
        {
            // Hides the field of the same name: each sequence starts from a fresh game, so a
            // failing one can be replayed and shortened without traces of the others.
            using var screen = new MainScreenWorld();
            screen.StartPlaying();
            foreach (var (move, index, share) in run)
            {
                var venture = Venture(index);
                // Even indexes aim at the price of a unit and odd ones at the price of a manager,
                // so both kinds of threshold get crossed. With a price of 100, a share of 0.9
                // stops short of it and 1.1 passes it.
                double amount = share * (index % 2 == 0 ? venture.GetNextStoreCost() : venture.ManagerCost);
                switch (move)
                {
                    case Move.Credit: gamemanager.AddToBalance(amount); break;
                    // Capped at what is there: a debit of 50 from a balance of 30 takes 30 and
                    // leaves zero, not a negative balance.
                    case Move.Debit: gamemanager.AddToBalance(-Math.Min(amount, gamemanager.CurrentBalance)); break;
                    case Move.Buy: if (gamemanager.CanBuy(venture.GetNextStoreCost())) venture.BuyStores(); break;
                    // Called without the check that guards the purchase above, so sequences also
                    // try to hire when the balance is short or the manager is already there.
                    case Move.Hire: venture.UnlockManager(); break;
                    case Move.Multiplier: screen.Ui.OnClickMultiplierButton(); break;
                    // Between 0 and 15 frames, so the main loop passes during some of these moves
                    // and not during others.
                    case Move.Frames: screen.Frames(index * 3); break;
                }
                // Every row is checked after every move, not only the one acted on, since one
                // change of the balance can cross the prices of several.
                foreach (var v in gamemanager.StoreList)
                {
                    var row = v.StoreUI!;
                    bool affordable = gamemanager.CanBuy(v.GetNextStoreCost());
                    Assert.Equal(affordable, row.BuyButton!.Interactable);
                    Assert.Equal(!v.ManagerUnlocked && gamemanager.CanBuy(v.ManagerCost), row.ManagerEntry!.Hire.Interactable);
                    // Holds in one direction only: a row that can be afforded must be unlocked,
                    // but an unlocked row may have become too dear again.
                    if (affordable) Assert.True(v.StoreUnlocked);
                    var fader = row.GetComponent<GroupFader>()!;
                    Assert.Equal(v.StoreUnlocked ? 1f : 0f, fader.Alpha);
                    Assert.Equal(v.StoreUnlocked, fader.Interactable);
                }
            }
        }, iter: 100);
    }

    [Fact]
    public void AManagerEntryBuiltWhenFirstLookedAtReadsWhatTheRowWroteToItWhileTheListWasClosed()
    {
        screen.StartPlaying(SixVentureGame.Text);
        gamemanager.AddToBalance(150);
        // Hired through the store and not by a click, because finding the button would build the
        // entry that has to stay unbuilt. The 150 credited covers the manager's 100.
        Venture(0).UnlockManager();
        var session = screen.World.Session;
        session.ChooseNumberStyle(NumberStyle.Scientific);
        gamemanager.AddToBalance(1e9);
        screen.Seconds(0.5); // the screen's refresh passes over every row
        // Covers the hire, the change of style, the large credit and the refresh: none of them may
        // build an entry.
        Assert.All(gamemanager.StoreList, v => Assert.False(v.StoreUI!.ManagerEntry!.IsBuilt));

        Assert.Equal("Active", screen.Text("ManagerListPanel/#0/UnlockManagerButton/UnlockManagerButtonText"));
        Assert.False(screen.Find("ManagerListPanel/#0/UnlockManagerButton").GetComponent<Button>()!.Interactable);
        Assert.Equal(session.Money(Venture(1).ManagerCost), screen.Text("ManagerListPanel/#1/UnlockManagerButton/UnlockManagerButtonText"));
        Assert.True(screen.Find("ManagerListPanel/#1/UnlockManagerButton").GetComponent<Button>()!.Interactable);
        Assert.Equal(Venture(1).StoreName, screen.Text("ManagerListPanel/#1/StoreNameText"));
        Assert.Equal(Venture(1).ManagerName, screen.Text("ManagerListPanel/#1/ManagerNameText"));
        // The entry shows the very picture object of the row's icon, not a second copy.
        Assert.Same(Venture(1).StoreUI!.iconButtonImage!.Picture, screen.Find("ManagerListPanel/#1/ManagerIcon").GetComponent<Image>()!.Picture);

        screen.Click("ManagersButton");
        screen.Click("ManagerListPanel/#1/UnlockManagerButton");
        Assert.True(Venture(1).ManagerUnlocked);
        Assert.Equal("Active", screen.Text("ManagerListPanel/#1/UnlockManagerButton/UnlockManagerButtonText"));
    }

    [Fact]
    public void AHiredManagerReadsActiveAndCannotBeHiredAgainHoweverRich()
    {
        screen.StartPlaying(SixVentureGame.Text);
        gamemanager.AddToBalance(150);
        screen.Click("ManagersButton");
        Assert.Equal("100 Inf", screen.Text("ManagerListPanel/#0/UnlockManagerButton/UnlockManagerButtonText"));

        screen.Click("ManagerListPanel/#0/UnlockManagerButton");

        Assert.True(Venture(0).ManagerUnlocked);
        // Even with money to spare the button must stay off, so it is the hired state that decides
        // and not the price.
        gamemanager.AddToBalance(1e9);
        var hire = screen.Find("ManagerListPanel/#0/UnlockManagerButton").GetComponent<Button>()!;
        Assert.Equal("Active", screen.Text("ManagerListPanel/#0/UnlockManagerButton/UnlockManagerButtonText"));
        Assert.False(hire.Interactable);
        Assert.Null(screen.ClickAt("ManagerListPanel/#0/UnlockManagerButton"));
    }

    [Theory]
    [InlineData(5000f, "1.4 h")]
    [InlineData(4000f, "66.7 min")]
    [InlineData(3700f, "61.7 min")]
    [InlineData(300f, "300.0")]
    [InlineData(12.34f, "12.3")]
    public void TheTimeLeftReadsInHoursAbove4000SecondsInMinutesAbove300AndInBareSecondsBelow(float cycle, string expected)
    {
        // The limits belong to the smaller unit: 4000 still reads in minutes (4000 / 60 = 66.7)
        // and 300 still in seconds, while 5000 / 3600 gives 1.4 hours.
        screen.StartPlaying(SixVentureGame.Text);
        var venture = Venture(0);
        venture.StoreTimer = cycle;
        venture.CurrentTimer = 0;
        Assert.Equal(expected, venture.StoreUI!.GetTime());

        screen.Click("StorePanel/#0/IconImage");
        // One frame takes at most 1/60 second off, too little to alter the rounded text: 300
        // becomes about 299.98, which still reads 300.0.
        screen.Frames(1);
        Assert.Equal(expected, screen.Text("StorePanel/#0/ProgressSlider/storeTimeText"));
    }

    [Fact]
    public void TheTimeLeftFollowsEveryTenthAndAnOverrunCycleClearsIt()
    {
        screen.StartPlaying(SixVentureGame.Text);
        var venture = Venture(0);
        screen.Click("StorePanel/#0/IconImage");
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            screen.Frames(1);
            // Worked out after the frame from the same two timers the row uses, so the label must
            // be up to date in that very frame.
            float left = venture.StoreTimer - venture.CurrentTimer;
            Assert.Equal(left.ToString("0.0"), screen.Text("StorePanel/#0/ProgressSlider/storeTimeText"));
            seen.Add(screen.Text("StorePanel/#0/ProgressSlider/storeTimeText"));
        }
        // Sixty frames make one second. The set keeps distinct texts, and nine is enough because
        // the second need not begin exactly on a tenth.
        Assert.True(seen.Count >= 9, "one second of play shows about ten tenths");

        // One second past the end leaves -1, which must give an empty text and not a negative
        // time.
        venture.CurrentTimer = venture.StoreTimer + 1;
        Assert.Equal("", venture.StoreUI!.GetTime());
        Assert.Equal("", screen.Text("StorePanel/#0/ProgressSlider/storeTimeText"));
    }

    [Fact]
    public void AProfitOf1Point1InSinglePrecisionReadsWithFifteenSignificantDigits()
    {
        screen.StartPlaying(SixVentureGame.Text);
        Venture(0).BaseStoreProfit = 1.1f;
        // The new profit is written straight into the store, so the label follows only at the main
        // loop's next pass.
        screen.Frames(16);
        Assert.Equal("Profit 1.10000002384186", screen.Text("StorePanel/#0/ProgressSlider/earningsFromStoreText"));
        Assert.Equal("Buy first unit", screen.Text("StorePanel/#1/ProgressSlider/earningsFromStoreText"));
    }

    [Fact]
    public void TheFirstFrameAlreadyShowsTheProfitAtTheStartingMultiplier()
    {
        screen.Start(SixVentureGame.Text);
        screen.Frames(1);
        // The nearest single to 0.3 is 0.30000001192092896 as a double, which fifteen significant
        // digits turn into this text. One frame is too short to wait for a later refresh, so the
        // first text must already be right.
        Assert.Equal("Profit 0.300000011920929", screen.Text("StorePanel/#0/ProgressSlider/earningsFromStoreText"));
    }

    [Fact]
    public void TheIconPulsesBetweenItsTwoColoursWhileUnitsAreOwnedAndTheTimerStandsStill()
    {
        screen.StartPlaying(SixVentureGame.Text);
        var view = Venture(0).StoreUI!;
        var icon = view.iconButtonImage!;
        var seen = new List<Color>();
        // Four samples half a second apart; only two different colours are asked for, so the test
        // does not depend on where in the pulse it begins.
        for (int i = 0; i < 4; i++)
        {
            screen.Seconds(0.5);
            seen.Add(icon.Color);
        }
        Assert.True(seen.Distinct().Count() > 1, "a stopped venture's icon pulses");

        screen.Click("StorePanel/#0/IconImage");
        // The click starts the cycle, and with the timer running the icon must settle on its
        // normal colour. The second venture owns no units and keeps its own colour throughout.
        screen.Frames(2);
        Assert.Equal(view.normalColor, icon.Color);
        Assert.Equal(view.noStoreColor, Venture(1).StoreUI!.iconButtonImage!.Color);
    }

    [Fact]
    public void TheBuyButtonShowsAndTestsThePriceOfOneUnitWhateverTheMultiplier()
    {
        screen.StartPlaying(SixVentureGame.Text);
        for (int i = 0; i < 3; i++) screen.Click("MultiplierButton"); // X 25
        screen.Frames(16);
        var second = Venture(1);
        // The expected text is the cost of the next single unit, so a label that showed the price
        // of all 25 would fail here.
        Assert.Equal(gamemanager.FormatNumber(second.GetNextStoreCost()), screen.Text("StorePanel/#1/BuyButton/BuyButtonText"));
        Assert.True(screen.Find("StorePanel/#1/BuyButton").GetComponent<Button>()!.Interactable);
    }
}
