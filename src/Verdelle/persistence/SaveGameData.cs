using Verdelle.Restoration;

namespace Verdelle.Persistence;

/// <summary>
/// Writes the player's progress to the preference store: the global entries, then each venture and each upgrade
/// by its position, and "GameSaved" last, so a save that stops part-way leaves the previous flag in place.
/// Called by the autosave, on quit, by the save button and after each upgrade purchase.
/// </summary>
public static class SaveGameData
{
    public static void Save()
    {
        // Before the saved game has been read (or when reading it stopped) memory holds no progress worth keeping.
        if (!LoadPlayerDataPrefs.LoadFinished)
        {
            Log.Info("Save skipped: the saved game has not been loaded");
            return;
        }
        if (gamemanager.DontSave)
        {
            Prefs.SetInt(SaveKeys.GameSaved, 0);
            return;
        }
        Log.Info("Save called");
        Prefs.SetString(SaveKeys.SaveDateTime, SaveMoment.Encode(WallClock.Now));
        Prefs.SetString(SaveKeys.Cash, MoneyText.Write(gamemanager.GetCurrentBalance()));
        Prefs.SetString(SaveKeys.LifeTimeEarnings, MoneyText.Write(gamemanager.LifeTimeEarnings));
        Prefs.SetInt(SaveKeys.ActiveShareholders, gamemanager.ActiveShareholders);
        Prefs.SetInt(SaveKeys.TotalShareholders, gamemanager.TotalShareholders);
        Prefs.SetInt(SaveKeys.MaxStore, AnalytiscManager.Instance?.MaxStoreBought ?? 0);
        var earth = EarthPanel.Holder;
        SaveArea(SaveKeys.River, earth?.riverValue);
        SaveArea(SaveKeys.City, earth?.cityValue);
        SaveArea(SaveKeys.Grass, earth?.grassValue);
        SaveArea(SaveKeys.Air, earth?.airValue);
        SaveArea(SaveKeys.Forest, earth?.forestValue);
        Prefs.SetInt(SaveKeys.Flat, gamemanager.notFlat);
        Prefs.SetInt(SaveKeys.Ads, gamemanager.noAds);
        SaveArea(SaveKeys.SpiritForest, earth?.spiritFotestValue);
        SaveArea(SaveKeys.SpiritGrass, earth?.spiritGrassValue);
        SaveArea(SaveKeys.SpiritLake, earth?.spiritLakeValue);
        SaveArea(SaveKeys.SpiritPound, earth?.spiritPundValue);
        SaveStores();
        SaveUpgrades();
        Prefs.SetInt(SaveKeys.GameSaved, 1);
    }

    public static void SaveStores()
    {
        var stores = gamemanager.StoreList;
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

    public static void SaveUpgrades()
    {
        var upgrades = gamemanager.StoreUpgrades;
        for (int m = 1; m <= upgrades.Count; m++)
            Prefs.SetInt(SaveKeys.StoreUpgradeUnlocked[m], upgrades[m - 1].UpgradeUnlocked ? 1 : 0);
    }

    // Without a restoration holder in the scene the stored value is written back, so healing is never lost.
    private static void SaveArea(string key, int? value) => Prefs.SetInt(key, value ?? Prefs.GetInt(key));
}
