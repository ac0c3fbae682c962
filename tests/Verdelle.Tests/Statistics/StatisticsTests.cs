/*
 * Checks the play statistics from the player's clicks through to the text on the statistics sheet,
 * and from one start of the game to the next. The first class drives the real screen, then reads
 * both the PlayStatistics counters and the sheet's value lines. The second class needs no screen:
 * it builds several worlds on one EngineServices, so that what one game saves is what the
 * following one loads. Saving is an explicit call in these tests, and has to come before the next
 * world is started.
 */
using Verdelle.Core;
using Verdelle.Platform.Services;
using Verdelle.Tests.MainScreen;

namespace Verdelle.Tests.Statistics;

public sealed class StatisticsTests : IDisposable
{
    private const string Sheet = "StatisticsPanel/Sheet/";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one plays on its own screen
    /// and counters.
    /// </summary>
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Looked up through the world at each use, so no test holds on to an object across a restart
    /// or reset.
    /// </summary>
    private PlayStatistics Stats => screen.World.Session.Statistics;

    /// <summary>
    /// Builds the full path of a line's value, for example "StatisticsPanel/Sheet/Taps/Value". The
    /// sheet has to be open for its text to be current.
    /// </summary>
    private string Value(string line) => screen.Text(Sheet + line + "/Value");

    /// <summary>
    /// Takes the player's own way in through the menu, and stops the test here if the panel did not
    /// open.
    /// </summary>
    private void OpenStatistics()
    {
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/StatisticsButton");
        Assert.True(screen.Active("StatisticsPanel"));
    }

    /// <summary>
    /// One unit bought at the first setting and five at the next make 6. The buy and multiplier
    /// clicks must not count as taps, which stay at the 2 clicks on the icon.
    /// </summary>
    [Fact]
    public void TapsAndUnitsBoughtAreCountedAsThePlayerMakesThem()
    {
        screen.StartPlaying();
        screen.Click("StorePanel/#0/IconImage");
        screen.Click("StorePanel/#0/IconImage");
        screen.Click("StorePanel/#0/BuyButton");
        screen.Click("MultiplierButton"); // X 5
        // Pays for the five units of the next purchase.
        gamemanager.AddToBalance(1000);
        screen.Click("StorePanel/#0/BuyButton");

        Assert.Equal(2, Stats.Taps);
        Assert.Equal(6, Stats.UnitsBought);
        OpenStatistics();
        Assert.Equal("2", Value("Taps"));
        Assert.Equal("6", Value("UnitsBought"));
    }

    /// <summary>
    /// Two purchases of ten make 20. The shareholder restart and the load both set store counts
    /// directly, so a count taken from those changes would push the total above 20.
    /// </summary>
    [Fact]
    public void ASavedGameLoadingAndARestartSetCountsWithoutCountingThemAsBought()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1e6);
        screen.Click("MultiplierButton");
        screen.Click("MultiplierButton"); // X 10
        screen.Click("StorePanel/#0/BuyButton");
        screen.Click("StorePanel/#1/BuyButton");
        Verdelle.Persistence.SaveGameData.Save(screen.World.Session);
        Assert.Equal(20, Stats.UnitsBought);

        gamemanager.instance!.ProcessShareholders();
        Assert.Equal(20, Stats.UnitsBought);
        Assert.Equal(1, Stats.ShareholderRestarts);

        // The new world shares the old one's services, so it loads the game saved above: ten units
        // over the first store's starting count.
        var again = new TestWorld(screen.World.Services).StartGame();
        Assert.Equal(again.Economy.FirstStoreCount + 10, again.Economy.StoreList[0].StoreCount);
        Assert.Equal(20, again.Statistics.UnitsBought);
    }

    [Fact]
    public void TimeIsPlayedWhileTheGameRunsAndTheBestRateIsKept()
    {
        screen.StartPlaying();
        // Time already run while the screen started is subtracted below, so only the 90 seconds
        // are measured.
        double before = Stats.SecondsPlayed;
        screen.Click("StorePanel/#0/IconImage");
        screen.Seconds(90);

        Assert.Equal(90, Stats.SecondsPlayed - before, 1);
        double best = Stats.BestEarningsPerSecond;
        Assert.True(best > 0, "a running venture's rate was not kept");
        // The rate is one cycle's profit divided by the cycle's length in seconds, compared to
        // five decimals.
        Assert.Equal(gamemanager.StoreList[0].CalculateStoreProfit() / gamemanager.StoreList[0].StoreTimer, best, 5);
        OpenStatistics();
        Assert.Equal("1 min 30 s", Value("TimePlayed"));
        Assert.Equal(screen.World.Session.Money(best) + "/s", Value("BestEarningsPerSecond"));
    }

    [Fact]
    public void EveryAmountIsWrittenInTheChosenNumberStyle()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1.87e6 - 10);
        screen.World.Session.ChooseNumberStyle(NumberStyle.Scientific);
        OpenStatistics();

        Assert.Equal("1.87e6", Value("LifetimeEarnings"));
        Assert.Equal("0 of 9", Value("AreasHealed"));

        screen.World.Session.ChooseNumberStyle(NumberStyle.Names);
        // An open sheet rewrites its lines at intervals, so the new style shows only after a
        // refresh has passed. In names, 1.87 million is rounded to "2 million".
        screen.Seconds(StatisticsSheetRefresh);
        Assert.Equal("2 million", Value("LifetimeEarnings"));
    }

    /// <summary>
    /// The refresh interval plus a small margin, so that a refresh is surely due by the end of the
    /// wait.
    /// </summary>
    private const double StatisticsSheetRefresh = Verdelle.UI.StatisticsSheet.RefreshSeconds + 0.02;

    [Fact]
    public void AResetStartsTheStatisticsOver()
    {
        screen.StartPlaying();
        screen.Click("StorePanel/#0/IconImage");
        screen.Seconds(10);
        // Shows that there is something to clear; without it the zeros below could pass on
        // counters that had not moved.
        Assert.True(Stats.Taps > 0 && Stats.SecondsPlayed > 0);

        gamemanager.ResetGame();

        Assert.Equal(0, Stats.Taps);
        Assert.Equal(0, Stats.SecondsPlayed);
        Assert.Equal(0, Stats.BestEarningsPerSecond);
    }
}

