using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// The rectangle of an object. The object's position is its pivot point (Pivot 0,0 = top-left corner,
/// 0.5,0.5 = centre); with an Anchor the local position is measured from that point of the parent's rectangle.
/// Attached to its parent's edges (<see cref="AnchorTo(AnchorPreset, Insets)"/>; <see cref="Stretch"/> is
/// <see cref="AnchorPreset.Fill"/>), it is placed from the parent's rectangle instead: each axis on an edge,
/// stretched between both or centred, the margins being the insets from the parent's edges; its Anchor is then
/// not used, its local position only moves it from there (a sheet sliding in, a list scrolled), and its position
/// is the pivot point of where it lies. Coordinates grow to the right and downwards.
/// </summary>
public sealed class RectBox : Component
{
    private Vector2 size;
    private Vector2 pivot;
    private Vector2? anchor;
    private bool attached;
    private EdgeAttach horizontal;
    private EdgeAttach vertical;
    private float marginLeft;
    private float marginTop;
    private float marginRight;
    private float marginBottom;

    public Vector2 Size { get => size; set { if (size != value) { size = value; Changed(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Changed(); } } }
    public Vector2? Anchor { get => anchor; set { if (anchor != value) { anchor = value; Changed(); } } }
    public float MarginLeft { get => marginLeft; set { if (marginLeft != value) { marginLeft = value; Changed(); } } }
    public float MarginTop { get => marginTop; set { if (marginTop != value) { marginTop = value; Changed(); } } }
    public float MarginRight { get => marginRight; set { if (marginRight != value) { marginRight = value; Changed(); } } }
    public float MarginBottom { get => marginBottom; set { if (marginBottom != value) { marginBottom = value; Changed(); } } }

    /// <summary>Placed from the parent's edges rather than by its position (see <see cref="AnchorTo(EdgeAttach, EdgeAttach, Insets)"/>).</summary>
    public bool IsAttached => attached;

    public EdgeAttach Horizontal => horizontal;
    public EdgeAttach Vertical => vertical;

    /// <summary>The margins, as insets from the parent's edges.</summary>
    public Insets Insets => new(marginLeft, marginTop, marginRight, marginBottom);

    /// <summary>Fills the parent's rectangle less the margins (attached by <see cref="AnchorPreset.Fill"/>); false places it by its position.</summary>
    public bool Stretch
    {
        get => attached && horizontal == EdgeAttach.Stretch && vertical == EdgeAttach.Stretch;
        set
        {
            if (value == Stretch) return;
            if (value) Attach(EdgeAttach.Stretch, EdgeAttach.Stretch);
            else Detach();
        }
    }

    /// <summary>Attaches the rectangle to its parent's edges by a preset, the insets becoming its margins.</summary>
    public RectBox AnchorTo(AnchorPreset preset, Insets insets = default)
    {
        var (h, v) = EdgePlacement.AxesOf(preset);
        return AnchorTo(h, v, insets);
    }

    /// <summary>Attaches each axis to its parent's edges, the insets becoming its margins.</summary>
    public RectBox AnchorTo(EdgeAttach horizontalAttach, EdgeAttach verticalAttach, Insets insets = default)
    {
        marginLeft = insets.Left;
        marginTop = insets.Top;
        marginRight = insets.Right;
        marginBottom = insets.Bottom;
        attached = false;
        Attach(horizontalAttach, verticalAttach);
        return this;
    }

    /// <summary>Places the rectangle by its position again.</summary>
    public void Detach()
    {
        if (!attached) return;
        attached = false;
        Changed();
    }

    private void Attach(EdgeAttach horizontalAttach, EdgeAttach verticalAttach)
    {
        attached = true;
        horizontal = horizontalAttach;
        vertical = verticalAttach;
        Changed();
    }

    /// <summary>
    /// The rectangle changed: the parent's layout places it, its own layouts arrange inside it, and so do those
    /// of the children attached to it; the presence pass reads it when it is a scroll viewport or holds one.
    /// </summary>
    private void Changed()
    {
        if (GameObject is not { } obj) return;
        obj.MarkPresenceStaleIfClipMoves();
        obj.Parent?.MarkLayoutsDirty();
        ResizedWithin(obj);
    }

    private static void ResizedWithin(GameObject obj)
    {
        obj.MarkLayoutsDirty();
        // Children still to be built are laid out when they are.
        var children = obj.BuiltChildren;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Rect is { IsAttached: true }) ResizedWithin(children[i]);
    }

    public float Width => EffectiveSize.X;
    public float Height => EffectiveSize.Y;

    public Vector2 EffectiveSize
    {
        get
        {
            if (AttachedParent() is not { } parent) return size;
            var s = parent.EffectiveSize;
            return new Vector2(
                horizontal == EdgeAttach.Stretch ? s.X - marginLeft - marginRight : size.X,
                vertical == EdgeAttach.Stretch ? s.Y - marginTop - marginBottom : size.Y);
        }
    }

    /// <summary>The rectangle in canvas coordinates: (x, y, width, height).</summary>
    public RectF WorldRect
    {
        get
        {
            if (AttachedParent() is { } parent)
            {
                var pr = parent.WorldRect;
                var (x, w) = EdgePlacement.Place(horizontal, pr.X, pr.Width, marginLeft, marginRight, size.X);
                var (y, h) = EdgePlacement.Place(vertical, pr.Y, pr.Height, marginTop, marginBottom, size.Y);
                // The local position moves an attached rectangle from where its edges put it: a slide, a scroll.
                var shift = GameObject.LocalPosition;
                return new RectF(x + shift.X, y + shift.Y, w, h);
            }
            var topLeft = GameObject.Position - pivot * size;
            return new RectF(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }

    /// <summary>The world position of an attached rectangle: its pivot point. Null when it is placed by its position.</summary>
    internal Vector2? AttachedPosition()
    {
        if (AttachedParent() is null) return null;
        var world = WorldRect;
        return new Vector2(world.X + pivot.X * world.Width, world.Y + pivot.Y * world.Height);
    }

    private RectBox? AttachedParent() => attached ? GameObject?.Parent?.Rect : null;
}

/// <summary>An axis-aligned rectangle in canvas units.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public bool Overlaps(RectF o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public RectF Intersect(RectF o)
    {
        float x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        float r = Math.Min(Right, o.Right), b = Math.Min(Bottom, o.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
