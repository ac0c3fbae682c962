using Verdelle.Platform.Resources;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>A picture drawn in the object's rectangle, tinted by a colour. With no picture it fills the rectangle with its colour.</summary>
public sealed class Image : Component
{
    private bool blocksPointer;

    public Picture? Picture { get; set; }


    public Color Color { get; set; } = Color.White;


    public bool PreserveAspect { get; set; } = true;

    /// <summary>Takes pointer presses (and so covers what lies below it), like a backdrop.</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set
        {
            if (blocksPointer == value) return;
            blocksPointer = value;
            GameObject?.MarkPresenceStale();
        }
    }

    /// <summary>Corner radius when drawing a plain colour fill (no picture).</summary>
    public float CornerRadius { get; set; }

    /// <summary>With no picture, draw nothing (rather than a colour fill).</summary>
    public bool HideWithoutPicture { get; set; }
}
