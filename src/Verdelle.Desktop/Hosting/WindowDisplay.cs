using Raylib_cs;

namespace Verdelle.Desktop.Hosting;

/// <summary>Opening the window safely: the window library ends the process when there is no display, so that is checked first.</summary>
public static class WindowDisplay
{
    /// <summary>Why no window can be opened here, or null when a display is there to try.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set; xvfb-run gives one)";
    }

    /// <summary>Opens the window; throws <see cref="HostFailure"/> when there is no display or the window does not open.</summary>
    public static void Open(int width, int height, string title, ConfigFlags flags)
    {
        if (Missing() is { } missing) throw new HostFailure(missing);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new HostFailure("the window could not be opened on this display");
        // Escape belongs to the game (it closes panels), not to Raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
