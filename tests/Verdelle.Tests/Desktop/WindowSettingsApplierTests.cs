/*
 * Checks how WindowSettingsApplier carries the player's window settings over to a window. Each
 * behaviour test changes a WindowSettings, calls Apply by hand and compares the ordered calls kept
 * by RecordingWindow, so both repeats and wrong order show up. The size arithmetic is tested
 * separately through the static SizeAt, which needs no window.
 */
using Verdelle.Core;
using Verdelle.Desktop.Hosting;

namespace Verdelle.Tests.Desktop;

public sealed class WindowSettingsApplierTests
{
    /// <summary>Writes down what the window was told.</summary>
    private sealed class RecordingWindow : IWindowControl
    {
        public List<string> Calls { get; } = new();

        public void SetFullScreen(bool fullScreen) => Calls.Add(fullScreen ? "full screen" : "windowed");

        /// <summary>
        /// The invariant culture keeps the recorded text at "scale 1.25" on a machine that writes
        /// decimal commas.
        /// </summary>
        public void SetScale(float scale) => Calls.Add("scale " + scale.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static WindowSettings Settings() => new TestWorld().Session.Window;

    [Fact]
    public void NothingHappensWhileTheSettingsAreUnchanged()
    {
        var settings = Settings();
        var window = new RecordingWindow();
        var applier = new WindowSettingsApplier(settings, window, sizeGiven: false);

        for (int i = 0; i < 100; i++) applier.Apply();

        Assert.Empty(window.Calls);
    }

    [Fact]
    public void EachChangeIsAppliedOnceAndASizeChosenWhileFullScreenWaitsForTheWindow()
    {
        var settings = Settings();
        var window = new RecordingWindow();
        var applier = new WindowSettingsApplier(settings, window, sizeGiven: false);

        settings.SetScale(1.25f);
        applier.Apply();
        applier.Apply();
        // Both settings change before one Apply, yet only "full screen" is recorded; 0.75 is held
        // back until the window has left full screen.
        settings.SetFullScreen(true);
        settings.SetScale(0.75f);
        applier.Apply();
        applier.Apply();
        settings.SetFullScreen(false);
        applier.Apply();
        applier.Apply();

        Assert.Equal(["scale 1.25", "full screen", "windowed", "scale 0.75"], window.Calls);
    }

    [Theory]
    [InlineData(false, new[] { "full screen" })]
    [InlineData(true, new string[0])]
    public void StoredSettingsApplyAtStartUnlessTheCommandLineGaveTheSize(bool sizeGiven, string[] expected)
    {
        var settings = Settings();
        settings.SetFullScreen(true);
        settings.SetScale(1.5f);
        var window = new RecordingWindow();

        new WindowSettingsApplier(settings, window, sizeGiven).Apply();

        Assert.Equal(expected, window.Calls);
    }

    /// <summary>
    /// The canvas is 540 by 960 at scale 1. On a 1080 monitor, scale 2 is cut to 972 high, nine
    /// tenths of the monitor, and the width follows: 972 * 540 / 960 = 546.75, so 547. A monitor
    /// height of 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 2160, 540, 960)]
    [InlineData(1.5f, 2160, 810, 1440)]
    [InlineData(2f, 1080, 547, 972)]
    [InlineData(0.5f, 0, 270, 480)]
    public void TheWindowTakesTheScaledCanvasWithinTheMonitor(float scale, int monitorHeight, int width, int height)
        => Assert.Equal((width, height), WindowSettingsApplier.SizeAt(scale, monitorHeight));
}
