namespace Verdelle.Persistence;

/// <summary>
/// Reads the player's progress at start-up. Until the saved state is read (it arrives with the persistence
/// work) every start is a new game: the starting balance is credited and the tutorial and consent panels open.
/// </summary>
public static class LoadPlayerDataPrefs
{
    public static void LoadSavedGame()
    {
        gamemanager.AddToBalance(gamemanager.StartingBalance);
        UIManager.instance?.TutorialPanel?.SetActive(true);
        UIManager.instance?.ConsentPanel?.SetActive(true);
    }
}
