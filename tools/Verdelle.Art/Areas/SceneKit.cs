/*
 * Draws the parts that area scenes are put together from, each in a sick or healthy form chosen by
 * the Health passed in. A scene calls them from back to front, since each one paints straight over
 * what is already on the canvas. Coordinates are picture units with y growing downward, so heights
 * are subtracted from the ground line. Nothing is kept between calls, and the parts with random
 * placement take a seed, so the same arguments give the same drawing.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using Verdelle.Art.Sky;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Areas;

/// <summary>The pieces the area vignettes are built from: skies, hills, trees, water, grass and lights.</summary>
public static class SceneKit
{
    /// <summary>
    /// The same side length as a float, for the coordinate arithmetic here.
    /// </summary>
    public const float Size = AreaPainter.Size;

    private static readonly SKColor SpiritSkyTop = new(0xA8, 0xB4, 0xEC);
    private static readonly SKColor SpiritSkyBottom = new(0xD2, 0xF2, 0xE2);
    private static readonly SKColor GreyCloud = new(0x9A, 0x97, 0x90);

    public static bool IsSick(Health health) => health == Health.Sick;

    /// <summary>
    /// Sickness is tested first, so a spirit place loses its own sky and gets the common smog when
    /// sick. The fill covers the full square and leaves rounding the corners to the caller's clip.
    /// </summary>
    public static void Backdrop(SKCanvas canvas, Health health, bool spirit = false)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, Size, Size));
        if (IsSick(health))
        {
            FillVertical(canvas, sky, Palette.SmogTop, Palette.SmogBottom);
        }
        else if (spirit)
        {
            FillVertical(canvas, sky, SpiritSkyTop, SpiritSkyBottom);
        }
        else
        {
            FillVertical(canvas, sky, Palette.SkyTop, Palette.SkyBottom);
        }
    }

    public static void Sun(SKCanvas canvas, SKPoint at, float radius, Health health)
    {
        if (IsSick(health))
        {
            // A flat, half-transparent disc with no glow or outline, so it seems to sit behind
            // haze.
            using var dim = Circle(at.X, at.Y, radius);
            Fill(canvas, dim, Tone.Alpha(new SKColor(0xD9, 0xD0, 0xB8), 0.55f));
            return;
        }

        // The glow goes down first so the disc covers its centre; with a radius of 10 it reaches
        // 32 from the middle.
        Glow(canvas, at, radius * 3.2f, new SKColor(0xFF, 0xF1, 0xC0), 0.8f);
        using var sun = Circle(at.X, at.Y, radius);
        FillRound(canvas, sun, Palette.Sun, 0.5f, 0.1f);
        Outline(canvas, sun, Tone.Alpha(Tone.Ink(Palette.Sun), 0.6f), 0.8f);
    }

    public static void Cloud(SKCanvas canvas, float cx, float baseY, float width, Health health, int seed)
    {
        // A new generator for each call means the shape depends on its own seed alone. The same
        // seed gives the same cloud in both versions, with only the colours changed.
        using var cloud = CloudKit.Shape(cx, baseY, width, new Random(seed));
        if (IsSick(health))
        {
            CloudKit.Paint(canvas, cloud, Tone.Lighter(GreyCloud, 0.1f), Tone.Darker(GreyCloud, 0.25f), 0.95f, 0.6f);
        }
        else
        {
            CloudKit.Paint(canvas, cloud, SKColors.White, new SKColor(0xD8, 0xEA, 0xF2), 1f, 0.4f);
        }
    }

    /// <summary>A band of rolling ground across the vignette, from its top edge down to the bottom.</summary>
    public static SKPath Hill(float baseline, float swell, float phase, float wavelength = 30f)
    {
        var hill = new SKPath();
        hill.MoveTo(-2f, Size + 2f);
        // Each point lies at baseline - swell * sin(x / wavelength + phase), so a baseline of 60
        // and a swell of 5 keep the edge between 55 and 65. A full wave is 2π * wavelength, about
        // 188 at the default, so the picture shows roughly half of one. The path runs 2 units past
        // the sides and bottom, which keeps its outline there out of sight. Wavelength must not be
        // zero, and the caller disposes the returned path.
        for (float x = -2f; x <= Size + 2f; x += 2f)
        {
            hill.LineTo(x, baseline - swell * MathF.Sin(x / wavelength + phase));
        }

        hill.LineTo(Size + 2f, Size + 2f);
        hill.Close();
        return hill;
    }

    /// <summary>
    /// Leaves the path open for further use; disposing it stays with the caller.
    /// </summary>
    public static void PaintHill(SKCanvas canvas, SKPath hill, SKColor color)
    {
        FillLit(canvas, hill, color, 0.25f, 0.2f);
        Outline(canvas, hill, Tone.Alpha(Tone.Ink(color), 0.6f), 0.8f);
    }

    public static SKColor GrassColor(Health health) => IsSick(health) ? new SKColor(0xB5, 0xA2, 0x66) : Palette.FreshLeaf;

    public static SKColor FarGrassColor(Health health) => IsSick(health) ? new SKColor(0xA8, 0x9E, 0x7A) : new SKColor(0x9B, 0xD3, 0x8C);

    /// <summary>
    /// Size is a scale, not the exact height: the crown's top is 0.78 + 0.36 = 1.14 sizes above the
    /// ground, or 22.8 for a size of 20. A sick tree is handed to DeadTree at the same place and
    /// scale.
    /// </summary>
    public static void RoundTree(SKCanvas canvas, float x, float ground, float size, Health health)
    {
        if (IsSick(health))
        {
            DeadTree(canvas, x, ground, size);
            return;
        }

        // Slightly taller than its rise above the ground (0.58 against 0.55), so the foot sinks in
        // and no gap shows on uneven hills.
        using var trunk = RoundRect(x - size * 0.09f, ground - size * 0.55f, size * 0.18f, size * 0.58f, size * 0.05f);
        FillLit(canvas, trunk, Palette.Bark);
        Outline(canvas, trunk, Tone.Ink(Palette.Bark), 0.8f);
        using var crown = new SKPath();
        crown.AddCircle(x, ground - size * 0.78f, size * 0.36f);
        using (var left = Circle(x - size * 0.25f, ground - size * 0.6f, size * 0.26f))
        using (var right = Circle(x + size * 0.25f, ground - size * 0.62f, size * 0.27f))
        {
            // The three circles are merged into one shape, so shading and outline follow the whole
            // crown instead of crossing it where they overlap.
            crown.Op(left, SKPathOp.Union, crown);
            crown.Op(right, SKPathOp.Union, crown);
        }

        FillRound(canvas, crown, Palette.Moss, 0.4f, 0.25f);
        Outline(canvas, crown, Tone.Ink(Palette.Moss), 0.9f);
    }

    public static void PineTree(SKCanvas canvas, float x, float ground, float size, Health health)
    {
        bool sick = IsSick(health);
        using var trunk = RoundRect(x - size * 0.06f, ground - size * 0.2f, size * 0.12f, size * 0.22f, 0.6f);
        FillLit(canvas, trunk, Palette.Bark);
        var needles = sick ? new SKColor(0x8E, 0x82, 0x5C) : new SKColor(0x2F, 0x8A, 0x57);
        // Sick trees let the outer corners of each tier hang lower by 0.08 of the size, and are
        // 20% narrower below.
        float sag = sick ? size * 0.08f : 0f;
        // Goes from the lowest tier up, so each tier covers the tip of the one beneath. Tiers are
        // 0.4 sizes tall but only 0.24 apart, an overlap of 0.16; the highest tip ends at 0.64 +
        // 0.4 = 1.04 sizes above the ground.
        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = ground - size * (0.16f + tier * 0.24f);
            float half = size * (0.34f - tier * 0.08f) * (sick ? 0.8f : 1f);
            float top = bottom - size * 0.4f;
            using var layer = new SKPath();
            layer.MoveTo(x, top);
            layer.QuadTo(x + half * 0.5f, bottom - size * 0.18f, x + half, bottom + sag);
            layer.QuadTo(x, bottom - size * 0.05f + sag * 0.3f, x - half, bottom + sag);
            layer.QuadTo(x - half * 0.5f, bottom - size * 0.18f, x, top);
            layer.Close();
            FillLit(canvas, layer, needles, 0.3f, 0.2f);
            Outline(canvas, layer, Tone.Ink(needles), 0.8f);
        }
    }

    /// <summary>A bare, leaning tree with a few crooked branches.</summary>
    public static void DeadTree(SKCanvas canvas, float x, float ground, float size)
    {
        var bark = new SKColor(0x7E, 0x6A, 0x58);
        // The trunk narrows from 0.2 sizes at the ground to 0.04 at the top, and the top sits to
        // the right of the foot, which gives the lean.
        using var trunk = new SKPath();
        trunk.MoveTo(x - size * 0.1f, ground);
        trunk.QuadTo(x - size * 0.05f, ground - size * 0.5f, x + size * 0.06f, ground - size * 0.9f);
        trunk.LineTo(x + size * 0.1f, ground - size * 0.88f);
        trunk.QuadTo(x + size * 0.06f, ground - size * 0.45f, x + size * 0.1f, ground);
        trunk.Close();
        FillLit(canvas, trunk, bark, 0.2f, 0.2f);
        Outline(canvas, trunk, Tone.Ink(bark), 0.8f);

        // Four separate strokes in one path. Three start on the trunk and the third forks off near
        // the middle of the first, so moving that branch means moving its fork too.
        using var branches = new SKPath();
        branches.MoveTo(x, ground - size * 0.5f);
        branches.QuadTo(x - size * 0.2f, ground - size * 0.6f, x - size * 0.32f, ground - size * 0.55f);
        branches.MoveTo(x + size * 0.03f, ground - size * 0.66f);
        branches.QuadTo(x + size * 0.2f, ground - size * 0.75f, x + size * 0.3f, ground - size * 0.7f);
        branches.MoveTo(x - size * 0.2f, ground - size * 0.58f);
        branches.LineTo(x - size * 0.26f, ground - size * 0.72f);
        branches.MoveTo(x + size * 0.07f, ground - size * 0.82f);
        branches.LineTo(x - size * 0.06f, ground - size * 0.98f);
        // Branches thin with the tree but never below 1 unit, the limit for sizes under 20, so
        // small trees keep visible branches.
        InkedStroke(canvas, branches, bark, Tone.Ink(bark), MathF.Max(1f, size * 0.05f), 0.5f);
    }

    public static void Tuft(SKCanvas canvas, float x, float ground, float height, Health health)
    {
        var color = IsSick(health) ? new SKColor(0xA8, 0x8E, 0x58) : Palette.Leaf;
        // A sick tuft bends right by half its height and drops by 0.4 of that: at height 10 the
        // middle tip moves 5 sideways and ends 8 above the ground instead of 10.
        float lean = IsSick(health) ? height * 0.5f : 0f;
        using var tuft = new SKPath();
        // Three blades that fan out from i = -1 to 1, the middle one at full height and the others
        // at 75%. Feet are 1.8 wide and 1.4 apart, so they overlap into one clump.
        for (int i = -1; i <= 1; i++)
        {
            tuft.MoveTo(x + i * 1.4f - 0.9f, ground);
            tuft.QuadTo(x + i * 1.8f, ground - height * 0.6f, x + i * 2.8f + lean, ground - height * (i == 0 ? 1f : 0.75f) + lean * 0.4f);
            tuft.QuadTo(x + i * 1.4f + 0.7f, ground - height * 0.5f, x + i * 1.4f + 0.9f, ground);
            tuft.Close();
        }

        FillLit(canvas, tuft, color, 0.25f, 0.2f);
        Outline(canvas, tuft, Tone.Alpha(Tone.Ink(color), 0.8f), 0.5f);
    }

    /// <summary>
    /// The point given is the centre of the bloom, not the foot: the stem ends 5 units lower, so y
    /// should be 5 above the ground. A sick flower ignores the colour asked for and hangs its bud
    /// to the right.
    /// </summary>
    public static void Flower(SKCanvas canvas, float x, float y, SKColor color, Health health)
    {
        if (IsSick(health))
        {
            using var wilt = new SKPath();
            wilt.MoveTo(x, y + 5f);
            wilt.QuadTo(x, y, x + 2.5f, y + 1.5f);
            Stroke(canvas, wilt, new SKColor(0x8A, 0x7A, 0x50), 0.8f);
            using var bud = Circle(x + 2.8f, y + 2.2f, 1.3f);
            Fill(canvas, bud, new SKColor(0x9A, 0x7E, 0x66));
            return;
        }

        using var stem = Line(x, y + 5f, x, y);
        Stroke(canvas, stem, Palette.Leaf, 0.8f);
        // Five petals, 72 degrees apart, at 1.6 units from the centre.
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * 2f * i / 5f;
            using var petal = Circle(x + MathF.Cos(a) * 1.6f, y + MathF.Sin(a) * 1.6f, 1.3f);
            Fill(canvas, petal, color);
        }

        // Changes colour for sun-yellow petals, where a yellow heart would not be seen.
        using var heart = Circle(x, y, 0.9f);
        Fill(canvas, heart, color == Palette.Sun ? Palette.Coral : Palette.Sun);
    }

    /// <summary>A hazy brown-grey veil of smoke across the whole vignette.</summary>
    public static void Smog(SKCanvas canvas, float alpha, int seed)
    {
        // Each band takes three random numbers in a fixed order: height, left end, right end.
        // Adding or moving a draw changes the smoke for every seed.
        var random = new Random(seed);
        for (int i = 0; i < 7; i++)
        {
            // Bands are 13 units apart with up to 6 of scatter, so their centres run from 8 to at
            // most 92 and cover the height.
            float y = 8f + i * 13f + (float)random.NextDouble() * 6f;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Tone.Alpha(i % 2 == 0 ? new SKColor(0x8C, 0x86, 0x7A) : new SKColor(0xA8, 0x9E, 0x86), alpha),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
            };
            // The left end falls between -20 and 0 and the right between 96 and 116, so the ovals
            // always reach both edges of the picture.
            canvas.DrawOval(new SKRect(-20f + (float)random.NextDouble() * 20f, y - 4f, Size + 20f - (float)random.NextDouble() * 20f, y + 4f), paint);
        }
    }

    /// <summary>Small glowing lights that drift over the spirit's own places when they are well.</summary>
    public static void Motes(SKCanvas canvas, int seed, int count, SKRect area, SKColor color)
    {
        // Position comes before radius in each round, so a higher count with the same seed adds
        // lights and leaves the earlier ones where they were. A count of zero draws nothing.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var at = new SKPoint(area.Left + (float)random.NextDouble() * area.Width, area.Top + (float)random.NextDouble() * area.Height);
            float r = 1f + (float)random.NextDouble() * 1.2f;
            // With a radius from 1 to 2.2 the glow reaches up to 8.8 units, so light can spill
            // past the area that holds the centres.
            Glow(canvas, at, r * 4f, color, 0.7f);
            using var dot = Circle(at.X, at.Y, r * 0.6f);
            Fill(canvas, dot, Tone.Lighter(color, 0.7f));
        }
    }

    /// <summary>A smoking factory chimney, the mark of dirty air.</summary>
    public static void Chimney(SKCanvas canvas, float x, float ground, float height, float drift = 1f)
    {
        var brick = new SKColor(0x8E, 0x7B, 0x70);
        // The stack tapers from 7 units wide at the ground to 5 at the top.
        using var stack = new SKPath();
        stack.MoveTo(x - 3.5f, ground);
        stack.LineTo(x - 2.5f, ground - height);
        stack.LineTo(x + 2.5f, ground - height);
        stack.LineTo(x + 3.5f, ground);
        stack.Close();
        FillLit(canvas, stack, brick, 0.2f, 0.2f);
        using var band = RoundRect(x - 3f, ground - height + 2f, 6f, 1.6f, 0f);
        Fill(canvas, band, Tone.Alpha(new SKColor(0xE0, 0xD8, 0xCC), 0.7f));
        Outline(canvas, stack, Tone.Ink(brick), 0.7f);
        var smoke = new SKColor(0x5E, 0x5A, 0x56);
        // Each puff is larger, higher, paler and more blurred than the last. The first has radius
        // 3.4 and opacity 0.9, 3.5 above the stack; the fourth has radius 8.8 and opacity 0.48,
        // 18.5 above it. Drift scales the sideways shift only: 1 carries the fourth puff 15.3 to
        // the right, a negative value blows the smoke left and 0 lets it rise straight.
        for (int i = 0; i < 4; i++)
        {
            float r = 3.4f + i * 1.8f;
            using var puff = Circle(x + drift * (1.5f + i * 4.6f), ground - height - 3.5f - i * 5f, r);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Tone.Alpha(Tone.Mix(smoke, new SKColor(0x9A, 0x94, 0x8C), i * 0.2f), 0.9f - i * 0.14f),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f + i * 0.4f),
            };
            canvas.DrawPath(puff, paint);
        }
    }

    /// <summary>Light ripple strokes on water.</summary>
    public static void Ripples(SKCanvas canvas, IEnumerable<(float X, float Y, float W)> ripples, SKColor color)
    {
        // Collects all ripples and strokes them in one go, so an empty list simply draws an empty
        // path.
        using var path = new SKPath();
        foreach (var (x, y, w) in ripples)
        {
            // X is the middle of a ripple and W its full width. The control point lies 1.2 above
            // the ends, which lifts the curve itself by half that, 0.6.
            path.MoveTo(x - w / 2f, y);
            path.QuadTo(x, y - 1.2f, x + w / 2f, y);
        }

        Stroke(canvas, path, color, 0.9f);
    }
}
