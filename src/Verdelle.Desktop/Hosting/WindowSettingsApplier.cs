using Raylib_cs;
using Verdelle.Core;

namespace Verdelle.Desktop.Hosting;

/// <summary>What the window can be told: go full screen or back, and take a size.</summary>
public interface IWindowControl
{
    void SetFullScreen(bool fullScreen);

    /// <summary>The window at this scale of the canvas (kept on the monitor).</summary>
    void SetScale(float scale);
}

/// <summary>
/// Brings the window in line with the player's full-screen and window-size settings. Called once a frame, it
/// compares the settings with what it applied last, so nothing happens while they are unchanged. A size
/// chosen while full screen waits until the window is back.
/// </summary>
public sealed class WindowSettingsApplier
{
    private readonly WindowSettings settings;
    private readonly IWindowControl window;
    private bool appliedFullScreen;
    private float appliedScale;

    /// <param name="sizeGiven">The command line gave the window's size: the stored settings do not override it at start.</param>
    public WindowSettingsApplier(WindowSettings settings, IWindowControl window, bool sizeGiven)
    {
        this.settings = settings;
        this.window = window;
        appliedFullScreen = sizeGiven && settings.FullScreen.Value;
        appliedScale = sizeGiven ? settings.Scale.Value : WindowSettings.DefaultScale;
    }

    public void Apply()
    {
        bool fullScreen = settings.FullScreen.Value;
        if (fullScreen != appliedFullScreen)
        {
            window.SetFullScreen(fullScreen);
            appliedFullScreen = fullScreen;
        }
        float scale = settings.Scale.Value;
        if (!appliedFullScreen && scale != appliedScale)
        {
            window.SetScale(scale);
            appliedScale = scale;
        }
    }

    /// <summary>The window's size at a scale of the canvas, shrunk in shape to 90% of the monitor's height when taller.</summary>
    public static (int Width, int Height) SizeAt(float scale, int monitorHeight)
    {
        float width = Letterbox.CanvasWidth * scale, height = Letterbox.CanvasHeight * scale;
        float room = monitorHeight * 0.9f;
        if (monitorHeight > 0 && height > room)
        {
            width *= room / height;
            height = room;
        }
        return ((int)MathF.Round(width), (int)MathF.Round(height));
    }
}

/// <summary>The Raylib window: full screen as a borderless window over the monitor (no change of video mode).</summary>
public sealed class RaylibWindowControl : IWindowControl
{
    public void SetFullScreen(bool fullScreen)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != fullScreen) Raylib.ToggleBorderlessWindowed();
    }

    public void SetScale(float scale)
    {
        var (width, height) = WindowSettingsApplier.SizeAt(scale, Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        Raylib.SetWindowSize(width, height);
    }
}
