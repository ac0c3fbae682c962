/*
 * Paints five everyday scenes, each as a layered picture built from the back to the front on the
 * caller's canvas. Every scene starts with Backdrop, adds sky and distant shapes, then covers them
 * with nearer ground and details. An IsSick test picks colours and swaps whole items, such as
 * trees and birds for chimneys, stumps and litter; sick scenes get Smog, except Grass. Private
 * helpers draw single items around a given point and leave the canvas transform as they found it.
 * No state is carried between calls, and the one Random used has a fixed seed.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Areas.SceneKit;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Areas;

/// <summary>The everyday areas: air, forest, grass, river and city.</summary>
public static class WorldScenes
{
    public static void Air(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health);
        Sun(canvas, Pt(26f, 26f), 10f, health);
        Cloud(canvas, 62f, 34f, 36f, health, 11);
        Cloud(canvas, 30f, 56f, 28f, health, 12);

        // The hills come after the clouds, so they hide any part of a cloud that dips below the
        // skyline.
        using var far = Hill(80f, 3f, 1.2f, 24f);
        PaintHill(canvas, far, FarGrassColor(health));
        using var near = Hill(88f, 2.5f, 3f, 18f);
        PaintHill(canvas, near, GrassColor(health));

        if (sick)
        {
            // The sick sky ends here: the early return leaves out both birds and breeze.
            Chimney(canvas, 70f, 84f, 20f);
            Smog(canvas, 0.35f, 21);
            return;
        }

        using var birds = new SKPath();
        foreach (var (x, y, s) in new[] { (52f, 52f, 3.2f), (60f, 47f, 2.6f), (70f, 54f, 2.2f) })
        {
            // Each bird is two arcs meeting at (x, y), with s as the length of one wing. For (52,
            // 52, 3.2) the wing tips are at x = 48.8 and 55.2, about one unit above the body. All
            // birds share one path and one stroke.
            birds.MoveTo(x - s, y - s * 0.3f);
            birds.QuadTo(x - s * 0.5f, y - s * 0.8f, x, y);
            birds.QuadTo(x + s * 0.5f, y - s * 0.8f, x + s, y - s * 0.3f);
        }

        Stroke(canvas, birds, Palette.Text, 1f);
        using var breeze = new SKPath();
        breeze.MoveTo(12f, 70f);
        breeze.CubicTo(30f, 66f, 44f, 74f, 60f, 68f);
        breeze.CubicTo(68f, 65f, 70f, 58f, 64f, 59f);
        // A second MoveTo starts the lower streak as its own line; without it the two streaks
        // would be joined.
        breeze.MoveTo(40f, 78f);
        breeze.CubicTo(55f, 75f, 70f, 80f, 84f, 74f);
        Stroke(canvas, breeze, Tone.Alpha(SKColors.White, 0.85f), 1.3f);
    }

    public static void Forest(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health);
        Sun(canvas, Pt(76f, 20f), 7f, health);
        using var far = Hill(56f, 5f, 0.5f, 20f);
        PaintHill(canvas, far, sick ? new SKColor(0x9A, 0x92, 0x7C) : new SKColor(0x6E, 0xB8, 0x7C));
        // The back row of pines stands on the far hill. They come before the near ground, so it
        // can cover them, while the larger trees below are painted on top of it.
        foreach (var (x, g, s) in new[] { (14f, 58f, 20f), (30f, 54f, 24f), (70f, 56f, 22f), (86f, 60f, 18f) })
        {
            PineTree(canvas, x, g, s, health);
        }

        using var ground = Hill(74f, 3f, 2f, 26f);
        PaintHill(canvas, ground, GrassColor(health));
        RoundTree(canvas, 24f, 82f, 36f, health);
        PineTree(canvas, 50f, 80f, 40f, health);
        RoundTree(canvas, 76f, 84f, 32f, health);
        if (sick)
        {
            Stump(canvas, 42f, 90f);
            Stump(canvas, 88f, 88f);
            Smog(canvas, 0.2f, 31);
        }
        else
        {
            Tuft(canvas, 40f, 90f, 5f, health);
            Tuft(canvas, 64f, 92f, 4f, health);
            Flower(canvas, 12f, 86f, Palette.Coral, health);
        }
    }

    private static void Stump(SKCanvas canvas, float x, float ground)
    {
        var bark = new SKColor(0x7E, 0x6A, 0x58);
        // The body runs from 5 units above the ground line to half a unit below it, so the stump
        // sits slightly sunk in the grass.
        using var stump = RoundRect(x - 3.5f, ground - 5f, 7f, 5.5f, 1f);
        FillLit(canvas, stump, bark);
        Outline(canvas, stump, Tone.Ink(bark), 0.7f);
        // The cut face is centred on the body's top edge and has the same half-width, 3.5. It is
        // painted last to cover the body's straight upper outline.
        using var top = Oval(x, ground - 5f, 3.5f, 1.3f);
        Fill(canvas, top, new SKColor(0xC8, 0xAE, 0x8A));
        Outline(canvas, top, Tone.Ink(bark), 0.6f);
    }

    public static void Grass(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health);
        Sun(canvas, Pt(22f, 20f), 8f, health);
        Cloud(canvas, 66f, 26f, 30f, health, 41);
        using var far = Hill(50f, 4f, 1f, 22f);
        PaintHill(canvas, far, FarGrassColor(health));
        using var meadow = Hill(62f, 4f, 3.5f, 28f);
        PaintHill(canvas, meadow, GrassColor(health));

        if (sick)
        {
            // Bare patches go down before the tufts and flowers, so the plants stand in front of
            // the soil.
            var soil = new SKColor(0x9C, 0x80, 0x5E);
            foreach (var (x, y, w) in new[] { (30f, 80f, 16f), (68f, 72f, 12f), (54f, 88f, 14f) })
            {
                using var patch = Oval(x, y, w / 2f, 3.2f);
                Fill(canvas, patch, soil);
                using var crack = new SKPath();
                // The crack is scaled from the patch width to stay inside it. For the patch at x =
                // 30 with w = 16, the soil spans 22 to 38 and the crack 25.2 to 34.
                crack.MoveTo(x - w * 0.3f, y);
                crack.LineTo(x, y + 1f);
                crack.LineTo(x + w * 0.25f, y - 0.8f);
                Stroke(canvas, crack, Tone.Ink(soil), 0.6f);
            }
        }

        // Tufts and flowers share this seeded sequence: three numbers for each tuft, then one for
        // each flower. Health never changes how many are drawn, so both versions have the same
        // layout. An added draw would move everything that follows.
        var random = new Random(43);
        for (int i = 0; i < 16; i++)
        {
            // Lays sixteen tufts in two rows of eight, using the remainder for the column and
            // integer division for the row. For i = 9 that is column 1 of row 1, so x lies from 18
            // to 23 and y from 84 to 88.
            float x = 6f + (i % 8) * 12f + (float)random.NextDouble() * 5f;
            float y = 70f + (i / 8) * 14f + (float)random.NextDouble() * 4f;
            Tuft(canvas, x, y, (sick ? 4f : 7f) + (float)random.NextDouble() * 3f, health);
        }

        SKColor[] blooms = { Palette.Coral, Palette.Sun, SKColors.White, Palette.Petal, Palette.Lavender };
        for (int i = 0; i < 7; i++)
        {
            // Seven flowers cycle through five colours, so the last two repeat the first two.
            // Their feet step through y = 72, 79 and 86.
            Flower(canvas, 10f + i * 12.5f + (float)random.NextDouble() * 3f, 72f + (i % 3) * 7f, blooms[i % blooms.Length], health);
        }

        if (!sick)
        {
            Butterfly(canvas, Pt(60f, 52f));
        }
    }

    private static void Butterfly(SKCanvas canvas, SKPoint at)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The side factor mirrors the wing. Its offset equals its half-width, 2.6, so the two
            // upper wings just meet at the middle, where the body is later drawn over the join.
            using var upper = Oval(at.X + side * 2.6f, at.Y - 1.6f, 2.6f, 2.2f);
            FillRound(canvas, upper, Palette.Coral, 0.35f, 0.15f);
            Outline(canvas, upper, Tone.Ink(Palette.Coral), 0.5f);
            using var lower = Oval(at.X + side * 1.9f, at.Y + 1.8f, 1.7f, 1.5f);
            FillRound(canvas, lower, Palette.Sun, 0.35f, 0.15f);
            Outline(canvas, lower, Tone.Ink(Palette.Sun), 0.5f);
        }

        using var body = Line(at.X, at.Y - 3f, at.X, at.Y + 3f);
        Stroke(canvas, body, Palette.Text, 1f);
    }

    public static void River(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health);
        Cloud(canvas, 28f, 22f, 30f, health, 51);
        using var far = Hill(36f, 4f, 0.2f, 20f);
        PaintHill(canvas, far, FarGrassColor(health));
        using var bank = Hill(44f, 2f, 1.5f, 30f);
        PaintHill(canvas, bank, GrassColor(health));

        using var water = new SKPath();
        // Traces the left bank down, crosses the bottom edge, and returns up the right bank. The
        // width grows from 10 units at y = 43 to 52 at y = 98, which makes the river seem to come
        // toward the viewer.
        water.MoveTo(44f, 43f);
        water.CubicTo(40f, 52f, 62f, 58f, 56f, 68f);
        water.CubicTo(50f, 78f, 24f, 82f, 22f, 98f);
        water.LineTo(74f, 98f);
        water.CubicTo(74f, 84f, 84f, 74f, 74f, 62f);
        water.CubicTo(66f, 54f, 52f, 50f, 54f, 43f);
        water.Close();
        var top = sick ? new SKColor(0x8A, 0x80, 0x62) : new SKColor(0x8E, 0xD6, 0xF2);
        var bottom = sick ? new SKColor(0x6A, 0x5E, 0x48) : Palette.DeepWater;
        FillVertical(canvas, water, top, bottom);
        Outline(canvas, water, Tone.Alpha(Tone.Ink(bottom), 0.7f), 0.9f);

        if (sick)
        {
            using var sheen = new SKPath();
            sheen.MoveTo(40f, 84f);
            sheen.QuadTo(50f, 80f, 58f, 84f);
            Stroke(canvas, sheen, Tone.Alpha(new SKColor(0xB8, 0xA0, 0xC8), 0.6f), 1.2f);
            // Litter, two drooping reeds and smog finish the sick river; the return keeps out the
            // ripples, the fish and the third reed.
            Bottle(canvas, Pt(62f, 74f));
            foreach (float x in new[] { 14f, 84f })
            {
                Reed(canvas, x, 80f, health);
            }

            Smog(canvas, 0.2f, 53);
            return;
        }

        Ripples(canvas, new[] { (50f, 55f, 6f), (60f, 66f, 8f), (44f, 80f, 10f), (58f, 90f, 12f) }, Tone.Alpha(SKColors.White, 0.8f));
        Fish(canvas, Pt(40f, 74f));
        foreach (float x in new[] { 14f, 84f, 90f })
        {
            Reed(canvas, x, 82f, health);
        }
    }

    private static void Reed(SKCanvas canvas, float x, float ground, Health health)
    {
        bool sick = IsSick(health);
        var stalk = sick ? new SKColor(0x9A, 0x86, 0x5A) : Palette.Leaf;
        using var reed = new SKPath();
        reed.MoveTo(x, ground);
        // A well reed rises 18 units and leans 1, while a sick one reaches only 13 and bends 7 to
        // the right.
        reed.QuadTo(x + (sick ? 4f : 0.5f), ground - 9f, x + (sick ? 7f : 1f), ground - (sick ? 13f : 18f));
        Stroke(canvas, reed, stalk, 1.1f);
        if (!sick)
        {
            // The head is 2.4 wide and starts at x - 0.2, which centres it on the stalk's tip at x
            // + 1. Its top is one unit below the tip, so a short point shows above it. Changing
            // the well tip means moving the head.
            using var head = RoundRect(x - 0.2f, ground - 17f, 2.4f, 6f, 1.2f);
            Fill(canvas, head, Palette.Bark);
        }

        // Painted last to hide the reed's bare foot.
        Tuft(canvas, x, ground + 2f, 5f, health);
    }

    private static void Fish(SKCanvas canvas, SKPoint at)
    {
        using var fish = new SKPath();
        fish.MoveTo(at.X - 4f, at.Y);
        fish.QuadTo(at.X, at.Y - 3.4f, at.X + 4f, at.Y);
        fish.QuadTo(at.X, at.Y + 3.4f, at.X - 4f, at.Y);
        fish.Close();
        // The tail is a second contour in the same path, so body and tail share one fill and
        // outline. It starts at 3.4, inside the body's end at 4, to leave no gap. The fish faces
        // left, with its eye on the side away from the tail.
        fish.MoveTo(at.X + 3.4f, at.Y);
        fish.LineTo(at.X + 6.4f, at.Y - 2.2f);
        fish.LineTo(at.X + 6.4f, at.Y + 2.2f);
        fish.Close();
        FillRound(canvas, fish, Palette.Coral, 0.3f, 0.15f);
        Outline(canvas, fish, Tone.Ink(Palette.Coral), 0.6f);
        using var eye = Circle(at.X - 2.2f, at.Y - 0.4f, 0.5f);
        Fill(canvas, eye, Palette.Text);
    }

    private static void Bottle(SKCanvas canvas, SKPoint at)
    {
        // Body and neck are laid out upright and tilted together by turning the canvas around the
        // bottle's centre. Without the Restore, the reeds and smog painted next would be tilted as
        // well.
        canvas.Save();
        canvas.RotateDegrees(-60f, at.X, at.Y);
        using var bottle = RoundRect(at.X - 2f, at.Y - 4f, 4f, 8f, 1.4f);
        Fill(canvas, bottle, Tone.Alpha(new SKColor(0x9C, 0xB8, 0xA4), 0.9f));
        using var neck = RoundRect(at.X - 0.9f, at.Y - 6.5f, 1.8f, 3f, 0.5f);
        Fill(canvas, neck, Tone.Alpha(new SKColor(0x9C, 0xB8, 0xA4), 0.9f));
        Outline(canvas, bottle, Palette.Text, 0.6f);
        canvas.Restore();
    }

    public static void City(SKCanvas canvas, Health health)
    {
        bool sick = IsSick(health);
        Backdrop(canvas, health);
        Sun(canvas, Pt(20f, 20f), 7f, health);
        if (!sick)
        {
            Cloud(canvas, 70f, 24f, 26f, health, 61);
        }

        var far = sick ? new SKColor(0x9C, 0x98, 0x92) : new SKColor(0xB4, 0xD8, 0xE4);
        foreach (var (x, w, h) in new[] { (8f, 14f, 34f), (36f, 12f, 42f), (64f, 16f, 30f) })
        {
            // The extra 4 in the height puts every tower's foot at y = 80 whatever h is: with h =
            // 34 it runs from 42 to 80.
            using var tower = RoundRect(x, 76f - h, w, h + 4f, 1.5f);
            Fill(canvas, tower, far);
        }

        // Both palettes need at least three entries, because the buildings below take walls 0, 1
        // and 2 in either state.
        var walls = sick
            ? new[] { new SKColor(0x8E, 0x8A, 0x84), new SKColor(0x9E, 0x96, 0x8C), new SKColor(0x86, 0x82, 0x7E) }
            : new[] { Palette.Card, new SKColor(0xF6, 0xD8, 0xA8), new SKColor(0xCF, 0xE8, 0xD8) };
        if (sick)
        {
            Chimney(canvas, 88f, 58f, 26f, drift: -1f);
        }

        Building(canvas, 10f, 44f, 22f, walls[0], health, roofGarden: true);
        Building(canvas, 34f, 30f, 24f, walls[1], health, roofGarden: false);
        Building(canvas, 60f, 50f, 24f, walls[2], health, roofGarden: true);
        // The street starts at y = 82 while the buildings reach down to 90, so it must come after
        // them to hide their feet.
        using var street = RoundRect(-2f, 82f, 100f, 16f, 0f);
        FillVertical(canvas, street, sick ? new SKColor(0x8A, 0x84, 0x7C) : new SKColor(0x9F, 0xD8, 0x8E), sick ? new SKColor(0x74, 0x6E, 0x66) : Palette.Moss);
        Outline(canvas, street, Tone.Alpha(Palette.Text, 0.4f), 0.7f);
        if (sick)
        {
            Smog(canvas, 0.35f, 63);
            return;
        }

        RoundTree(canvas, 14f, 90f, 16f, health);
        RoundTree(canvas, 50f, 91f, 14f, health);
        RoundTree(canvas, 84f, 90f, 16f, health);
    }

    private static void Building(SKCanvas canvas, float x, float top, float width, SKColor wall, Health health, bool roofGarden)
    {
        bool sick = IsSick(health);
        // The foot is fixed at y = 90, so top sets the height and must stay below that value.
        using var body = RoundRect(x, top, width, 90f - top, 2f);
        FillLit(canvas, body, wall, 0.2f, 0.18f);
        Outline(canvas, body, Tone.Ink(wall), 0.8f);

        var glass = sick ? new SKColor(0x5E, 0x5A, 0x58) : new SKColor(0x8C, 0xCF, 0xEE);
        var lit = sick ? new SKColor(0x6E, 0x68, 0x60) : Palette.Sun;
        int row = 0;
        // Rows start 5 below the roof and stop before y = 80. A top of 44 gives rows at 49, 57, 65
        // and 73.
        for (float y = top + 5f; y < 80f; y += 8f, row++)
        {
            // Stops early enough to keep the 4-unit panes inside the wall. With x = 10 and width
            // 22, columns fall at 13.5, 20 and 26.5, the last ending at 30.5 of 32.
            for (float wx = x + 3.5f; wx < x + width - 5f; wx += 6.5f)
            {
                using var window = RoundRect(wx, y, 4f, 4.6f, 0.8f);
                // Lit windows follow from position alone, so the pattern repeats on every run. At
                // wx = 20 row 0 is lit because 20 divides by 5; at wx = 13.5 the cast gives 13,
                // and row 2 is lit.
                Fill(canvas, window, (row + (int)wx) % 5 == 0 ? lit : glass);
            }
        }

        if (sick)
        {
            // Sick roofs stay bare whatever roofGarden says.
            return;
        }

        if (roofGarden)
        {
            // Bushes of radius 3 sit 6 apart, so they just touch, and their lower parts overlap
            // the roof edge to hide it.
            for (float bx = x + 4f; bx < x + width - 2f; bx += 6f)
            {
                using var bush = Circle(bx, top - 1f, 3f);
                FillRound(canvas, bush, Palette.Moss, 0.35f, 0.2f);
                Outline(canvas, bush, Tone.Ink(Palette.Moss), 0.6f);
            }
        }
        else
        {
            using var panel = new SKPath();
            panel.MoveTo(x + 3f, top - 0.5f);
            panel.LineTo(x + 5.5f, top - 5f);
            panel.LineTo(x + width - 3f, top - 5f);
            panel.LineTo(x + width - 5.5f, top - 0.5f);
            panel.Close();
            Fill(canvas, panel, new SKColor(0x2E, 0x5E, 0x94));
            Outline(canvas, panel, Palette.Card, 0.7f);
        }
    }
}
