/*
 * Makes a cloud in two steps that callers run in order: Shape returns one merged outline, and
 * Paint fills it with a gradient fitted to its bounds. No state is kept here. The shapes depend on
 * the Random handed in, so the caller's seed and order of draws decide them.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Sky;

/// <summary>Builds and paints one soft cloud: a flat-bottomed heap of round puffs, lit from above.</summary>
public static class CloudKit
{
    /// <summary>
    /// The caller owns the returned path and must dispose it. Each call takes one Next and two
    /// NextDouble draws per puff from the shared Random, so changing that count also reshapes later
    /// clouds.
    /// </summary>
    public static SKPath Shape(float cx, float baseY, float width, Random random)
    {
        var cloud = new SKPath();
        float height = width * 0.22f;
        cloud.AddRoundRect(new SKRect(cx - width / 2f, baseY - height, cx + width / 2f, baseY), height * 0.5f, height * 0.5f);
        int puffs = 3 + random.Next(3);
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float x = cx - width * 0.4f + width * 0.8f * t + (float)(random.NextDouble() - 0.5) * width * 0.08f;
            // Peaks a little left of centre. With 3 puffs t is 0.17, 0.5 and 0.83, which gives
            // about 0.55, 0.92 and 0.39, so the middle puff is largest before the random factor.
            float middle = 1f - MathF.Abs(t - 0.45f) * 1.6f;
            float r = width * (0.11f + 0.13f * middle) * (0.85f + (float)random.NextDouble() * 0.3f);
            using var puff = new SKPath();
            puff.AddCircle(x, baseY - height * 0.6f - r * 0.45f, r);
            cloud.Op(puff, SKPathOp.Union, cloud);
        }

        return cloud;
    }

    /// <summary>Paints a cloud with a bright top, a shaded belly and edges softened by the given blur.</summary>
    public static void Paint(SKCanvas canvas, SKPath cloud, SKColor light, SKColor shade, float alpha, float softness)
    {
        var b = cloud.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.2f, b.Bottom),
            new[] { Tone.Alpha(light, alpha), Tone.Alpha(light, alpha), Tone.Alpha(shade, alpha) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = shader,
            MaskFilter = softness > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness) : null,
        };
        canvas.DrawPath(cloud, paint);
    }
}
