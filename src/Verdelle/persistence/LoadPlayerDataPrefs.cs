using Verdelle.Restoration;

namespace Verdelle.Persistence;

/// <summary>
/// Reads the player's progress once at start-up. Without a complete save a new game starts; otherwise the
/// shareholders, upgrades and ventures come back, each venture is paid for the time away, and the saved cash,
/// lifetime earnings, offline multiplier, spirit pictures and healed areas follow.
/// </summary>
public static class LoadPlayerDataPrefs
{
    private const string NoSaveMomentMessage = "exception caught...  We will start a new game.";

    /// <summary>The local wall-clock time at which the time away was last measured.</summary>
    public static DateTime currentDate;

    private static bool loadFinished;

    /// <summary>True once the start-up load has run to its end; saves wait for it.</summary>
    public static bool LoadFinished => loadFinished;

    public static void LoadSavedGame()
    {
        loadFinished = false;
        if (!IsGameSaved())
        {
            gamemanager.AddToBalance(gamemanager.StartingBalance);
            UIManager.instance?.TutorialPanel?.SetActive(true);
            UIManager.instance?.ConsentPanel?.SetActive(true);
            loadFinished = true;
            return;
        }
        float idleTime = GetIdleTime();
        // Before the ventures: the offline earnings carry the shareholder bonus.
        gamemanager.ActiveShareholders = Prefs.GetInt(SaveKeys.ActiveShareholders);
        LoadStoreUpgrades();
        LoadSavedStoreData(idleTime);
        gamemanager.SetStartingBalance(ReadMoney(SaveKeys.Cash));
        gamemanager.LifeTimeEarnings = ReadMoney(SaveKeys.LifeTimeEarnings);
        gamemanager.noAds = Prefs.GetInt(SaveKeys.Ads);
        gamemanager.notFlat = Prefs.GetInt(SaveKeys.Flat);
        LoadEarthAreas();
        // The count is otherwise recomputed only at the next credit; a shareholder restart before it would drop them all.
        gamemanager.RecomputeTotalShareholders();
        loadFinished = true;
    }

    public static bool IsGameSaved()
    {
        try
        {
            return Prefs.GetInt(SaveKeys.GameSaved) == 1;
        }
        catch (Exception e)
        {
            Log.Info("The 'GameSaved' key cannot be read from the preference store (" + e.Message + "); a new game starts");
            return false;
        }
    }

    /// <summary>Seconds since the last save, measured in universal time so a daylight-saving change costs nothing.</summary>
    public static float GetIdleTime()
    {
        if (!SaveMoment.TryDecode(Prefs.GetString(SaveKeys.SaveDateTime), out var savedUtc))
        {
            Log.Info(NoSaveMomentMessage);
            return 0;
        }
        currentDate = WallClock.Now;
        return (float)(SaveMoment.ToUtc(currentDate) - savedUtc).TotalSeconds;
    }

    public static void LoadStoreUpgrades()
    {
        var upgrades = gamemanager.StoreUpgrades;
        for (int m = 1; m <= upgrades.Count; m++)
            upgrades[m - 1].UpgradeUnlocked = Prefs.GetInt(SaveKeys.StoreUpgradeUnlocked[m]) == 1;
    }

    public static void LoadSavedStoreData(float IdleTime)
    {
        var stores = gamemanager.StoreList;
        for (int n = 1; n <= stores.Count; n++)
        {
            int count = Prefs.GetInt(SaveKeys.StoreCount[n]);
            // A venture never bought keeps what the game data built and earns nothing offline.
            if (count < 1) continue;
            var venture = stores[n - 1];
            venture.StoreCount = count;
            venture.StoreUnlocked = Prefs.GetInt(SaveKeys.StoreUnlocked[n]) == 1;
            venture.StartTimer = Prefs.GetInt(SaveKeys.StoreTimerActive[n]) == 1;
            venture.CurrentMultiplier = Prefs.GetFloat(SaveKeys.StoreMultiple[n]);
            float lastTimer = Prefs.GetFloat(SaveKeys.StoreCurrentTimer[n]);
            venture.StoreTimer = Prefs.GetFloat(SaveKeys.StoreTimer[n]);
            if (Prefs.GetInt(SaveKeys.StoreManagerUnlocked[n]) == 1) venture.ManagerUnlocked = true;
            venture.CalculateIdleProfit(IdleTime, lastTimer);
        }
    }

    /// <summary>
    /// A money entry; 0 when missing. A text that no number conventions read is logged and kept aside under a
    /// second key, so the next save does not silently replace the player's money.
    /// </summary>
    private static double ReadMoney(string key)
    {
        string text = Prefs.GetString(key);
        if (text.Length == 0) return 0;
        if (MoneyText.TryRead(text, out double amount)) return amount;
        string aside = key + SaveKeys.UnreadableSuffix;
        Log.Error("The saved '" + key + "' value \"" + text + "\" is not a number; it was kept as '" + aside + "' and 0 is used");
        Prefs.SetString(aside, text);
        return 0;
    }

    /// <summary>
    /// The healed areas go to the holder, which derives its flags from them at once: the holder's own start step
    /// comes later and derives them again, which changes nothing, so the order of the two does not matter.
    /// </summary>
    private static void LoadEarthAreas()
    {
        var earth = EarthPanel.Holder;
        if (earth == null) return;
        earth.airValue = Prefs.GetInt(SaveKeys.Air);
        earth.grassValue = Prefs.GetInt(SaveKeys.Grass);
        earth.riverValue = Prefs.GetInt(SaveKeys.River);
        earth.forestValue = Prefs.GetInt(SaveKeys.Forest);
        earth.cityValue = Prefs.GetInt(SaveKeys.City);
        earth.spiritFotestValue = Prefs.GetInt(SaveKeys.SpiritForest);
        earth.spiritGrassValue = Prefs.GetInt(SaveKeys.SpiritGrass);
        earth.spiritLakeValue = Prefs.GetInt(SaveKeys.SpiritLake);
        earth.spiritPundValue = Prefs.GetInt(SaveKeys.SpiritPound);
        earth.SetValues();
    }

    internal static void ResetStatics()
    {
        currentDate = default;
        loadFinished = false;
    }
}
