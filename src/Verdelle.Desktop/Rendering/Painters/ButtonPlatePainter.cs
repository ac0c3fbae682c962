using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>A button's plate in the colour of its state (normal, hovered, pressed, or disabled when it takes no clicks).</summary>
public sealed class ButtonPlatePainter : WidgetPainter<Button>
{
    protected override void Paint(Button button, in PaintContext context)
    {
        if (!button.DrawPlate) return;
        var color = button.CurrentColor(context.ButtonTakesClicks);
        context.Surface.FillRounded(context.World, button.CornerRadius, Colors.ToRaylib(color, context.Alpha));
    }
}
