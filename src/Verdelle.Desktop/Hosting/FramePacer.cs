namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Decides how often the window runs a frame: sixty a second while in front, five a second while unfocused or
/// minimised, each frame started on a steady beat by sleeping until it is due (no busy waiting); behind other
/// windows at most two of them a second are drawn. Game time is unaffected: the engine is always stepped with the
/// real elapsed time (a fifth of a second stays under the step's cap), and the sound is fed every frame (the
/// music's buffers hold more than a fifth of a second).
/// </summary>
public sealed class FramePacer
{
    public const int ForegroundFramesPerSecond = 60;
    public const double ForegroundFrameInterval = 1.0 / ForegroundFramesPerSecond;
    public const double BackgroundFrameInterval = 1.0 / 5;

    /// <summary>Behind other windows a frame is drawn at most this often: each drawn frame costs the renderer's wake-up, however little changed.</summary>
    public const double BackgroundDrawInterval = 1.0 / 2;

    private bool hadFocus;
    private double due = double.NaN;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Whether the window counts as being in the background this frame.</summary>
    /// <remarks>
    /// Losing focus counts only after the window once had it: some displays (a bare X server) never give focus,
    /// and a window there must still play at full speed.
    /// </remarks>
    public bool InBackground(bool focused, bool minimized)
    {
        if (focused) hadFocus = true;
        return minimized || (hadFocus && !focused);
    }

    /// <summary>Whether the frame that runs at <paramref name="now"/> is to be drawn; when it is, the next background one waits its turn from here.</summary>
    public bool DrawDue(double now, bool background)
    {
        if (background && now - lastDrawn < BackgroundDrawInterval) return false;
        lastDrawn = now;
        return true;
    }

    /// <summary>
    /// Seconds to sleep, at <paramref name="now"/> after a frame, until the next one is due. The beat is kept from
    /// frame to frame, so a short sleep now is made up by the next; a frame that came too late starts a new beat
    /// instead of hurrying the ones after it.
    /// </summary>
    public double SleepUntilNextFrame(double now, bool background)
    {
        double interval = background ? BackgroundFrameInterval : ForegroundFrameInterval;
        due = double.IsNaN(due) ? now + interval : due + interval;
        if (due < now) due = now;
        return due - now;
    }
}
