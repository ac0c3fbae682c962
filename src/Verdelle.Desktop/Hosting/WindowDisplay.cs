using System.Globalization;
using System.Net.Sockets;
using Raylib_cs;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Opening the window safely: on Linux the window library draws through X11 and ends the process when it
/// cannot reach a display, so the display is tried first.
/// </summary>
public static class WindowDisplay
{
    private const int X11BasePort = 6000;
    private static readonly TimeSpan RemoteTimeout = TimeSpan.FromSeconds(2);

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
        return Answers(display) ? null : $"the display '{display}' cannot be reached";
    }

    /// <summary>Throws <see cref="HostFailure"/> when no window can be opened here; call it before <see cref="Open"/>.</summary>
    public static void EnsureAvailable()
    {
        if (Missing() is { } missing) throw new HostFailure(missing);
    }

    /// <summary>Opens the window on a display that <see cref="EnsureAvailable"/> found; throws <see cref="HostFailure"/> when it does not open.</summary>
    public static void Open(int width, int height, string title, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new HostFailure("the window could not be opened on this display");
        // Escape belongs to the game (it closes panels), not to Raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>
    /// Whether an X server listens where DISPLAY ("[host]:number[.screen]") points: a local one on its socket, a
    /// remote one on its port. Only a connection is made, no X session.
    /// </summary>
    private static bool Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int server)) return false;
        if (host is "" or "unix")
        {
            string path = $"/tmp/.X11-unix/X{server}";
            // The X server listens on an abstract socket of that name and on the file.
            return LocalSocket.Reaches(path, isAbstract: true) || LocalSocket.Reaches(path, isAbstract: false);
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, X11BasePort + server).Wait(RemoteTimeout) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }
}
