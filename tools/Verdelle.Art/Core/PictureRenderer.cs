using SkiaSharp;

namespace Verdelle.Art.Core;

/// <summary>Turns a picture into PNG bytes on the CPU, which gives the same bytes on every run.</summary>
public static class PictureRenderer
{
    public static byte[] RenderPng(Picture picture)
    {
        var info = new SKImageInfo(picture.PixelWidth, picture.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"could not make a surface for {picture.RelativePath}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Picture.PixelScale);
        picture.Paint(canvas);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
