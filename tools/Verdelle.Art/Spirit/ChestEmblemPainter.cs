/*
 * Draws four small emblems, each by its own method, from closed outlines written in fixed
 * coordinates. The flat looks fill the shape with a plain colour, then add marks and an inner
 * shadow. The round looks start with a soft shadow below, use a rounded fill and finish with
 * Gloss. All four end with the outline, so that no later fill covers its inner half. The two
 * hearts share HeartLeaf, HeartVeins and PaintStem, which keeps them aligned when one look
 * replaces the other.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Spirit;

/// <summary>
/// The emblems worn on the spirit's chest, in two looks each: flat (pressed into the earth) and
/// round (raised and glossy). Pair 1 is a leaf heart; pair 2 is a small stone and a sprouting seed.
/// </summary>
public sealed class ChestEmblemPainter : Painter
{
    /// <summary>
    /// The paths below use literal coordinates laid out for a 60 by 60 canvas, so this cannot
    /// change without redrawing them.
    /// </summary>
    public const int Size = 60;
    private static readonly SKColor HeartGreen = new(0x52, 0xB0, 0x64);
    private static readonly SKColor SeedBrown = new(0xB8, 0x7A, 0x45);

    public override IEnumerable<Picture> Pictures()
    {
        yield return new Picture("Spirit/chest_flat_1.png", Size, Size, FlatHeart);
        yield return new Picture("Spirit/chest_round_1.png", Size, Size, RoundHeart);
        yield return new Picture("Spirit/chest_flat_2.png", Size, Size, FlatStone);
        yield return new Picture("Spirit/chest_round_2.png", Size, Size, RoundSeed);
    }

    /// <summary>
    /// Mirrored about x = 30, with the notch at y = 17.5 and the tip at y = 49. Move points in
    /// pairs whose x values add up to 60, such as 18 and 42, or the halves stop matching. The
    /// caller disposes the path.
    /// </summary>
    private static SKPath HeartLeaf()
    {
        var path = new SKPath();
        path.MoveTo(30f, 49f);
        path.CubicTo(18f, 41f, 9.5f, 33f, 9.5f, 23.5f);
        path.CubicTo(9.5f, 16f, 15f, 11f, 21f, 11f);
        path.CubicTo(25.5f, 11f, 28.5f, 13.5f, 30f, 17.5f);
        path.CubicTo(31.5f, 13.5f, 34.5f, 11f, 39f, 11f);
        path.CubicTo(45f, 11f, 50.5f, 16f, 50.5f, 23.5f);
        path.CubicTo(50.5f, 33f, 42f, 41f, 30f, 49f);
        path.Close();
        return path;
    }

    /// <summary>
    /// An open path, meant for stroking only. The midrib runs from 20 to 45 so that it stays
    /// between the notch and the tip of HeartLeaf, and the side value mirrors three veins, the
    /// lowest being shortest because the leaf narrows there.
    /// </summary>
    private static SKPath HeartVeins()
    {
        var veins = new SKPath();
        veins.MoveTo(30f, 20f);
        veins.LineTo(30f, 45f);
        foreach (int side in new[] { -1, 1 })
        {
            veins.MoveTo(30f, 26f);
            veins.QuadTo(30f + side * 7f, 22f, 30f + side * 12f, 20f);
            veins.MoveTo(30f, 33f);
            veins.QuadTo(30f + side * 7f, 30f, 30f + side * 13f, 29f);
            veins.MoveTo(30f, 40f);
            veins.QuadTo(30f + side * 5f, 38f, 30f + side * 8f, 37f);
        }

        return veins;
    }

    private static void FlatHeart(SKCanvas canvas)
    {
        using var heart = HeartLeaf();
        Fill(canvas, heart, Tone.Mix(HeartGreen, Palette.Earth, 0.15f));
        InnerShadow(canvas, heart, 1.6f, 1.4f, Tone.Alpha(Palette.Text, 0.45f));
        using var veins = HeartVeins();
        Stroke(canvas, veins, Tone.Alpha(Tone.Darker(HeartGreen, 0.4f), 0.55f), 1.1f);
        // The stem goes on after the fill here, so its top end at y = 47 shows over the leaf tip,
        // which reaches y = 49.
        PaintStem(canvas, Tone.Mix(HeartGreen, Palette.Earth, 0.15f), raised: false);
        Outline(canvas, heart, Tone.Ink(HeartGreen), 1f);
    }

    private static void RoundHeart(SKCanvas canvas)
    {
        using var heart = HeartLeaf();
        SoftShadow(canvas, heart, 3f, 2.4f, 0.35f);
        // Painted before the fill, so the raised leaf hides the top of the stem and seems to sit
        // in front of it.
        PaintStem(canvas, HeartGreen, raised: true);
        FillRound(canvas, heart, HeartGreen, 0.5f, 0.35f);
        using var veins = HeartVeins();
        Stroke(canvas, veins, Tone.Alpha(Tone.Lighter(HeartGreen, 0.55f), 0.55f), 1.1f);
        Gloss(canvas, heart, new SKRect(14f, 13.5f, 27f, 22f));
        Outline(canvas, heart, Tone.Ink(HeartGreen), 1f);
    }

    /// <summary>
    /// Only the body of the stem is darkened in the flat look; the ink comes from the colour as
    /// passed in. FlatHeart therefore passes the same earth-tinted green that it uses for the leaf.
    /// </summary>
    private static void PaintStem(SKCanvas canvas, SKColor color, bool raised)
    {
        using var stem = new SKPath();
        stem.MoveTo(30f, 47f);
        stem.QuadTo(30.5f, 51f, 33f, 54f);
        InkedStroke(canvas, stem, raised ? color : Tone.Darker(color, 0.1f), Tone.Ink(color), 2.2f, 0.8f);
    }

    private static SKPath Pebble()
    {
        var path = new SKPath();
        path.MoveTo(12f, 33f);
        path.CubicTo(11f, 23f, 20f, 16f, 31f, 16f);
        path.CubicTo(42f, 16f, 50f, 22f, 49.5f, 31f);
        path.CubicTo(49f, 40f, 40f, 45f, 29.5f, 45f);
        path.CubicTo(19f, 45f, 12.5f, 40f, 12f, 33f);
        path.Close();
        return path;
    }

    private static void FlatStone(SKCanvas canvas)
    {
        var stone = new SKColor(0xB3, 0xAD, 0x9E);
        using var pebble = Pebble();
        Fill(canvas, pebble, stone);
        var random = new Random(607);
        for (int i = 0; i < 14; i++)
        {
            // No clip is set, so these ranges, 17 to 44 across and 21 to 40 down, are what keep
            // the centre of each fleck inside the pebble.
            float x = 17f + (float)random.NextDouble() * 27f, y = 21f + (float)random.NextDouble() * 19f;
            using var fleck = Circle(x, y, 0.5f + (float)random.NextDouble() * 0.8f);
            Fill(canvas, fleck, Tone.Alpha(i % 2 == 0 ? Tone.Darker(stone, 0.35f) : Tone.Lighter(stone, 0.5f), 0.7f));
        }

        // A leaf outline and its midrib in one path. It is stroked and not filled, so the stone
        // and its flecks show through.
        using var print = new SKPath();
        print.MoveTo(22f, 37f);
        print.QuadTo(27f, 24f, 39f, 23f);
        print.QuadTo(37f, 35f, 22f, 37f);
        print.MoveTo(22f, 37f);
        print.LineTo(35f, 27f);
        Stroke(canvas, print, Tone.Alpha(Tone.Darker(stone, 0.4f), 0.55f), 1.1f);
        // Comes after the flecks and the print so that the shading falls over them as well and
        // they look sunk with the surface.
        InnerShadow(canvas, pebble, 1.6f, 1.4f, Tone.Alpha(Palette.Text, 0.42f));
        Outline(canvas, pebble, Tone.Ink(stone), 1f);
    }

    private static void RoundSeed(SKCanvas canvas)
    {
        using var seed = new SKPath();
        seed.MoveTo(14f, 38f);
        seed.CubicTo(13f, 28f, 21f, 23f, 30f, 23f);
        seed.CubicTo(40f, 23f, 47f, 29f, 46.5f, 38f);
        seed.CubicTo(46f, 46f, 39f, 51f, 30f, 51f);
        seed.CubicTo(21f, 51f, 14.5f, 46f, 14f, 38f);
        seed.Close();

        // The sprout starts at y = 26, below the top of the seed at y = 23. It and its leaves must
        // be painted before the seed, which then covers the root.
        using var sprout = new SKPath();
        sprout.MoveTo(30f, 26f);
        sprout.CubicTo(29f, 20f, 31.5f, 16f, 31f, 13f);
        SoftShadow(canvas, seed, 3f, 2.4f, 0.35f);
        InkedStroke(canvas, sprout, Palette.Leaf, Tone.Ink(Palette.Leaf), 2.2f, 0.8f);
        // Both leaves spring from a point just under the sprout's end at (31, 13). The bend has
        // opposite signs so that they curve away from each other.
        PaintLeaf(canvas, new SKPoint(31f, 14f), new SKPoint(19f, 8f), 8.5f, Palette.FreshLeaf, -1f, 0.9f);
        PaintLeaf(canvas, new SKPoint(31f, 14f), new SKPoint(43f, 6.5f), 9.5f, Palette.FreshLeaf, 1f, 0.9f);

        FillRound(canvas, seed, SeedBrown, 0.5f, 0.35f);
        using var seam = new SKPath();
        seam.MoveTo(30f, 27f);
        seam.QuadTo(26.5f, 37f, 30f, 47f);
        Stroke(canvas, seam, Tone.Alpha(Tone.Darker(SeedBrown, 0.4f), 0.6f), 1.2f);
        Gloss(canvas, seed, new SKRect(18.5f, 27f, 28f, 34f));
        Outline(canvas, seed, Tone.Ink(SeedBrown), 1f);
    }

    /// <summary>A bright, sharp highlight that makes a raised emblem look glossy.</summary>
    private static void Gloss(SKCanvas canvas, SKPath shape, SKRect spot)
    {
        // The clip keeps the highlight inside the shape. It must be undone before returning,
        // because the callers draw the outline next and would otherwise lose its outer half.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        // The radius is 0.6 of the longer side, slightly beyond the oval's edge, so the spot does
        // not fade out fully. For the heart's 13 by 8.5 spot the radius is 7.8, leaving an alpha
        // of about 0.17 at the sides and 0.45 at the top and bottom, which gives a crisp rim.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(spot.MidX, spot.MidY), MathF.Max(spot.Width, spot.Height) * 0.6f,
            new[] { Tone.Alpha(SKColors.White, 0.9f), Tone.Alpha(SKColors.White, 0.5f), Tone.Alpha(SKColors.White, 0f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawOval(spot, paint);
        canvas.Restore();
    }
}
