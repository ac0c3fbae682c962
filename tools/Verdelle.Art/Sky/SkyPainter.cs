/*
 * Paints the backdrop from back to front in a single picture. Paint fills the whole canvas with
 * the sky, adds the glow and then calls Hills three times, each with a lower baseline and less
 * haze, so nearer ranges cover the feet of those behind. The size constants are also read by
 * CloudLayerPainter, so changing them resizes the cloud layers too.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Sky;

/// <summary>The stage background: the clear sky gradient, a soft glow of sun at the upper left, and distant hills.</summary>
public sealed class SkyPainter : Painter
{
    public const int Width = 540;
    public const int Height = 280;

    public override IEnumerable<Picture> Pictures()
    {
        yield return new Picture("Sky/sky.png", Width, Height, Paint);
    }

    private static void Paint(SKCanvas canvas)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, Width, Height));
        FillVertical(canvas, sky, Palette.SkyTop, Palette.SkyBottom);
        Glow(canvas, new SKPoint(40f, -20f), 230f, new SKColor(0xFF, 0xF4, 0xD0), 0.55f);

        Hills(canvas, baseline: 214f, swell: 20f, phase: 0.4f, color: new SKColor(0xB9, 0xE0, 0xD6), haze: 0.55f);
        Hills(canvas, baseline: 236f, swell: 16f, phase: 2.1f, color: new SKColor(0xA4, 0xD4, 0xB4), haze: 0.35f);
        Hills(canvas, baseline: 256f, swell: 12f, phase: 4.0f, color: new SKColor(0x93, 0xCB, 0x9E), haze: 0.15f);
    }

    /// <summary>A band of gentle hills, paler (more hazed) the further away it is.</summary>
    private static void Hills(SKCanvas canvas, float baseline, float swell, float phase, SKColor color, float haze)
    {
        using var hills = new SKPath();
        hills.MoveTo(0, Height);
        // The step of 4 divides 540 exactly, so the last sample lands on the right edge. With a
        // width that is not a multiple of 4, the outline would slant from the last sample to the
        // bottom corner.
        for (int x = 0; x <= Width; x += 4)
        {
            // The ridge stays between 1.5 swells above the baseline and 0.5 below it: 184 to 224
            // for the farthest range. Scaling the phase by 1.7 in the second wave gives each range
            // a different outline, not just a shifted one.
            float y = baseline
                - swell * (0.6f * MathF.Sin(x / 97f + phase) + 0.4f * MathF.Sin(x / 41f + phase * 1.7f))
                - swell * 0.5f;
            hills.LineTo(x, y);
        }

        hills.LineTo(Width, Height);
        hills.Close();
        var top = Tone.Mix(Tone.Lighter(color, 0.2f), Palette.SkyBottom, haze);
        var bottom = Tone.Mix(color, Palette.SkyBottom, haze * 0.6f);
        FillVertical(canvas, hills, top, bottom);
    }
}
