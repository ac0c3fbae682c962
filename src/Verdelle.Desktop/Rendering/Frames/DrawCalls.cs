/*
 * Compares two recorded calls field by field for FrameDiff, which pairs equal calls of successive
 * frames and treats the rest as damage.
 */
using Raylib_cs;

namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>Whether two recorded drawing calls are the same call: same kind, same arguments, same text.</summary>
public static class DrawCalls
{
    public static bool Same(in DrawCommand a, in DrawCommand b)
    {
        // Fields a kind does not use are left at their defaults by Canvas, so one comparison of
        // all arguments serves for any kind.
        if (a.Kind != b.Kind) return false;
        // Floats must match exactly, so the smallest move counts as a change. Text is compared by
        // content, since each list copies it into its own buffer at its own offset.
        return Same(a.Rect, b.Rect) && Same(a.Source, b.Source)
            && a.Radius == b.Radius && a.Thickness == b.Thickness && a.FontSize == b.FontSize && a.Segments == b.Segments
            && Same(a.Color, b.Color) && Same(a.Color2, b.Color2)
            && Same(a.Texture, b.Texture) && Same(a.Font, b.Font) && Same(a.Camera, b.Camera)
            && DrawList.TextOf(a).SequenceEqual(DrawList.TextOf(b));
    }

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static bool Same(Texture2D a, Texture2D b)
        => a.Id == b.Id && a.Width == b.Width && a.Height == b.Height && a.Mipmaps == b.Mipmaps && a.Format == b.Format;

    /// <summary>
    /// Recs and Glyphs are compared as addresses, without reading the glyph data.
    /// </summary>
    private static unsafe bool Same(Font a, Font b)
        => a.BaseSize == b.BaseSize && a.GlyphCount == b.GlyphCount && a.GlyphPadding == b.GlyphPadding
           && Same(a.Texture, b.Texture) && a.Recs == b.Recs && a.Glyphs == b.Glyphs;

    private static bool Same(Camera2D a, Camera2D b)
        => a.Offset == b.Offset && a.Target == b.Target && a.Rotation == b.Rotation && a.Zoom == b.Zoom;
}
