/*
 * Checks the heights and positions that lists and grids give their children, and that a change
 * deep inside reaches the layouts around it within one frame. Tests build a tree with Box and
 * List, run a frame, change something, run another and compare world rectangles. Expected values
 * are written as sums of Row and Gap, which works because List sets the padding to zero. One test
 * uses layouts that keep disturbing each other to reach the limit on rounds.
 */
using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Platform;

public sealed class LayoutTests : IDisposable
{
    private const float Row = 40;
    private const float Gap = 8;
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private GameObject Box(string name, GameObject? parent, float w, float h)
    {
        // Without a parent the object becomes a root of the world's scene.
        var obj = parent == null ? new GameObject(name, world.Scene) : new GameObject(name, parent);
        obj.AddComponent<RectBox>().Size = new Vector2(w, h);
        return obj;
    }

    /// <summary>A list of no padding and a fixed gap, so every height below is rows and gaps.</summary>
    private GameObject List(string name, GameObject? parent)
    {
        // The height starts at 0 because the list sets it from its rows when it is arranged.
        var obj = Box(name, parent, 300, 0);
        var list = obj.AddComponent<VerticalList>();
        list.Padding = 0;
        list.Spacing = Gap;
        return obj;
    }

    /// <summary>
    /// World Y grows downwards. It equals the distance from the top of the outermost list as long
    /// as that list stays at the origin.
    /// </summary>
    private static float Top(GameObject obj) => obj.Rect!.WorldRect.Y;

    [Fact]
    public void AListInsideAListGrowsAndTheOuterListAndTheSiblingBelowFollowInOneFrame()
    {
        var outer = List("Outer", null);
        Box("Header", outer, 300, Row);
        var inner = List("Inner", outer);
        Box("First", inner, 300, Row);
        var below = Box("Below", outer, 300, Row);
        world.Host.Frames(1);
        Assert.Equal(Row, inner.Rect!.Height);
        // The inner list starts at 40 + 8 = 48 and is 40 high, so the next sibling starts at 48 +
        // 40 + 8 = 96.
        Assert.Equal(Row + Gap + Row + Gap, Top(below));

        Box("Second", inner, 300, Row);
        world.Host.Frames(1);

        Assert.Equal(2 * Row + Gap, inner.Rect!.Height);
        // The inner list is now 40 + 8 + 40 = 88 high, which moves the sibling to 48 + 88 + 8 =
        // 144 and makes the outer list 184 high.
        Assert.Equal(Row + Gap + 2 * Row + Gap + Gap, Top(below));
        Assert.Equal(Top(below) + Row, outer.Rect!.Height);
    }

    [Fact]
    public void ThreeListsDeepSettleInOneFrameAndAResizedRowMovesWhatFollowsAtEveryDepth()
    {
        var top = List("Top", null);
        var middle = List("Middle", top);
        var bottom = List("Bottom", middle);
        var row = Box("Row", bottom, 300, Row);
        var afterBottom = Box("AfterBottom", middle, 300, Row);
        var afterMiddle = Box("AfterMiddle", top, 300, Row);
        world.Host.Frames(1);

        // Only the innermost row changes, from 40 to 120; the heights of all three lists must
        // follow from it.
        row.Rect!.Size = new Vector2(300, 3 * Row);
        world.Host.Frames(1);

        Assert.Equal(3 * Row, bottom.Rect!.Height);
        Assert.Equal(3 * Row + Gap, Top(afterBottom));
        Assert.Equal(4 * Row + Gap, middle.Rect!.Height);
        Assert.Equal(4 * Row + 2 * Gap, Top(afterMiddle));
        // 120 + 8 + 40 = 168 for the middle list, then 168 + 8 + 40 = 216 for the top one.
        Assert.Equal(5 * Row + 2 * Gap, top.Rect!.Height);

        // Between frames a flush settles them just the same.
        afterBottom.SetActive(false);
        world.Engine.Layout.Flush(world.Engine.Scene);
        // An inactive row takes its gap with it: the middle list shrinks to 120, so the row after
        // it starts at 128 and the top list is 168 high.
        Assert.Equal(3 * Row + Gap, Top(afterMiddle));
        Assert.Equal(4 * Row + Gap, top.Rect!.Height);
    }

