/*
 * Draws a fixed set of small glyphs and offers them as pictures, with the Icons table tying each
 * file name to its drawing method. Each glyph method uses literal coordinates and takes its
 * brushes from White, Line and Eraser, and its human figures from Person. Where two white shapes
 * must stay apart, the method draws the first, clears a margin with Eraser, then draws the second,
 * so that order cannot be changed. The brushes and paths are made fresh for each call, and the
 * glyph method disposes them.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Ui;

/// <summary>The bottom-bar and panel icons: plain white glyphs on transparency, tinted by the renderer.</summary>
public sealed class UiIconPainter : Painter
{
    /// <summary>
    /// The glyph methods do not read this value, so changing it alone resizes the canvas and leaves
    /// the drawings' coordinates as they are.
    /// </summary>
    public const int Size = 48;

    /// <summary>
    /// A row here is all an icon needs to reach both Pictures and Names. The name becomes part of
    /// the output path, so renaming a row renames its file.
    /// </summary>
    private static readonly (string Name, Action<SKCanvas> Glyph)[] Icons =
    {
        ("managers", Manager),
        ("upgrades", Upgrades),
        ("shareholders", Shareholders),
        ("menu", Menu),
        ("save", Save),
        ("reset", Reset),
        ("video", Video),
        ("close", Close),
        ("multiplier", Multiplier),
    };

    public static IReadOnlyList<string> Names => Icons.Select(i => i.Name).ToArray();

    public override IEnumerable<Picture> Pictures()
    {
        foreach (var (name, glyph) in Icons)
        {
            yield return new Picture($"UI/{name}.png", Size, Size, glyph);
        }
    }

    /// <summary>
    /// A stroke above zero also grows the shape by half that width on each side and rounds its
    /// corners: White(3f) adds 1.5 all round.
    /// </summary>
    private static SKPaint White(float stroke = 0f) => new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        Style = stroke > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Strokes without filling, for open paths. The round caps reach half the width past each end.
    /// </summary>
    private static SKPaint Line(float width) => new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Paints with transparency, to cut a gap into white already drawn.</summary>
    private static SKPaint Eraser(float stroke = 0f) => new()
    {
        IsAntialias = true,
        BlendMode = SKBlendMode.Clear,
        Style = stroke > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Head and bust are two contours of one path, so one draw call paints or erases both. The neck
    /// gap is shoulderTop - (headY + headR), which is 25 - 21 = 4 for the manager. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Person(float x, float headY, float headR, float shoulderTop, float halfWidth, float bottom)
    {
        var person = new SKPath();
        person.AddCircle(x, headY, headR);
        person.MoveTo(x - halfWidth, bottom);
        person.CubicTo(x - halfWidth, shoulderTop + (bottom - shoulderTop) * 0.25f, x - halfWidth * 0.6f, shoulderTop, x, shoulderTop);
        person.CubicTo(x + halfWidth * 0.6f, shoulderTop, x + halfWidth, shoulderTop + (bottom - shoulderTop) * 0.25f, x + halfWidth, bottom);
        person.Close();
        return person;
    }

    private static void Manager(SKCanvas canvas)
    {
        using var person = Person(24f, 13.5f, 7.5f, 25f, 15f, 42f);
        using (var white = White())
        {
            canvas.DrawPath(person, white);
        }

        using var collar = Polygon(Pt(19.2f, 24.5f), Pt(28.8f, 24.5f), Pt(24f, 33.5f));
        using var tie = new SKPath();
        tie.MoveTo(22.3f, 26.2f);
        tie.LineTo(25.7f, 26.2f);
        tie.LineTo(24.9f, 29.4f);
        tie.LineTo(26.6f, 37.5f);
        tie.LineTo(24f, 40.5f);
        tie.LineTo(21.4f, 37.5f);
        tie.LineTo(23.1f, 29.4f);
        tie.Close();
        // The stroke widens the cut by 0.8 around the tie. The tie is then redrawn at its plain
        // size, so that margin stays clear and sets it off from the shirt.
        using (var erase = Eraser(1.6f))
        {
            canvas.DrawPath(collar, erase);
            canvas.DrawPath(tie, erase);
        }

        using var white2 = White();
        canvas.DrawPath(tie, white2);
    }

    private static void Upgrades(SKCanvas canvas)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(24f, 7f);
        arrow.LineTo(39f, 23f);
        arrow.LineTo(30f, 23f);
        arrow.LineTo(30f, 40f);
        arrow.LineTo(18f, 40f);
        arrow.LineTo(18f, 23f);
        arrow.LineTo(9f, 23f);
        arrow.Close();
        // The stroke pushes the edge out by 1.75, so the point drawn at y = 7 reaches 5.25; leave
        // room for this when moving corners.
        using var white = White(3.5f);
        canvas.DrawPath(arrow, white);
    }

    private static void Shareholders(SKCanvas canvas)
    {
        using var white = White();
        using var left = Person(11.5f, 15f, 5f, 23.5f, 10f, 38f);
        using var right = Person(36.5f, 15f, 5f, 23.5f, 10f, 38f);
        canvas.DrawPath(left, white);
        canvas.DrawPath(right, white);
        using var front = Person(24f, 17f, 6.5f, 27f, 13f, 43f);
        // Clears 2 units beyond the front figure, which then goes back at its plain size. The two
        // behind must already be drawn, or there would be nothing to cut.
        using (var erase = Eraser(4f))
        {
            canvas.DrawPath(front, erase);
        }

        canvas.DrawPath(front, white);
    }

    private static void Menu(SKCanvas canvas)
    {
        using var white = White();
        foreach (float y in new[] { 11.5f, 21.5f, 31.5f })
        {
            // The corner radius is half the 5.5 height, giving fully round ends. Rows are 10
            // apart, which leaves gaps of 4.5.
            canvas.DrawRoundRect(SKRect.Create(8f, y, 32f, 5.5f), 2.75f, 2.75f, white);
        }
    }

    private static void Save(SKCanvas canvas)
    {
        using var disk = new SKPath();
        disk.MoveTo(12f, 7f);
        disk.LineTo(33f, 7f);
        disk.LineTo(41f, 15f);
        disk.LineTo(41f, 37f);
        disk.QuadTo(41f, 41f, 37f, 41f);
        disk.LineTo(11f, 41f);
        disk.QuadTo(7f, 41f, 7f, 37f);
        disk.LineTo(7f, 11f);
        disk.QuadTo(7f, 7f, 11f, 7f);
        disk.Close();
        using (var white = White(1.5f))
        {
            canvas.DrawPath(disk, white);
        }

        // Both windows are cut after the body is filled, and the white details that follow must
        // lie within them, as white on white would not show.
        using (var erase = Eraser())
        {
            canvas.DrawRoundRect(SKRect.Create(14f, 7f, 16f, 10.5f), 1.5f, 1.5f, erase);
            canvas.DrawRoundRect(SKRect.Create(13f, 24f, 22f, 13.5f), 2.5f, 2.5f, erase);
        }

        using var fill = White();
        canvas.DrawRoundRect(SKRect.Create(24f, 9f, 4f, 6.5f), 1f, 1f, fill);
        canvas.DrawRoundRect(SKRect.Create(16.5f, 28f, 15f, 2f), 1f, 1f, fill);
        canvas.DrawRoundRect(SKRect.Create(16.5f, 32.5f, 10f, 2f), 1f, 1f, fill);
    }

    private static void Reset(SKCanvas canvas)
    {
        var centre = Pt(24f, 25f);
        // Angles are in degrees, clockwise from the right because y points down. The arc ends at
        // -50 + 290 = 240, leaving a 70 degree opening for the arrowhead.
        const float radius = 13f, start = -50f, sweep = 290f;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), start, sweep);
        using (var line = Line(5f))
        {
            canvas.DrawPath(arc, line);
        }

        // MathF works in radians, hence the conversion. The end point is about (17.5, 13.7); along
        // is the direction of travel there, and outward points away from the centre.
        float end = (start + sweep) * MathF.PI / 180f;
        var at = Pt(centre.X + radius * MathF.Cos(end), centre.Y + radius * MathF.Sin(end));
        var along = Pt(-MathF.Sin(end), MathF.Cos(end));
        var outward = Pt(MathF.Cos(end), MathF.Sin(end));
        // The tip lies 7.5 ahead of the arc's end, at about (24, 10), and the two back corners 6.5
        // to either side. They sit 0.5 behind the end so that the head overlaps the line.
        using var head = Polygon(
            Pt(at.X + along.X * 7.5f, at.Y + along.Y * 7.5f),
            Pt(at.X + outward.X * 6.5f - along.X * 0.5f, at.Y + outward.Y * 6.5f - along.Y * 0.5f),
            Pt(at.X - outward.X * 6.5f - along.X * 0.5f, at.Y - outward.Y * 6.5f - along.Y * 0.5f));
        using var white = White(1.5f);
        canvas.DrawPath(head, white);
    }

    private static void Video(SKCanvas canvas)
    {
        using (var line = Line(4f))
        {
            // The line is centred on the rectangle's edge, so the frame covers 2 units more on
            // each side: 4 to 44 across.
            canvas.DrawRoundRect(SKRect.Create(6f, 10f, 36f, 28f), 7f, 7f, line);
        }

        using var play = Polygon(Pt(20f, 17.5f), Pt(31.5f, 24f), Pt(20f, 30.5f));
        using var white = White(2.5f);
        canvas.DrawPath(play, white);
    }

    private static void Close(SKCanvas canvas)
    {
        using var cross = new SKPath();
        cross.MoveTo(13f, 13f);
        cross.LineTo(35f, 35f);
        // A second MoveTo keeps the two bars separate; a LineTo here would join their ends along
        // the right side.
        cross.MoveTo(35f, 13f);
        cross.LineTo(13f, 35f);
        using var line = Line(6f);
        canvas.DrawPath(cross, line);
    }

    private static void Multiplier(SKCanvas canvas)
    {
        using var top = Polygon(Pt(24f, 7f), Pt(41f, 15.5f), Pt(24f, 24f), Pt(7f, 15.5f));
        using (var white = White(3f))
        {
            canvas.DrawPath(top, white);
        }

        using var layers = new SKPath();
        // Each layer is an open V, left unclosed so no line crosses its top. The two are 8 apart,
        // with their low points at y = 33 and 41.
        foreach (float y in new[] { 24.5f, 32.5f })
        {
            layers.MoveTo(7.5f, y);
            layers.LineTo(24f, y + 8.5f);
            layers.LineTo(40.5f, y);
        }

        using var line = Line(4f);
        canvas.DrawPath(layers, line);
    }
}
