/*
 * Checks which shapes the tree renderer emits, in what order, where and in what colour. Each test
 * builds objects with Box, marks them with Tagged, and calls DrawFrame, which records one picture
 * into the shared draw list. DrawnTags then turns the red channels back into numbers, so a list of
 * tags shows both what was drawn and in which order. Tests that depend on layout run a frame of
 * the test world before drawing.
 */
using System.Numerics;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Rendering.Painters;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Input;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Desktop;

/// <summary>What the renderer decides to draw, recorded without a window.</summary>
public sealed class TreeRendererTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly DrawList frame = new();
    private readonly FontSet fonts = new(new FontFiles(null, null, null), null);
    private readonly TextureCache textures = new(null);

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// A 540 by 960 window gives scale 1 and no bars, so recorded coordinates equal canvas
    /// coordinates. Recording afresh replaces the previous picture, which lets a test draw twice.
    /// </summary>
    private void DrawFrame(PainterRegistry? painters = null)
    {
        var canvas = new Canvas(execute: false);
        canvas.StartRecording(frame);
        new TreeRenderer(canvas, fonts, textures, painters).Draw(world.Engine.Scene, Letterbox.Fit(540, 960), 1);
        canvas.StopRecording();
    }

    /// <summary>A widget of the test's own, drawn by its own painter as a square whose red channel is its tag.</summary>
    private sealed class Marker : Component
    {
        public int Tag { get; set; }
    }

    /// <summary>
    /// Takes rectangle and alpha from the paint context, so a marker follows its object's place and
    /// fading.
    /// </summary>
    private sealed class MarkerPainter : WidgetPainter<Marker>
    {
        protected override void Paint(Marker marker, in PaintContext context)
            => context.Surface.Canvas.Rect(PaintSurface.ToRect(context.World), Colors.ToRaylib(new Color(marker.Tag / 255f, 0, 0), context.Alpha));
    }

    /// <summary>
    /// Without a parent the object becomes a root of the scene. The position is relative to the
    /// parent, and a size of zero is allowed for pure anchors.
    /// </summary>
    private GameObject Box(string name, GameObject? parent, float x, float y, float w, float h)
    {
        var obj = parent == null ? new GameObject(name, world.Scene) : new GameObject(name, parent);
        obj.AddComponent<RectBox>().Size = new Vector2(w, h);
        obj.LocalPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>A plate whose red channel names it, so its drawing can be found in the frame.</summary>
    private static Plate Tagged(GameObject obj, int tag)
    {
        var plate = obj.AddComponent<Plate>();
        plate.Color = new Color(tag / 255f, 0, 0);
        // Square corners make the plate a Rect command rather than a Rounded one; the alpha check
        // in the fader test filters on that.
        plate.CornerRadius = 0;
        return plate;
    }

    /// <summary>
    /// Takes in every filled rectangle, tagged or not, so an unexpected extra shape also makes the
    /// comparison fail.
    /// </summary>
    private List<int> DrawnTags()
    {
        var tags = new List<int>();
        foreach (var c in frame.Commands)
            if (c.Kind is DrawKind.Rect or DrawKind.Rounded) tags.Add(c.Color.R);
        return tags;
    }

    [Fact]
    public void RowsScrolledOutOfTheListAreNotDrawnAtAllAndTheRestIsClipped()
    {
        var viewport = Box("Ventures", null, 0, 400, 540, 460);
        var scroll = viewport.AddComponent<ScrollArea>();
        var content = Box("Content", viewport, 0, 0, 540, 0);
        content.AddComponent<VerticalList>().Spacing = 8;
        for (int i = 0; i < 10; i++)
        {
            var row = Box("Row" + i, content, 0, 0, 524, 84);
            Tagged(row, 10 + i);
            Tagged(Box("Badge", row, 10, 10, 64, 64), 100 + i);
        }
        // Rows are created at y 0 in a content of no height; the frame lets the list place them
        // before the scroll offset is set.
        world.Host.Frames(1);
        scroll.Offset = 300;
        DrawFrame();

        // Rows start at 8 + 92 i; 300 to 760 of the content is in view: rows 3 to 8.
        Assert.Equal([13, 103, 14, 104, 15, 105, 16, 106, 17, 107, 18, 108], DrawnTags());
        var scissors = frame.Commands.ToArray().Where(c => c.Kind == DrawKind.BeginScissor).Select(c => c.Rect).ToList();
        // The clip is the viewport's own rectangle, 400 to 860, whatever the scroll offset.
        Assert.Contains(scissors, r => r.Y == 400 && r.Height == 460);
    }

    [Fact]
    public void FadersMultiplyDownTheTreeAndParentsDrawBeforeChildren()
    {
        var parent = Box("Panel", null, 0, 0, 540, 960);
        parent.AddComponent<GroupFader>().Alpha = 0.5f;
        Tagged(parent, 1);
        var child = Box("Sheet", parent, 20, 100, 500, 600);
        child.AddComponent<GroupFader>().Alpha = 0.5f;
        Tagged(child, 2);
        Tagged(Box("Later", null, 0, 0, 100, 100), 3);
        var hidden = Box("Hidden", null, 0, 0, 100, 100);
        hidden.AddComponent<GroupFader>().Alpha = 0;
        Tagged(Box("UnderHidden", hidden, 0, 0, 50, 50), 4);
        DrawFrame();

        Assert.Equal([1, 2, 3], DrawnTags());
        var alphas = frame.Commands.ToArray().Where(c => c.Kind == DrawKind.Rect).Select(c => c.Color.A).ToList();
        // Alpha 0.5 gives 128, and 0.5 times 0.5 gives 63.75, rounded to 64. The 255 of "Later"
        // shows that fading does not leak to a sibling tree.
        Assert.Equal([128, 64, 255], alphas);
    }

    [Fact]
    public void AButtonLooksDisabledUnderABlockingFaderAndSinksWhileHeld()
    {
        var blocked = Box("Blocked", null, 0, 0, 540, 200);
        blocked.AddComponent<GroupFader>().Interactable = false;
        var locked = Box("Locked", blocked, 10, 10, 100, 50).AddComponent<Button>();
        var buy = Box("Buy", null, 300, 500, 120, 60).AddComponent<Button>();
        world.Host.Frames(1);
        // The point lies inside "Buy" (300 to 420 by 500 to 560) and no release follows, so the
        // button stays held. The renderer is given only the scene, so the press has to show there.
        new PointerRouter(world.Engine.Scene).Press(new Vector2(350, 520));
        DrawFrame();

        var plates = frame.Commands.ToArray().Where(c => c.Kind == DrawKind.Rounded).ToList();
        Assert.Equal(2, plates.Count);
        // Plates come in tree order, so "Locked" is first; its own state is untouched and only the
        // fader above it disables it.
        Assert.Equal(Colors.ToRaylib(locked.DisabledColor), plates[0].Color);
        Assert.Equal(Colors.ToRaylib(buy.PressedColor), plates[1].Color);
        Assert.Equal(500 + TreeRenderer.PressedSink, plates[1].Rect.Y);
    }

    [Fact]
    public void ANewWidgetIsOnePainterAndARegistrationAndWidgetsDrawInTheRegistrysOrder()
    {
        var obj = Box("Card", null, 0, 0, 200, 100);
        obj.AddComponent<Marker>().Tag = 9;
        var slider = obj.AddComponent<Slider>();
        slider.BackColor = new Color(5 / 255f, 0, 0);
        slider.FillColor = new Color(6 / 255f, 0, 0);
        slider.CornerRadius = 0;
        // Half full, so that the fill has a width to draw.
        slider.Value = 0.5f;
        Tagged(obj, 4);
        var painters = PainterRegistry.Standard();
        painters.Register(new MarkerPainter());
        DrawFrame(painters);

        // The components were added as marker, slider, plate but come out as plate, slider back,
        // slider fill, marker: the registry's order decides, and a later registration draws on
        // top.
        Assert.Equal([4, 5, 6, 9], DrawnTags());
        // A second painter for the same widget type is refused.
        Assert.Throws<InvalidOperationException>(() => painters.Register(new MarkerPainter()));
        DrawFrame();
        // The marker painter was registered only in the test's own registry, so the default one
        // draws no 9.
        Assert.Equal([4, 5, 6], DrawnTags());
    }

    [Fact]
    public void ABranchDrawnInALayerComesRightAfterTheLayerWithinItsRectangleBeneathWhatFollows()
    {
        var viewport = Box("Ventures", null, 0, 400, 540, 460);
        viewport.AddComponent<ScrollArea>();
        var content = Box("Content", viewport, 0, 0, 540, 200);
        var row = Box("Row", content, 0, 0, 524, 84);
        Tagged(row, 10);
        var burst = Box("Burst", row, 260, 42, 0, 0);
        // Flown out of the viewport, up over the stage.
        Tagged(Box("Leaf", burst, 0, -300, 40, 40), 20);
        Tagged(Box("Below", content, 0, 100, 524, 84), 11);
        var layer = Box("Layer", null, 0, 120, 540, 740);
        layer.AddComponent<DrawLayer>();
        Tagged(Box("InLayer", layer, 0, 0, 10, 10), 30);
        Tagged(Box("Bar", null, 0, 860, 540, 100), 40);
        // The burst stays a child of the row for its position; the layer, found by name, changes
        // only when it is drawn and how it is clipped.
        burst.AddComponent<DrawnInLayer>().LayerName = "Layer";
        world.Host.Frames(1);
        DrawFrame();

        // Not where it stands (between its row and the next row) but after the layer's own children, before the bar.
        Assert.Equal([10, 11, 30, 20, 40], DrawnTags());
        var commands = frame.Commands.ToArray();
        int leaf = Array.FindIndex(commands, c => c.Kind == DrawKind.Rect && c.Color.R == 20);
        // The last scissor begun before the leaf is taken as the one in force for it.
        var scissor = commands.Take(leaf).Last(c => c.Kind == DrawKind.BeginScissor);
        Assert.Equal((120f, 740f), (scissor.Rect.Y, scissor.Rect.Height));
        // The leaf stands at y 142, above the viewport's top at 400 but inside the layer's 120 to
        // 860, so the viewport's clip would have hidden it.
        Assert.Equal(400 + 42 - 300, commands[leaf].Rect.Y);
    }

    [Theory]
    [InlineData(300f, false)]
    [InlineData(920f, true)]
    public void AScrollIndicatorDrawsItsThumbOnlyWhileTheContentOverflows(float contentHeight, bool drawn)
    {
        var viewport = Box("Ventures", null, 0, 400, 540, 460);
        var scroll = viewport.AddComponent<ScrollArea>();
        Box("Content", viewport, 0, 0, 540, contentHeight);
        var indicator = Box("Indicator", viewport, 534, 0, 4, 460).AddComponent<ScrollIndicator>();
        indicator.Target = scroll;
        indicator.ThumbColor = new Color(77 / 255f, 0, 0);
        world.Host.Frames(1);
        // Scrolled to the end, so the thumb must touch the bottom of its track.
        scroll.Offset = scroll.MaxOffset;
        DrawFrame();

        var thumbs = frame.Commands.ToArray().Where(c => c.Kind is DrawKind.Rect or DrawKind.Rounded && c.Color.R == 77).ToList();
        Assert.Equal(drawn ? 1 : 0, thumbs.Count);
        // Half of the 920 high content is in view, so the thumb is half of the 460 track: 230
        // high, from 630 to 860.
        if (drawn) Assert.Equal((630f, 230f), (thumbs[0].Rect.Y, thumbs[0].Rect.Height));
    }
}
