namespace Verdelle.Platform.Widgets;

/// <summary>How a rectangle attached to its parent's edges is placed along one axis, inside the parent less the insets.</summary>
public enum EdgeAttach : byte
{
    /// <summary>Its near edge (left or top) on the parent's, moved in by the near inset; its own size.</summary>
    Start,

    /// <summary>Its far edge (right or bottom) on the parent's, moved in by the far inset; its own size.</summary>
    End,

    /// <summary>Both edges on the parent's, each moved in by its inset: the size follows the parent.</summary>
    Stretch,

    /// <summary>Centred between the insets; its own size.</summary>
    Center,
}

/// <summary>The usual ways to attach a rectangle to its parent's edges (horizontal, then vertical).</summary>
public enum AnchorPreset
{
    /// <summary>Stretched both ways: the parent's rectangle less the insets.</summary>
    Fill,

    /// <summary>Across the parent's width, against its top; its own height.</summary>
    TopStretch,

    /// <summary>Across the parent's width, against its bottom; its own height.</summary>
    BottomStretch,

    /// <summary>Down the parent's height, against its left; its own width.</summary>
    LeftStretch,

    /// <summary>Down the parent's height, against its right; its own width.</summary>
    RightStretch,

    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Distances in from each edge of the parent's rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);
}

/// <summary>Where a rectangle attached to its parent's edges lies.</summary>
internal static class EdgePlacement
{
    public static (EdgeAttach Horizontal, EdgeAttach Vertical) AxesOf(AnchorPreset preset) => preset switch
    {
        AnchorPreset.Fill => (EdgeAttach.Stretch, EdgeAttach.Stretch),
        AnchorPreset.TopStretch => (EdgeAttach.Stretch, EdgeAttach.Start),
        AnchorPreset.BottomStretch => (EdgeAttach.Stretch, EdgeAttach.End),
        AnchorPreset.LeftStretch => (EdgeAttach.Start, EdgeAttach.Stretch),
        AnchorPreset.RightStretch => (EdgeAttach.End, EdgeAttach.Stretch),
        AnchorPreset.Center => (EdgeAttach.Center, EdgeAttach.Center),
        AnchorPreset.TopLeft => (EdgeAttach.Start, EdgeAttach.Start),
        AnchorPreset.Top => (EdgeAttach.Center, EdgeAttach.Start),
        AnchorPreset.TopRight => (EdgeAttach.End, EdgeAttach.Start),
        AnchorPreset.Left => (EdgeAttach.Start, EdgeAttach.Center),
        AnchorPreset.Right => (EdgeAttach.End, EdgeAttach.Center),
        AnchorPreset.BottomLeft => (EdgeAttach.Start, EdgeAttach.End),
        AnchorPreset.Bottom => (EdgeAttach.Center, EdgeAttach.End),
        AnchorPreset.BottomRight => (EdgeAttach.End, EdgeAttach.End),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, null),
    };

    /// <summary>Where a rectangle of <paramref name="size"/> lies along one axis of a parent span, by its attachment.</summary>
    public static (float Start, float Length) Place(EdgeAttach attach, float parentStart, float parentLength, float near, float far, float size)
        => attach switch
        {
            EdgeAttach.Start => (parentStart + near, size),
            EdgeAttach.End => (parentStart + parentLength - far - size, size),
            EdgeAttach.Stretch => (parentStart + near, parentLength - near - far),
            _ => (parentStart + near + (parentLength - near - far - size) / 2, size),
        };
}
