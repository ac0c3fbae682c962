namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Decides how often the window draws: every display frame while in front, at most ten frames a second while
/// unfocused or minimised. Game time is unaffected: the engine is always stepped with the real elapsed time.
/// </summary>
public sealed class FramePacer
{
    public const int ForegroundFramesPerSecond = 60;
    public const double BackgroundFrameInterval = 1.0 / 10;

    private bool hadFocus;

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

    /// <summary>Seconds to sleep after a frame that began at <paramref name="frameStart"/>, so background frames are spaced out.</summary>
    public static double SleepAfterFrame(double frameStart, double now, bool background)
        => background ? Math.Max(0, frameStart + BackgroundFrameInterval - now) : 0;
}
