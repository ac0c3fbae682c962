using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// A slim bar that shows where a scroll area's viewport lies in its content: a thumb as long as the share of the
/// content in view, along the indicator's own rectangle. Shown only while the content overflows the viewport.
/// </summary>
public sealed class ScrollIndicator : Component
{
    public ScrollArea? Target { get; set; }
    public Color ThumbColor { get; set; } = new(0, 0, 0, 0.3f);

    /// <summary>The thumb is never shorter than this, in canvas units, so it stays easy to see.</summary>
    public float MinThumb { get; set; } = 24;

    /// <summary>The thumb inside the track, or null when everything fits in the viewport.</summary>
    public RectF? ThumbWithin(RectF track)
    {
        if (Target is not { } area || area.MaxOffset <= 0 || track.Height <= 0) return null;
        float content = area.MaxOffset + area.ViewportHeight;
        float length = Math.Clamp(track.Height * area.ViewportHeight / content, Math.Min(MinThumb, track.Height), track.Height);
        float top = track.Y + (track.Height - length) * (area.Offset / area.MaxOffset);
        return new RectF(track.X, top, track.Width, length);
    }
}
