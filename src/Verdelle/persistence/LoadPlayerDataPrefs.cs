using Verdelle.Platform.Storage;

namespace Verdelle.Persistence;

/// <summary>
/// Reads the player's progress once at start-up. Without a complete save a new game starts; otherwise the
/// shareholders, upgrades and ventures come back, each venture is paid for the time away, and the saved cash,
/// lifetime earnings, offline multiplier, spirit pictures and healed areas follow. Every stored value is checked
/// against the save table first (<see cref="SavedValueCheck"/>): one that cannot be right is replaced by what a new
/// game has, and the rest of the progress loads.
/// </summary>
public static class LoadPlayerDataPrefs
{
    private const string NoSaveMomentMessage = "exception caught...  We will start a new game.";

    /// <summary>The local wall-clock time at which the time away was last measured.</summary>
    public static DateTime currentDate { get => GameSession.Current.TimeAwayMeasuredAt; set => GameSession.Current.TimeAwayMeasuredAt = value; }

    /// <summary>True once the start-up load has run to its end; saves wait for it.</summary>
    public static bool LoadFinished => GameSession.Current.SavedGameLoaded;

    public static void LoadSavedGame() => LoadSavedGame(GameSession.Current);

    public static void LoadSavedGame(GameSession session)
    {
        var Prefs = session.Prefs;
        var game = session.Economy;
        session.SavedGameLoaded = false;
        SavedValueCheck.CheckGameSaved(session);
        if (!IsGameSaved(session))
        {
            game.AddToBalance(game.StartingBalance);
            session.Ui?.TutorialPanel?.SetActive(true);
            session.Ui?.ConsentPanel?.SetActive(true);
            session.SavedGameLoaded = true;
            return;
        }
        SavedValueCheck.CheckAll(session);
        float idleTime = GetIdleTime(session);
        session.SecondsAway = idleTime;
        // Before the ventures: the offline earnings carry the shareholder bonus.
        LoadStep(session, Persistence.LoadStep.BeforeVentures);
        LoadStoreUpgrades(session);
        LoadSavedStoreData(session, idleTime);
        LoadStep(session, Persistence.LoadStep.AfterVentures);
        LoadEarthAreas(session);
        // The count is otherwise recomputed only at the next credit; a shareholder restart before it would drop them all.
        game.RecomputeTotalShareholders();
        foreach (var key in SaveTable.Statistics)
            key.Load!(session, SaveTable.Stored(Prefs, key.Name, key.Rule.Kind));
        session.Statistics.AddTimeAway(idleTime);
        session.SavedGameLoaded = true;
    }

    public static bool IsGameSaved() => IsGameSaved(GameSession.Current);

    private static bool IsGameSaved(GameSession session)
    {
        var Prefs = session.Prefs;
        var Log = session.Log;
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
    public static float GetIdleTime() => GetIdleTime(GameSession.Current);

    private static float GetIdleTime(GameSession session)
    {
        if (!SaveMoment.TryDecode(session.Prefs.GetString(SaveKeys.SaveDateTime), out var savedUtc))
        {
            session.Log.Info(NoSaveMomentMessage);
            return 0;
        }
        session.TimeAwayMeasuredAt = session.Services.WallClock.Now;
        return (float)(SaveMoment.ToUtc(session.TimeAwayMeasuredAt) - savedUtc).TotalSeconds;
    }

    public static void LoadStoreUpgrades() => LoadStoreUpgrades(GameSession.Current);

    private static void LoadStoreUpgrades(GameSession session)
    {
        var Prefs = session.Prefs;
        var upgrades = session.Economy.StoreUpgrades;
        for (int m = 1; m <= upgrades.Count; m++)
            upgrades[m - 1].UpgradeUnlocked = Prefs.GetInt(SaveKeys.StoreUpgradeUnlocked[m]) == 1;
    }

    public static void LoadSavedStoreData(float IdleTime) => LoadSavedStoreData(GameSession.Current, IdleTime);

    private static void LoadSavedStoreData(GameSession session, float IdleTime)
    {
        var Prefs = session.Prefs;
        var stores = session.Economy.StoreList;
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

    /// <summary>Takes the global keys of one step of the load into the game, in the table's order; a missing key reads as 0.</summary>
    private static void LoadStep(GameSession session, LoadStep step)
    {
        foreach (var key in SaveTable.Globals)
        {
            if (key.Step != step || key.Load == null) continue;
            key.Load(session, SaveTable.Stored(session.Prefs, key.Name, key.Rule.Kind));
        }
    }

    /// <summary>
    /// The healed areas go to the holder, which derives its flags from them at once: the holder's own start step
    /// comes later and derives them again, which changes nothing, so the order of the two does not matter.
    /// </summary>
    private static void LoadEarthAreas(GameSession session)
    {
        var earth = session.EarthHolder;
        if (earth == null) return;
        LoadStep(session, Persistence.LoadStep.Areas);
        earth.SetValues();
    }
}
