using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>A plate: its shadow, its fill (flat or a vertical gradient) and its outline.</summary>
public sealed class PlatePainter : WidgetPainter<Plate>
{
    protected override void Paint(Plate plate, in PaintContext context)
    {
        var surface = context.Surface;
        var world = context.World;
        float alpha = context.Alpha;
        if (plate.ShadowColor is { } shadow)
            surface.FillRounded(ShadowArea(plate, world, alpha), plate.CornerRadius, Colors.ToRaylib(shadow, alpha));
        if (plate.GradientBottom is { } bottom)
        {
            float radius = PaintSurface.Radius(world, plate.CornerRadius);
            surface.Canvas.Gradient(PaintSurface.ToRect(world), radius, surface.Segments(radius), Colors.ToRaylib(plate.Color, alpha), Colors.ToRaylib(bottom, alpha));
        }
        else
        {
            surface.FillRounded(world, plate.CornerRadius, Colors.ToRaylib(plate.Color, alpha));
        }
        if (plate.OutlineColor is { } outline && plate.OutlineWidth > 0)
        {
            float radius = PaintSurface.Radius(world, plate.CornerRadius);
            surface.Canvas.RoundedOutline(PaintSurface.ToRect(world), radius, surface.Segments(radius), plate.OutlineWidth, Colors.ToRaylib(outline, alpha));
        }
    }

    /// <summary>
    /// The part of a plate's shadow worth drawing. Under an opaque plate only the band below it shows, so just
    /// that band is filled: its top corners lie where the plate covers the full width, its bottom corners are
    /// the shadow's own. The picture is the same and a card's shadow costs a third of the pixels.
    /// </summary>
    public static RectF ShadowArea(Plate plate, RectF world, float alpha)
    {
        var full = new RectF(world.X, world.Y + plate.ShadowOffset, world.Width, world.Height);
        float offset = plate.ShadowOffset, radius = PaintSurface.Radius(world, plate.CornerRadius);
        bool opaque = alpha >= 1 && plate.Color.a >= 1 && (plate.GradientBottom is not { } bottom || bottom.a >= 1);
        if (!opaque || offset <= 0 || offset > radius && radius > 0) return full;
        float band = 2 * radius + offset;
        return band >= full.Height ? full : new RectF(world.X, world.Bottom + offset - band, world.Width, band);
    }
}
