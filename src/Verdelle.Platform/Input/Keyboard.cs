namespace Verdelle.Platform.Input;

/// <summary>One key press: the key's name ("M", "1", "Escape", "Enter", "Space", "Left" ...) and the modifiers held with it.</summary>
public readonly record struct KeyEvent(string Key, bool Ctrl = false, bool Shift = false);

/// <summary>
/// The keys pressed for the coming frame. A host reports presses before it steps the engine; components ask
/// <see cref="WasPressed"/> in Update. A press belongs to exactly one frame of the engine it was reported to,
/// so no host has to clear the queue and a fresh engine never sees an old press.
/// </summary>
public static class Keyboard
{
    private static readonly List<KeyEvent> pressed = new();
    private static Engine? owner;
    private static long frame = -1;

    /// <summary>Reports a key press for the next frame of the current engine.</summary>
    public static void Press(KeyEvent key)
    {
        long next = Engine.Current.Clock.FrameCount + 1;
        if (owner != Engine.Current || frame != next)
        {
            pressed.Clear();
            owner = Engine.Current;
            frame = next;
        }
        pressed.Add(key);
    }

    public static void Press(string key, bool ctrl = false, bool shift = false) => Press(new KeyEvent(key, ctrl, shift));

    /// <summary>Whether the key was pressed for this frame with exactly these modifiers (Ctrl+S is not S).</summary>
    public static bool WasPressed(string key, bool ctrl = false, bool shift = false)
    {
        if (!IsCurrentFrame()) return false;
        foreach (var e in pressed)
            if (e.Ctrl == ctrl && e.Shift == shift && string.Equals(e.Key, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The presses of this frame, in the order they happened.</summary>
    public static IReadOnlyList<KeyEvent> Pressed => IsCurrentFrame() ? pressed : Array.Empty<KeyEvent>();

    private static bool IsCurrentFrame()
        => Engine.HasCurrent && owner == Engine.Current && frame == Engine.Current.Clock.FrameCount;
}
