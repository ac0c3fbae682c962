using System.Numerics;
using Raylib_cs;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>
/// A label's lines, aligned in the rectangle and snapped to device pixels, with a halo first when the label has an
/// outline colour; the lines are rebuilt only when the label or its box changed.
/// </summary>
public sealed class LabelPainter : WidgetPainter<Label>
{
    // The halo's directions: the text drawn offset this way in the outline colour, under the text itself.
    private static readonly Vector2[] HaloOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    protected override void Paint(Label label, in PaintContext context)
    {
        if (label.Text.Length == 0) return;
        var surface = context.Surface;
        var world = context.World;
        var fonts = surface.Fonts;
        var face = label.Bold ? fonts.Bold : fonts.Regular;
        var text = LabelText.For(label);
        if (!text.IsCurrent(label, world.Width, world.Height, fonts.Generation))
            text.Rebuild(label, world.Width, world.Height, face, fonts.Generation, surface.LineScratch);

        float size = text.Size;
        float block = TextLayout.BlockHeight(text.LineCount, size);
        float top = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => world.Y,
            TextVerticalAlign.Bottom => world.Bottom - block,
            _ => world.Y + (world.Height - block) / 2,
        };
        var color = Colors.ToRaylib(label.Color, context.Alpha);
        var halo = label.OutlineColor is { } outline ? Colors.ToRaylib(outline, context.Alpha * label.Color.a) : default;
        float haloWidth = label.OutlineColor != null ? label.OutlineWidth : 0;
        float step = size * TextLayout.LineSpacing;
        var letterbox = surface.Letterbox;
        for (int i = 0; i < text.LineCount; i++)
        {
            float width = text.LineWidth(i);
            float x = label.Align switch
            {
                TextAlign.Center => world.X + (world.Width - width) / 2,
                TextAlign.Right => world.Right - width,
                _ => world.X,
            };
            float y = top + i * step;
            x = letterbox.SnapX(x, surface.DevicePixels);
            y = letterbox.SnapY(y, surface.DevicePixels);
            if (haloWidth > 0 && halo.A > 0)
            {
                foreach (var offset in HaloOffsets)
                    surface.Canvas.Text(face.Font, text.Line(i), new Rectangle(x + offset.X * haloWidth, y + offset.Y * haloWidth, width, size), size, halo);
            }
            surface.Canvas.Text(face.Font, text.Line(i), new Rectangle(x, y, width, size), size, color);
        }
    }
}