/// <summary>
/// Each TestWorld on the same services stands for another start of the same installed game. The
/// wall clock is moved by hand between starts, which makes the time away exact.
/// </summary>
public sealed class StatisticsAcrossStartsTests
{
    [Fact]
    public void TheStatisticsAreSavedWithTheGameAndTheTimeAwayIsCreditedAtTheNextStart()
    {
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0));
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        services.WallClock = clock;
        var first = new TestWorld(services);
        var game = first.StartGame();
        first.Host.Frames(1);
        game.Economy.StoreList[0].OnStartTimer();
        game.Statistics.CountTap();
        first.Host.Seconds(30);
        double played = game.Statistics.SecondsPlayed;
        Verdelle.Persistence.SaveGameData.Save(game);

        // The eight hours pass between the save and the next start, so they are credited as 28800
        // seconds away and leave the seconds played as saved.
        clock.Advance(TimeSpan.FromHours(8));
        var second = new TestWorld(services);
        var again = second.StartGame();

        Assert.Equal(1, again.Statistics.Taps);
        Assert.Equal(played, again.Statistics.SecondsPlayed);
        Assert.Equal(8 * 3600, again.Statistics.SecondsAwayCredited, 0);
        Assert.Equal(game.Statistics.BestEarningsPerSecond, again.Statistics.BestEarningsPerSecond);

        // Time away adds up over starts: the 28800 seconds saved here and the 1800 of the next
        // half hour give 30600, compared in whole seconds.
        Verdelle.Persistence.SaveGameData.Save(again);
        clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(8.5 * 3600, new TestWorld(services).StartGame().Statistics.SecondsAwayCredited, 0);
    }

    [Fact]
    public void AGameSavedBeforeStatisticsWereKeptStartsThemAtZero()
    {
        var world = new TestWorld();
        var game = world.StartGame();
        Verdelle.Persistence.SaveGameData.Save(game);
        // Removing the statistics keys from a real save leaves the rest of the game in place, as
        // in a save that has no statistics.
        foreach (var key in new[] { PlayStatistics.TapsKey, PlayStatistics.UnitsBoughtKey, PlayStatistics.RestartsKey,
                     PlayStatistics.BestEarningsPerSecondKey, PlayStatistics.TimePlayedKey, PlayStatistics.TimeAwayKey })
            world.Services.Preferences.DeleteKey(key);
        // Text that can't be read as a number has to count as zero too, just like a missing key,
        // and must not stop the start.
        world.Services.Preferences.SetString(PlayStatistics.TapsKey, "not a number");

        var again = new TestWorld(world.Services).StartGame();

        Assert.Equal(0, again.Statistics.Taps);
        Assert.Equal(0, again.Statistics.SecondsPlayed);
    }
}
