namespace Verdelle.Persistence;

/// <summary>
/// Writes the player's progress to the preference store. Called by the autosave, on quit, by the save button
/// and after each upgrade purchase; saving itself arrives with the persistence work, until then it stores nothing.
/// </summary>
public static class SaveGameData
{
    public static void Save()
    {
    }
}
