/*
 * Packs decoded PNGs into rows on a sheet of fixed width and returns it as PNG bytes. Compose
 * works in two passes, because the sheet's height is known only once the last picture has its
 * place: the first decodes and places, the second draws over the checkerboard, which shows through
 * transparent parts.
 */
using SkiaSharp;

namespace Verdelle.Art.Core;

/// <summary>Lays painted pictures side by side on a checkerboard, to look them over together.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 2200;
    private const int Gap = 16;
    private const int Checker = 8;

    public static byte[] Compose(IReadOnlyList<(Picture Picture, byte[] Png)> painted, float scale = 1f)
    {
        var placed = new List<(SKBitmap Bitmap, SKRect At)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var (_, png) in painted)
        {
            var bitmap = SKBitmap.Decode(png);
            int w = (int)MathF.Ceiling(bitmap.Width * scale), h = (int)MathF.Ceiling(bitmap.Height * scale);
            // Testing x > Gap stops a picture too wide for the sheet from leaving an empty row
            // behind. At 1000 pixels wide, pictures start at 16 and 1032; a third would start at
            // 2048 and pass 2200, so it wraps.
            if (x + w + Gap > SheetWidth && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            placed.Add((bitmap, SKRect.Create(x, y, w, h)));
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }

        // With no pictures this is 32, still a valid surface height.
        int height = y + rowHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        DrawChecker(canvas, SheetWidth, height);
        foreach (var (bitmap, at) in placed)
        {
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, at, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            bitmap.Dispose();
        }

        using var sheet = surface.Snapshot();
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void DrawChecker(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(0x9A, 0xA8, 0xA2));
        using var dark = new SKPaint { Color = new SKColor(0x86, 0x95, 0x8F) };
        for (int cy = 0; cy < height; cy += Checker)
        {
            // Odd rows start one square in, so row 8 begins at x = 8; the gaps keep the clear
            // colour.
            for (int cx = (cy / Checker) % 2 * Checker; cx < width; cx += Checker * 2)
            {
                canvas.DrawRect(cx, cy, Checker, Checker, dark);
            }
        }
    }
}
