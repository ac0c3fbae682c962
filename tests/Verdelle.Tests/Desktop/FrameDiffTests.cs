using System.Numerics;
using Raylib_cs;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Rendering.Frames;

namespace Verdelle.Tests.Desktop;

/// <summary>What the composer finds changed between two recorded frames, and where: no window needed.</summary>
public sealed class FrameDiffTests
{
    private static readonly Color Grey = new(200, 200, 200, 255);
    private static readonly byte[] Hello = "hello\0"u8.ToArray();

    /// <summary>A frame as the renderer records one: the clear, a camera at twice the canvas size, a scissor, and the calls in it.</summary>
    private static RecordedFrame Frame(Action<Canvas> draw, int scissorWidth = 1080, float zoom = 2)
    {
        var frame = new RecordedFrame();
        var canvas = new Canvas(execute: false);
        canvas.StartRecording(frame.Calls);
        canvas.Clear(Grey, 1080, 1920);
        canvas.BeginScissor(0, 0, scissorWidth, 1920);
        canvas.BeginCamera(new Camera2D(Vector2.Zero, Vector2.Zero, 0, zoom));
        draw(canvas);
        canvas.EndCamera();
        canvas.EndScissor();
        canvas.StopRecording();
        frame.Place(1080, 1920);
        return frame;
    }

    private static DamageRegion Damage(RecordedFrame before, RecordedFrame after)
    {
        var damage = new DamageRegion();
        new FrameDiff().Damage(before, after, damage);
        return damage;
    }

    private static void Scene(Canvas c, Color badge, string? extra = null, float barWidth = 100)
    {
        c.Rect(new Rectangle(0, 0, 540, 120), Color.White);
        c.Rounded(new Rectangle(20, 400, 60, 60), 30, 12, badge);
        c.Rect(new Rectangle(100, 440, barWidth, 10), Color.Gold);
        if (extra != null) c.Text(default, System.Text.Encoding.UTF8.GetBytes(extra + "\0"), new Rectangle(100, 200, 80, 20), 20, Color.Black);
        c.Text(default, Hello, new Rectangle(300, 500, 60, 18), 18, Color.Black);
    }

    [Fact]
    public void AFrameLikeTheOneBeforeHasNoDamage()
        => Assert.True(Damage(Frame(c => Scene(c, Color.Green)), Frame(c => Scene(c, Color.Green))).IsEmpty);

    [Theory]
    // A colour that changed: the badge's box at twice the canvas size, and a unit around it.
    [InlineData("colour", 39, 799, 122, 122)]
    // A bar that grew: its old and its new extent together.
    [InlineData("bar", 199, 879, 302, 22)]
    // A text that appeared: only where it may draw (its box and a font size around it, at twice the size).
    [InlineData("text", 159, 359, 242, 122)]
    public void OnlyWhatChangedIsDamaged(string change, int x, int y, int width, int height)
    {
        var before = Frame(c => Scene(c, Color.Green));
        var after = change switch
        {
            "colour" => Frame(c => Scene(c, Color.Lime)),
            "bar" => Frame(c => Scene(c, Color.Green, barWidth: 150)),
            _ => Frame(c => Scene(c, Color.Green, extra: "new")),
        };
        var damage = Damage(before, after);
        Assert.Equal(1, damage.Count);
        Assert.Equal(new PixelRect(x, y, width, height), damage[0]);
    }

    [Theory]
    // A sheet over the whole badge: nothing of its change shows.
    [InlineData(0f, 0, 0, 0, 0)]
    // A sheet from x = 35 on (rounded: only the cross between its corners counts) leaves the badge's left strip.
    [InlineData(35f, 39, 799, 31, 122)]
    public void AChangeUnderAnOpaqueSheetDrawnAfterItShowsOnlyWhereTheSheetLeavesIt(float sheetLeft, int x, int y, int width, int height)
    {
        void Sheet(Canvas c)
        {
            c.Rounded(new Rectangle(sheetLeft, 300, 500, 400), 10, 8, Color.White);
            c.Rect(new Rectangle(20, 300, 10, 10), new Color(0, 0, 0, 128));
        }
        var before = Frame(c => { Scene(c, Color.Green); Sheet(c); });
        var after = Frame(c => { Scene(c, Color.Lime); Sheet(c); });
        var damage = Damage(before, after);
        if (width == 0) Assert.True(damage.IsEmpty);
        else Assert.Equal(new PixelRect(x, y, width, height), Assert.Single(Enumerable.Range(0, damage.Count).Select(i => damage[i])));
    }

