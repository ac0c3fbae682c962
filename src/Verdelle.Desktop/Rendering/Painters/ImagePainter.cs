using Raylib_cs;
using Verdelle.Platform.Widgets;
using Image = Verdelle.Platform.Widgets.Image;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>
/// A picture fitted to the rectangle (or a colour fill when it has none), tinted by its colour and, on a button
/// without a plate, by the button's state colour too.
/// </summary>
public sealed class ImagePainter : WidgetPainter<Image>
{
    protected override void Paint(Image image, in PaintContext context)
    {
        var tint = context.Button is { DrawPlate: false } button
            ? Colors.Multiply(image.Color, button.CurrentColor(context.ButtonTakesClicks))
            : image.Color;
        var surface = context.Surface;
        var world = context.World;
        if (image.Picture is not { } picture)
        {
            if (!image.HideWithoutPicture) surface.FillRounded(world, image.CornerRadius, Colors.ToRaylib(tint, context.Alpha));
            return;
        }
        if (!surface.Textures.TryGet(picture, out var texture)) return;
        var destination = image.PreserveAspect ? ImageFit.Contain(world, texture.Width, texture.Height) : world;
        surface.Canvas.Texture(texture, new Rectangle(0, 0, texture.Width, texture.Height), PaintSurface.ToRect(destination), Colors.ToRaylib(tint, context.Alpha));
    }
}
