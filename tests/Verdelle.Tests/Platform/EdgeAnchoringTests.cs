/*
 * Checks where rectangles land when they are placed by relations instead of coordinates: against
 * their parent's edges with AnchorTo, or as bands by VerticalStack and StackFill. Each test builds
 * a small tree with Box, may change a size or weight, and compares world rectangles, in which y
 * grows downward. Attached rectangles follow their parent as soon as they are read, while lists
 * and stacks arrange their children when the host runs a frame, so Frames(1) has to stand between
 * a change and the check of a layout.
 */
using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Platform;

/// <summary>Placing by relations: edges of the parent with insets, and a stack of fixed and filling bands.</summary>
public sealed class EdgeAnchoringTests : IDisposable
{
    /// <summary>
    /// The order is left, top, right, bottom; four different values make a swapped side show up in
    /// the result.
    /// </summary>
    private static readonly Insets SomeInsets = new(10, 20, 30, 40);
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null parent puts the box straight into the scene. With its pivot left alone a box extends
    /// right and down from its position. Callers pass 0 for a width or height that an anchor or a
    /// stack will supply.
    /// </summary>
    private GameObject Box(string name, GameObject? parent, float w, float h)
    {
        var obj = parent == null ? new GameObject(name, world.Scene) : new GameObject(name, parent);
        obj.AddComponent<RectBox>().Size = new Vector2(w, h);
        return obj;
    }

    /// <summary>The parent covers (100, 50) to (400, 250), placed by its centre; the child is 50 by 60.</summary>
    [Theory]
    [InlineData(AnchorPreset.Fill, 110, 70, 260, 140)]
    [InlineData(AnchorPreset.TopStretch, 110, 70, 260, 60)]
    [InlineData(AnchorPreset.BottomStretch, 110, 150, 260, 60)]
    [InlineData(AnchorPreset.LeftStretch, 110, 70, 50, 140)]
    [InlineData(AnchorPreset.RightStretch, 320, 70, 50, 140)]
    [InlineData(AnchorPreset.Center, 215, 110, 50, 60)]
    [InlineData(AnchorPreset.TopRight, 320, 70, 50, 60)]
    [InlineData(AnchorPreset.BottomLeft, 110, 150, 50, 60)]
    public void APresetPlacesTheRectangleAgainstItsParentsEdgesLessTheInsets(AnchorPreset preset, float x, float y, float w, float h)
    {
        var parent = Box("Parent", null, 300, 200);
        // With the pivot in the middle the parent starts at 250 - 300 / 2 = 100 across and 150 -
        // 200 / 2 = 50 down.
        parent.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        parent.LocalPosition = new Vector2(250, 150);
        var child = Box("Child", parent, 50, 60);
        child.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        // The insets leave 110 to 370 across and 70 to 210 down. Fill takes it whole, 260 by 140;
        // RightStretch keeps the child's width and starts at 370 - 50 = 320; Center starts at 110
        // + (260 - 50) / 2 = 215.
        child.Rect.AnchorTo(preset, SomeInsets);
        // The local position only moves an attached rectangle from where its edges put it (a slide, a scroll).
        child.LocalPosition = new Vector2(3, -2);
        var corner = Box("Corner", child, 8, 8);
        // A zero anchor measures the position from the child's upper left corner, so this box also
        // shows whether the slide of (3, -2) carries through to the contents.
        corner.Rect!.Anchor = Vector2.Zero;
        corner.LocalPosition = new Vector2(5, 5);

        var expected = new RectF(x + 3, y - 2, w, h);
        Assert.Equal(expected, child.Rect.WorldRect);
        // Position is where the pivot lies, and the child's pivot is its middle.
        Assert.Equal(expected.Center, child.Position);
        Assert.Equal(new Vector2(w, h), child.Rect.EffectiveSize);
        // What lies inside is placed from where the attached rectangle lies.
        Assert.Equal(new RectF(expected.X + 5, expected.Y + 5, 8, 8), corner.Rect.WorldRect);
    }

