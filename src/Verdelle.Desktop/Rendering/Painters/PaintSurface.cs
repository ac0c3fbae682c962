using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>What painters draw with: the canvas, fonts and textures, and this frame's scale for corner segments and text snapping.</summary>
public sealed class PaintSurface
{
    private float pixelsPerUnit;

    public PaintSurface(Canvas canvas, FontSet fonts, TextureCache textures)
    {
        Canvas = canvas;
        Fonts = fonts;
        Textures = textures;
    }

    public Canvas Canvas { get; }
    public FontSet Fonts { get; }
    public TextureCache Textures { get; }

    /// <summary>Reused by the label painter while it breaks lines.</summary>
    public List<TextLine> LineScratch { get; } = new();

    public Letterbox Letterbox { get; private set; }

    /// <summary>Device pixels per window unit.</summary>
    public float DevicePixels { get; private set; } = 1;

    /// <summary>Sets the scale for the frame about to be drawn.</summary>
    public void BeginFrame(Letterbox box, float dpiScale)
    {
        Letterbox = box;
        DevicePixels = dpiScale;
        pixelsPerUnit = box.Scale * dpiScale;
    }

    /// <summary>A rounded rectangle; nothing when the colour is fully transparent or the rectangle is empty.</summary>
    public void FillRounded(RectF world, float cornerRadius, Raylib_cs.Color color)
    {
        if (color.A == 0 || world.Width <= 0 || world.Height <= 0) return;
        float radius = Radius(world, cornerRadius);
        Canvas.Rounded(ToRect(world), radius, Segments(radius), color);
    }

    /// <summary>The corner radius that fits the rectangle: no more than half its shorter side.</summary>
    public static float Radius(RectF world, float cornerRadius) => Math.Max(0, Math.Min(cornerRadius, Math.Min(world.Width, world.Height) / 2));

    public int Segments(float radius) => RoundedShapes.SegmentsFor(radius * pixelsPerUnit);

    public static Rectangle ToRect(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
