using Verdelle.Desktop.Hosting;

namespace Verdelle.Tests.Desktop;

public sealed class FramePacerTests
{
    [Fact]
    public void AWindowGoesToTheBackgroundWhenItLosesFocusOrIsMinimised()
    {
        var pacer = new FramePacer();
        // A display that never gives focus (a bare X server) must not slow the game down.
        Assert.False(pacer.InBackground(focused: false, minimized: false));
        Assert.False(pacer.InBackground(focused: true, minimized: false));
        Assert.True(pacer.InBackground(focused: false, minimized: false));
        Assert.True(new FramePacer().InBackground(focused: false, minimized: true));
    }

    [Theory]
    [InlineData(10.0, 10.02, true, 0.08)]   // background: the rest of a tenth of a second
    [InlineData(10.0, 10.15, true, 0.0)]    // a slow frame is not followed by more waiting
    [InlineData(10.0, 10.02, false, 0.0)]   // in front the display's pace rules
    public void BackgroundFramesAreSpacedATenthOfASecondApart(double start, double now, bool background, double expected)
        => Assert.Equal(expected, FramePacer.SleepAfterFrame(start, now, background), 6);
}
