using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>A progress bar: the track, and the fill from the left for the value.</summary>
public sealed class SliderPainter : WidgetPainter<Slider>
{
    protected override void Paint(Slider slider, in PaintContext context)
    {
        var surface = context.Surface;
        var world = context.World;
        surface.FillRounded(world, slider.CornerRadius, Colors.ToRaylib(slider.BackColor, context.Alpha));
        if (slider.Value <= 0) return;
        surface.FillRounded(new RectF(world.X, world.Y, world.Width * slider.Value, world.Height), slider.CornerRadius, Colors.ToRaylib(slider.FillColor, context.Alpha));
    }
}
