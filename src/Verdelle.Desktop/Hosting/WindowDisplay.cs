using System.Runtime.InteropServices;
using Raylib_cs;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Opening the window safely: on Linux the window library draws through X11 and ends the process when it
/// cannot reach a display, so the display is tried first.
/// </summary>
public static unsafe class WindowDisplay
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set; xvfb-run gives one)"
                : "the window needs an X display and DISPLAY is not set (on Wayland, XWayland gives one)";
        }
        return Answers() ? null : $"the display '{display}' cannot be reached (or {X11Library} is missing)";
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

    /// <summary>Connects to the X server named by DISPLAY and lets go again: whether the window library will find it.</summary>
    /// <remarks>The library stays loaded: the window library uses it next.</remarks>
    private static bool Answers()
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library)) return false;
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        nint connection = open(0);
        if (connection == 0) return false;
        close(connection);
        return true;
    }
}
