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

    /// <summary>
    /// The window draws only what changed between frames; the picture it keeps must be, pixel for pixel, the one
    /// a whole redraw of every frame gives: through sheets sliding in and out, a cycle's bar, a payout's leaves
    /// flying, labels rewritten and a list scrolled.
    /// </summary>
    [DisplayFact]
    public void DrawingOnlyWhatChangedGivesThePictureAWholeRedrawGives()
    {
        string[] script =
        [
            "frames 25", "shot consent",
            "click ConsentPanel/Sheet/ConsentNoButton", "frames 9", "shot tutorial-mid-slide",
            "click TutorialPanel/Sheet/TutorialDoneButton", "frames 30", "shot main-new",
            "click StorePanel/#0/IconImage", "wait 2.5", "shot bar-half",
            "wait 2.6", "frames 12", "shot leaves",
            "click StorePanel/#0/BuyButton", "click StorePanel/#0/IconImage", "wait 5", "frames 7", "shot bought",
            "click ManagersButton", "frames 8", "shot managers-sliding", "frames 30", "shot managers",
            "click ManagersButton", "frames 4", "shot managers-closing", "frames 40", "shot closed",
        ];
        using var whole = new ScriptRun();
        var shotsChanged = Shots(run, script);
        var shotsWhole = Shots(whole, script, "--full-redraw");
        for (int i = 0; i < shotsChanged.Count; i++)
        {
            var (name, changed) = shotsChanged[i];
            var redrawn = shotsWhole[i].Picture;
            Assert.Equal((redrawn.Width, redrawn.Height), (changed.Width, changed.Height));
            for (int y = 0; y < changed.Height; y++)
                for (int x = 0; x < changed.Width; x++)
                    if (changed.At(x, y) != redrawn.At(x, y))
                        Assert.Fail($"{name}: at ({x}, {y}) the window kept {changed.At(x, y)} where a whole redraw draws {redrawn.At(x, y)}");
        }
        // The frames differ from each other, so the comparison saw the picture change.
        Assert.NotEqual(File.ReadAllBytes(Path.Combine(run.Folder, "bar-half.png")), File.ReadAllBytes(Path.Combine(run.Folder, "leaves.png")));
    }

    private static List<(string Name, PngPicture Picture)> Shots(ScriptRun script, string[] lines, params string[] options)
    {
        var names = new List<string>();
        var input = new System.Text.StringBuilder();
        foreach (var line in lines)
        {
            if (line.StartsWith("shot ", StringComparison.Ordinal))
            {
                names.Add(line[5..]);
                input.Append("screenshot ").Append(Path.Combine(script.Folder, line[5..] + ".png")).Append('\n');
            }
            else input.Append(line).Append('\n');
        }
        var answers = script.Answers(input.ToString(), ["--window", "--seed", "1", "--clock", "2026-05-01T10:00:00", .. options]);
        Assert.All(answers, a => Assert.Equal("ok", a));
        return names.ConvertAll(n => (n, PngPicture.Read(Path.Combine(script.Folder, n + ".png"))));
    }
}
