namespace Verdelle.Persistence;

/// <summary>
/// Writes the player's progress to the preference store by the save table: the global entries, then each venture
/// and each upgrade by its position, and "GameSaved" last, so a save that stops part-way leaves the previous flag
/// in place. Called by the autosave, on quit, by the save button and after each upgrade purchase.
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
        foreach (var key in SaveTable.Globals) SaveTable.Write(Prefs, key.Name, key.Save(session));
        SaveStores(session);
        SaveUpgrades(session);
        if (session.SettingsToRestore) session.StoreSettings();
        foreach (var key in SaveTable.Statistics) SaveTable.Write(Prefs, key.Name, key.Save(session));
        SaveTable.Write(Prefs, SaveTable.GameSaved.Name, SaveTable.GameSaved.Save(session));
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
            foreach (var key in SaveTable.PerVenture) SaveTable.Write(Prefs, key.Keys[n], key.Save(venture));
        }
    }

    private static void SaveUpgrades(GameSession session)
    {
        var Prefs = session.Prefs;
        var upgrades = session.Economy.StoreUpgrades;
        for (int m = 1; m <= upgrades.Count; m++)
            Prefs.SetInt(SaveTable.PerUpgrade[m], upgrades[m - 1].UpgradeUnlocked ? 1 : 0);
    }
}