    [Fact]
    public void AGridTakesItsNewCellSizeAndTheListAroundItGrows()
    {
        var list = List("List", null);
        var gridObject = Box("Grid", list, 300, 0);
        var grid = gridObject.AddComponent<GridLayout>();
        grid.Columns = 2;
        grid.Spacing = Vector2.Zero;
        grid.CellSize = new Vector2(100, 50);
        // The size of 1 by 1 is a placeholder that the grid overwrites with its cell size. Four
        // cells in two columns make two rows, so the grid is 2 * 50 = 100 high.
        for (int i = 0; i < 4; i++) Box("Cell" + i, gridObject, 1, 1);
        var below = Box("Below", list, 300, Row);
        world.Host.Frames(1);
        Assert.Equal(100 + Gap, Top(below));

        grid.CellSize = new Vector2(100, 80);
        world.Host.Frames(1);

        Assert.Equal(new Vector2(100, 80), gridObject.Children[3].Rect!.Size);
        Assert.Equal(160 + Gap, Top(below));
    }

    [Fact]
    public void AListHeldByItsBottomGrowsUpwardsWithItsRowsInsideIt()
    {
        var list = List("Toasts", null);
        // A pivot of 1 in Y puts the object's position at its bottom edge, so added height moves
        // the top edge up.
        list.Rect!.Pivot = new Vector2(0, 1);
        list.LocalPosition = new Vector2(0, 500);
        Box("Old", list, 300, Row);
        world.Host.Frames(1);
        var newest = Box("New", list, 300, Row);
        world.Host.Frames(1);

        // Two rows and a gap are 88 high, so the top is at 500 - 88 = 412 while the bottom stays
        // at 500. The newest row is last and ends there, starting at 460.
        Assert.Equal(new RectF(0, 500 - 2 * Row - Gap, 300, 2 * Row + Gap), list.Rect.WorldRect);
        Assert.Equal(500 - Row, Top(newest));
    }

    /// <summary>A layout that, each time it arranges, marks another one: two of them never settle.</summary>
    private sealed class Restless : LayoutGroup
    {
        public LayoutGroup? Partner { get; set; }
        public int Arranged { get; private set; }

        protected override void ArrangeChildren()
        {
            Arranged++;
            // Marking the partner while the pass is running gives the pass more work, which is
            // what keeps it from settling.
            Partner?.MarkDirty();
        }
    }

    [Fact]
    public void LayoutsThatKeepChangingEachOtherStopAfterTheGuardAndTheLogNamesThem()
    {
        var a = new GameObject("Ping", world.Scene).AddComponent<Restless>();
        var b = new GameObject("Pong", world.Scene).AddComponent<Restless>();
        a.Partner = b;
        b.Partner = a;
        // Empties the log's memory so that the check below sees just what this frame adds.
        world.Services.Log.Memory.TakeNew();

        world.Host.Frames(1);

        // Both counts together are bounded by the guard, with one arrangement of leeway either
        // way.
        Assert.InRange(a.Arranged + b.Arranged, LayoutPass.MaxRounds - 1, LayoutPass.MaxRounds + 1);
        var error = Assert.Single(world.Services.Log.Memory.TakeNew(), e => e.Level == LogLevel.Error);
        // Either name will do, since which of the two is still dirty at the limit is not part of
        // the rule.
        Assert.Matches("'P[io]ng' \\(Restless\\)", error.Message);
        world.Host.Frames(1);
        Assert.DoesNotContain(world.Services.Log.Memory.TakeNew(), e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AnIgnoredChildIsNeitherPlacedNorCountedAndTheTopInsetLeavesRoomAboveTheFirst()
    {
        var list = List("List", null);
        list.GetComponent<VerticalList>()!.TopInset = 30;
        var heading = Box("Heading", list, 300, 24);
        heading.AddComponent<LayoutIgnored>();
        // The heading is placed by its anchors, 4 below the top edge, and so sits inside the 30
        // that the inset leaves free.
        heading.Rect!.AnchorTo(AnchorPreset.TopStretch, new Insets(0, 4, 0, 0));
        var first = Box("First", list, 300, Row);
        var second = Box("Second", list, 300, Row);
        world.Host.Frames(1);

        Assert.Equal(4, Top(heading));
        Assert.Equal(30, Top(first));
        Assert.Equal(30 + Row + Gap, Top(second));
        // The ignored heading adds neither its 24 nor a gap: 30 + 40 + 8 + 40 = 118.
        Assert.Equal(30 + 2 * Row + Gap, list.Rect!.Height);

        // Disabling the component is enough to make the heading an ordinary first row: it moves to
        // 30, and the next row to 30 + 24 + 8 = 62.
        heading.GetComponent<LayoutIgnored>()!.Enabled = false;
        world.Host.Frames(1);
        Assert.Equal(30, Top(heading));
        Assert.Equal(30 + 24 + Gap, Top(first));
    }
}
