/*
 * Fixes the layout of a save: which keys are written, with which kind, in which order, and when
 * nothing may be written at all. A recording store sits under a test world, so tests see single
 * writes as well as final values. Most tests start the game, change static members of gamemanager
 * or clear the record, then call SaveGameData.Save and inspect the store. Starting the game first
 * matters, because Save writes nothing until the load has run.
 */
using System.Globalization;
using Verdelle.Core;
using Verdelle.Persistence;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Tests.Persistence;

public sealed class SaveLayoutTests : IDisposable
{
    private readonly RecordingPreferenceStore store = new();
    private readonly TestWorld world;
    private readonly CultureScope culture = new("en-US");

    public SaveLayoutTests()
    {
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        // The store has to be swapped in before the world is built on these services.
        services.Preferences = store;
        world = new TestWorld(services);
    }

    public void Dispose()
    {
        culture.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Uses the holder the game already has and adds one to the scene only when there is none.
    /// </summary>
    private EarthPanel Holder()
        => EarthPanel.Holder ?? new GameObject("EarthHolder", world.Scene).AddComponent<EarthPanel>();

    [Fact]
    public void ASaveWritesEveryEntryUnderItsNameAndKindInOrderWithGameSavedLast()
    {
        world.StartGame(SixVentureGame.Options);
        // Drops whatever the start wrote, so the record holds the one save under test.
        store.Writes.Clear();

        SaveGameData.Save();

        var expected = new List<(string, PreferenceKind)>
        {
            ("SaveDateTime", PreferenceKind.String), ("Cash", PreferenceKind.String), ("LifeTimeEarnings", PreferenceKind.String),
            ("ActiveShareholders", PreferenceKind.Int), ("TotalShareholders", PreferenceKind.Int), ("MaxStore", PreferenceKind.Int),
            ("River", PreferenceKind.Int), ("City", PreferenceKind.Int), ("Grass", PreferenceKind.Int), ("Air", PreferenceKind.Int),
            ("Forest", PreferenceKind.Int), ("Flat", PreferenceKind.Int), ("Ads", PreferenceKind.Int),
            ("spiritForest", PreferenceKind.Int), ("spiritGrass", PreferenceKind.Int), ("spiritLake", PreferenceKind.Int),
            ("spiritPound", PreferenceKind.Int),
        };
        // Keys count from 1. With 17 general entries, 6 ventures of 7 entries, 30 upgrades, 6
        // statistics and the marker, a save makes 96 writes.
        for (int n = 1; n <= 6; n++)
        {
            expected.Add(("storecount_" + n, PreferenceKind.Int));
            expected.Add(("storemultiple_" + n, PreferenceKind.Float));
            expected.Add(("storecurrenttimer_" + n, PreferenceKind.Float));
            expected.Add(("storetimer_" + n, PreferenceKind.Float));
            expected.Add(("storetimeractive_" + n, PreferenceKind.Int));
            expected.Add(("storemanagerunlocked_" + n, PreferenceKind.Int));
            expected.Add(("storeunlocked_" + n, PreferenceKind.Int));
        }
        for (int m = 1; m <= 30; m++) expected.Add(("storeupgradeunlocked_" + m, PreferenceKind.Int));
        // The statistics follow the game's own entries, before the flag that completes the save.
        foreach (var key in new[] { PlayStatistics.TapsKey, PlayStatistics.UnitsBoughtKey, PlayStatistics.RestartsKey,
                     PlayStatistics.BestEarningsPerSecondKey, PlayStatistics.TimePlayedKey, PlayStatistics.TimeAwayKey })
            expected.Add((key, PreferenceKind.String));
        expected.Add(("GameSaved", PreferenceKind.Int));
        // Compares the lists position by position, so a missing, extra, moved or differently typed
        // entry fails.
        Assert.Equal(expected, store.Writes.ConvertAll(w => (w.Key, w.Value.Kind)));
        Assert.Equal(1, store.GetInt("GameSaved"));
    }

    [Fact]
    public void ASaveWritesTheGamesValues()
    {
        world.StartGame(SixVentureGame.Options);
        gamemanager.CurrentBalance = 1234.5;
        gamemanager.LifeTimeEarnings = 1.5e20;
        gamemanager.ActiveShareholders = 3;
        gamemanager.notFlat = 1;
        gamemanager.noAds = 2;
        var second = gamemanager.StoreList[1];
        second.StoreCount = 7;
        second.ManagerUnlocked = true;
        second.StartTimer = true;
        second.CurrentTimer = 2.5f;
        second.CurrentMultiplier = 4;
        gamemanager.StoreUpgrades[2].UpgradeUnlocked = true;
        var earth = Holder();
        earth.Unlock("air");
        // The area is called spiritPund in the game but saved under the key spiritPound.
        earth.Unlock("spiritPund");

        SaveGameData.Save();

        Assert.Equal("1234.5", store.GetString("Cash"));
        Assert.Equal("1.5E+20", store.GetString("LifeTimeEarnings"));
        long moment = long.Parse(store.GetString("SaveDateTime"), CultureInfo.InvariantCulture);
        // ToBinary sets the top bit for a local time, which makes the number negative. A moment
        // stored as UTC would come out positive.
        Assert.True(moment < 0);
        // An exact match needs a clock that gives the same Now during the save and here.
        Assert.Equal(world.Services.WallClock.Now.ToBinary(), moment);
        Assert.Equal(3, store.GetInt("ActiveShareholders"));
        Assert.Equal(2, store.GetInt("MaxStore"));
        Assert.Equal((1, 2), (store.GetInt("Flat"), store.GetInt("Ads")));
        Assert.Equal((1, 0, 1), (store.GetInt("Air"), store.GetInt("River"), store.GetInt("spiritPound")));
        Assert.Equal(7, store.GetInt("storecount_2"));
        Assert.Equal(4f, store.GetFloat("storemultiple_2"));
        Assert.Equal(2.5f, store.GetFloat("storecurrenttimer_2"));
        Assert.Equal(second.StoreTimer, store.GetFloat("storetimer_2"));
        Assert.Equal((1, 1, 1), (store.GetInt("storetimeractive_2"), store.GetInt("storemanagerunlocked_2"), store.GetInt("storeunlocked_2")));
        // StoreUpgrades[2] belongs to key 3. The neighbours are checked as well, to catch a shift
        // by one.
        Assert.Equal((0, 1, 0), (store.GetInt("storeupgradeunlocked_2"), store.GetInt("storeupgradeunlocked_3"), store.GetInt("storeupgradeunlocked_4")));
    }

    [Fact]
    public void WhileSavingIsOffOnlyTheMarkerZeroIsWritten()
    {
        world.StartGame(SixVentureGame.Options);
        gamemanager.DontSave = true;
        store.Writes.Clear();

        SaveGameData.Save();

        // A marker of 0 makes the next load start a new game, whatever other entries are still in
        // the store.
        Assert.Equal(new[] { ("GameSaved", PreferenceValue.Of(0)) }, store.Writes.ToArray());
    }

    [Fact]
    public void NothingIsSavedBeforeTheSavedGameWasRead()
    {
        // The constructor builds the world but does not start the game, so no load has finished
        // when Save is called.
        SaveGameData.Save();

        Assert.Empty(store.Writes);
    }

    [Fact]
    public void AGameWhoseDataDidNotLoadNeverOverwritesTheStoredGame()
    {
        store.SetString("Cash", "5000");
        store.SetInt("GameSaved", 1);
        // The two entries above are setup; without this they would count as writes by the game.
        store.Writes.Clear();
        // The path names no existing document, so the game data fails to load and the session
        // reports it in LoadFailure.
        var session = world.StartGame(new GameOptions { GameDataPath = Path.Combine(AppContext.BaseDirectory, "no-such-document.xml") });
        Assert.NotNull(session.LoadFailure);

        // Tries the ways a save could be set off: the button, a run of 300 frames and quitting.
        UIManager.instance!.onClickSave();
        world.Host.Frames(300);
        world.Host.Quit();

        Assert.Empty(store.Writes);
        // The record covers only the Set methods, so this also rules out that the stored cash was
        // deleted.
        Assert.Equal("5000", store.GetString("Cash"));
    }
}
