using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Divides the object's height among its active children, top to bottom, each across the full width less the
/// padding: a child keeps its own height, or with a <see cref="StackFill"/> takes a share of what the others
/// leave. The stack does not size itself; its height is given (a fixed size, or attached to its parent's edges).
/// A child with <see cref="LayoutIgnored"/> is left where it is.
/// </summary>
public sealed class VerticalStack : LayoutGroup
{
    private float spacing;
    private float padding;

    public float Spacing { get => spacing; set { if (spacing != value) { spacing = value; MarkDirty(); } } }
    public float Padding { get => padding; set { if (padding != value) { padding = value; MarkDirty(); } } }

    protected override void ArrangeChildren()
    {
        if (GameObject.Rect is not { } own) return;
        var size = own.EffectiveSize;
        float fixedHeight = 0, weights = 0;
        int count = 0;
        foreach (var child in GameObject.Children)
        {
            if (!LayoutIgnored.Arranged(child) || child.Rect is not { } rect) continue;
            if (child.GetComponent<StackFill>() is { Enabled: true } fill) weights += fill.Weight;
            else fixedHeight += rect.Size.Y;
            count++;
        }
        if (count == 0) return;
        float left = size.Y - 2 * padding - (count - 1) * spacing - fixedHeight;
        float share = weights > 0 ? Math.Max(0, left) / weights : 0;
        float width = Math.Max(0, size.X - 2 * padding);
        var origin = -own.Pivot * size;
        float y = padding;
        foreach (var child in GameObject.Children)
        {
            if (!LayoutIgnored.Arranged(child) || child.Rect is not { } rect) continue;
            float height = child.GetComponent<StackFill>() is { Enabled: true } fill ? share * fill.Weight : rect.Size.Y;
            rect.Detach();
            rect.Anchor = null;
            rect.Size = new Vector2(width, height);
            child.LocalPosition = origin + new Vector2(padding, y) + rect.Pivot * rect.Size;
            y += height + spacing;
        }
    }
}

/// <summary>Makes a child of a <see cref="VerticalStack"/> take a share, by weight, of the height its fixed siblings leave.</summary>
public sealed class StackFill : Component
{
    private float weight = 1;

    public float Weight
    {
        get => weight;
        set
        {
            value = Math.Max(0, value);
            if (weight == value) return;
            weight = value;
            GameObject?.Parent?.MarkLayoutsDirty();
        }
    }

    protected override void OnEnable() => GameObject.Parent?.MarkLayoutsDirty();

    protected override void OnDisable() => GameObject.Parent?.MarkLayoutsDirty();
}
