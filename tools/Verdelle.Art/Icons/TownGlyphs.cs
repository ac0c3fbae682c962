/*
 * Draws the everyday-life glyphs on the same 64-unit badge coordinates as NatureGlyphs, with the
 * same canvas and ink signature that StoreIconPainter stores as a delegate. The public methods
 * compose a whole glyph from back to front, and the private ones draw a single part: Blossom and
 * SharedArrows at a given point, the tools and the spade upright at a fixed place for the caller
 * to rotate. Cream-coloured casings come from MachineGlyphs.FillCream and the soil under the tree
 * from NatureGlyphs.SoilMound. The static colours are shared, so changing one alters several
 * glyphs.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Icons;

/// <summary>Glyphs of greener everyday life: the green roof, heat pump, repair café tools, shared car, shopping bag and tree planter.</summary>
public static class TownGlyphs
{
    private static readonly SKColor Cream = Palette.Card;
    private static readonly SKColor Shadowed = new(0xD9, 0xE2, 0xD6);
    private static readonly SKColor Steel = new(0xC8, 0xCF, 0xD2);
    /// <summary>
    /// Serves the house windows as well as those of the car.
    /// </summary>
    private static readonly SKColor Glass = new(0xBF, 0xE8, 0xFA);
    /// <summary>
    /// Also colours the heat pump's feet, so a change here reaches beyond the car's wheels.
    /// </summary>
    private static readonly SKColor Tyre = new(0x3A, 0x44, 0x48);

    public static void GreenRoof(SKCanvas canvas, SKColor ink)
    {
        // The chimney comes first because its foot at y = 27 has to vanish behind the roof, which
        // is painted near the end.
        using var chimney = RoundRect(38.5f, 17f, 4.6f, 10f, 0.8f);
        FillLit(canvas, chimney, new SKColor(0xC9, 0x76, 0x5A), 0.25f, 0.2f);
        Outline(canvas, chimney, ink, 0.9f);

        using var walls = new SKPath();
        // The top edge at y = 31 can stay square and plain, since the soil layer comes down to
        // 32.5 and covers it.
        walls.MoveTo(19f, 31f);
        walls.LineTo(45f, 31f);
        walls.LineTo(45f, 48.5f);
        walls.QuadTo(45f, 50.5f, 43f, 50.5f);
        walls.LineTo(21f, 50.5f);
        walls.QuadTo(19f, 50.5f, 19f, 48.5f);
        walls.Close();
        MachineGlyphs.FillCream(canvas, walls);
        Outline(canvas, walls, ink, 1.1f);

        using var door = new SKPath();
        door.MoveTo(28.5f, 50.5f);
        door.LineTo(28.5f, 42.5f);
        door.CubicTo(28.5f, 38.6f, 35.5f, 38.6f, 35.5f, 42.5f);
        door.LineTo(35.5f, 50.5f);
        door.Close();
        FillLit(canvas, door, Palette.Bark, 0.25f, 0.2f);
        Outline(canvas, door, ink, 0.9f);
        using var knob = Circle(34f, 45.8f, 0.7f);
        Fill(canvas, knob, Palette.Sun);

        foreach (float x in new[] { 21.8f, 38f })
        {
            using var window = RoundRect(x, 36f, 4.6f, 5f, 1f);
            FillLit(canvas, window, Glass, 0.45f, 0.15f);
            using var bars = new SKPath();
            // The bars cross in the middle of the pane: 2.3 is half its width of 4.6, and 38.5 is
            // halfway between 36 and 41.
            bars.MoveTo(x + 2.3f, 36f);
            bars.LineTo(x + 2.3f, 41f);
            bars.MoveTo(x, 38.5f);
            bars.LineTo(x + 4.6f, 38.5f);
            Stroke(canvas, bars, Tone.Alpha(ink, 0.55f), 0.5f);
            Outline(canvas, window, ink, 0.8f);
        }

        // The roof is a layer of soil with turf on top, so both show along the eaves.
        using var soil = Polygon(Pt(32f, 16.5f), Pt(51f, 32.5f), Pt(13f, 32.5f));
        // The soil reaches down to y = 32.5 and the turf drawn over it stops at 29.8, which leaves
        // a strip of 2.7 in view.
        FillLit(canvas, soil, Palette.DarkEarth, 0.2f, 0.2f);
        Outline(canvas, soil, ink, 1f);

        using var turf = new SKPath();
        turf.MoveTo(32f, 14.2f);
        turf.CubicTo(33.8f, 14.2f, 49f, 26.5f, 50.6f, 28.2f);
        turf.QuadTo(51.4f, 29.6f, 49.6f, 29.8f);
        turf.LineTo(14.4f, 29.8f);
        turf.QuadTo(12.6f, 29.6f, 13.4f, 28.2f);
        turf.CubicTo(15f, 26.5f, 30.2f, 14.2f, 32f, 14.2f);
        turf.Close();
        FillLit(canvas, turf, Palette.FreshLeaf, 0.3f, 0.25f);
        Outline(canvas, turf, ink, 1f);

        using var tufts = new SKPath();
        // A tuft is three separate blades rooted at y + 0.6, the middle one the tallest. They
        // share one path and so get by with a single stroke call after the loop.
        foreach (var (x, y) in new[] { (20.5f, 24.4f), (26.5f, 19.6f), (37f, 19.6f), (44f, 25.4f) })
        {
            tufts.MoveTo(x - 1.4f, y + 0.6f);
            tufts.LineTo(x - 0.6f, y - 1.6f);
            tufts.MoveTo(x, y + 0.6f);
            tufts.LineTo(x + 0.3f, y - 2.2f);
            tufts.MoveTo(x + 1.3f, y + 0.6f);
            tufts.LineTo(x + 1.8f, y - 1.4f);
        }

        Stroke(canvas, tufts, Tone.Darker(Palette.Moss, 0.2f), 0.7f);
        foreach (var (x, y, petal) in new[] { (24f, 25.6f, Palette.Petal), (32f, 20.6f, Palette.Sun), (40.5f, 25.8f, Cream) })
        {
            Blossom(canvas, Pt(x, y), petal, ink);
        }
    }

    private static void Blossom(SKCanvas canvas, SKPoint at, SKColor petal, SKColor ink)
    {
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart starting straight up, since y grows downwards and -90
            // degrees points to the top. For i = 1 the angle is -18, which puts the petal about
            // 1.19 right of the centre and 0.39 above it.
            float a = (-90f + 72f * i) * MathF.PI / 180f;
            using var p = Circle(at.X + MathF.Cos(a) * 1.25f, at.Y + MathF.Sin(a) * 1.25f, 1.05f);
            Fill(canvas, p, petal);
        }

        using var heart = Circle(at.X, at.Y, 0.75f);
        // A yellow blossom gets a coral heart, as a yellow one would disappear into its petals.
        Fill(canvas, heart, Palette.Sun == petal ? Palette.Coral : Palette.Sun);
        // The radius of 2.3 is the petals' distance from the centre plus their own radius, 1.25 +
        // 1.05, so the faint ring just touches their outer edges. Change the three together.
        using var edge = Circle(at.X, at.Y, 2.3f);
        Outline(canvas, edge, Tone.Alpha(ink, 0.35f), 0.4f);
    }

    public static void HeatPump(SKCanvas canvas, SKColor ink)
    {
        // Feet start at y = 44.5, above the casing's lower edge at 46, and are painted first so
        // that the casing hides their tops.
        foreach (float x in new[] { 17.5f, 42.5f })
        {
            using var foot = RoundRect(x, 44.5f, 4f, 5f, 1f);
            FillLit(canvas, foot, Tyre, 0.3f, 0.2f);
            Outline(canvas, foot, ink, 0.8f);
        }

        using var box = RoundRect(12.5f, 18.5f, 39f, 27.5f, 3.6f);
        MachineGlyphs.FillCream(canvas, box);
        Outline(canvas, box, ink, 1.1f);

        // Blades, grille, hub and rings are all placed from this point, so the fan moves as a
        // unit. The vents and the leaf tag have fixed positions and do not follow it.
        var fan = Pt(25.5f, 32.2f);
        using var well = Circle(fan.X, fan.Y, 10.2f);
        // With null for the positions, the two colours are spread evenly, from the gradient's
        // centre to its edge.
        using (var shader = SKShader.CreateRadialGradient(Pt(fan.X + 2f, fan.Y + 2.5f), 11f,
            new[] { new SKColor(0x5A, 0x66, 0x6C), new SKColor(0x3E, 0x48, 0x4D) }, null, SKShaderTileMode.Clamp))
        {
            Fill(canvas, well, shader);
        }

        for (int i = 0; i < 5; i++)
        {
            float a = (-70f + 72f * i) * MathF.PI / 180f;
            // Blades are 8.6 long in a well of radius 10.2, so 1.6 stays free at the rim. They all
            // start at the fan's centre, and the hub drawn later covers the place where they meet.
            var tip = Pt(fan.X + MathF.Cos(a) * 8.6f, fan.Y + MathF.Sin(a) * 8.6f);
            using var blade = LeafShape(fan, tip, 5.4f, 1.6f);
            FillLit(canvas, blade, Steel, 0.4f, 0.2f);
            Outline(canvas, blade, ink, 0.6f);
        }

        // Circles and cross are collected in one path and stroked once. Stroked separately, the
        // see-through ink would show darker wherever the lines cross.
        using var grille = new SKPath();
        foreach (float r in new[] { 4.4f, 7.6f })
        {
            grille.AddCircle(fan.X, fan.Y, r);
        }

        grille.MoveTo(fan.X - 10f, fan.Y);
        grille.LineTo(fan.X + 10f, fan.Y);
        grille.MoveTo(fan.X, fan.Y - 10f);
        grille.LineTo(fan.X, fan.Y + 10f);
        Stroke(canvas, grille, Tone.Alpha(ink, 0.75f), 0.55f);
        using var hub = Circle(fan.X, fan.Y, 2.1f);
        FillRound(canvas, hub, Shadowed);
        Outline(canvas, hub, ink, 0.7f);
        // This has the same radius as the well, but is drawn after the blades and grille so that
        // the edge lies on top of them. The white ring that follows is one unit wider and falls on
        // the casing.
        using var ring = Circle(fan.X, fan.Y, 10.2f);
        Outline(canvas, ring, ink, 1f);
        using var bezel = Circle(fan.X, fan.Y, 11.2f);
        Stroke(canvas, bezel, Tone.Alpha(SKColors.White, 0.8f), 0.7f);

        using var vents = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            float y = 23f + i * 2.4f;
            vents.MoveTo(39.5f, y);
            vents.LineTo(47.5f, y);
        }

        Stroke(canvas, vents, Tone.Alpha(ink, 0.55f), 0.9f);

        using var tag = Circle(43.5f, 37.6f, 5f);
        FillRound(canvas, tag, Tone.Mix(Cream, Palette.Leaf, 0.14f), 0.4f, 0.15f);
        Outline(canvas, tag, ink, 0.8f);
        PaintLeaf(canvas, Pt(40.8f, 40.4f), Pt(46.4f, 34.6f), 5f, Palette.FreshLeaf, 0.5f, 0.7f);

        // A breath of warmth rising off the unit.
        using var warmth = new SKPath();
        foreach (float x in new[] { 40f, 45f })
        {
            warmth.MoveTo(x, 16.5f);
            // The control points lie 1.8 to the left and then 1.8 to the right of the strand,
            // which bends it into an S that ends straight above its start.
            warmth.CubicTo(x - 1.8f, 14.6f, x + 1.8f, 12.6f, x, 10.6f);
        }

        InkedStroke(canvas, warmth, Palette.Sun, Tone.Darker(Palette.Coral, 0.3f), 1.3f, 0.45f);
    }

    public static void Repair(SKCanvas canvas, SKColor ink)
    {
        // Both tools are drawn upright and turned about the badge centre, the screwdriver's tip to
        // the upper left and the wrench's jaw to the upper right, to form a cross with the wrench
        // in front. Without the Restore between them the second turn would cancel the first, and
        // the wrench would stand upright.
        canvas.Save();
        canvas.RotateDegrees(-45f, 32f, 32f);
        Screwdriver(canvas, ink);
        canvas.Restore();

        canvas.Save();
        canvas.RotateDegrees(45f, 32f, 32f);
        Wrench(canvas, ink);
        canvas.Restore();
    }

    /// <summary>A screwdriver standing upright, tip at the top, drawn round the badge centre.</summary>
    private static void Screwdriver(SKCanvas canvas, SKColor ink)
    {
        using var shaft = RoundRect(30.6f, 13.5f, 2.8f, 25f, 0.8f);
        FillLit(canvas, shaft, Steel, 0.45f, 0.25f);
        Outline(canvas, shaft, ink, 0.8f);
        // The tip begins 1.5 below the shaft's top, so the two overlap, and narrows from 2.8 to 2.
        // Ferrule and grip overlap the part before them in the same way.
        using var tip = Polygon(Pt(30.6f, 15f), Pt(33.4f, 15f), Pt(33f, 11.6f), Pt(31f, 11.6f));
        FillLit(canvas, tip, Steel, 0.3f, 0.25f);
        Outline(canvas, tip, ink, 0.8f);

        using var ferrule = RoundRect(29.4f, 36.5f, 5.2f, 3.4f, 1f);
        FillLit(canvas, ferrule, Steel, 0.4f, 0.2f);
        Outline(canvas, ferrule, ink, 0.8f);

        using var grip = new SKPath();
        grip.MoveTo(29f, 39.5f);
        grip.LineTo(35f, 39.5f);
        grip.CubicTo(36.6f, 42f, 36.8f, 49f, 35.6f, 52f);
        grip.QuadTo(32f, 54f, 28.4f, 52f);
        grip.CubicTo(27.2f, 49f, 27.4f, 42f, 29f, 39.5f);
        grip.Close();
        FillRound(canvas, grip, Palette.Coral, 0.35f, 0.25f);
        using var ridges = new SKPath();
        foreach (float x in new[] { 30.4f, 32f, 33.6f })
        {
            ridges.MoveTo(x, 42f);
            ridges.LineTo(x, 50.5f);
        }

        Stroke(canvas, ridges, Tone.Alpha(Tone.Darker(Palette.Coral, 0.4f), 0.7f), 0.6f);
        Outline(canvas, grip, ink, 1f);
    }

    /// <summary>An open-ended wrench standing upright, jaw at the top, drawn round the badge centre.</summary>
    private static void Wrench(SKCanvas canvas, SKColor ink)
    {
        using var jaw = Circle(32f, 17.5f, 7.4f);
        using var bite = new SKPath();
        // The slot starts at y = 8, above the jaw's top at 10.1, so cutting it out leaves the jaw
        // open upwards. It ends at 17.8, clear of the handle's top at 21.5, so joining the handle
        // does not fill it again.
        bite.AddRoundRect(SKRect.Create(29.2f, 8f, 5.6f, 9.8f), 1f, 1f);
        using var head = new SKPath();
        jaw.Op(bite, SKPathOp.Difference, head);

        using var handle = RoundRect(29.4f, 21.5f, 5.2f, 25f, 2.2f);
        using var ringEnd = Circle(32f, 47f, 4.6f);
        using var body = new SKPath();
        handle.Op(head, SKPathOp.Union, body);
        // The body is both input and result here, so each step builds on the one before. Merging
        // the parts gives one silhouette, and the outline runs round the whole tool without lines
        // at the joints.
        body.Op(ringEnd, SKPathOp.Union, body);
        using var hole = Circle(32f, 47.3f, 1.9f);
        // The hole has to be cut after the ring end has been joined on, because a later union
        // would fill it in.
        body.Op(hole, SKPathOp.Difference, body);

        FillLit(canvas, body, Steel, 0.5f, 0.3f);
        using var groove = RoundRect(31.2f, 26f, 1.6f, 14f, 0.8f);
        Fill(canvas, groove, Tone.Alpha(Tone.Darker(Steel, 0.35f), 0.7f));
        Outline(canvas, body, ink, 1f);
    }

    public static void CarShare(SKCanvas canvas, SKColor ink)
    {
        var paint = Palette.Sun;
        using var body = new SKPath();
        body.MoveTo(12.5f, 42f);
        body.CubicTo(12f, 36.5f, 14f, 34f, 19f, 33f);
        body.CubicTo(21.5f, 26f, 25.5f, 22.5f, 31f, 22.5f);
        body.CubicTo(37f, 22.5f, 40.5f, 26f, 43f, 32.5f);
        body.CubicTo(48.5f, 33f, 51.5f, 36f, 51.5f, 41.5f);
        body.QuadTo(51.5f, 45f, 48f, 45f);
        body.LineTo(16f, 45f);
        body.QuadTo(12.5f, 45f, 12.5f, 42f);
        body.Close();
        FillRound(canvas, body, paint, 0.45f, 0.25f);
        Sheen(canvas, body, 0.3f);
        Outline(canvas, body, ink, 1.1f);

        // Both panes are closed contours of one path. The space between them, x = 30.2 to 32.4,
        // forms the door pillar, and the seam below runs down its middle at 31.3.
        using var windows = new SKPath();
        windows.MoveTo(21.5f, 33f);
        windows.CubicTo(23.5f, 28f, 26f, 25.5f, 30.2f, 25.3f);
        windows.LineTo(30.2f, 33f);
        windows.Close();
        windows.MoveTo(32.4f, 25.3f);
        windows.CubicTo(36.5f, 25.5f, 38.8f, 28.5f, 40.4f, 33f);
        windows.LineTo(32.4f, 33f);
        windows.Close();
        FillLit(canvas, windows, Glass, 0.45f, 0.15f);
        Outline(canvas, windows, ink, 0.8f);

        using var seam = Line(31.3f, 34.5f, 31.3f, 42f);
        Stroke(canvas, seam, Tone.Alpha(ink, 0.45f), 0.6f);
        using var lamp = Oval(49.6f, 38.4f, 1.2f, 1.5f);
        Fill(canvas, lamp, Cream);
        using var rearLamp = Oval(14f, 38.6f, 0.9f, 1.3f);
        Fill(canvas, rearLamp, Palette.Coral);

        // The wheels are centred on the body's lower edge at y = 45, so half of each shows beneath
        // the car. They are painted after the body to cover it.
        foreach (float x in new[] { 20.5f, 43f })
        {
            using var tyre = Circle(x, 45f, 4.8f);
            FillRound(canvas, tyre, Tyre, 0.3f, 0.2f);
            Outline(canvas, tyre, ink, 0.9f);
            using var hub = Circle(x, 45f, 1.9f);
            Fill(canvas, hub, Shadowed);
        }

        // The tag is centred over the pillar, and its lower edge at 13.8 + 6.4 = 20.2 stays clear
        // of the roof at 22.5.
        SharedArrows(canvas, Pt(31.3f, 13.8f), 6.4f, ink);
    }

    /// <summary>A round tag with two arrows chasing each other: one car, passed from hand to hand.</summary>
    private static void SharedArrows(SKCanvas canvas, SKPoint centre, float radius, SKColor ink)
    {
        using var tag = Circle(centre.X, centre.Y, radius);
        FillRound(canvas, tag, Cream, 0.3f, 0.12f);
        Outline(canvas, tag, ink, 0.9f);

        var green = Tone.Darker(Palette.Leaf, 0.1f);
        float r = radius * 0.58f;
        float width = radius * 0.2f;
        for (int k = 0; k < 2; k++)
        {
            // The arcs start at 200 and 380 degrees and sweep 120 clockwise, ending at 320 and
            // 500. That leaves 60 degrees before the next arc begins, which is the room for the
            // arrowhead.
            float start = 200f + 180f * k;
            const float sweep = 120f;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, sweep);
            Stroke(canvas, arc, green, width);

            float end = (start + sweep) * MathF.PI / 180f;
            var at = Pt(centre.X + MathF.Cos(end) * r, centre.Y + MathF.Sin(end) * r);
            // The direction of travel at the arc's end, at right angles to the radius and
            // clockwise to match the positive sweep. At 320 degrees it is about (0.64, 0.77), down
            // and to the right. A reversed sweep would need the sign of this vector flipped.
            var forward = Pt(-MathF.Sin(end), MathF.Cos(end));
            var outward = Pt(MathF.Cos(end), MathF.Sin(end));
            float head = width * 1.6f;
            // The base of the triangle lies across the line's end, 1.6 line widths to either side,
            // and its point is about 2.1 line widths ahead.
            using var arrow = Polygon(
                Pt(at.X + forward.X * head * 1.3f, at.Y + forward.Y * head * 1.3f),
                Pt(at.X + outward.X * head, at.Y + outward.Y * head),
                Pt(at.X - outward.X * head, at.Y - outward.Y * head));
            Fill(canvas, arrow, green);
            Outline(canvas, arrow, green, width * 0.35f);
        }
    }

    public static void EcoBag(SKCanvas canvas, SKColor ink)
    {
        var cloth = new SKColor(0xF2, 0xE6, 0xCB);
        using var strap = new SKPath();
        // The strap ends at y = 27, one unit below the bag's rim, so the bag painted later hides
        // its ends. The shopping reaches down to 28 for the same reason.
        strap.MoveTo(24f, 27f);
        strap.CubicTo(23.5f, 11.5f, 40.5f, 11.5f, 40f, 27f);
        InkedStroke(canvas, strap, cloth, ink, 2.4f, 0.75f);

        // The shopping peeks out over the rim: greens on the left, a carrot on the right.
        PaintLeaf(canvas, Pt(27.5f, 28f), Pt(23f, 20.5f), 6f, Palette.FreshLeaf, -0.8f, 0.8f);
        PaintLeaf(canvas, Pt(29f, 28f), Pt(30.5f, 19f), 5.5f, Palette.Moss, 0.5f, 0.8f);
        using var carrot = new SKPath();
        carrot.MoveTo(32.6f, 28f);
        carrot.LineTo(37.8f, 28f);
        carrot.QuadTo(37.6f, 22f, 36.4f, 17.6f);
        carrot.QuadTo(33.6f, 21.5f, 32.6f, 28f);
        carrot.Close();
        FillLit(canvas, carrot, Palette.Coral, 0.3f, 0.2f);
        using var rings = new SKPath();
        rings.MoveTo(34.2f, 22.8f);
        rings.LineTo(35.8f, 23.4f);
        rings.MoveTo(33.6f, 25.6f);
        rings.LineTo(35.4f, 26.2f);
        Stroke(canvas, rings, Tone.Alpha(Tone.Darker(Palette.Coral, 0.4f), 0.8f), 0.6f);
        Outline(canvas, carrot, ink, 0.8f);
        // The carrot's greens start at (36.4, 18), just inside its point, and are painted over its
        // outline to cover the join.
        PaintLeaf(canvas, Pt(36.4f, 18f), Pt(34f, 12.8f), 3.2f, Palette.Leaf, -0.3f, 0.6f);
        PaintLeaf(canvas, Pt(36.4f, 18f), Pt(39.6f, 13.6f), 3.2f, Palette.Leaf, 0.3f, 0.6f);

        // The bag must follow the strap and the shopping, or their cut-off lower ends would show
        // in front of the cloth.
        using var bag = new SKPath();
        bag.MoveTo(18.5f, 26f);
        bag.LineTo(45.5f, 26f);
        bag.LineTo(47f, 48f);
        bag.QuadTo(47.2f, 50.5f, 44.6f, 50.5f);
        bag.LineTo(19.4f, 50.5f);
        bag.QuadTo(16.8f, 50.5f, 17f, 48f);
        bag.Close();
        using (var shader = SKShader.CreateLinearGradient(Pt(17f, 26f), Pt(47f, 50.5f),
            new[] { Tone.Lighter(cloth, 0.5f), cloth, Tone.Darker(cloth, 0.12f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, bag, shader);
        }

        using var hem = Line(19f, 29f, 45f, 29f);
        // Stitches of 1.3 with gaps of 1.2. The paint keeps its default flat caps, so the gaps
        // keep their full length.
        using (var dash = SKPathEffect.CreateDash(new[] { 1.3f, 1.2f }, 0f))
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.6f, Color = Tone.Alpha(ink, 0.5f), PathEffect = dash })
        {
            canvas.DrawPath(hem, stitch);
        }

        Outline(canvas, bag, ink, 1.1f);
        PaintLeaf(canvas, Pt(26f, 46.5f), Pt(39f, 33f), 10.5f, Palette.Leaf, 1f, 0.9f);
        using var stalk = new SKPath();
        stalk.MoveTo(26.4f, 46.2f);
        stalk.QuadTo(25f, 47.6f, 23.6f, 47.8f);
        Stroke(canvas, stalk, Tone.Darker(Palette.Leaf, 0.2f), 1f);
    }

    public static void TreePlanter(SKCanvas canvas, SKColor ink)
    {
        canvas.Save();
        // Turning about a point in the blade swings the handle to the right by 14 degrees while
        // the buried end barely moves. A pivot higher up would swing the blade out of its place in
        // the soil.
        canvas.RotateDegrees(14f, 38f, 44f);
        Spade(canvas, ink);
        canvas.Restore();

        using var stem = new SKPath();
        stem.MoveTo(23f, 46f);
        stem.CubicTo(22.4f, 40f, 24f, 36f, 23.4f, 29f);
        InkedStroke(canvas, stem, Palette.Leaf, ink, 1.8f, 0.6f);
        PaintLeaf(canvas, Pt(23f, 39f), Pt(13.5f, 33.5f), 8f, Palette.FreshLeaf, -1f, 0.9f);
        PaintLeaf(canvas, Pt(23.4f, 34f), Pt(31f, 26f), 8.5f, Palette.FreshLeaf, 1f, 0.9f);
        PaintLeaf(canvas, Pt(23.4f, 29.5f), Pt(21.4f, 22.5f), 4.6f, Tone.Lighter(Palette.FreshLeaf, 0.15f), 0f, 0.8f);

        // Soil comes last to bury both the stem's foot at y = 46 and the lower blade of the spade.
        // Moving the mound down or narrowing it would bare them.
        NatureGlyphs.SoilMound(canvas, ink, left: 13f, bottom: 51f, shoulder: 44f, top: 42.5f, crownHalfWidth: 8f,
            (19.5f, 48f, 1f), (30f, 47.5f, 0.9f), (44f, 48.5f, 1.1f));
    }

    /// <summary>A garden spade standing upright, the tip of its blade pushed into the soil round (38, 44).</summary>
    private static void Spade(SKCanvas canvas, SKColor ink)
    {
        var wood = new SKColor(0xD9, 0xA5, 0x6C);
        using var shaft = RoundRect(36.6f, 16.5f, 2.8f, 16.5f, 1.2f);
        FillLit(canvas, shaft, wood, 0.3f, 0.25f);
        Outline(canvas, shaft, ink, 0.9f);

        using var grip = new SKPath();
        grip.AddRoundRect(SKRect.Create(33.4f, 11f, 9.2f, 5.6f), 2.6f, 2.6f);
        // The handle is a ring made from two strokes of the same path: 3.3 of ink, then 1.6 of
        // wood on top, which leaves 0.85 of ink on both edges. It is not filled, so the background
        // shows through the middle.
        Outline(canvas, grip, ink, 3.3f);
        Outline(canvas, grip, wood, 1.6f);

        // The collar covers the shaft's end at y = 33, and the blade, painted next from 34.5 down,
        // covers the collar's lower edge.
        using var collar = RoundRect(35.8f, 31f, 4.4f, 4f, 1f);
        FillLit(canvas, collar, Steel, 0.35f, 0.2f);
        Outline(canvas, collar, ink, 0.8f);

        using var blade = new SKPath();
        blade.MoveTo(32.6f, 34.5f);
        blade.LineTo(43.4f, 34.5f);
        blade.LineTo(43f, 43f);
        blade.QuadTo(42.4f, 47f, 38f, 48.5f);
        blade.QuadTo(33.6f, 47f, 33f, 43f);
        blade.Close();
        FillLit(canvas, blade, Steel, 0.5f, 0.3f);
        Sheen(canvas, blade, 0.5f);
        using var step = Line(33.2f, 35.6f, 42.8f, 35.6f);
        Stroke(canvas, step, Tone.Alpha(Tone.Darker(Steel, 0.4f), 0.7f), 0.6f);
        Outline(canvas, blade, ink, 1f);
    }
}
