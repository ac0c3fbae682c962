using Verdelle.Platform.Storage;

namespace Verdelle.Persistence;

/// <summary>
/// Writes the player's progress to the preference store: the global entries, then each venture and each upgrade
/// by its position, and "GameSaved" last, so a save that stops part-way leaves the previous flag in place.
/// Called by the autosave, on quit, by the save button and after each upgrade purchase.
/// </summary>
public static class SaveGameData
{
    /// <summary>Saves the current game.</summary>
    public static void Save() => Save(GameSession.Current);

    public static void Save(GameSession session)
    {
        var Prefs = session.Prefs;
        var game = session.Economy;
        // Before the saved game has been read (or when reading it stopped) memory holds no progress worth keeping.
        if (!session.SavedGameLoaded)
        {
            session.Log.Info("Save skipped: the saved game has not been loaded");
            return;
        }
        if (game.DontSave)
        {
            Prefs.SetInt(SaveKeys.GameSaved, 0);
            return;
        }
        session.Log.Info("Save called");
        Prefs.SetString(SaveKeys.SaveDateTime, SaveMoment.Encode(session.Services.WallClock.Now));
        Prefs.SetString(SaveKeys.Cash, MoneyText.Write(game.GetCurrentBalance()));
        Prefs.SetString(SaveKeys.LifeTimeEarnings, MoneyText.Write(game.LifeTimeEarnings));
        Prefs.SetInt(SaveKeys.ActiveShareholders, game.ActiveShareholders);
        Prefs.SetInt(SaveKeys.TotalShareholders, game.TotalShareholders);
        Prefs.SetInt(SaveKeys.MaxStore, session.ProgressTracker?.MaxStoreBought ?? 0);
        var earth = session.EarthHolder;
        SaveArea(Prefs, SaveKeys.River, earth?.riverValue);
        SaveArea(Prefs, SaveKeys.City, earth?.cityValue);
        SaveArea(Prefs, SaveKeys.Grass, earth?.grassValue);
        SaveArea(Prefs, SaveKeys.Air, earth?.airValue);
        SaveArea(Prefs, SaveKeys.Forest, earth?.forestValue);
        Prefs.SetInt(SaveKeys.Flat, game.notFlat);
        Prefs.SetInt(SaveKeys.Ads, game.noAds);
        SaveArea(Prefs, SaveKeys.SpiritForest, earth?.spiritFotestValue);
        SaveArea(Prefs, SaveKeys.SpiritGrass, earth?.spiritGrassValue);
        SaveArea(Prefs, SaveKeys.SpiritLake, earth?.spiritLakeValue);
        SaveArea(Prefs, SaveKeys.SpiritPound, earth?.spiritPundValue);
        SaveStores(session);
        SaveUpgrades(session);
        if (session.SettingsToRestore) session.StoreSettings();
        session.Statistics.Store(Prefs);
        Prefs.SetInt(SaveKeys.GameSaved, 1);
        session.SavesWritten.Value++;
    }

    public static void SaveStores() => SaveStores(GameSession.Current);

    public static void SaveUpgrades() => SaveUpgrades(GameSession.Current);

    private static void SaveStores(GameSession session)
    {
        var Prefs = session.Prefs;
        var stores = session.Economy.StoreList;
        for (int n = 1; n <= stores.Count; n++)
        {
            var venture = stores[n - 1];
            Prefs.SetInt(SaveKeys.StoreCount[n], venture.StoreCount);
            Prefs.SetFloat(SaveKeys.StoreMultiple[n], venture.CurrentMultiplier);
            Prefs.SetFloat(SaveKeys.StoreCurrentTimer[n], venture.CurrentTimer);
            Prefs.SetFloat(SaveKeys.StoreTimer[n], venture.StoreTimer);
            Prefs.SetInt(SaveKeys.StoreTimerActive[n], venture.StartTimer ? 1 : 0);
            Prefs.SetInt(SaveKeys.StoreManagerUnlocked[n], venture.ManagerUnlocked ? 1 : 0);
            Prefs.SetInt(SaveKeys.StoreUnlocked[n], venture.StoreUnlocked ? 1 : 0);
        }
    }

    private static void SaveUpgrades(GameSession session)
    {
        var Prefs = session.Prefs;
        var upgrades = session.Economy.StoreUpgrades;
        for (int m = 1; m <= upgrades.Count; m++)
            Prefs.SetInt(SaveKeys.StoreUpgradeUnlocked[m], upgrades[m - 1].UpgradeUnlocked ? 1 : 0);
    }

    // Without a restoration holder in the scene the stored value is written back, so healing is never lost.
    private static void SaveArea(IPreferenceStore prefs, string key, int? value) => prefs.SetInt(key, value ?? prefs.GetInt(key));
}
