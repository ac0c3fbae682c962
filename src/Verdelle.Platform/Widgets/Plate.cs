using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>A rounded, filled shape behind an object's content: cards, sheets, badges. Optionally a soft shadow and outline.</summary>
public sealed class Plate : Component
{
    private bool blocksPointer;

    public Color Color { get; set; } = Color.FromHex("#FFFDF7");
    public float CornerRadius { get; set; } = 16;
    public Color? ShadowColor { get; set; }
    public float ShadowOffset { get; set; } = 3;
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>Takes pointer presses (a dimmed backdrop covers the screen behind it).</summary>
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

    /// <summary>Optional vertical gradient: the colour at the bottom (Color is the top).</summary>
    public Color? GradientBottom { get; set; }
}
