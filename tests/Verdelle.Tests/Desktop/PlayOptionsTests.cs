/*
 * Checks the parsing of the play command line: good arguments give options and a null error, bad
 * ones give null and a message.
 */
using Verdelle.Desktop.Hosting;

namespace Verdelle.Tests.Desktop;

public sealed class PlayOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = PlayOptions.Parse(["--data-dir", "d", "--game-data", "g.xml", "--font", "f.ttf", "--frames", "120",
            "--screenshot", "s.png", "--window-size", "1080x1920"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("d", "g.xml", "f.ttf", 120, "s.png"), (o.DataDirectory, o.GameDataFile, o.FontFile, o.Frames, o.ScreenshotFile));
        Assert.Equal((1080, 1920), o.WindowSize);
    }

    /// <summary>
    /// Rows hold one or two strings, gathered by the params array; "--data-dir" stands alone to
    /// test an option without its value, and "0" to test a frame count that parses but is out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--window-size", "1080")]
    [InlineData("--window-size", "-5x10")]
    [InlineData("--data-dir")]
    [InlineData("--replay", "10")]
    [InlineData("--colour", "green")]
    public void AMistakeIsReportedInsteadOfGuessed(params string[] args)
    {
        Assert.Null(PlayOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
