/*
 * Translates Raylib key codes into the strings that InputPump puts in its key events. The table is
 * built once, when the class is first used, and is only looked up afterwards. Lookup goes one way,
 * as several codes can share a name.
 */
using Raylib_cs;

namespace Verdelle.Desktop.Input;

/// <summary>The names the scene knows keys by: "A".."Z", "0".."9" (top row and keypad), "Escape", "Enter", "Space", "Left" ...</summary>
public static class KeyNames
{
    private static readonly Dictionary<int, string> names = Build();

    /// <summary>
    /// A key without an entry gives null and InputPump drops the press; Shift, for example, reaches
    /// the scene only as a flag on another key's event.
    /// </summary>
    public static string? Of(int key) => names.TryGetValue(key, out var name) ? name : null;

    private static Dictionary<int, string> Build()
    {
        var map = new Dictionary<int, string>();
        // Raylib's letter codes equal the upper-case ASCII codes, so 65 casts to "A", whether or
        // not Shift is held.
        for (int k = (int)KeyboardKey.A; k <= (int)KeyboardKey.Z; k++) map[k] = ((char)k).ToString();
        for (int d = 0; d <= 9; d++)
        {
            map[(int)KeyboardKey.Zero + d] = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            map[(int)KeyboardKey.Kp0 + d] = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        for (int f = 0; f < 12; f++) map[(int)KeyboardKey.F1 + f] = "F" + (f + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        (KeyboardKey Key, string Name)[] named =
        [
            (KeyboardKey.Escape, "Escape"), (KeyboardKey.Enter, "Enter"), (KeyboardKey.KpEnter, "Enter"),
            (KeyboardKey.Space, "Space"), (KeyboardKey.Tab, "Tab"), (KeyboardKey.Backspace, "Backspace"),
            (KeyboardKey.Delete, "Delete"), (KeyboardKey.Insert, "Insert"),
            (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"), (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"),
            (KeyboardKey.PageUp, "PageUp"), (KeyboardKey.PageDown, "PageDown"), (KeyboardKey.Home, "Home"), (KeyboardKey.End, "End"),
            (KeyboardKey.Minus, "-"), (KeyboardKey.KpSubtract, "-"), (KeyboardKey.Equal, "="), (KeyboardKey.KpAdd, "+"),
            (KeyboardKey.Comma, ","), (KeyboardKey.Period, "."), (KeyboardKey.Slash, "/"),
        ];
        // Assigning through the indexer lets a repeated code overwrite its earlier name, where Add
        // would throw.
        foreach (var (key, name) in named) map[(int)key] = name;
        return map;
    }
}
