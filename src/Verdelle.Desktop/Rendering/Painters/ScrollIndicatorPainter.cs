using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>A scroll indicator's thumb, a rounded pill, drawn only while its scroll area's content overflows.</summary>
public sealed class ScrollIndicatorPainter : WidgetPainter<ScrollIndicator>
{
    protected override void Paint(ScrollIndicator indicator, in PaintContext context)
    {
        if (indicator.ThumbWithin(context.World) is not { } thumb) return;
        context.Surface.FillRounded(thumb, thumb.Width / 2, Colors.ToRaylib(indicator.ThumbColor, context.Alpha));
    }
}
