using System.Numerics;

namespace Verdelle.Platform.Widgets;

/// <summary>Stacks the active children top to bottom, each at its own height, and sizes the object to fit them.</summary>
public sealed class VerticalList : LayoutGroup
{
    private float spacing = 8;
    private float padding = 8;

    public float Spacing { get => spacing; set { spacing = value; MarkDirty(); } }
    public float Padding { get => padding; set { padding = value; MarkDirty(); } }

    /// <summary>Centre the children horizontally in the list's width.</summary>
    public bool CenterHorizontally { get; set; } = true;

    public float ContentHeight { get; private set; }

    protected override void ArrangeChildren()
    {
        float y = padding;
        float width = GameObject.Rect?.Width ?? 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf) continue;
            var size = child.Rect?.Size ?? Vector2.Zero;
            var pivot = child.Rect?.Pivot ?? Vector2.Zero;
            float x = CenterHorizontally ? (width - size.X) / 2 : padding;
            child.Rect!.Detach();
            child.Rect.Anchor = null;
            child.LocalPosition = new Vector2(x, y) + pivot * size - (GameObject.Rect?.Pivot ?? Vector2.Zero) * (GameObject.Rect?.Size ?? Vector2.Zero);
            y += size.Y + spacing;
        }
        ContentHeight = y - spacing + padding;
        if (GameObject.Rect is { } rect) rect.Size = new Vector2(rect.Size.X, Math.Max(ContentHeight, 0));
    }
}
