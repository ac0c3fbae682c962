namespace Verdelle;

/// <summary>
/// The game keeps its state in statics by design (one game per process). Tests and repeated headless runs put
/// them back to their start values here; every class with static state adds its reset to this list.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        gamemanager.ResetStatics();
        LoadGameData.ResetStatics();
        UIManager.ResetStatics();
        AnalytiscManager.ResetStatics();
        LoadPlayerDataPrefs.ResetStatics();
        Verdelle.Restoration.EarthPanel.ResetStatics();
        TipRotator.ResetStatics();
    }
}
