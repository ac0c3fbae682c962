/*
 * Draws small ink-edged emblems at fixed coordinates in a shared space centred near (32, 32), so a
 * caller who wants another size or place must transform the canvas first. Later strokes cover
 * earlier ones, which makes the order of calls within a method part of the drawing: back parts
 * come first, joints and caps last. Shapes and brushes come from Painter, and FillCream supplies
 * the pale body gradient. Each Save is paired with a Restore, so clips do not leak into the next
 * step.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Icons;

/// <summary>Glyphs of made things: the recycling bin, solar panel, bicycle, wind turbine, bus and lamp.</summary>
public static class MachineGlyphs
{
    private static readonly SKColor Cream = Palette.Card;
    private static readonly SKColor Shadowed = new(0xD9, 0xE2, 0xD6);

    public static void Bin(SKCanvas canvas, SKColor ink)
    {
        // Left and right points mirror each other about x = 32, as 20.5 does 43.5 and 23.2 does
        // 40.8. Move both of a pair, or the bin leans.
        using var body = new SKPath();
        body.MoveTo(20.5f, 23f);
        body.LineTo(43.5f, 23f);
        body.LineTo(40.8f, 47.2f);
        body.QuadTo(40.4f, 50.5f, 37.2f, 50.5f);
        body.LineTo(26.8f, 50.5f);
        body.QuadTo(23.6f, 50.5f, 23.2f, 47.2f);
        body.Close();
        FillCream(canvas, body);
        Outline(canvas, body, ink, 1.1f);

        using var handle = new SKPath();
        handle.AddRoundRect(SKRect.Create(27.5f, 14.5f, 9f, 6f), 2.2f, 2.2f);
        // Stroking one outline twice makes a cream tube with ink edges: 3.6 under 1.6 leaves one
        // unit of ink on each side. The lid, painted next, hides the handle's lower end and the
        // body's top edge.
        Outline(canvas, handle, ink, 3.6f);
        Outline(canvas, handle, Cream, 1.6f);

        using var lid = RoundRect(18.5f, 18.2f, 27f, 5.6f, 2.4f);
        FillLit(canvas, lid, Tone.Mix(Cream, Palette.Leaf, 0.18f), 0.4f, 0.15f);
        Outline(canvas, lid, ink, 1.1f);

        RecycleMark(canvas, new SKPoint(32f, 37f), 9.8f, Tone.Darker(Palette.Leaf, 0.12f));
    }

    /// <summary>Three arrows chasing each other round a triangle, each bending round one corner.</summary>
    public static void RecycleMark(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        var corners = new SKPoint[3];
        for (int i = 0; i < 3; i++)
        {
            // Angles of -90, 30 and 150 degrees put the corners at the top, lower right and lower
            // left, as y grows downwards. A triangle reaches a full radius above its centre but
            // only half below, so the small downward shift brings it nearer the visual middle.
            float angle = (-90f + 120f * i) * MathF.PI / 180f;
            corners[i] = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle) + radius * 0.12f);
        }

        float width = radius * 0.25f;
        for (int k = 0; k < 3; k++)
        {
            // Adding 2 instead of subtracting 1 keeps the index from going negative: corner 0
            // follows corner 2.
            var before = corners[(k + 2) % 3];
            var corner = corners[k];
            var after = corners[(k + 1) % 3];
            using var shaft = new SKPath();
            // The shaft starts at 0.6 of the incoming side and bends round the corner. On the
            // outgoing side the arrow's tip stops at 0.52, while the next shaft starts at 0.6. For
            // radius 9.8 a side is about 17, so only about 1.4 units lie between them before
            // stroke widths are counted.
            shaft.MoveTo(Along(before, corner, 0.6f));
            shaft.LineTo(Along(before, corner, 0.8f));
            shaft.QuadTo(corner, Along(corner, after, 0.2f));
            shaft.LineTo(Along(corner, after, 0.3f));
            Stroke(canvas, shaft, color, width);

            var tip = Along(corner, after, 0.52f);
            // The head's base sits at 0.27, behind the shaft's end at 0.3, so the two overlap
            // without a seam.
            var back = Along(corner, after, 0.27f);
            float dx = after.X - corner.X, dy = after.Y - corner.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            // The side's unit normal, scaled to 1.35 shaft widths each way, makes the head 2.7
            // shaft widths across at its base.
            float nx = -dy / len * width * 1.35f, ny = dx / len * width * 1.35f;
            using var head = Polygon(tip, new SKPoint(back.X + nx, back.Y + ny), new SKPoint(back.X - nx, back.Y - ny));
            Fill(canvas, head, color);
            // Outlining in the fill colour adds no visible edge; its round joins only soften the
            // head's corners.
            Outline(canvas, head, color, width * 0.35f);
        }
    }

    public static void Solar(SKCanvas canvas, SKColor ink)
    {
        // The post reaches up to y = 36, above the panel's lower edge at 38.5, so the panel
        // painted later hides the joint.
        using var post = RoundRect(30.3f, 36f, 3.4f, 11.5f, 1.2f);
        FillLit(canvas, post, Shadowed);
        Outline(canvas, post, ink, 0.9f);
        using var foot = RoundRect(24.5f, 46.5f, 15f, 3.6f, 1.8f);
        FillLit(canvas, foot, Shadowed);
        Outline(canvas, foot, ink, 0.9f);

        var tl = Pt(21.5f, 17.5f);
        var tr = Pt(44.5f, 17.5f);
        var br = Pt(50f, 38.5f);
        var bl = Pt(14f, 38.5f);
        using var panel = Polygon(tl, tr, br, bl);
        using (var shader = SKShader.CreateLinearGradient(Pt(18f, 16f), Pt(46f, 40f),
            new[] { new SKColor(0x4C, 0x9C, 0xCF), new SKColor(0x25, 0x55, 0x8A), new SKColor(0x1B, 0x3E, 0x6B) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, panel, shader);
        }

        const int columns = 4, rows = 3;
        using var grid = new SKPath();
        for (int c = 1; c < columns; c++)
        {
            // Only inner lines are drawn, as the frame covers the borders. Equal fractions along
            // the short top and long bottom make the columns fan out: at 0.25 the line runs from x
            // = 27.25 to x = 23. The cast matters, since integer division would give 0.
            float t = c / (float)columns;
            grid.MoveTo(Along(tl, tr, t));
            grid.LineTo(Along(bl, br, t));
        }

        for (int r = 1; r < rows; r++)
        {
            float t = r / (float)rows;
            grid.MoveTo(Along(tl, bl, t));
            grid.LineTo(Along(tr, br, t));
        }

        Stroke(canvas, grid, Tone.Alpha(new SKColor(0xCF, 0xEC, 0xFA), 0.85f), 0.8f);

        canvas.Save();
        // The glint runs past the panel above and below, so it is clipped. The clip ends before
        // the frame is stroked, or the outer half of that stroke would be lost.
        canvas.ClipPath(panel, antialias: true);
        using var glint = Polygon(Pt(26f, 14f), Pt(33f, 14f), Pt(22f, 42f), Pt(15f, 42f));
        Fill(canvas, glint, Tone.Alpha(SKColors.White, 0.22f));
        canvas.Restore();
        Outline(canvas, panel, Cream, 2.2f);
        // These corners lie about one unit outside the panel, where the cream frame, 2.2 wide and
        // centred on the panel's edge, comes to an end. Change the frame's width and these must
        // follow.
        using var edge = Polygon(Pt(20.6f, 16.5f), Pt(45.4f, 16.5f), Pt(51.3f, 39.5f), Pt(12.7f, 39.5f));
        Outline(canvas, edge, ink, 0.9f);
    }

    public static void Bicycle(SKCanvas canvas, SKColor ink)
    {
        var rear = Pt(20.5f, 40f);
        var front = Pt(43.5f, 40f);
        const float wheel = 8.6f;
        foreach (var hub in new[] { rear, front })
        {
            using var spokes = new SKPath();
            for (int i = 0; i < 4; i++)
            {
                // Four full diameters 45 degrees apart give eight spokes; the 0.3 radian turn
                // keeps them off the upright and the level.
                float a = MathF.PI * i / 4f + 0.3f;
                spokes.MoveTo(hub.X + MathF.Cos(a) * wheel, hub.Y + MathF.Sin(a) * wheel);
                spokes.LineTo(hub.X - MathF.Cos(a) * wheel, hub.Y - MathF.Sin(a) * wheel);
            }

            Stroke(canvas, spokes, Tone.Alpha(Cream, 0.8f), 0.6f);
            using var tyre = Circle(hub.X, hub.Y, wheel);
            // The stroke is centred on the wheel's radius and covers 6.9 to 10.3, which hides the
            // spoke ends and gives the pale line at 7.5 a dark ground.
            Stroke(canvas, tyre, ink, 3.4f);
            using var rimLine = Circle(hub.X, hub.Y, wheel - 1.1f);
            Stroke(canvas, rimLine, Tone.Alpha(Cream, 0.35f), 0.5f);
        }

        var crank = Pt(31f, 40f);
        var seat = Pt(27.5f, 27.5f);
        var head = Pt(40f, 28f);
        // All the tubes go in one path so that InkedStroke lays the whole ink edge before any
        // cream. Stroked one by one, each tube's ink would cut across its neighbours at the
        // joints.
        using var frame = new SKPath();
        frame.MoveTo(rear);
        frame.LineTo(crank);
        frame.LineTo(seat);
        frame.Close();
        frame.MoveTo(seat);
        frame.LineTo(head);
        frame.LineTo(crank);
        frame.MoveTo(head);
        frame.LineTo(front);
        frame.MoveTo(seat);
        frame.LineTo(26.6f, 24.6f);
        frame.MoveTo(head);
        frame.LineTo(39f, 23.6f);
        frame.LineTo(43.5f, 22.6f);
        InkedStroke(canvas, frame, Cream, ink, 2.3f, 0.75f);

        using var saddle = new SKPath();
        saddle.MoveTo(22.8f, 23.8f);
        saddle.QuadTo(26.5f, 22.2f, 30.4f, 23.8f);
        InkedStroke(canvas, saddle, Palette.Text, ink, 2.4f, 0.4f);

        using var pedal = Circle(crank.X, crank.Y, 2.2f);
        Fill(canvas, pedal, Cream);
        Outline(canvas, pedal, ink, 0.9f);
        // The hubs need a second pass because the frame, drawn after the wheels, ends on them.
        foreach (var hub in new[] { rear, front })
        {
            using var dot = Circle(hub.X, hub.Y, 1.5f);
            Fill(canvas, dot, Cream);
            Outline(canvas, dot, ink, 0.7f);
        }
    }

    public static void Turbine(SKCanvas canvas, SKColor ink)
    {
        canvas.Save();
        using var badge = Circle(32f, 32f, 28f);
        // The hill's sides and base run outside this circle, so the clip gives it a round lower
        // edge and cuts off their outline.
        canvas.ClipPath(badge, antialias: true);
        using var hill = new SKPath();
        hill.MoveTo(4f, 64f);
        hill.LineTo(4f, 54f);
        hill.QuadTo(32f, 43f, 60f, 54f);
        hill.LineTo(60f, 64f);
        hill.Close();
        FillLit(canvas, hill, Palette.FreshLeaf, 0.2f, 0.2f);
        Outline(canvas, hill, ink, 0.9f);
        canvas.Restore();

        using var tower = new SKPath();
        tower.MoveTo(31f, 25f);
        tower.LineTo(33f, 25f);
        tower.LineTo(34.6f, 50.5f);
        // The foot at y = 50.5 is below the hill's crest at 48.5, so the tower stands in the grass
        // instead of floating.
        tower.LineTo(29.4f, 50.5f);
        tower.Close();
        FillLit(canvas, tower, Cream, 0.2f, 0.18f);
        Outline(canvas, tower, ink, 0.9f);

        var hub = Pt(32f, 24.5f);
        for (int i = 0; i < 3; i++)
        {
            // Blades point to -80, 40 and 160 degrees, ten degrees off upright. They all start at
            // the hub's centre, where the cap drawn last covers their meeting point.
            float a = (-80f + 120f * i) * MathF.PI / 180f;
            var tip = Pt(hub.X + MathF.Cos(a) * 18f, hub.Y + MathF.Sin(a) * 18f);
            using var blade = LeafShape(hub, tip, 5.2f, 1.4f);
            FillLit(canvas, blade, Cream, 0.2f, 0.16f);
            Outline(canvas, blade, ink, 0.9f);
        }

        using var cap = Circle(hub.X, hub.Y, 2.8f);
        FillRound(canvas, cap, Shadowed);
        Outline(canvas, cap, ink, 0.9f);
    }

    public static void Bus(SKCanvas canvas, SKColor ink)
    {
        using var body = new SKPath();
        body.AddRoundRect(SKRect.Create(12f, 20f, 40f, 24f), 5f, 5f);
        FillCream(canvas, body);

        canvas.Save();
        // The stripe is wider and lower than the body; the clip trims it to the rounded corners.
        // The outline waits until after Restore so that it keeps its full width.
        canvas.ClipPath(body, antialias: true);
        using var stripe = RoundRect(8f, 36f, 48f, 10f, 0f);
        FillLit(canvas, stripe, Palette.Leaf, 0.2f, 0.15f);
        canvas.Restore();
        Outline(canvas, body, ink, 1.1f);

        var glass = new SKColor(0xBF, 0xE8, 0xFA);
        for (int i = 0; i < 3; i++)
        {
            // Left edges fall at 15, 23.6 and 32.2, so the last window ends at 39.2, clear of the
            // windscreen at 41.5.
            using var window = RoundRect(15f + i * 8.6f, 23.5f, 7f, 8f, 1.6f);
            FillLit(canvas, window, glass, 0.45f, 0.15f);
            Outline(canvas, window, ink, 0.8f);
        }

        using var windscreen = new SKPath();
        windscreen.AddRoundRect(SKRect.Create(41.5f, 23.5f, 7.5f, 11f), 1.8f, 1.8f);
        FillLit(canvas, windscreen, glass, 0.45f, 0.15f);
        Outline(canvas, windscreen, ink, 0.8f);

        using var lamp = Circle(49.6f, 38.8f, 1.3f);
        Fill(canvas, lamp, Palette.Sun);

        foreach (float x in new[] { 21f, 42f })
        {
            using var tyre = Circle(x, 44.5f, 4.4f);
            FillRound(canvas, tyre, new SKColor(0x3A, 0x44, 0x48), 0.3f, 0.2f);
            Outline(canvas, tyre, ink, 0.9f);
            using var hub = Circle(x, 44.5f, 1.7f);
            Fill(canvas, hub, Shadowed);
        }

        using var leaf = LeafShape(Pt(28f, 41.5f), Pt(34.5f, 37.8f), 3.4f, 0.4f);
        Fill(canvas, leaf, Cream);
    }

    public static void Lamp(SKCanvas canvas, SKColor ink)
    {
        Glow(canvas, Pt(32f, 27f), 25f, Palette.Sun, 0.55f);

        using var rays = new SKPath();
        for (int i = 0; i < 7; i++)
        {
            // Seven rays from -180 to 0 degrees in steps of 30 cover only the upper half, leaving
            // room below for the screw base.
            float a = (-180f + 30f * i) * MathF.PI / 180f;
            rays.MoveTo(32f + MathF.Cos(a) * 15.5f, 27f + MathF.Sin(a) * 15.5f);
            rays.LineTo(32f + MathF.Cos(a) * 19f, 27f + MathF.Sin(a) * 19f);
        }

        Stroke(canvas, rays, Tone.Lighter(Palette.Sun, 0.3f), 1.6f);

        using var bulb = new SKPath();
        bulb.MoveTo(27.5f, 40f);
        bulb.CubicTo(27.5f, 36.2f, 21f, 33.5f, 21f, 26.5f);
        bulb.CubicTo(21f, 20.2f, 26f, 15.5f, 32f, 15.5f);
        bulb.CubicTo(38f, 15.5f, 43f, 20.2f, 43f, 26.5f);
        bulb.CubicTo(43f, 33.5f, 36.5f, 36.2f, 36.5f, 40f);
        bulb.Close();
        using (var shader = SKShader.CreateRadialGradient(Pt(29f, 23f), 17f,
            new[] { new SKColor(0xFF, 0xFB, 0xE6), new SKColor(0xFF, 0xE5, 0x8F), Palette.Sun },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, bulb, shader);
        }

        // The leaf goes over the bulb's fill but under its outline, so it seems to sit inside the
        // glass.
        PaintLeaf(canvas, Pt(32f, 38f), Pt(30f, 22f), 6.5f, Palette.Leaf, 0.8f, 0.7f);
        Outline(canvas, bulb, ink, 1.1f);

        var metal = new SKColor(0xC8, 0xCF, 0xD2);
        for (int i = 0; i < 3; i++)
        {
            // Each band moves in by 0.5 and loses 1 in width, giving 10, 9 and 8 units, all
            // centred on x = 32. The step of 2.9 is just under the height of 3, so neighbouring
            // bands overlap slightly.
            using var band = RoundRect(27f + i * 0.5f, 40f + i * 2.9f, 10f - i * 1f, 3f, 1.4f);
            FillLit(canvas, band, metal, 0.35f, 0.2f);
            Outline(canvas, band, ink, 0.8f);
        }

        using var tip = Oval(32f, 49.4f, 2.2f, 1.3f);
        Fill(canvas, tip, ink);
    }

    internal static void FillCream(SKCanvas canvas, SKPath path)
    {
        var b = path.Bounds;
        // The gradient runs corner to corner over the shape's own bounds, white at the upper left
        // to match Painter's light, so shapes of any size get the full range.
        using var shader = SKShader.CreateLinearGradient(Pt(b.Left, b.Top), Pt(b.Right, b.Bottom),
            new[] { SKColors.White, Cream, Shadowed }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        Fill(canvas, path, shader);
    }
}
