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

    /// <summary>The pacer is asked after each frame ends; frames are due on a steady beat, and a frame that ends late starts a new one.</summary>
    [Theory]
    [InlineData(false, new[] { 10.0, 10.019, 10.04, 10.08 }, new[] { 1 / 60.0, 2 / 60.0 - 0.019, 0.01, 0.0 })]
    [InlineData(true, new[] { 10.0, 10.02, 10.7, 10.71 }, new[] { 0.2, 0.38, 0.0, 0.19 })]
    public void FramesAreDueOnASteadyBeatSixtyInFrontFiveBehind(bool background, double[] frameEnds, double[] expectedSleeps)
    {
        var pacer = new FramePacer();
        for (int i = 0; i < frameEnds.Length; i++)
            Assert.Equal(expectedSleeps[i], pacer.SleepUntilNextFrame(frameEnds[i], background), 6);
    }

    [Fact]
    public void BehindOtherWindowsAtMostTwoFramesASecondAreDrawnInFrontEveryOne()
    {
        var pacer = new FramePacer();
        var drawn = new List<double>();
        for (int i = 0; i < 20; i++)
        {
            double now = i * FramePacer.BackgroundFrameInterval;
            if (pacer.DrawDue(now, background: true)) drawn.Add(Math.Round(now, 3));
        }
        Assert.Equal([0.0, 0.6, 1.2, 1.8, 2.4, 3.0, 3.6], drawn);
        Assert.True(pacer.DrawDue(3.85, background: false));
        Assert.True(pacer.DrawDue(3.86, background: false));
    }
}
