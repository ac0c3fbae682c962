using Verdelle.Platform.Storage;

namespace Verdelle.Persistence;

/// <summary>
/// Before the load takes anything, every stored value is checked against the save table. A value that is not
/// what its key holds (not finite, negative where it cannot be, out of range, of another kind) is not adopted:
/// the saved game as found is kept aside once, the key gets what a new game has, and the log says which key,
/// which value and what was done. Everything else loads as saved.
/// </summary>
internal static class SavedValueCheck
{
    public const string SetAsideLabel = "rejected";

    /// <summary>Checks one key; true when the stored value was replaced.</summary>
    public static bool CheckGameSaved(GameSession session)
    {
        var stored = session.Prefs.Snapshot();
        return Check(session, stored, SaveTable.GameSaved.Name, SaveTable.GameSaved.Rule, () => SaveTable.GameSaved.NewGame(session), new Aside());
    }

    /// <summary>Checks every key the load reads for the current ventures and upgrades.</summary>
    public static void CheckAll(GameSession session)
    {
        var stored = session.Prefs.Snapshot();
        var aside = new Aside();
        foreach (var key in SaveTable.Globals.Concat(SaveTable.Statistics))
        {
            if (key.Step == LoadStep.NotRead) continue;
            Check(session, stored, key.Name, key.Rule, () => key.NewGame(session), aside);
        }
        var ventures = session.Economy.StoreList;
        for (int n = 1; n <= ventures.Count; n++)
        {
            var venture = ventures[n - 1];
            foreach (var key in SaveTable.PerVenture)
            {
                int position = n;
                Check(session, stored, key.Keys[n], key.Rule, () => key.NewGame(session, position, venture), aside);
            }
        }
        for (int m = 1; m <= session.Economy.StoreUpgrades.Count; m++)
            Check(session, stored, SaveTable.PerUpgrade[m], SavedRule.Flag, () => PreferenceValue.Of(0), aside);
    }

    private static bool Check(GameSession session, IReadOnlyDictionary<string, PreferenceValue> stored, string key, SavedRule rule,
        Func<PreferenceValue?> newGame, Aside aside)
    {
        if (!stored.TryGetValue(key, out var value)) return false;
        bool rightKind = value.Kind == rule.Kind;
        if (rightKind && rule.Accepts(value)) return false;

        var copy = aside.Keep(session);
        var replacement = newGame();
        if (replacement is { } fresh) SaveTable.Write(session.Prefs, key, fresh);
        else session.Prefs.DeleteKey(key);
        string problem = rightKind ? "is not " + rule.Expected : "is " + SaveTable.KindWord(value.Kind) + " where " + rule.Expected + " is kept";
        string action = replacement is { } used ? "a new game's " + SaveTable.Show(used) + " is used instead" : "it is left out, as in a new game";
        string kept = copy != null ? " The saved game as found was kept as " + copy + "." : " The saved game as found could not be kept aside.";
        session.Log.Error("The saved '" + key + "' value " + SaveTable.Show(value) + " " + problem + "; " + action + "." + kept);
        return true;
    }

    /// <summary>The copy of the saved game as found, made at the first rejected value of a load.</summary>
    private sealed class Aside
    {
        private bool made;
        private string? where;

        public string? Keep(GameSession session)
        {
            if (made) return where;
            made = true;
            return where = session.Prefs.KeepCopyAside(SetAsideLabel);
        }
    }
}
