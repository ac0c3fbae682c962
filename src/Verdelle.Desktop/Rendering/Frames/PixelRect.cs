namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>A rectangle of whole window units (the units Raylib's scissor takes), the right and bottom edges excluded.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    // Coordinates are held to this far out, so no shape however far off the window overflows an int.
    private const float Far = 1 << 24;

    public static readonly PixelRect Empty = default;

    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static PixelRect FromEdges(int left, int top, int right, int bottom)
        => right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : Empty;

    /// <summary>The whole units that an area from (left, top) to (right, bottom) touches, grown by a margin on every side.</summary>
    public static PixelRect Around(float left, float top, float right, float bottom, int margin)
    {
        if (!(right > left) || !(bottom > top)) return Empty;
        return FromEdges(Floor(left) - margin, Floor(top) - margin, Ceiling(right) + margin, Ceiling(bottom) + margin);
    }

    public PixelRect Intersect(PixelRect other)
        => FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;

    /// <summary>Overlapping or sharing an edge: the two make one rectangle with no gap between them.</summary>
    public bool Touches(PixelRect other)
        => !IsEmpty && !other.IsEmpty && X <= other.Right && other.X <= Right && Y <= other.Bottom && other.Y <= Bottom;

    private static int Floor(float v) => (int)MathF.Floor(Math.Clamp(v, -Far, Far));

    private static int Ceiling(float v) => (int)MathF.Ceiling(Math.Clamp(v, -Far, Far));
}
