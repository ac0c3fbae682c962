using Verdelle.Platform.Timing;

namespace Verdelle.Platform.Input;

/// <summary>One key press: the key's name ("M", "1", "Escape", "Enter", "Space", "Left" ...) and the modifiers held with it.</summary>
public readonly record struct KeyEvent(string Key, bool Ctrl = false, bool Shift = false);

/// <summary>
/// The keys pressed for an engine's coming frame. A host reports presses before it steps the engine; components
/// ask <see cref="WasPressed"/> in Update. A press belongs to exactly one frame, so no host has to clear the queue.
/// </summary>
public sealed class Keyboard
{
    private readonly List<KeyEvent> pressed = new();
    private readonly GameClock clock;
    private long frame = -1;

    internal Keyboard(GameClock clock) => this.clock = clock;

    /// <summary>Reports a key press for the next frame.</summary>
    public void Press(KeyEvent key)
    {
        long next = clock.FrameCount + 1;
        if (frame != next)
        {
            pressed.Clear();
            frame = next;
        }
        pressed.Add(key);
    }

    public void Press(string key, bool ctrl = false, bool shift = false) => Press(new KeyEvent(key, ctrl, shift));

    /// <summary>Whether the key was pressed for this frame with exactly these modifiers (Ctrl+S is not S).</summary>
    public bool WasPressed(string key, bool ctrl = false, bool shift = false)
    {
        if (frame != clock.FrameCount) return false;
        foreach (var e in pressed)
            if (e.Ctrl == ctrl && e.Shift == shift && string.Equals(e.Key, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The presses of this frame, in the order they happened.</summary>
    public IReadOnlyList<KeyEvent> Pressed => frame == clock.FrameCount ? pressed : Array.Empty<KeyEvent>();
}