    [Fact]
    public void ATextRewrittenInTheSameBufferIsSeen()
    {
        // Labels reuse their byte buffers: the recorded frame must keep the text it drew.
        byte[] buffer = "12 s\0"u8.ToArray();
        var before = Frame(c => c.Text(default, buffer, new Rectangle(10, 10, 40, 18), 18, Color.Black));
        "11 s\0"u8.CopyTo(buffer);
        var after = Frame(c => c.Text(default, buffer, new Rectangle(10, 10, 40, 18), 18, Color.Black));
        Assert.False(Damage(before, after).IsEmpty);
    }

    [Theory]
    [InlineData(540, 2)]   // a narrower scissor: the same calls now draw less
    [InlineData(1080, 1.5f)]   // another camera: the same calls land elsewhere
    public void TheSameCallsUnderAnotherScissorOrCameraAreDamaged(int scissorWidth, float zoom)
    {
        var before = Frame(c => Scene(c, Color.Green));
        var after = Frame(c => Scene(c, Color.Green), scissorWidth, zoom);
        var damage = Damage(before, after);
        Assert.False(damage.IsEmpty);
        // The header strip is drawn by an unchanged call under the changed state: it must be part of the damage.
        Assert.True(Covers(damage, new PixelRect(0, 0, 800, 180)), "the header's pixels are not redrawn");
    }

    [Fact]
    public void DrawingWithinARectangleMakesOnlyTheCallsThatReachIt()
    {
        var frame = Frame(c => Scene(c, Color.Green));
        var badge = new PixelRect(39, 799, 122, 122);
        var reached = new List<DrawKind>();
        for (int i = 0; i < frame.Count; i++)
            if (frame.PlacementOf(i).Footprint.Overlaps(badge)) reached.Add(frame.Calls[i].Kind);
        // The clear and the badge; the header, the bar and the text lie elsewhere.
        Assert.Equal([DrawKind.Clear, DrawKind.Rounded], reached);
    }

    private static bool Covers(DamageRegion damage, PixelRect area)
    {
        for (int y = area.Y; y < area.Bottom; y += 10)
            for (int x = area.X; x < area.Right; x += 10)
            {
                bool inside = false;
                for (int i = 0; i < damage.Count; i++) inside |= damage[i].Overlaps(new PixelRect(x, y, 1, 1));
                if (!inside) return false;
            }
        return true;
    }
}

public sealed class DamageRegionTests
{
    [Fact]
    public void RectanglesThatTouchBecomeOneAndApartTheyStayApart()
    {
        var damage = new DamageRegion();
        damage.Add(new PixelRect(0, 0, 10, 10));
        damage.Add(new PixelRect(10, 0, 10, 10));
        damage.Add(new PixelRect(100, 100, 5, 5));
        damage.Add(PixelRect.Empty);
        Assert.Equal(2, damage.Count);
        Assert.Equal(200 + 25, damage.Area);
    }

    [Fact]
    public void PastTheLimitTheClosestTwoAreJoined()
    {
        var damage = new DamageRegion();
        for (int i = 0; i < DamageRegion.MaxRectangles; i++) damage.Add(new PixelRect(i * 100, 0, 10, 10));
        damage.Add(new PixelRect(12, 0, 10, 10));
        Assert.Equal(DamageRegion.MaxRectangles, damage.Count);
        // The newcomer joined its nearest neighbour (the first), not a far one.
        Assert.Equal((DamageRegion.MaxRectangles - 1) * 100 + 22 * 10, damage.Area);
    }
}
