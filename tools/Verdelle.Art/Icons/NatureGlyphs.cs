/*
 * Draws badge glyphs in absolute coordinates on a 64-unit square with its middle at x = 32,
 * straight onto the caller's canvas. The glyph methods share one signature, canvas plus ink
 * colour, so that StoreIconPainter can hold them in its table as delegates. Parts are painted from
 * back to front, so the order of the blocks decides what hides what. SoilMound and DropShape are
 * the shared shapes: the first also serves TownGlyphs.TreePlanter, the second both WaterDrop and
 * RainBarrel. A clip or turn put on the canvas is undone before the method returns.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Icons;

/// <summary>Glyphs of growing things: sapling, compost heap, water drop, beehive, seeds and rain barrel.</summary>
public static class NatureGlyphs
{
    private static readonly SKColor Cream = Palette.Card;

    public static void Sapling(SKCanvas canvas, SKColor ink)
    {
        using var stem = new SKPath();
        stem.MoveTo(32f, 45f);
        stem.CubicTo(31f, 38f, 33.5f, 32f, 32.5f, 22f);
        InkedStroke(canvas, stem, Palette.Leaf, ink, 2.2f, 0.7f);

        PaintLeaf(canvas, Pt(32f, 35f), Pt(17.5f, 27.5f), 11f, Palette.FreshLeaf, -1.5f, 1f);
        PaintLeaf(canvas, Pt(32.5f, 29f), Pt(47.5f, 17.5f), 12.5f, Palette.FreshLeaf, 1.5f, 1f);
        PaintLeaf(canvas, Pt(32.5f, 23f), Pt(29.5f, 14f), 5.5f, Tone.Lighter(Palette.FreshLeaf, 0.15f), 0f, 0.9f);

        // The mound goes on last to bury the foot of the stem: the stem starts at y = 45, while
        // the crown of the soil at x = 32 reaches up to 41.5.
        SoilMound(canvas, ink, left: 15f, bottom: 50.5f, shoulder: 42f, top: 41.5f, crownHalfWidth: 6f,
            (24f, 47f, 1.2f), (38.5f, 46f, 1f), (31f, 48.5f, 0.8f));
    }

    /// <summary>A lit mound of earth centred on the badge (x = 32), mirrored left to right, with a few crumbs on it.</summary>
    internal static void SoilMound(SKCanvas canvas, SKColor ink, float left, float bottom, float shoulder, float top,
        float crownHalfWidth, params (float X, float Y, float R)[] crumbs)
    {
        // The right half is worked out as 64 minus the left half, so left = 15 puts the feet at x
        // = 15 and 49. These constants have to agree with the size of the badge the glyph is drawn
        // on.
        const float centre = 32f, width = 64f;
        using var soil = new SKPath();
        soil.MoveTo(left, bottom);
        // Both curves have a control point level with the crown, at the same distance either side
        // of the centre, so they join there without a kink. A larger crownHalfWidth gives a
        // flatter, broader top.
        soil.CubicTo(left + 2f, shoulder, centre - crownHalfWidth, top, centre, top);
        soil.CubicTo(centre + crownHalfWidth, top, width - left - 2f, shoulder, width - left, bottom);
        soil.Close();
        FillLit(canvas, soil, Palette.Earth, 0.25f, 0.25f);
        Outline(canvas, soil, ink, 1f);
        // Crumbs are given in canvas coordinates, not relative to the mound, and are not clipped
        // to it, so a caller that moves the mound must move them too. With no crumbs passed, the
        // loop draws nothing.
        foreach (var (x, y, r) in crumbs)
        {
            using var crumb = Circle(x, y, r);
            Fill(canvas, crumb, Tone.Alpha(Palette.DarkEarth, 0.7f));
        }
    }

    public static void Compost(SKCanvas canvas, SKColor ink)
    {
        // The heap's flat base at y = 38 is meant to be covered: the top plank, drawn later, spans
        // 35.5 to 39.9.
        using var heap = new SKPath();
        heap.MoveTo(17f, 38f);
        heap.CubicTo(17f, 30f, 22f, 26.5f, 26f, 27f);
        heap.CubicTo(28f, 22f, 36f, 21f, 39f, 25.5f);
        heap.CubicTo(44f, 25f, 47f, 30f, 47f, 38f);
        heap.Close();
        FillRound(canvas, heap, Palette.DarkEarth, 0.3f, 0.2f);
        Outline(canvas, heap, ink, 1f);

        PaintLeaf(canvas, Pt(30f, 28f), Pt(22.5f, 22.5f), 6f, Palette.FreshLeaf, -0.8f, 0.8f);
        using var peel = new SKPath();
        peel.MoveTo(36f, 30.5f);
        peel.QuadTo(40f, 26f, 43.5f, 31f);
        InkedStroke(canvas, peel, Palette.Coral, ink, 2.2f, 0.6f);
        using var sprout = new SKPath();
        sprout.MoveTo(34f, 26f);
        sprout.QuadTo(33.5f, 22f, 35f, 19.5f);
        Stroke(canvas, sprout, Palette.FreshLeaf, 1.2f);
        PaintLeaf(canvas, Pt(35f, 20f), Pt(39.5f, 16.5f), 3.6f, Palette.FreshLeaf, 0.3f, 0.6f);

        var wood = new SKColor(0xE2, 0xB4, 0x7E);
        for (int i = 0; i < 3; i++)
        {
            // Planks are 4.4 high but 5 apart, at y = 35.5, 40.5 and 45.5, which leaves a gap of
            // 0.6 between them. The Mix amount rises by 0.12 a plank (0, 0.12, 0.24) so that the
            // three differ in tone.
            using var plank = RoundRect(14.5f, 35.5f + i * 5f, 35f, 4.4f, 1.4f);
            FillLit(canvas, plank, Tone.Mix(wood, Palette.Bark, i * 0.12f), 0.25f, 0.15f);
            Outline(canvas, plank, ink, 0.9f);
        }

        // The posts come after the planks so that they stand in front. They mirror each other
        // about x = 32 (15.5 to 19 and 45 to 48.5), and the planks stick out one unit beyond them
        // on either side.
        foreach (float x in new[] { 15.5f, 45f })
        {
            using var post = RoundRect(x, 33.5f, 3.5f, 18f, 1.2f);
            FillLit(canvas, post, Palette.Bark, 0.25f, 0.15f);
            Outline(canvas, post, ink, 0.9f);
        }
    }

    public static void WaterDrop(SKCanvas canvas, SKColor ink)
    {
        using var drop = DropShape(32f, 12.5f, 50.5f, 12.8f);
        // The light sits up and to the left of the drop's middle. The point of the drop farthest
        // from (27, 30) is about 22 units away, so the radius of 26 covers the shape and the last
        // colour is approached but not quite reached.
        using (var shader = SKShader.CreateRadialGradient(Pt(27f, 30f), 26f,
            new[] { new SKColor(0xE6, 0xF8, 0xFF), new SKColor(0x9A, 0xDB, 0xF7), new SKColor(0x4F, 0xB3, 0xE6) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, drop, shader);
        }

        Outline(canvas, drop, ink, 1.1f);
        using var shine = new SKPath();
        shine.MoveTo(24.5f, 41f);
        shine.QuadTo(23f, 34f, 27f, 28f);
        Stroke(canvas, shine, Tone.Alpha(SKColors.White, 0.9f), 2.4f);
        using var dot = Circle(26.3f, 45.2f, 1.2f);
        Fill(canvas, dot, Tone.Alpha(SKColors.White, 0.85f));
    }

    public static void Beehive(SKCanvas canvas, SKColor ink)
    {
        var honey = new SKColor(0xF4, 0xBE, 0x4F);
        using var skep = new SKPath();
        skep.MoveTo(17.5f, 47f);
        skep.CubicTo(16.5f, 30f, 23f, 16.5f, 32f, 16.5f);
        skep.CubicTo(41f, 16.5f, 47.5f, 30f, 46.5f, 47f);
        skep.Close();
        FillRound(canvas, skep, honey, 0.4f, 0.22f);

        // The bands run from x = 10 to 54, wider than the hive, and rely on this clip to end at
        // its sides. Restore has to come before the outline, because a stroke lies half outside
        // its path and the clip would shave that half off.
        canvas.Save();
        canvas.ClipPath(skep, antialias: true);
        using var bands = new SKPath();
        foreach (float y in new[] { 23f, 29.5f, 36f, 42f })
        {
            // Ends lie at y + 1.5 and the control point at y - 2.5, so the curve peaks halfway at
            // y - 0.5: the band for 23 climbs from 24.5 to 22.5 and falls again, following the
            // round of the hive.
            bands.MoveTo(10f, y + 1.5f);
            bands.QuadTo(32f, y - 2.5f, 54f, y + 1.5f);
        }

        Stroke(canvas, bands, Tone.Alpha(Tone.Darker(honey, 0.45f), 0.75f), 1.1f);
        canvas.Restore();
        Outline(canvas, skep, ink, 1.1f);

        using var door = new SKPath();
        door.MoveTo(28f, 47f);
        door.CubicTo(28f, 41.5f, 36f, 41.5f, 36f, 47f);
        door.Close();
        Fill(canvas, door, new SKColor(0x4A, 0x32, 0x22));

        // The board starts at y = 46.5 and so covers the bottom edges of hive and door, both at
        // 47. It must follow them.
        using var board = RoundRect(14.5f, 46.5f, 35f, 4.2f, 1.8f);
        FillLit(canvas, board, Palette.Bark, 0.3f, 0.15f);
        Outline(canvas, board, ink, 0.9f);

        Bee(canvas, Pt(47.5f, 20.5f), ink);
    }

    /// <summary>
    /// Positions here are offsets from the centre of the body, so the bee can be moved as a whole
    /// through its one point argument.
    /// </summary>
    private static void Bee(SKCanvas canvas, SKPoint at, SKColor ink)
    {
        using var trail = new SKPath();
        trail.MoveTo(at.X - 4f, at.Y + 4f);
        trail.QuadTo(at.X - 9f, at.Y + 9f, at.X - 13f, at.Y + 5f);
        // Round caps add half the 0.8 stroke width to both ends of a dash, so the 1.2 on, 1.6 off
        // pattern shows as dashes of about 2 with gaps of about 0.8. Widening the stroke closes
        // the gaps.
        using var dash = SKPathEffect.CreateDash(new[] { 1.2f, 1.6f }, 0f);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f, Color = Tone.Alpha(Cream, 0.85f), PathEffect = dash, StrokeCap = SKStrokeCap.Round })
        {
            canvas.DrawPath(trail, paint);
        }

        // The wing reaches down to 0.4 above the body's centre, and the body, painted afterwards,
        // hides its root.
        using var wing = Oval(at.X - 0.6f, at.Y - 3.2f, 2.2f, 2.8f);
        Fill(canvas, wing, Tone.Alpha(SKColors.White, 0.9f));
        Outline(canvas, wing, Tone.Alpha(ink, 0.7f), 0.6f);
        using var body = Oval(at.X, at.Y, 3.8f, 2.7f);
        Fill(canvas, body, Palette.Sun);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        using var stripes = new SKPath();
        // Stripes run 3 units up and down while the body is only 2.7 high from its centre, so the
        // clip trims them to the curved edge.
        stripes.MoveTo(at.X - 0.6f, at.Y - 3f);
        stripes.LineTo(at.X - 0.6f, at.Y + 3f);
        stripes.MoveTo(at.X + 1.8f, at.Y - 3f);
        stripes.LineTo(at.X + 1.8f, at.Y + 3f);
        Stroke(canvas, stripes, Palette.Text, 1.1f);
        canvas.Restore();
        Outline(canvas, body, ink, 0.7f);
    }

    public static void Seeds(SKCanvas canvas, SKColor ink)
    {
        canvas.Save();
        // Everything up to the matching Restore is laid out as if the packet stood upright, and
        // this turn tilts it 8 degrees anticlockwise. The nested Save and Restore round the window
        // lifts only the clip and leaves the tilt in force.
        canvas.RotateDegrees(-8f, 30f, 32f);
        using var packet = new SKPath();
        packet.MoveTo(19f, 19f);
        // Six teeth, each 4 wide and 2.2 high, take the torn edge from x = 19 to exactly 43, where
        // the right side begins. For i = 0 the points are (21, 16.8) and (23, 19). Changing the
        // count or the step breaks the match with the side.
        for (int i = 0; i < 6; i++)
        {
            packet.LineTo(19f + i * 4f + 2f, 16.8f);
            packet.LineTo(19f + (i + 1) * 4f, 19f);
        }

        packet.LineTo(43f, 47f);
        packet.QuadTo(43f, 49f, 41f, 49f);
        packet.LineTo(21f, 49f);
        packet.QuadTo(19f, 49f, 19f, 47f);
        packet.Close();
        using (var shader = SKShader.CreateLinearGradient(Pt(19f, 17f), Pt(43f, 49f),
            new[] { SKColors.White, Cream, new SKColor(0xE8, 0xE0, 0xCC) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, packet, shader);
        }

        using var window = RoundRect(22.5f, 23f, 17f, 17f, 3f);
        FillVertical(canvas, window, new SKColor(0xCF, 0xEE, 0xFA), new SKColor(0xE6, 0xF6, 0xE4));
        canvas.Save();
        canvas.ClipPath(window, antialias: true);
        // The oval's top is at y = 36.5 and the window ends at 40, so the clip keeps just a low
        // hump of soil that the stem's foot at 37.5 sinks into.
        using var ground = Oval(31f, 42f, 11f, 5.5f);
        FillLit(canvas, ground, Palette.Earth, 0.2f, 0.2f);
        canvas.Restore();
        using var stem = Line(31f, 37.5f, 31f, 31.5f);
        Stroke(canvas, stem, Palette.Leaf, 1.2f);
        PaintLeaf(canvas, Pt(31f, 32.5f), Pt(25f, 28.5f), 4.6f, Palette.FreshLeaf, -0.4f, 0.6f);
        PaintLeaf(canvas, Pt(31f, 32f), Pt(37.5f, 27.5f), 5f, Palette.FreshLeaf, 0.4f, 0.6f);
        Outline(canvas, window, ink, 0.8f);

        using var label = RoundRect(24f, 43f, 14f, 2.4f, 1.2f);
        Fill(canvas, label, Tone.Alpha(Palette.Leaf, 0.9f));
        Outline(canvas, packet, ink, 1.1f);
        canvas.Restore();

        var seed = new SKColor(0xF0, 0xD2, 0x9A);
        foreach (var (x, y, turn) in new[] { (44.5f, 45.5f, 30f), (39f, 50f, -20f), (47.5f, 38.5f, 70f) })
        {
            canvas.Save();
            // Turning a seed about its own centre leaves it at (x, y), and Save with Restore keeps
            // the turns from adding up. The packet's tilt is already undone by now, so these are
            // plain badge coordinates.
            canvas.RotateDegrees(turn, x, y);
            using var s = Oval(x, y, 3.2f, 2.1f);
            FillRound(canvas, s, seed, 0.4f, 0.25f);
            Outline(canvas, s, ink, 0.8f);
            canvas.Restore();
        }
    }

    public static void RainBarrel(SKCanvas canvas, SKColor ink)
    {
        var wood = new SKColor(0xB7, 0x7E, 0x4F);
        using var barrel = new SKPath();
        barrel.MoveTo(21.5f, 27f);
        barrel.CubicTo(19.5f, 34f, 19.5f, 43f, 22f, 49.5f);
        barrel.LineTo(42f, 49.5f);
        barrel.CubicTo(44.5f, 43f, 44.5f, 34f, 42.5f, 27f);
        barrel.Close();
        FillLit(canvas, barrel, wood, 0.3f, 0.25f);

        canvas.Save();
        canvas.ClipPath(barrel, antialias: true);
        using var staves = new SKPath();
        foreach (float x in new[] { 27f, 32f, 37f })
        {
            // The pull to the side grows with the distance from the centre: at x = 27 it is -0.9,
            // tripled to -2.7 for the control point, which bows the line out by 1.35 at its
            // middle. The stave at 32 gets zero and stays straight.
            float bulge = (x - 32f) * 0.18f;
            staves.MoveTo(x, 26f);
            staves.QuadTo(x + bulge * 3f, 38f, x, 50f);
        }

        Stroke(canvas, staves, Tone.Alpha(Tone.Darker(wood, 0.45f), 0.6f), 0.8f);
        var hoop = new SKColor(0x5F, 0x77, 0x7D);
        foreach (float y in new[] { 31.5f, 44.5f })
        {
            // Hoops are plain bars from x = 16 to 48 and get their shaped ends from the clip still
            // in force. They follow the staves so that the lines pass behind them.
            using var band = RoundRect(16f, y, 32f, 2.6f, 0f);
            FillLit(canvas, band, hoop, 0.35f, 0.2f);
        }

        canvas.Restore();
        Outline(canvas, barrel, ink, 1.1f);

        using var rimTop = Oval(32f, 27f, 10.6f, 3f);
        FillLit(canvas, rimTop, Tone.Darker(wood, 0.2f), 0.2f, 0.1f);
        // The water is 2 units narrower than the rim on both sides and set 0.4 lower, so more of
        // the rim shows at the back than at the front.
        using var water = Oval(32f, 27.4f, 8.6f, 2f);
        FillVertical(canvas, water, new SKColor(0x9A, 0xDB, 0xF7), new SKColor(0x4F, 0xA9, 0xD8));
        Outline(canvas, rimTop, ink, 1f);

        using var tap = new SKPath();
        tap.MoveTo(22f, 43.5f);
        tap.LineTo(17f, 43.5f);
        tap.LineTo(17f, 46.5f);
        InkedStroke(canvas, tap, new SKColor(0xC8, 0xCF, 0xD2), ink, 1.8f, 0.6f);

        foreach (var (x, y, s) in new[] { (25.5f, 13.5f, 1f), (33f, 9.5f, 0.85f), (39.5f, 15.5f, 0.95f) })
        {
            // One factor scales both height and radius, so the drops keep their proportions: s =
            // 0.85 gives a height of 6.375 and a radius of 2.21.
            using var drop = DropShape(x, y, y + 7.5f * s, 2.6f * s);
            FillVertical(canvas, drop, new SKColor(0xE6, 0xF8, 0xFF), new SKColor(0x7F, 0xCB, 0xF0));
            Outline(canvas, drop, ink, 0.8f);
        }
    }

    /// <summary>A water drop with its point at the top.</summary>
    public static SKPath DropShape(float x, float top, float bottom, float radius)
    {
        // Centre height of the round lower part, where the drop is widest. For WaterDrop it is
        // 50.5 - 12.8 = 37.7. The height has to exceed the radius, or this centre would rise above
        // the point; nothing here checks that.
        float cy = bottom - radius;
        // The path is handed over undisposed, so the caller owns it and must dispose it, as both
        // callers do with a using declaration.
        var path = new SKPath();
        path.MoveTo(x, top);
        path.CubicTo(x + radius * 0.25f, top + (cy - top) * 0.45f, x + radius, cy - radius * 0.75f, x + radius, cy);
        // Control points at 0.56 of the radius make a Bézier curve close to a quarter circle. The
        // sides arrive here vertically, so the round part joins them smoothly, and the last two
        // curves mirror the first two about x.
        path.CubicTo(x + radius, cy + radius * 0.56f, x + radius * 0.56f, bottom, x, bottom);
        path.CubicTo(x - radius * 0.56f, bottom, x - radius, cy + radius * 0.56f, x - radius, cy);
        path.CubicTo(x - radius, cy - radius * 0.75f, x - radius * 0.25f, top + (cy - top) * 0.45f, x, top);
        path.Close();
        return path;
    }
}
