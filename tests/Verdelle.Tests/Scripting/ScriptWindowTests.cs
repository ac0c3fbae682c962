using Verdelle.Tests.Desktop;

namespace Verdelle.Tests.Scripting;

/// <summary>The script driver with the window: frames are drawn and a screenshot is the current frame.</summary>
[Collection(Verdelle.Tests.Desktop.WindowTests.Name)]
public sealed class ScriptWindowTests : IDisposable
{
    private readonly ScriptRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void WithoutTheWindowAScreenshotIsRefused()
    {
        var answers = run.Answers("screenshot frame.png\n");
        Assert.StartsWith("error: ", Assert.Single(answers));
        Assert.False(File.Exists(Path.Combine(run.Folder, "frame.png")));
    }

    [DisplayFact]
    public void WithTheWindowAScreenshotWritesTheCurrentFrameAsAPicture()
    {
        string shot = Path.Combine(run.Folder, "shots", "frame.png");

        var answers = run.Answers($"frames 10\nscreenshot {shot}\nscreenshot frame.bmp\nkey 2\nscreenshot {shot}.open.png\n", "--window");

        Assert.Equal("ok", answers[0]);
        Assert.Equal("ok", answers[1]);
        Assert.StartsWith("error: ", answers[2]);
        var picture = PngPicture.Read(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // The upgrades sheet opened by the key changes the frame that the next screenshot writes.
        Assert.NotEqual(File.ReadAllBytes(shot), File.ReadAllBytes(shot + ".open.png"));
    }
}
