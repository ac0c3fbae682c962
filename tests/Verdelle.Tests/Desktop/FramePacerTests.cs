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
    [InlineData(true, new[] { 10.0, 10.02, 10.3, 10.31 }, new[] { 0.1, 0.18, 0.0, 0.09 })]
    public void FramesAreDueOnASteadyBeatSixtyInFrontTenBehind(bool background, double[] frameEnds, double[] expectedSleeps)
    {
        var pacer = new FramePacer();
        for (int i = 0; i < frameEnds.Length; i++)
            Assert.Equal(expectedSleeps[i], pacer.SleepUntilNextFrame(frameEnds[i], background), 6);
    }
}
