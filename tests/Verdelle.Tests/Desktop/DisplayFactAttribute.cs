namespace Verdelle.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, saying why, when there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = Display.SkipReason;
}

/// <summary>A table of tests that open real windows, skipped like <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = Display.SkipReason;
}

internal static class Display
{
    /// <summary>Why a window test cannot run here, or null.</summary>
    public static string? SkipReason
    {
        get
        {
            bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                              || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            return hasDisplay || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? null
                : "No display (neither DISPLAY nor WAYLAND_DISPLAY is set); run the tests under xvfb-run to open the window.";
        }
    }
}

/// <summary>
/// Tests that open windows run one after another: on a shared display a newer window takes the focus, and the
/// older one, now in the background, would draw at its background pace.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowTests
{
    public const string Name = "windows";
}
