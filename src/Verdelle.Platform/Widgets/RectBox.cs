using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// The rectangle of an object. The object's position is its pivot point (Pivot 0,0 = top-left corner,
/// 0.5,0.5 = centre); with an Anchor the local position is measured from that point of the parent's rectangle.
/// Stretch makes the rectangle fill its parent's, less the margins. Coordinates grow to the right and downwards.
/// </summary>
public sealed class RectBox : Component
{
    private Vector2 size;
    private Vector2 pivot;
    private Vector2? anchor;
    private bool stretch;
    private float marginLeft;
    private float marginTop;
    private float marginRight;
    private float marginBottom;

    public Vector2 Size { get => size; set { if (size != value) { size = value; Changed(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Changed(); } } }
    public Vector2? Anchor { get => anchor; set { if (anchor != value) { anchor = value; Changed(); } } }
    public bool Stretch { get => stretch; set { if (stretch != value) { stretch = value; Changed(); } } }
    public float MarginLeft { get => marginLeft; set { if (marginLeft != value) { marginLeft = value; Changed(); } } }
    public float MarginTop { get => marginTop; set { if (marginTop != value) { marginTop = value; Changed(); } } }
    public float MarginRight { get => marginRight; set { if (marginRight != value) { marginRight = value; Changed(); } } }
    public float MarginBottom { get => marginBottom; set { if (marginBottom != value) { marginBottom = value; Changed(); } } }

    /// <summary>
    /// The rectangle changed: the parent's layout places it, its own layouts arrange inside it, and so do those
    /// of the children stretched over it; the presence pass reads scroll viewports.
    /// </summary>
    private void Changed()
    {
        if (GameObject is not { } obj) return;
        obj.MarkPresenceStale();
        obj.Parent?.MarkLayoutsDirty();
        ResizedWithin(obj);
    }

    private static void ResizedWithin(GameObject obj)
    {
        obj.MarkLayoutsDirty();
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Rect is { Stretch: true }) ResizedWithin(children[i]);
    }

    public float Width => EffectiveSize.X;
    public float Height => EffectiveSize.Y;

    public Vector2 EffectiveSize
    {
        get
        {
            if (!Stretch || GameObject?.Parent?.Rect is not { } parent) return Size;
            var s = parent.EffectiveSize;
            return new Vector2(s.X - MarginLeft - MarginRight, s.Y - MarginTop - MarginBottom);
        }
    }

    /// <summary>The rectangle in canvas coordinates: (x, y, width, height).</summary>
    public RectF WorldRect
    {
        get
        {
            if (Stretch && GameObject.Parent?.Rect is { } parent)
            {
                var pr = parent.WorldRect;
                return new RectF(pr.X + MarginLeft, pr.Y + MarginTop,
                    pr.Width - MarginLeft - MarginRight, pr.Height - MarginTop - MarginBottom);
            }
            var size = Size;
            var topLeft = GameObject.Position - Pivot * size;
            return new RectF(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }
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
