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
        var key = SaveTable.GameSaved;
        return !IsRight(stored, key.Name, key.Rule, out var value) && Reject(session, key.Name, value, key.Rule, key.NewGame(session), new Aside());
    }

    /// <summary>Checks every key the load reads for the current ventures and upgrades.</summary>
    public static void CheckAll(GameSession session)
    {
        var stored = session.Prefs.Snapshot();
        var aside = new Aside();
        foreach (var key in SaveTable.Globals.Concat(SaveTable.Statistics))
        {
            if (key.Step == LoadStep.NotRead) continue;
            if (!IsRight(stored, key.Name, key.Rule, out var value)) Reject(session, key.Name, value, key.Rule, key.NewGame(session), aside);
        }
        var ventures = session.Economy.StoreList;
        for (int n = 1; n <= ventures.Count; n++)
        {
            foreach (var key in SaveTable.PerVenture)
            {
                var name = key.Keys[n];
                if (!IsRight(stored, name, key.Rule, out var value)) Reject(session, name, value, key.Rule, key.NewGame(session, n, ventures[n - 1]), aside);
            }
        }
        for (int m = 1; m <= session.Economy.StoreUpgrades.Count; m++)
        {
            var name = SaveTable.PerUpgrade[m];
            if (!IsRight(stored, name, SavedRule.Flag, out var value)) Reject(session, name, value, SavedRule.Flag, PreferenceValue.Of(0), aside);
        }
    }

    /// <summary>True when the key is not stored, or holds a value its rule accepts.</summary>
    private static bool IsRight(IReadOnlyDictionary<string, PreferenceValue> stored, string key, SavedRule rule, out PreferenceValue value)
        => !stored.TryGetValue(key, out value) || (value.Kind == rule.Kind && rule.Accepts(value));

    /// <summary>Puts a new game's value (or none) in place of a stored one that cannot be right; always true.</summary>
    private static bool Reject(GameSession session, string key, PreferenceValue value, SavedRule rule, PreferenceValue? replacement, Aside aside)
    {
        bool rightKind = value.Kind == rule.Kind;
        var copy = aside.Keep(session);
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
