using System.Numerics;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;

namespace Verdelle.Tests.Desktop;

/// <summary>
/// Starts the real executable in a window, lets it run, and looks at the frame it wrote. Where things should be
/// is read from the same scene built headless, so the checks follow the layout rather than fixed pixels.
/// </summary>
[Collection(Verdelle.Tests.Desktop.WindowTests.Name)]
public sealed class WindowScreenshotTests : IDisposable
{
    private const int Frames = 120;
    private const int ColourTolerance = 8;
    private readonly WindowRun run = new();
    private readonly TestWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        run.Dispose();
    }

    [DisplayFact]
    public void TheGameDrawsItsBalanceAndItsSky()
    {
        var (exit, errors) = run.Run("--frames", Frames.ToString(), "--screenshot", run.Screenshot);
        Assert.True(exit == 0, $"verdelle exited with {exit}: {errors}");
        var picture = PngPicture.Read(run.Screenshot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));

        world.StartGame(new GameOptions());
        world.Host.Frames(Frames);
        var balance = world.Engine.Scene.FindActive("CurrentBalanceText")!;
        Assert.NotEqual("", balance.GetComponent<Label>()!.Text);
        Assert.True(InkShare(picture, balance.Rect!.WorldRect) > 0.01, "the balance label's box holds only its background colour");

        var sky = FindSky();
        var (point, expected) = VisibleSkyPoint(sky);
        var actual = picture.At((int)point.X, (int)point.Y);
        Assert.True(Close(actual, expected), $"at {point} the sky should be {expected} but the window drew {actual}");
    }

    [DisplayFact]
    public void AMissingGameDataDocumentShowsTheFailureAndExitsWithAnError()
    {
        string missing = Path.Combine(run.Folder, "no-such-game.xml");
        var (exit, errors) = run.Run("--game-data", missing, "--frames", "5", "--screenshot", run.Screenshot);
        Assert.Equal(ExitCode.GameData, exit);
        Assert.Contains("no-such-game.xml", errors);
        var picture = PngPicture.Read(run.Screenshot);
        // The failure card, not the game's header, fills the middle of the window.
        Assert.True(Close(picture.At(40, 600), (0xFF, 0xFD, 0xF7)), "the failure card is not drawn");
        Assert.True(InkShare(picture, new RectF(54, 356, 432, 60)) > 0.01, "the failure's reason is not written on the card");
    }

    private GameObject FindSky()
    {
        foreach (var obj in world.Engine.Scene.AllObjects())
            if (obj.ActiveInHierarchy && obj.GetComponent<Plate>() is { GradientBottom: not null } plate && plate.Color == Palette.SkySmogTop) return obj;
        throw new InvalidOperationException("the scene has no smog sky");
    }

    /// <summary>
    /// A point of the sky that nothing opaque covers, and the colour it must have there: the sky's gradient,
    /// darkened by any translucent backdrop drawn over it.
    /// </summary>
    private (Vector2 Point, (byte, byte, byte) Colour) VisibleSkyPoint(GameObject sky)
    {
        var skyRect = sky.Rect!.WorldRect;
        var plate = sky.GetComponent<Plate>()!;
        for (float y = skyRect.Y + 2; y < skyRect.Bottom - 2; y += 6)
        {
            for (float x = skyRect.X + 2; x < skyRect.Right - 2; x += 6)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var colour = Color.Lerp(plate.Color, plate.GradientBottom!.Value, (point.Y - skyRect.Y) / skyRect.Height);
                if (CoverAfter(sky, point, ref colour)) return (new Vector2(x, y), Bytes(colour));
            }
        }
        throw new InvalidOperationException("no part of the sky is left uncovered");
    }

    /// <summary>Blends what is drawn over the point after the sky; false when something opaque covers it.</summary>
    private bool CoverAfter(GameObject sky, Vector2 point, ref Color colour)
    {
        bool after = false;
        foreach (var obj in world.Engine.Scene.AllObjects())
        {
            if (obj == sky) { after = true; continue; }
            if (!after || obj.Rect is not { } rect || !rect.WorldRect.Contains(point)) continue;
            var presence = obj.Presence;
            if (!presence.IsPresent) continue;
            float alpha = presence.Alpha;
            bool draws = obj.GetComponent<Image>() is { } image && !(image.Picture == null && image.HideWithoutPicture)
                         || obj.GetComponent<Button>() is { DrawPlate: true }
                         || obj.GetComponent<Slider>() != null
                         || obj.GetComponent<Label>() is { Text.Length: > 0 };
            if (draws) return false;
            if (obj.GetComponent<Plate>() is not { } cover) continue;
            if (cover.GradientBottom != null || alpha < 1 && cover.Color.a >= 1) return false;
            colour = Color.Lerp(colour, cover.Color with { a = 1 }, cover.Color.a);
        }
        return true;
    }

    /// <summary>The share of the box's pixels that clearly differ from the colour most of the box has.</summary>
    private static double InkShare(PngPicture picture, RectF box)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        int total = 0;
        for (int y = (int)box.Y; y < (int)box.Bottom; y++)
            for (int x = (int)box.X; x < (int)box.Right; x++)
            {
                var c = picture.At(x, y);
                counts[c] = counts.GetValueOrDefault(c) + 1;
                total++;
            }
        var background = counts.MaxBy(kv => kv.Value).Key;
        int ink = counts.Where(kv => Difference(kv.Key, background) > 90).Sum(kv => kv.Value);
        return ink / (double)total;
    }

    private static int Difference((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
        => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static bool Close((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
        => Math.Abs(a.R - b.R) <= ColourTolerance && Math.Abs(a.G - b.G) <= ColourTolerance && Math.Abs(a.B - b.B) <= ColourTolerance;

    private static (byte, byte, byte) Bytes(Color c) => ((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255));
}
