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
/// widgets are drawn by their painters in the registry's order. A branch marked <see cref="DrawnInLayer"/> is
/// set aside and drawn right after its <see cref="DrawLayer"/>, within the layer's rectangle. Nothing here
/// allocates per frame.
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

    // The branches set aside this frame for a layer later in the drawing order.
    private readonly List<(GameObject Branch, Vector2 Shift, DrawLayer Layer)> deferred = new();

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
        deferred.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Vector2.Zero, null);
        canvas.EndCamera();
        canvas.EndScissor();
    }

    /// <param name="layerClip">Inside a layer's pass: the layer's clip, which replaces the branch's own scroll clip.</param>
    private void Visit(GameObject obj, Vector2 shift, RectF? layerClip)
    {
        var presence = obj.Presence;
        if (!presence.IsPresent) return;
        var (layer, drawnIn) = Layers(obj);
        if (layerClip == null && drawnIn is { } target && target.GameObject.IsPresent)
        {
            deferred.Add((obj, shift, target));
            return;
        }
        var clip = layerClip ?? (presence.Clip is { } scrollClip ? CanvasRect.Intersect(scrollClip) : CanvasRect);

        bool scrolls = false;
        if (obj.Rect is { } rect)
        {
            var own = rect.WorldRect;
            if (presence.ButtonTakesClicks && presence.Button!.IsPressed) shift.Y += PressedSink;
            var world = new RectF(own.X + shift.X, own.Y + shift.Y, own.Width, own.Height);
            var decision = Culling.Decide(world, clip, insideScrollArea: layerClip == null && presence.Clip != null);
            if (decision == CullDecision.SkipSubtree) return;
            scrolls = CollectWidgets(obj);
            if (decision == CullDecision.Draw) PaintWidgets(new PaintContext(surface, world, presence.Alpha, presence.Button, presence.ButtonTakesClicks));
            else Array.Clear(widgets);
        }

        VisitChildren(obj, shift, clip, scrolls, layerClip);
        if (layer != null) DrawLayerBranches(layer, clip);
    }

    private void VisitChildren(GameObject obj, Vector2 shift, RectF clip, bool scrolls, RectF? layerClip)
    {
        var children = obj.Children;
        if (children.Count == 0) return;
        if (scrolls)
        {
            // The children's clip, as the presence pass gives it to them: this viewport within the ones above.
            var inner = clip.Intersect(obj.Rect!.WorldRect);
            if (inner.Width <= 0 || inner.Height <= 0) return;
            Scissor(inner);
            for (int i = 0; i < children.Count; i++) Visit(children[i], shift, layerClip == null ? null : inner);
            Scissor(clip);
        }
        else
        {
            for (int i = 0; i < children.Count; i++) Visit(children[i], shift, layerClip);
        }
    }

    /// <summary>Draws the branches set aside for this layer, within its rectangle, and takes them off the list.</summary>
    private void DrawLayerBranches(DrawLayer layer, RectF clip)
    {
        if (deferred.Count == 0 || layer.GameObject.Rect is not { } rect) return;
        var inside = clip.Intersect(rect.WorldRect);
        bool scissored = false;
        for (int i = 0; i < deferred.Count; i++)
        {
            var (branch, shift, target) = deferred[i];
            if (target != layer) continue;
            if (inside.Width > 0 && inside.Height > 0)
            {
                if (!scissored) { Scissor(inside); scissored = true; }
                Visit(branch, shift, inside);
            }
            deferred.RemoveAt(i--);
        }
        if (scissored) Scissor(clip);
    }

    /// <summary>The layer the object is, and the layer its branch is drawn in, if any.</summary>
    private static (DrawLayer? Layer, DrawLayer? DrawnIn) Layers(GameObject obj)
    {
        DrawLayer? layer = null, drawnIn = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is DrawLayer l) layer = l;
            else if (components[i] is DrawnInLayer { Layer: { } target }) drawnIn = target;
        }
        return (layer, drawnIn);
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
