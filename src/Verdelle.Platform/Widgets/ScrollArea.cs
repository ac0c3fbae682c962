using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// A vertical scroll area: its rectangle is the viewport, its Content child moves by the scroll offset, and
/// drawing and clicks are clipped to the viewport.
/// </summary>
public sealed class ScrollArea : Component
{
    private float offset;

    /// <summary>The object that scrolls; by default the first child.</summary>
    public GameObject? Content { get; set; }

    /// <summary>How far the content is scrolled up, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0, MaxOffset);
            if (ContentObject is { } content) content.LocalPosition = new Vector2(content.LocalPosition.X, -offset);
        }
    }

    public float ViewportHeight => GameObject.Rect?.Height ?? 0;

    public float MaxOffset => Math.Max(0, (ContentObject?.Rect?.Height ?? 0) - ViewportHeight);

    private GameObject? ContentObject => Content ?? (GameObject.Children.Count > 0 ? GameObject.Children[0] : null);

    /// <summary>Scrolls by an amount in canvas units (positive: the content moves up).</summary>
    public void ScrollBy(float amount) => Offset = offset + amount;

    /// <summary>Scrolls so that the rectangle (in canvas coordinates) is inside the viewport.</summary>
    public void Reveal(RectF target)
    {
        if (GameObject.Rect is not { } rect) return;
        var view = rect.WorldRect;
        if (target.Y < view.Y) ScrollBy(target.Y - view.Y);
        else if (target.Bottom > view.Bottom) ScrollBy(target.Bottom - view.Bottom);
    }

    /// <summary>Re-applies the clamp after the content changed size.</summary>
    protected override void Update()
    {
        if (offset > MaxOffset) Offset = MaxOffset;
    }
}
