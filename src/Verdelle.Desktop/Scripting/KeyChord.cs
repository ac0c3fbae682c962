using Verdelle.Desktop.Input;
using Verdelle.Platform.Input;

namespace Verdelle.Desktop.Scripting;

/// <summary>Reads a key as a script names it: a key the window knows ("M", "1", "Escape"), with "Ctrl+" and "Shift+" in front.</summary>
public static class KeyChord
{
    // Raylib's key codes stop below this; every code the window can report is asked once for its name.
    private const int HighestKeyCode = 400;

    private static readonly Dictionary<string, string> Known = BuildKnown();

    public static bool TryParse(string text, out KeyEvent key, out string error)
    {
        key = default;
        bool ctrl = false, shift = false;
        var parts = text.Split('+');
        // A trailing "+" is the plus key itself ("Ctrl++").
        int last = parts.Length - 1;
        string name = parts[last];
        if (name.Length == 0 && last > 0 && parts[last - 1].Length == 0)
        {
            name = "+";
            last--;
        }
        for (int i = 0; i < last; i++)
        {
            switch (parts[i].Trim().ToLowerInvariant())
            {
                case "ctrl" or "control": ctrl = true; break;
                case "shift": shift = true; break;
                default:
                    error = $"unknown modifier '{parts[i]}' in '{text}' (Ctrl and Shift are known)";
                    return false;
            }
        }
        if (!Known.TryGetValue(name.Trim(), out var canonical))
        {
            error = $"unknown key '{name}'";
            return false;
        }
        key = new KeyEvent(canonical, ctrl, shift);
        error = "";
        return true;
    }

    private static Dictionary<string, string> BuildKnown()
    {
        var known = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int code = 0; code < HighestKeyCode; code++)
            if (KeyNames.Of(code) is { } name) known[name] = name;
        return known;
    }
}
