using System.Numerics;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Stacks the active children top to bottom, each at its own height, and sizes the object to fit them; a child
/// with <see cref="LayoutIgnored"/> is left where it is.
/// </summary>
public sealed class VerticalList : LayoutGroup
{
    private float spacing = 8;
    private float padding = 8;
    private bool centerHorizontally = true;
    private float topInset;

    public float Spacing { get => spacing; set { spacing = value; MarkDirty(); } }
    public float Padding { get => padding; set { padding = value; MarkDirty(); } }

    /// <summary>Room above the first child beyond the padding (a heading that the list leaves in place).</summary>
    public float TopInset { get => topInset; set { topInset = value; MarkDirty(); } }

    /// <summary>Centre the children horizontally in the list's width.</summary>
    public bool CenterHorizontally { get => centerHorizontally; set { centerHorizontally = value; MarkDirty(); } }

    public float ContentHeight { get; private set; }

    protected override void ArrangeChildren()
    {
        // The list takes its height first, so children are placed from where its top then lies, whatever its pivot.
        float y = padding + topInset;
        foreach (var child in GameObject.Children)
            if (LayoutIgnored.Arranged(child)) y += (child.Rect?.Size.Y ?? 0) + spacing;
        ContentHeight = y - spacing + padding;
        var own = GameObject.Rect;
        if (own != null) own.Size = new Vector2(own.Size.X, Math.Max(ContentHeight, 0));

        y = padding + topInset;
        float width = own?.Width ?? 0;
        var origin = -(own?.Pivot ?? Vector2.Zero) * (own?.EffectiveSize ?? Vector2.Zero);
        foreach (var child in GameObject.Children)
        {
            if (!LayoutIgnored.Arranged(child)) continue;
            var size = child.Rect?.Size ?? Vector2.Zero;
            var pivot = child.Rect?.Pivot ?? Vector2.Zero;
            float x = centerHorizontally ? (width - size.X) / 2 : padding;
            child.Rect!.Detach();
            child.Rect.Anchor = null;
            child.LocalPosition = new Vector2(x, y) + pivot * size + origin;
            y += size.Y + spacing;
        }
    }
}
