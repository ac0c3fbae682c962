/*
 * Turns each level from 0 to 5 into a picture of the sky's size. Pictures yields them with a
 * callback to Paint, which for levels 0 to 4 reads a row of Steps and lays down the veil, then
 * streaks on the two heaviest levels, then the clouds through CloudKit. The last level skips all
 * that and goes to ClearSky. Fixed seeds make the random layout of each level repeatable.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Sky;

/// <summary>
/// The six cloud layers drawn over the sky, one per step of healing: 0 is a heavy grey smog that hides
/// nearly all of the sky, each step is thinner, lighter and whiter, and 5 leaves a clear sky with a few small clouds.
/// </summary>
public sealed class CloudLayerPainter : Painter
{
    /// <summary>
    /// Must stay one above the length of Steps, because the last level has no row there. With 7 and
    /// no new row, level 5 would index past the end of the array.
    /// </summary>
    public const int Layers = 6;
    private const int Width = SkyPainter.Width;
    private const int Height = SkyPainter.Height;

    /// <summary>How each step looks: the smog veil over everything, then the clouds in it.</summary>
    private sealed record Step(float Veil, int Clouds, float Spread, float Size, float Softness, float CloudAlpha);

    /// <summary>
    /// Indexed by level. Spread is the share of the height over which cloud bases are scattered,
    /// and Size is the cloud width before random scaling.
    /// </summary>
    private static readonly Step[] Steps =
    {
        new(Veil: 0.94f, Clouds: 34, Spread: 1.0f, Size: 170f, Softness: 7f, CloudAlpha: 0.9f),
        new(Veil: 0.74f, Clouds: 26, Spread: 0.9f, Size: 150f, Softness: 5f, CloudAlpha: 0.85f),
        new(Veil: 0.46f, Clouds: 16, Spread: 0.72f, Size: 130f, Softness: 3.5f, CloudAlpha: 0.85f),
        new(Veil: 0.2f, Clouds: 9, Spread: 0.55f, Size: 110f, Softness: 2f, CloudAlpha: 0.9f),
        new(Veil: 0.05f, Clouds: 5, Spread: 0.45f, Size: 90f, Softness: 1.2f, CloudAlpha: 0.95f),
    };

    public override IEnumerable<Picture> Pictures()
    {
        for (int level = 0; level < Layers; level++)
        {
            // The callback may run after the loop has moved on, and a for variable is shared by
            // all its closures, so each picture captures its own copy of the level.
            int step = level;
            yield return new Picture($"Sky/clouds_{step}.png", Width, Height, c => Paint(c, step));
        }
    }

    private static void Paint(SKCanvas canvas, int level)
    {
        if (level == Layers - 1)
        {
            ClearSky(canvas);
            return;
        }

        var step = Steps[level];
        // Takes the values 0, 0.2, 0.4, 0.6 and 0.8 here, since the last level has already
        // returned.
        float whiten = level / (float)(Layers - 1);
        var top = Tone.Mix(Palette.SmogTop, new SKColor(0xE6, 0xE8, 0xE6), whiten);
        var bottom = Tone.Mix(Palette.SmogBottom, new SKColor(0xEE, 0xEC, 0xE4), whiten);

        using var veil = new SKPath();
        veil.AddRect(new SKRect(0, 0, Width, Height));
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            new[] { Tone.Alpha(top, step.Veil), Tone.Alpha(Tone.Mix(top, bottom, 0.5f), step.Veil * 0.96f), Tone.Alpha(bottom, step.Veil * 0.86f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, veil, shader);
        }

        if (level <= 1)
        {
            SmogStreaks(canvas, level, top);
        }

        var random = new Random(9001 + level * 31);
        var light = Tone.Mix(Tone.Lighter(top, 0.12f), SKColors.White, whiten * 0.9f);
        var shade = Tone.Mix(Tone.Darker(bottom, 0.12f), new SKColor(0xC8, 0xD0, 0xD6), whiten);
        for (int i = 0; i < step.Clouds; i++)
        {
            // Each cloud gets its own slice of the range, so none of the height is left bare by
            // chance. At level 3 there are 9 slices over 0.55 of 280, which puts the bases between
            // 26 and 180. Later clouds sit lower and overlap earlier ones.
            float band = (i + (float)random.NextDouble()) / step.Clouds;
            float y = 26f + band * Height * step.Spread;
            float x = (float)random.NextDouble() * (Width + 120f) - 60f;
            // Clouds shrink by up to 35% towards the bottom of the range. At level 0 the width
            // runs from 102 to 221 before that reduction.
            float width = step.Size * (0.6f + (float)random.NextDouble() * 0.7f) * (1f - band * 0.35f);
            using var cloud = CloudKit.Shape(x, y, width, random);
            CloudKit.Paint(canvas, cloud, light, shade, step.CloudAlpha, step.Softness);
        }
    }

    /// <summary>Long brownish bands of haze, the mark of a sky full of smoke.</summary>
    private static void SmogStreaks(SKCanvas canvas, int level, SKColor top)
    {
        var random = new Random(77 + level);
        for (int i = 0; i < 9; i++)
        {
            float y = 20f + i * 30f + (float)random.NextDouble() * 14f;
            // Even bands are a darker veil colour and odd ones lean to brown, at an alpha of 0.28
            // on level 0 and 0.20 on level 1.
            var color = i % 2 == 0 ? Tone.Darker(top, 0.2f) : Tone.Mix(top, new SKColor(0xA8, 0x98, 0x7A), 0.6f);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Tone.Alpha(color, 0.28f - level * 0.08f),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f),
            };
            canvas.DrawOval(new SKRect(-80f + (float)random.NextDouble() * 120f, y - 7f, Width + 80f - (float)random.NextDouble() * 120f, y + 7f), paint);
        }
    }

    /// <summary>The healed sky: just three small white clouds, away from the spirit's head.</summary>
    private static void ClearSky(SKCanvas canvas)
    {
        var random = new Random(5);
        // Each entry is centre x, base y and width. Positions are fixed, so the seed only varies
        // the puffs.
        var clouds = new[] { (86f, 58f, 92f), (430f, 40f, 76f), (500f, 122f, 52f) };
        foreach (var (x, y, w) in clouds)
        {
            using var cloud = CloudKit.Shape(x, y, w, random);
            CloudKit.Paint(canvas, cloud, SKColors.White, new SKColor(0xDC, 0xEC, 0xF4), 1f, 0.6f);
        }
    }
}
