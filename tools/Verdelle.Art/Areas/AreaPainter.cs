/*
 * Paints each area in both states of health and lists the results as pictures to be written out.
 * Pictures pairs every entry of the Areas table with Health.Healthy and Health.Sick, and Paint
 * puts the scene into a common frame. The scene functions draw on the full square without regard
 * to the frame; clipping, colour grading, light, rim and outline are added around them here. Their
 * order in Paint matters, because only what is drawn inside the grade layer changes colour.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Areas;

/// <summary>
/// The nine areas the player heals, each a rounded-square vignette in a sick and a healthy version:
/// the same drawing, slumped and grey-brown when sick, saturated and warm when healthy.
/// </summary>
public sealed class AreaPainter : Painter
{
    /// <summary>
    /// Side of the square picture. SceneKit takes its own size from this, and the scenes use fixed
    /// offsets as well, so a change here doesn't simply scale them.
    /// </summary>
    public const int Size = 96;
    private const float Inset = 3f;
    private const float Corner = 20f;

    /// <summary>Sick areas keep a little colour, so the player can still tell the places apart.</summary>
    private const float SickSaturation = 0.42f;

    /// <summary>
    /// The names become part of the output paths, such as "Areas/air_sick.png", so renaming one
    /// renames its pictures.
    /// </summary>
    private static readonly (string Name, Action<SKCanvas, Health> Scene)[] Areas =
    {
        ("air", WorldScenes.Air),
        ("forest", WorldScenes.Forest),
        ("grass", WorldScenes.Grass),
        ("river", WorldScenes.River),
        ("city", WorldScenes.City),
        ("spiritLake", SpiritScenes.Lake),
        ("spiritGrass", SpiritScenes.Grass),
        ("spiritForest", SpiritScenes.Forest),
        ("spiritPund", SpiritScenes.Pond),
    };

    public static IReadOnlyList<string> Names => Areas.Select(a => a.Name).ToArray();

    /// <summary>
    /// Yields lazily, and each picture holds only a callback: nothing is painted until that
    /// callback is given a canvas.
    /// </summary>
    public override IEnumerable<Picture> Pictures()
    {
        foreach (var (name, scene) in Areas)
        {
            yield return new Picture($"Areas/{name}_healthy.png", Size, Size, c => Paint(c, scene, Health.Healthy));
            yield return new Picture($"Areas/{name}_sick.png", Size, Size, c => Paint(c, scene, Health.Sick));
        }
    }

    private static void Paint(SKCanvas canvas, Action<SKCanvas, Health> scene, Health health)
    {
        using var frame = RoundRect(Inset, Inset, Size - Inset * 2f, Size - Inset * 2f, Corner);
        // Drawn before the grade layer and the clip, so the shadow keeps its colour and may spread
        // beyond the frame.
        SoftShadow(canvas, frame, 2f, 1.5f, 0.3f);

        using var grade = health == Health.Sick ? ColorGrade.Sick(SickSaturation) : ColorGrade.Healthy();
        BeginGradeLayer(canvas, grade);
        canvas.Save();
        canvas.ClipPath(frame, antialias: true);
        scene(canvas, health);
        Light(canvas, health);
        // Two restores for two saved states: the first drops the clip, the second closes the grade
        // layer and lays the graded scene on the canvas. Leaving one out would clip or grade the
        // rim and outline.
        canvas.Restore();
        canvas.Restore();

        // Moves in by 1.2 on every side and takes the same off the corner, so the rim runs
        // parallel to the frame: side 90 becomes 87.6, corner 20 becomes 18.8.
        using var rim = RoundRect(Inset + 1.2f, Inset + 1.2f, Size - Inset * 2f - 2.4f, Size - Inset * 2f - 2.4f, Corner - 1.2f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Size, Size),
            new[] { Tone.Alpha(SKColors.White, 0.7f), Tone.Alpha(SKColors.White, 0.1f), Tone.Alpha(SKColors.White, 0f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            Stroke(canvas, rim, SKColors.White, 1.2f, shader);
        }

        Outline(canvas, frame, Tone.Alpha(Palette.Text, 0.8f), 1.3f);
    }

    /// <summary>Warm light from the upper left when healthy; a dull, darkened corner when sick.</summary>
    private static void Light(SKCanvas canvas, Health health)
    {
        bool sick = health == Health.Sick;
        // The radius is 96 * 1.3 = 124.8, about the distance from (10, 6) to the lower right
        // corner, so the third colour reaches full strength there. The middle stop is clear, which
        // leaves a ring near 69 untouched.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(10f, 6f), Size * 1.3f,
            sick
                ? new[] { Tone.Alpha(SKColors.White, 0.05f), Tone.Alpha(Palette.SickCast, 0f), Tone.Alpha(new SKColor(0x3A, 0x32, 0x28), 0.3f) }
                : new[] { Tone.Alpha(new SKColor(0xFF, 0xF0, 0xC8), 0.35f), Tone.Alpha(new SKColor(0xFF, 0xF0, 0xC8), 0f), Tone.Alpha(Palette.Teal, 0.12f) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(new SKRect(0, 0, Size, Size), paint);
    }
}
