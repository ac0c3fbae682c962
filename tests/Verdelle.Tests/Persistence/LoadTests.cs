/*
 * Checks how a saved game is read back at start: the marker, money, ventures, upgrades, healed
 * areas and the pay for time away. Tests fill a memory store through SavedGame and SavedVenture,
 * adjust single keys afterwards, and then build a world on that store. Start loads the game in one
 * step, while tests that need an object in the scene first call NewWorld and go on from there. The
 * results appear in static members of gamemanager and UIManager. The clock is manual, so the time
 * away is a fixed number and payouts can be computed exactly.
 */
using Verdelle.Core;
using Verdelle.Persistence;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Tests.Persistence;

public sealed class LoadTests : IDisposable
{
    private readonly MemoryPreferenceStore store = new();
    private readonly ManualWallClock clock = new(new DateTime(2026, 5, 4, 9, 0, 0, DateTimeKind.Local));
    private readonly CultureScope culture = new("en-US");
    private TestWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        culture.Dispose();
    }

    /// <summary>A complete saved game from a minute ago: 250 cash, no ventures or upgrades saved yet.</summary>
    private void SavedGame(string cash = "250", string lifetime = "1000")
    {
        // The load takes one second off the time away, so these 60 seconds are paid as 59.
        store.SetString("SaveDateTime", SaveMoment.Encode(clock.Now.AddSeconds(-60)));
        store.SetString("Cash", cash);
        store.SetString("LifeTimeEarnings", lifetime);
        store.SetInt("GameSaved", 1);
    }

    /// <summary>
    /// The number n counts from 1 as in the saved keys, so venture n is StoreList[n - 1]. By
    /// default the venture is unlocked, stopped and without a manager, and so earns nothing while
    /// away.
    /// </summary>
    private void SavedVenture(int n, int count, float cycle, float timer = 0, bool running = false, bool manager = false,
        bool unlocked = true, float multiplier = 1)
    {
        store.SetInt("storecount_" + n, count);
        store.SetFloat("storemultiple_" + n, multiplier);
        store.SetFloat("storecurrenttimer_" + n, timer);
        store.SetFloat("storetimer_" + n, cycle);
        store.SetInt("storetimeractive_" + n, running ? 1 : 0);
        store.SetInt("storemanagerunlocked_" + n, manager ? 1 : 0);
        store.SetInt("storeunlocked_" + n, unlocked ? 1 : 0);
    }

    /// <summary>A clean engine on this test's store and clock.</summary>
    private TestWorld NewWorld()
    {
        // The store and clock are put into the services before the world is built on them, so the
        // load finds this test's data. The world is also kept in the field for Dispose.
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        services.Preferences = store;
        services.WallClock = clock;
        return world = new TestWorld(services);
    }

    private GameSession Start()
    {
        return NewWorld().StartGame(SixVentureGame.Options);
    }

    [Fact]
    public void AnEmptyStoreStartsANewGameWithTheTutorialAndConsentPanels()
    {
        Start();

        Assert.Equal(10, gamemanager.CurrentBalance);
        Assert.Equal(10, gamemanager.LifeTimeEarnings);
        Assert.True(UIManager.instance!.TutorialPanel!.ActiveSelf);
        Assert.True(UIManager.instance.ConsentPanel!.ActiveSelf);
        Assert.False(UIManager.instance.LoadGamePanel!.ActiveSelf);
        Assert.True(LoadPlayerDataPrefs.LoadFinished);
    }

    [Fact]
    public void AStoreMarkedNotSavedStartsANewGameAndReadsNothingElse()
    {
        SavedGame(cash: "5000");
        SavedVenture(1, count: 40, cycle: 2, running: true, manager: true);
        // Has to come after SavedGame, which sets the marker to 1. The other entries differ
        // clearly from a new game (5000 against 10, 40 against 1), so any that were read would
        // show.
        store.SetInt("GameSaved", 0);

        Start();

        Assert.Equal(10, gamemanager.CurrentBalance);
        Assert.Equal(1, gamemanager.StoreList[0].StoreCount);
        Assert.False(gamemanager.StoreList[0].ManagerUnlocked);
        // The saved venture was running with a manager and would have earned for its minute away
        // had the save been used.
        Assert.Equal(0, gamemanager.Idleprofits);
        Assert.True(UIManager.instance!.TutorialPanel!.ActiveSelf);
    }

    [Fact]
    public void ASavedGameRestoresVenturesUpgradesAndMoneyAndPaysTheTimeAway()
    {
        SavedGame(cash: "250", lifetime: "1E+15");
        store.SetInt("ActiveShareholders", 2);
        store.SetInt("Ads", 1);
        store.SetInt("Flat", 1);
        store.SetInt("storeupgradeunlocked_2", 1);
        SavedVenture(1, count: 12, cycle: 5, timer: 1, running: true, manager: true, multiplier: 4);
        // A stopped venture: its saved timer of 2 is expected back as 0, and it adds nothing to
        // the offline pay.
        SavedVenture(2, count: 3, cycle: 9, timer: 2, running: false, unlocked: false);

        Start();

        var first = gamemanager.StoreList[0];
        var second = gamemanager.StoreList[1];
        Assert.Equal((12, 4f, 5f), (first.StoreCount, first.CurrentMultiplier, first.StoreTimer));
        Assert.True(first.ManagerUnlocked && first.StartTimer && first.StoreUnlocked);
        Assert.Equal(3, second.StoreCount);
        Assert.False(second.StartTimer);
        Assert.Equal(0f, second.CurrentTimer);
        // Key numbers start at 1 and list positions at 0, so storeupgradeunlocked_2 is the middle
        // of these three.
        Assert.Equal(new[] { false, true, false }, gamemanager.StoreUpgrades.GetRange(0, 3).ConvertAll(u => u.UpgradeUnlocked));

        // 59 s away over a 5 s cycle of 4 x 0.3 x 12, with the bonus of two shareholders, doubled by the one extra copy.
        float payout = 4f * (0.3f * 12f);
        // Repeats the game's mix of float and double steps so that rounding agrees: 59 / 5 = 11.8
        // cycles of 14.4 each, about 169.92 before the bonus.
        double share = (double)(59f / 5f) * (double)payout;
        share += gamemanager.CalculateShareHolderBonus(share);
        Assert.Equal(share * 2, gamemanager.Idleprofits, 9);
        // The shareholder bonus counts twice: once inside the share, and again when the doubled
        // share is credited to the balance.
        double credit = share * 2 + gamemanager.CalculateShareHolderBonus(share * 2);
        Assert.Equal(250 + credit, gamemanager.CurrentBalance, 6);
        // The credit of roughly 340 is not added here. It would be visible, because doubles near
        // 1e15 are only 0.125 apart.
        Assert.Equal(1e15, gamemanager.LifeTimeEarnings);
        Assert.Equal((1, 1), (gamemanager.noAds, gamemanager.notFlat));
        Assert.Equal(UIManager.State.LoadGame, UIManager.CurrentState);
        Assert.True(UIManager.instance!.LoadGamePanel!.ActiveSelf);
        Assert.False(UIManager.instance.TutorialPanel!.ActiveSelf);
    }

    [Fact]
    public void TheShareholderCountFollowsTheRestoredLifetimeEarningsRightAway()
    {
        SavedGame(lifetime: "4E+15");
        store.SetInt("ActiveShareholders", 150);

        Start();
        // Called directly after the start, with no frames run in between. The saved 150 gives way
        // to the 300 that follow from lifetime earnings of 4E+15.
        gamemanager.instance!.ProcessShareholders();

        Assert.Equal(300, gamemanager.TotalShareholders);
        Assert.Equal(300, gamemanager.ActiveShareholders);
    }

    [Fact]
    public void FlagsReadTrueOnlyFromOneAndASavedZeroKeepsAManagerTheGameDataGranted()
    {
        // The game is not started here, so the hand-made venture is the first in StoreList and
        // belongs to the keys ending in _1.
        NewWorld();
        var venture = new Verdelle.Platform.Scene.GameObject("Venture", world!.Scene).AddComponent<store>();
        // The flags begin as true so that a false afterwards can only come from the load.
        venture.StoreUnlocked = true;
        venture.StartTimer = true;
        venture.ManagerUnlocked = true;
        gamemanager.StoreList.Add(venture);
        SavedVenture(1, count: 5, cycle: 5);
        // Overwrites the 1 from SavedVenture. A reader that took any nonzero number as true would
        // leave the venture unlocked and fail the test.
        store.SetInt("storeunlocked_1", 2);
        store.SetInt("storetimeractive_1", 2);
        store.SetInt("storemanagerunlocked_1", 0);

        LoadPlayerDataPrefs.LoadSavedStoreData(0);

        Assert.Equal(5, venture.StoreCount);
        Assert.False(venture.StoreUnlocked);
        Assert.False(venture.StartTimer);
        // Loading can grant a manager but a saved 0 does not take one away, unlike the two flags
        // above.
        Assert.True(venture.ManagerUnlocked);
    }

    [Fact]
    public void AVentureNeverBoughtKeepsWhatTheGameDataBuiltAndZeroCashLeavesTheOfflineCredits()
    {
        SavedGame(cash: "0");
        SavedVenture(1, count: 2, cycle: 5, timer: 4.5f, running: true);
        // With a count of 0 the other entries of the venture are ignored: neither the cycle of 99
        // nor the manager may arrive, and 16.2 from the game data stays.
        store.SetInt("storecount_3", 0);
        store.SetFloat("storetimer_3", 99);
        store.SetInt("storemanagerunlocked_3", 1);

        Start();

        var third = gamemanager.StoreList[2];
        Assert.Equal(16.2f, third.StoreTimer);
        Assert.False(third.ManagerUnlocked);
        Assert.Equal(0, third.StoreCount);
        // One payout of the first venture (2 units of 0.3), nothing else.
        Assert.Equal((double)(1f * (0.3f * 2f)), gamemanager.CurrentBalance);
        // Saved cash of 0 does not overwrite the balance, which therefore consists of the offline
        // credit alone.
        Assert.Equal(gamemanager.Idleprofits, gamemanager.CurrentBalance);
    }

    [Fact]
    public void AnUnreadableSaveMomentStillLoadsEverythingElse()
    {
        SavedGame(cash: "75");
        // Replaces the valid moment set by SavedGame. The venture below runs with a manager, so
        // zero idle profit shows that an unknown time away is paid as none.
        store.SetString("SaveDateTime", "not a date");
        SavedVenture(1, count: 9, cycle: 5, timer: 3, running: true, manager: true);

        Start();

        Assert.Equal(9, gamemanager.StoreList[0].StoreCount);
        Assert.Equal(0, gamemanager.Idleprofits);
        Assert.Equal(75, gamemanager.CurrentBalance);
        Assert.True(world!.Services.Log.Memory.Contains(LogLevel.Information, "exception caught...  We will start a new game."));
    }

    [Theory]
    [InlineData("de-DE", "1234.5", 1234.5)]
    [InlineData("de-DE", "1234,5", 1234.5)]
    [InlineData("en-US", "1.5E+20", 1.5e20)]
    public void MoneyWrittenUnderEitherConventionsIsRead(string cultureName, string cash, double expected)
    {
        // Nested inside the en-US scope of the field and closed at the end of the method, before
        // Dispose closes the outer one.
        using var device = new CultureScope(cultureName);
        SavedGame(cash: cash);

        Start();

        Assert.Equal(expected, gamemanager.CurrentBalance);
        // Both spellings count as readable, so nothing is rejected and no copy is kept. Under
        // German rules the point is a group separator, and a careless parse of "1234.5" would give
        // 12345.
        Assert.Null(store.KeptCopy);
    }

    [Fact]
    public void MoneyThatCannotBeReadIsReplacedByANewGamesAndTheStoreAsFoundIsKeptAside()
    {
        SavedGame(cash: "12 Inf", lifetime: "lots");
        SavedVenture(1, count: 9, cycle: 5);

        Start();
        // Saving replaces the bad texts in the store. The checks below then show that the kept
        // copy still has the old ones.
        SaveGameData.Save();

        // The saved venture is stopped, so no offline credit blurs the new game's 10.
        Assert.Equal(10, gamemanager.CurrentBalance);
        Assert.Equal(10, gamemanager.LifeTimeEarnings);
        Assert.Equal(9, gamemanager.StoreList[0].StoreCount);
        Assert.Equal("12 Inf", store.KeptCopy!["Cash"].StringValue);
        Assert.Equal("lots", store.KeptCopy["LifeTimeEarnings"].StringValue);
        Assert.Equal("10", store.GetString("Cash"));
        var errors = world!.Services.Log.Memory.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // One message has to name the key, the rejected text and the value used in its place.
        Assert.Contains(errors, m => m.Contains("'Cash'") && m.Contains("\"12 Inf\"") && m.Contains("a new game's \"10\" is used instead"));
        Assert.Contains(errors, m => m.Contains("'LifeTimeEarnings'"));
    }

    [Fact]
    public void HealedAreasReachTheHolderAndItsFlagsBeforeItsOwnStart()
    {
        SavedGame();
        store.SetInt("Air", 1);
        store.SetInt("River", 1);
        store.SetInt("spiritPound", 1);
        store.SetInt("spiritForest", 1);
        NewWorld();
        // The holder must be in the scene before the game starts, since the load hands the healed
        // areas to it.
        var holder = new Verdelle.Platform.Scene.GameObject("EarthHolder", world!.Scene).AddComponent<EarthPanel>();

        world!.StartGame(SixVentureGame.Options);

        Assert.True(holder.valuesSet);
        // The key spiritPound feeds the field spiritPund. The five areas without a saved entry
        // must stay false.
        Assert.True(holder.air && holder.river && holder.spiritPund && holder.spiritForest);
        Assert.False(holder.city || holder.grass || holder.forest || holder.spiritLake || holder.spiritGrass);
        Assert.Equal((1, 1), (holder.spiritPundValue, holder.spiritFotestValue));
        // Lets the holder live through two frames, which must not reset the flags set by the load.
        world!.Host.Frames(2);
        Assert.True(holder.air && holder.river);
    }
}
