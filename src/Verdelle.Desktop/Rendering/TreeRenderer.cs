using System.Numerics;
using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering.Painters;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering;

/// <summary>
/// Draws the widget tree in hierarchy order (a parent before its children, later siblings on top) in canvas
/// units through a camera that scales the canvas to the window, so shapes and text are drawn at the window's
/// resolution. What is drawn is what the presence pass found present, within its scroll clip; each object's
/// widgets are drawn by their painters in the registry's order. Nothing here allocates per frame.
/// </summary>
public sealed class TreeRenderer
{
    /// <summary>How far a held button sinks, in canvas units.</summary>
    public const float PressedSink = 2f;

    private static readonly RectF CanvasRect = new(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
    private readonly Canvas canvas;
    private readonly PaintSurface surface;
    private readonly PainterRegistry painters;
    private Component?[] widgets = [];
    private Letterbox letterbox;

    public TreeRenderer(Canvas canvas, FontSet fonts, TextureCache textures, PainterRegistry? painters = null)
    {
        this.canvas = canvas;
        surface = new PaintSurface(canvas, fonts, textures);
        this.painters = painters ?? PainterRegistry.Standard();
    }

    /// <summary>Draws the scene into the canvas area of the window. <paramref name="dpiScale"/>: device pixels per window unit.</summary>
    public void Draw(SceneGraph scene, Letterbox box, float dpiScale)
    {
        letterbox = box;
        surface.BeginFrame(box, dpiScale);
        if (widgets.Length != painters.Count) widgets = new Component?[painters.Count];
        var content = box.ToWindowPixels(CanvasRect);
        canvas.BeginScissor(content.X, content.Y, content.Width, content.Height);
        canvas.BeginCamera(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0, box.Scale));
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Vector2.Zero);
        canvas.EndCamera();
        canvas.EndScissor();
    }

    private void Visit(GameObject obj, Vector2 shift)
    {
        var presence = obj.Presence;
        if (!presence.IsPresent) return;
        var clip = presence.Clip is { } scrollClip ? CanvasRect.Intersect(scrollClip) : CanvasRect;

        bool scrolls = false;
        if (obj.Rect is { } rect)
        {
            var own = rect.WorldRect;
            if (presence.ButtonTakesClicks && presence.Button!.IsPressed) shift.Y += PressedSink;
            var world = new RectF(own.X + shift.X, own.Y + shift.Y, own.Width, own.Height);
            var decision = Culling.Decide(world, clip, insideScrollArea: presence.Clip != null);
            if (decision == CullDecision.SkipSubtree) return;
            scrolls = CollectWidgets(obj);
            if (decision == CullDecision.Draw) PaintWidgets(new PaintContext(surface, world, presence.Alpha, presence.Button, presence.ButtonTakesClicks));
            else Array.Clear(widgets);
        }

        var children = obj.Children;
        if (children.Count == 0) return;
        if (scrolls)
        {
            // The children's clip, as the presence pass gives it to them: this viewport within the ones above.
            var inner = clip.Intersect(obj.Rect!.WorldRect);
            if (inner.Width <= 0 || inner.Height <= 0) return;
            Scissor(inner);
            for (int i = 0; i < children.Count; i++) Visit(children[i], shift);
            Scissor(clip);
        }
        else
        {
            for (int i = 0; i < children.Count; i++) Visit(children[i], shift);
        }
    }

    /// <summary>Puts each of the object's widgets in its painter's slot (a later one of a type wins); true when the object scrolls.</summary>
    private bool CollectWidgets(GameObject obj)
    {
        bool scrolls = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ScrollArea) scrolls = true;
            int slot = painters.SlotOf(component.GetType());
            if (slot >= 0) widgets[slot] = component;
        }
        return scrolls;
    }

    private void PaintWidgets(in PaintContext context)
    {
        for (int slot = 0; slot < widgets.Length; slot++)
        {
            if (widgets[slot] is not { } widget) continue;
            widgets[slot] = null;
            painters[slot].Paint(widget, context);
        }
    }

    private void Scissor(RectF clip)
    {
        var px = letterbox.ToWindowPixels(clip);
        canvas.BeginScissor(px.X, px.Y, px.Width, px.Height);
    }
}
