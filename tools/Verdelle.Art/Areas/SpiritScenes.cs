/*
 * Paints four scenes onto a canvas the caller supplies, each in a well and a sick version chosen
 * by an IsSick test. Every scene works from back to front, with Backdrop first, then hills or
 * mountains, then water or plants, then small details, so moving a call changes what covers what.
 * Motes are added when well and Smog when sick. Nothing is kept between calls but two fixed
 * colours, and the one Random created here has a constant seed, so its layout repeats on every
 * run. Each method disposes the paths it builds.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Areas.SceneKit;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Areas;

/// <summary>The spirit's own places: its lake, its meadow, its old forest and its pond, lit by small spirit lights when well.</summary>
public static class SpiritScenes
{
    /// <summary>
    /// Shared by the lake's glint, the glows and the motes of Lake and Forest, so a change here
    /// shifts the light in all four scenes. The teal below colours only the motes of Grass and
    /// Pond.
    /// </summary>
    private static readonly SKColor SpiritLight = new(0xFF, 0xF0, 0xA8);
    private static readonly SKColor SpiritTeal = new(0x9F, 0xF0, 0xE0);

    /// <summary>
    /// The far shore is painted over the foot of the mountains and the lake over the shore, so each
    /// layer hides the lower edge of the one behind it.
    /// </summary>
    public static void Lake(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health, spirit: true);
        Sun(canvas, Pt(66f, 24f), 8f, health);

        var rock = sick ? new SKColor(0x8C, 0x86, 0x7C) : new SKColor(0x8E, 0xA6, 0xC8);
        using var mountains = new SKPath();
        mountains.MoveTo(-2f, 56f);
        mountains.LineTo(18f, 30f);
        mountains.LineTo(30f, 42f);
        mountains.LineTo(46f, 24f);
        mountains.LineTo(70f, 50f);
        mountains.LineTo(82f, 40f);
        mountains.LineTo(98f, 56f);
        mountains.Close();
        FillLit(canvas, mountains, rock, 0.3f, 0.15f);
        Outline(canvas, mountains, Tone.Alpha(Tone.Ink(rock), 0.6f), 0.8f);
        if (!sick)
        {
            // The first point is the middle peak itself, (46, 24), and the side points follow its
            // slopes: at x = 41 the left slope is at y = 29.6 and the snow at 29.5. Moving that
            // peak means moving these points too.
            using var snow = Polygon(Pt(46f, 24f), Pt(52f, 31f), Pt(47f, 30f), Pt(43f, 32f), Pt(41f, 29.5f));
            Fill(canvas, snow, Palette.Card);
        }

        using var shore = Hill(56f, 1.5f, 0.8f, 20f);
        PaintHill(canvas, shore, GrassColor(health));

        using var lake = Oval(48f, 76f, 52f, 20f);
        var top = sick ? new SKColor(0x86, 0x80, 0x6A) : new SKColor(0x9A, 0xE0, 0xF0);
        var deep = sick ? new SKColor(0x62, 0x5C, 0x4C) : new SKColor(0x3C, 0x8E, 0xC0);
        FillVertical(canvas, lake, top, deep);
        Outline(canvas, lake, Tone.Alpha(Tone.Ink(deep), 0.6f), 0.8f);

        // Clips to the lake so that ripples and glint cannot spill over the shore. The matching
        // Restore has to come before the motes and smog, since the motes' area starts at y = 40,
        // well above the lake's top edge at 56.
        canvas.Save();
        canvas.ClipPath(lake, antialias: true);
        if (sick)
        {
            Ripples(canvas, new[] { (30f, 70f, 10f), (62f, 80f, 12f) }, Tone.Alpha(new SKColor(0x9C, 0x94, 0x78), 0.8f));
        }
        else
        {
            using var glint = Oval(66f, 66f, 4f, 10f);
            Fill(canvas, glint, Tone.Alpha(SpiritLight, 0.55f));
            Ripples(canvas, new[] { (30f, 70f, 10f), (62f, 80f, 12f), (44f, 86f, 14f), (66f, 62f, 6f) }, Tone.Alpha(SKColors.White, 0.8f));
        }

        canvas.Restore();
        LilyPad(canvas, Pt(24f, 80f), health);
        LilyPad(canvas, Pt(76f, 88f), health);
        if (!sick)
        {
            Motes(canvas, 71, 7, new SKRect(10f, 40f, 86f, 88f), SpiritLight);
        }
        else
        {
            Smog(canvas, 0.25f, 73);
        }
    }

    public static void Grass(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health, spirit: true);
        using var far = Hill(52f, 5f, 2f, 20f);
        PaintHill(canvas, far, FarGrassColor(health));
        using var meadow = Hill(64f, 3f, 0.4f, 26f);
        PaintHill(canvas, meadow, sick ? new SKColor(0xAA, 0x9A, 0x6A) : new SKColor(0x6C, 0xC4, 0x82));

        // The fixed seed makes the meadow repeatable. Each stalk takes three numbers in a set
        // order: its x, its height, and then its lean inside Stalk. An extra or missing draw would
        // shift every stalk after it.
        var random = new Random(81);
        for (int i = 0; i < 9; i++)
        {
            // The ten-unit step with up to four units of jitter keeps neighbours at least six
            // apart, from x = 8 to just under 92. Feet alternate between y = 92 and 86, and
            // heights run from 20 to just under 38.
            float x = 8f + i * 10f + (float)random.NextDouble() * 4f;
            float ground = 92f - (i % 2) * 6f;
            float height = 20f + (float)random.NextDouble() * 18f;
            Stalk(canvas, x, ground, height, health, random);
        }

        for (int i = 0; i < 12; i++)
        {
            // Twelve tufts cover x = 4 to 92 and cycle through feet at y = 94, 90 and 86. They
            // come after the stalks and so overlap them.
            Tuft(canvas, 4f + i * 8f, 94f - (i % 3) * 4f, sick ? 4f : 6f, health);
        }

        if (!sick)
        {
            Sprout(canvas, Pt(48f, 84f));
            Motes(canvas, 83, 8, new SKRect(6f, 20f, 90f, 70f), SpiritTeal);
        }
        else
        {
            Smog(canvas, 0.25f, 85);
        }
    }

    /// <summary>A tall grass stalk crowned with a seed head that glows when well and hangs dry when sick.</summary>
    private static void Stalk(SKCanvas canvas, float x, float ground, float height, Health health, Random random)
    {
        bool sick = IsSick(health);
        // One number is drawn whatever the health, so well and sick meadows keep the same stalk
        // positions. A well stalk leans up to 3 units either way; the added 8 makes a sick one
        // always lean right, by 5 to 11.
        float lean = (float)(random.NextDouble() - 0.5) * 6f + (sick ? 8f : 0f);
        // Smaller y is higher up, so height is subtracted. With ground 92 and height 30 the tip is
        // at y = 62 when well and at 71 when sick.
        var tip = Pt(x + lean, ground - height * (sick ? 0.7f : 1f));
        using var stalk = new SKPath();
        stalk.MoveTo(x, ground);
        // The control point takes only a tenth of the lean, so the stalk leaves the ground almost
        // upright and does most of its bending near the tip.
        stalk.QuadTo(x + lean * 0.1f, ground - height * 0.5f, tip.X, tip.Y);
        if (sick)
        {
            var dry = new SKColor(0x86, 0x70, 0x4A);
            InkedStroke(canvas, stalk, dry, Tone.Ink(dry), 1.2f, 0.4f);
            // Set a little right of and below the tip, so the dry head hangs from the stalk
            // instead of crowning it.
            using var head = Oval(tip.X + 1f, tip.Y + 2f, 1.5f, 2.8f);
            Fill(canvas, head, new SKColor(0x7A, 0x62, 0x48));
            return;
        }

        Stroke(canvas, stalk, Palette.Leaf, 1.1f);
        // The glow goes down before the seed head, which then stays crisp on top of it.
        Glow(canvas, tip, 6f, SpiritLight, 0.6f);
        using var seedHead = Oval(tip.X, tip.Y, 1.8f, 3.2f);
        FillRound(canvas, seedHead, SpiritLight, 0.5f, 0.1f);
    }

    /// <summary>A tiny sprout with two leaves and a glad face: one of the spirit's little ones.</summary>
    private static void Sprout(SKCanvas canvas, SKPoint at)
    {
        using var body = Oval(at.X, at.Y, 5f, 4.2f);
        FillRound(canvas, body, new SKColor(0xC8, 0x92, 0x5E), 0.35f, 0.2f);
        Outline(canvas, body, Tone.Ink(new SKColor(0xC8, 0x92, 0x5E)), 0.7f);
        // Both leaves start 4 units above the centre, just inside the body's upper edge at 4.2, so
        // no gap shows where they join.
        PaintLeaf(canvas, Pt(at.X, at.Y - 4f), Pt(at.X - 5f, at.Y - 9f), 3.6f, Palette.FreshLeaf, -0.4f, 0.5f);
        PaintLeaf(canvas, Pt(at.X, at.Y - 4f), Pt(at.X + 5.5f, at.Y - 9.5f), 3.8f, Palette.FreshLeaf, 0.4f, 0.5f);
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Circle(at.X + side * 1.8f, at.Y - 0.5f, 0.7f);
            Fill(canvas, eye, Palette.Text);
        }

        using var smile = new SKPath();
        smile.MoveTo(at.X - 1f, at.Y + 1.2f);
        // The control point lies below the two ends, and as y grows downward this bends the mouth
        // into a smile. Raising it above them would make a frown.
        smile.QuadTo(at.X, at.Y + 2f, at.X + 1f, at.Y + 1.2f);
        Stroke(canvas, smile, Palette.Text, 0.5f);
    }

    public static void Forest(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health, spirit: true);
        using var far = Hill(60f, 4f, 1.6f, 18f);
        PaintHill(canvas, far, sick ? new SKColor(0x94, 0x8E, 0x78) : new SKColor(0x7E, 0xBE, 0x9C));
        // The pines are painted between the two hills, so they stand on the far one and the nearer
        // ground covers whatever reaches down to it.
        PineTree(canvas, 12f, 66f, 26f, health);
        PineTree(canvas, 84f, 68f, 28f, health);
        using var ground = Hill(82f, 2f, 0.5f, 30f);
        PaintHill(canvas, ground, GrassColor(health));
        ElderTree(canvas, health);
        if (!sick)
        {
            Motes(canvas, 91, 9, new SKRect(12f, 14f, 84f, 76f), SpiritLight);
            Tuft(canvas, 20f, 90f, 5f, health);
            Tuft(canvas, 78f, 91f, 5f, health);
        }
        else
        {
            Smog(canvas, 0.25f, 93);
        }
    }

    /// <summary>The old tree at the heart of the spirit's forest: a wide crown when well, bare drooping boughs when sick.</summary>
    private static void ElderTree(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        var bark = sick ? new SKColor(0x7E, 0x6A, 0x58) : new SKColor(0x8E, 0x64, 0x42);
        // The trunk path is built first but painted after the boughs or crown, so that it covers
        // the places where they meet it.
        using var trunk = new SKPath();
        trunk.MoveTo(36f, 88f);
        trunk.CubicTo(42f, 82f, 43f, 66f, 42f, 50f);
        trunk.LineTo(54f, 50f);
        trunk.CubicTo(53f, 66f, 54f, 82f, 62f, 88f);
        trunk.Close();
        if (sick)
        {
            using var boughs = new SKPath();
            // Each MoveTo starts a separate bough, letting one stroke ink them all. The three main
            // ones begin inside the trunk, whose top is at y = 50, and their raw ends are hidden
            // when it is painted.
            boughs.MoveTo(44f, 54f);
            boughs.CubicTo(34f, 44f, 22f, 46f, 18f, 58f);
            boughs.MoveTo(52f, 54f);
            boughs.CubicTo(62f, 42f, 76f, 46f, 80f, 58f);
            boughs.MoveTo(48f, 52f);
            boughs.CubicTo(48f, 40f, 52f, 32f, 56f, 30f);
            // The two short twigs start on the big boughs: the left bough passes (28.75, 47.75) at
            // its midpoint and its twig starts at (30, 48). Reshaping a bough means moving its
            // twig.
            boughs.MoveTo(30f, 48f);
            boughs.LineTo(26f, 40f);
            boughs.MoveTo(68f, 47f);
            boughs.LineTo(72f, 39f);
            InkedStroke(canvas, boughs, bark, Tone.Ink(bark), 2.4f, 0.6f);
        }
        else
        {
            using var crown = new SKPath();
            crown.AddCircle(48f, 34f, 22f);
            foreach (var (x, y, r) in new[] { (28f, 44f, 14f), (68f, 44f, 14f), (36f, 24f, 13f), (62f, 24f, 13f) })
            {
                using var lobe = Circle(x, y, r);
                // Merges each lobe into the crown, writing the result back to the same path. With
                // one silhouette the shading spans the whole crown and the outline follows only
                // its outer edge; separate circles would show their inner edges.
                crown.Op(lobe, SKPathOp.Union, crown);
            }

            FillRound(canvas, crown, new SKColor(0x3E, 0xA8, 0x6A), 0.4f, 0.3f);
            Outline(canvas, crown, Tone.Ink(Palette.Leaf), 0.9f);
            foreach (var (x, y) in new[] { (34f, 30f), (58f, 22f), (64f, 46f), (40f, 46f) })
            {
                using var berry = Circle(x, y, 1.6f);
                Fill(canvas, berry, Palette.Coral);
            }
        }

        FillLit(canvas, trunk, bark, 0.25f, 0.25f);
        Outline(canvas, trunk, Tone.Ink(bark), 0.9f);
        using var hollow = Oval(48.5f, 74f, 3.6f, 5f);
        Fill(canvas, hollow, sick ? new SKColor(0x3E, 0x34, 0x2C) : new SKColor(0x5A, 0x3A, 0x26));
        if (!sick)
        {
            // Painted after the dark hollow, so the light seems to come from inside the trunk.
            Glow(canvas, Pt(48.5f, 74f), 7f, SpiritLight, 0.8f);
        }
    }

    public static void Pond(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health, spirit: true);
        using var meadow = Hill(34f, 2f, 1f, 20f);
        PaintHill(canvas, meadow, GrassColor(health));
        for (int i = 0; i < 6; i++)
        {
            Tuft(canvas, 6f + i * 17f, 40f + (i % 2) * 3f, 5f, health);
        }

        using var pond = Oval(48f, 68f, 36f, 22f);
        var top = sick ? new SKColor(0x7E, 0x82, 0x5C) : new SKColor(0x8A, 0xDA, 0xE6);
        var deep = sick ? new SKColor(0x5E, 0x62, 0x44) : new SKColor(0x2C, 0x8C, 0xA6);
        FillVertical(canvas, pond, top, deep);

        // Keeps scum and ripples inside the pond. The clip must be lifted before the stones, which
        // straddle the rim and would lose their outer halves.
        canvas.Save();
        canvas.ClipPath(pond, antialias: true);
        if (sick)
        {
            var scum = new SKColor(0x8E, 0x92, 0x5A);
            foreach (var (x, y, r) in new[] { (30f, 60f, 6f), (60f, 76f, 8f), (52f, 58f, 4f) })
            {
                using var patch = Oval(x, y, r, r * 0.5f);
                Fill(canvas, patch, Tone.Alpha(scum, 0.8f));
            }
        }
        else
        {
            Ripples(canvas, new[] { (36f, 62f, 8f), (62f, 74f, 10f), (46f, 82f, 12f) }, Tone.Alpha(SKColors.White, 0.8f));
        }

        canvas.Restore();

        var stone = sick ? new SKColor(0x8E, 0x88, 0x7E) : new SKColor(0xB8, 0xB8, 0xC8);
        foreach (var (x, y, rx) in new[] { (16f, 56f, 6f), (12f, 70f, 5f), (84f, 62f, 6.5f), (80f, 80f, 5f), (30f, 88f, 6f), (66f, 90f, 7f) })
        {
            using var pebble = Oval(x, y, rx, rx * 0.7f);
            FillRound(canvas, pebble, stone, 0.4f, 0.25f);
            Outline(canvas, pebble, Tone.Ink(stone), 0.7f);
        }

        Outline(canvas, pond, Tone.Alpha(Tone.Ink(deep), 0.6f), 0.8f);
        LilyPad(canvas, Pt(60f, 64f), health);
        Lotus(canvas, Pt(38f, 72f), health);
        if (!sick)
        {
            Motes(canvas, 101, 6, new SKRect(14f, 44f, 82f, 86f), SpiritTeal);
        }
        else
        {
            Smog(canvas, 0.2f, 103);
        }
    }

    private static void LilyPad(SKCanvas canvas, SKPoint at, Health health)
    {
        bool sick = IsSick(health);
        var pad = sick ? new SKColor(0x8A, 0x7E, 0x52) : new SKColor(0x4C, 0xAE, 0x5E);
        using var leaf = new SKPath();
        // The arc starts at 20 degrees and sweeps 320, leaving a 40-degree gap facing right. The
        // line to the centre and the closing edge turn that gap into the pad's notch.
        leaf.AddArc(new SKRect(at.X - 7f, at.Y - 3.5f, at.X + 7f, at.Y + 3.5f), 20f, 320f);
        leaf.LineTo(at.X, at.Y);
        leaf.Close();
        FillRound(canvas, leaf, pad, 0.3f, 0.2f);
        Outline(canvas, leaf, Tone.Ink(pad), 0.7f);
    }

    private static void Lotus(SKCanvas canvas, SKPoint at, Health health)
    {
        bool sick = IsSick(health);
        // The flower's own pad goes first, slightly right and below, so the petals rest on it.
        LilyPad(canvas, Pt(at.X + 1f, at.Y + 2f), health);
        var petal = sick ? new SKColor(0xA8, 0x94, 0x86) : Palette.Petal;
        float lift = sick ? -2f : 0f;
        // Outer petals come first and the tall middle one last, so the centre overlaps its
        // neighbours.
        foreach (var (dx, h, tilt) in new[] { (-4f, 6f, -0.7f), (4f, 6f, 0.7f), (-2f, 8f, -0.3f), (2f, 8f, 0.3f), (0f, 9f, 0f) })
        {
            var tip = Pt(at.X + dx * 1.3f + tilt * 2f, at.Y - h - lift);
            if (sick)
            {
                // Replaces the upright tip with a wider, lower one so that the petals sag. The
                // first petal's tip goes from 6.6 left and 6 up when well to 7.2 left and 2.4 up
                // when sick.
                tip = Pt(at.X + dx * 1.8f, at.Y - h * 0.4f);
            }

            PaintLeaf(canvas, Pt(at.X, at.Y), tip, 4.2f, petal, 0f, 0.6f);
        }

        if (!sick)
        {
            Glow(canvas, Pt(at.X, at.Y - 4f), 9f, SpiritLight, 0.5f);
        }
    }
}
