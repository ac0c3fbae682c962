namespace Verdelle.Scenes;

/// <summary>
/// The start of a game, in one order that depends on nothing else: read the game data and build the ventures
/// with their managers and upgrades; fill the screen, the manager entries and the upgrades list from them; load
/// the saved game (or start a new one) and credit the time away; refresh the screen; run the main loop. The
/// events named for these moments are still raised for whoever listens, but no step waits on them.
/// </summary>
internal static class GameStartup
{
    public static void Run(GameSession session)
    {
        var loader = session.Loader ?? throw new InvalidOperationException("The game has no loader.");
        session.LoadSettings();
        loader.Load();
        if (loader.LoadFailure != null) return;
        session.Root?.GetComponentInChildren<StatisticsKeeper>()?.WatchVentures();

        var economy = session.Economy;
        foreach (var venture in economy.StoreList) venture.StoreUI?.LoadUI();
        session.Ui?.LoadUI();

        session.GameManager?.StartGame();
        session.Ui?.UpdateUI();
        foreach (var upgrade in economy.StoreUpgrades) upgrade.StoreUpgradeAvailable();
    }
}