    [Fact]
    public void ResizingAParentMovesWhatIsAttachedToItAndRearrangesTheLayoutsInside()
    {
        var parent = Box("Parent", null, 300, 200);
        var bottomBar = Box("Bar", parent, 0, 40);
        bottomBar.Rect!.AnchorTo(AnchorPreset.BottomStretch, new Insets(0, 0, 0, 10));
        var sheet = Box("Sheet", parent, 0, 0);
        sheet.Rect!.AnchorTo(AnchorPreset.Fill, Insets.All(20));
        sheet.AddComponent<VerticalList>().Padding = 0;
        var row = Box("Row", sheet, 100, 30);
        world.Host.Frames(1);
        // The stretch replaces the bar's own width of 0, and its top is 200 - 10 - 40 = 150.
        Assert.Equal(new RectF(0, 150, 300, 40), bottomBar.Rect.WorldRect);
        // The sheet is 300 - 2 × 20 = 260 wide, so the row starts at 20 + (260 - 100) / 2 = 100.
        Assert.Equal(new RectF(100, 20, 100, 30), row.Rect!.WorldRect);

        parent.Rect!.Size = new Vector2(500, 400);
        // Read before another frame has run: the bar is already at 400 - 10 - 40 = 350, while the
        // row inside the list still needs the frame below.
        Assert.Equal(new RectF(0, 350, 500, 40), bottomBar.Rect.WorldRect);
        world.Host.Frames(1);

        // The list inside the stretched sheet centres its row in the sheet's new width.
        Assert.Equal(new RectF(200, 20, 100, 30), row.Rect.WorldRect);
    }

    [Fact]
    public void AStackOfAHeaderAStageAFillingColumnAndABarFillsTheCanvasWithOneSize()
    {
        var root = Box("Game", null, 540, 960);
        root.AddComponent<VerticalStack>();
        var header = Box("Header", root, 0, 120);
        var stage = Box("Stage", root, 0, 280);
        var column = Box("Column", root, 0, 0);
        column.AddComponent<StackFill>();
        var bar = Box("Bar", root, 0, 100);
        var bonus = Box("Bonus", column, 280, 64);
        bonus.Rect!.AnchorTo(AnchorPreset.BottomRight, new Insets(0, 0, 12, 8));
        world.Host.Frames(1);

        Assert.Equal(new RectF(0, 0, 540, 120), header.Rect!.WorldRect);
        Assert.Equal(new RectF(0, 120, 540, 280), stage.Rect!.WorldRect);
        // The column gets what the fixed bands leave: 960 - 120 - 280 - 100 = 460.
        Assert.Equal(new RectF(0, 400, 540, 460), column.Rect!.WorldRect);
        Assert.Equal(new RectF(0, 860, 540, 100), bar.Rect!.WorldRect);
        // From the column's right edge, 540 - 12 - 280 = 248; from its bottom edge, 860 - 8 - 64 =
        // 788.
        Assert.Equal(new RectF(248, 788, 280, 64), bonus.Rect.WorldRect);

        // A taller bar takes its height from the column; a bigger canvas gives it back; the bonus follows the column's bottom.
        bar.Rect.Size = new Vector2(540, 140);
        world.Host.Frames(1);
        Assert.Equal(new RectF(0, 400, 540, 420), column.Rect.WorldRect);
        root.Rect!.Size = new Vector2(600, 1000);
        world.Host.Frames(1);
        // The fixed bands now take 540, so 1000 - 540 = 460. The column's bottom is back at 860,
        // which leaves the bonus at its old height and moves it right by the 60 of extra width.
        Assert.Equal(new RectF(0, 400, 600, 460), column.Rect.WorldRect);
        Assert.Equal(new RectF(0, 860, 600, 140), bar.Rect.WorldRect);
        Assert.Equal(new RectF(308, 788, 280, 64), bonus.Rect.WorldRect);
    }

    [Fact]
    public void FillingChildrenShareWhatTheFixedOnesLeaveByWeightAfterPaddingAndSpacing()
    {
        var root = Box("Root", null, 200, 400);
        var stack = root.AddComponent<VerticalStack>();
        stack.Padding = 10;
        stack.Spacing = 5;
        Box("Fixed", root, 0, 70);
        var one = Box("One", root, 0, 0);
        // A StackFill whose weight is not set counts as 1, as the 1 : 3 split below shows.
        one.AddComponent<StackFill>();
        var three = Box("Three", root, 0, 0);
        three.AddComponent<StackFill>().Weight = 3;
        world.Host.Frames(1);

        // 400 - 2 × 10 padding - 2 × 5 spacing - 70 fixed = 300, shared 1 : 3.
        Assert.Equal(new RectF(10, 85, 180, 75), one.Rect!.WorldRect);
        // The top is 85 + 75 + 5 = 165, and the height is three quarters of 300.
        Assert.Equal(new RectF(10, 165, 180, 225), three.Rect!.WorldRect);

        // With equal weights the same 300 splits into 150 and 150 at the next frame.
        three.GetComponent<StackFill>()!.Weight = 1;
        world.Host.Frames(1);
        Assert.Equal(150, one.Rect.Height);
        Assert.Equal(150, three.Rect.Height);
    }
}
