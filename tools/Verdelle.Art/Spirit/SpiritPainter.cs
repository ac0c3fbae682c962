/*
 * Draws one character in two health states, with SpiritPose supplying the measurements and colours
 * that differ between them. Pictures pairs each file name with a callback into Paint, which layers
 * the ground shadow, arms, body, hood, face, outline and crown from back to front. The path from
 * BodyPath is built once per picture and handed to the body and hood steps, which clip to it, so
 * both keep to one silhouette. Steps that set a clip or an offset restore the canvas before they
 * return, because the next step relies on plain canvas coordinates.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Spirit;

/// <summary>The Earth spirit: a rounded mound of earth under a hood of leaves, with a face. Tired when sick, glad when healthy.</summary>
public sealed class SpiritPainter : Painter
{
    public const int Size = 220;

    public override IEnumerable<Picture> Pictures()
    {
        yield return new Picture("Spirit/spirit_sick.png", Size, Size, c => Paint(c, SpiritPose.For(Health.Sick)));
        yield return new Picture("Spirit/spirit_healthy.png", Size, Size, c => Paint(c, SpiritPose.For(Health.Healthy)));
    }

    private static void Paint(SKCanvas canvas, SpiritPose pose)
    {
        // The shadow is painted before the grade layer opens, so the sick or healthy colour grade
        // does not alter it.
        using var ground = Oval(SpiritPose.CentreX + 4f, SpiritPose.Bottom + 2f, pose.BaseHalfWidth * 0.95f, 9f);
        Fill(canvas, ground, Tone.Alpha(Palette.Text, 0.22f));

        using var grade = pose.Health == Health.Sick ? ColorGrade.Sick(0.55f) : ColorGrade.Healthy();
        BeginGradeLayer(canvas, grade);
        using var body = BodyPath(pose);
        // Both arms go down before the body, which then covers the ends that start inside its
        // edge.
        PaintArm(canvas, pose, side: -1);
        PaintArm(canvas, pose, side: 1);
        PaintBody(canvas, body, pose);
        PaintHood(canvas, body, pose);
        SpiritFace.Paint(canvas, pose);
        // The silhouette line comes after the hood and face so neither paints over it, and before
        // the crown so the crown can overlap it.
        Outline(canvas, body, Tone.Ink(pose.Earth), 1.6f);
        SpiritCrown.Paint(canvas, pose);
        if (pose.Health == Health.Healthy)
        {
            Sparkle(canvas, new SKPoint(38f, 52f), 7f);
            Sparkle(canvas, new SKPoint(186f, 86f), 5f);
            Sparkle(canvas, new SKPoint(176f, 40f), 4f);
        }

        // Closes the layer opened by BeginGradeLayer; whatever should take the grade, sparkles
        // included, has to be drawn above this line.
        canvas.Restore();
    }

    /// <summary>
    /// Runs clockwise from the top centre, down the right side, along the base and up the left,
    /// with control points mirrored about cx to keep the mound symmetrical. At half height the
    /// control points on either side lie at equal and opposite offsets (0.02 s across, 0.3 h down),
    /// so the flank has no kink there. For the glad pose h is 148, which puts that point at y =
    /// 124. The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath BodyPath(SpiritPose pose)
    {
        float cx = SpiritPose.CentreX, t = pose.Top, b = SpiritPose.Bottom, h = pose.Height;
        float s = pose.HalfWidth, w = pose.BaseHalfWidth;
        var path = new SKPath();
        path.MoveTo(cx, t);
        path.CubicTo(cx + s * 0.6f, t, cx + s, t + h * 0.2f, cx + s * 1.02f, t + h * 0.5f);
        path.CubicTo(cx + s * 1.04f, t + h * 0.8f, cx + w, b - 3f, cx + w * 0.68f, b);
        path.CubicTo(cx + w * 0.3f, b + 2.5f, cx - w * 0.3f, b + 2.5f, cx - w * 0.68f, b);
        path.CubicTo(cx - w, b - 3f, cx - s * 1.04f, t + h * 0.8f, cx - s * 1.02f, t + h * 0.5f);
        path.CubicTo(cx - s, t + h * 0.2f, cx - s * 0.6f, t, cx, t);
        path.Close();
        return path;
    }

    private static void PaintBody(SKCanvas canvas, SKPath body, SpiritPose pose)
    {
        FillRound(canvas, body, pose.Earth, 0.3f, 0.3f);
        canvas.Save();
        // The clip holds until the last Restore and trims the soft gradients, speckles and blurred
        // stroke at the silhouette.
        canvas.ClipPath(body, antialias: true);

        using var face = Oval(SpiritPose.CentreX, pose.EyeLine + 10f, pose.HalfWidth * 0.78f, 34f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(SpiritPose.CentreX - 8f, pose.EyeLine + 2f), pose.HalfWidth * 0.9f,
            new[] { pose.Face, Tone.Alpha(pose.Face, 0.85f), Tone.Alpha(pose.Face, 0f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, face, shader);
        }

        var chest = SpiritPose.Chest;
        using var belly = Oval(chest.X, chest.Y + 4f, 36f, 30f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(chest.X - 6f, chest.Y - 4f), 40f,
            new[] { Tone.Alpha(Tone.Lighter(pose.Earth, 0.35f), 0.8f), Tone.Alpha(Tone.Lighter(pose.Earth, 0.2f), 0f) }, null, SKShaderTileMode.Clamp))
        {
            Fill(canvas, belly, shader);
        }

        PaintSpeckles(canvas, pose);
        if (pose.Health == Health.Sick)
        {
            PaintCracks(canvas, pose);
        }

        using (var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 14f,
            Color = Tone.Alpha(Tone.Darker(pose.Earth, 0.5f), 0.35f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f),
        })
        {
            canvas.Translate(5f, 4f);
            canvas.DrawPath(body, shade);
        }

        canvas.Restore();
    }

    private static void PaintSpeckles(SKCanvas canvas, SpiritPose pose)
    {
        // The fixed seed repeats the same random sequence, so the pebbles do not move from one run
        // to the next.
        var random = new Random(2207);
        var dark = Tone.Alpha(Tone.Darker(pose.Earth, 0.35f), 0.55f);
        var light = Tone.Alpha(Tone.Lighter(pose.Earth, 0.45f), 0.7f);
        for (int i = 0; i < 34; i++)
        {
            float x = SpiritPose.CentreX + (float)(random.NextDouble() * 2 - 1) * pose.BaseHalfWidth;
            // Spans EyeLine + 34 to Bottom - 2: 146 to 196 on the glad spirit, 160 to 196 on the
            // tired one.
            float y = pose.EyeLine + 34f + (float)random.NextDouble() * (SpiritPose.Bottom - pose.EyeLine - 36f);
            float r = 0.8f + (float)random.NextDouble() * 1.8f;
            float dx = x - SpiritPose.Chest.X, dy = y - SpiritPose.Chest.Y;
            // Drops pebbles whose centre is inside an ellipse round the chest, where the emblem
            // goes. A pebble at (130, 175) gives 0.35 + 0.25 = 0.6 and is skipped. Skipped ones
            // are not replaced, so 34 is an upper limit.
            if (dx * dx / (34f * 34f) + dy * dy / (30f * 30f) < 1f)
            {
                continue;
            }

            using var pebble = Oval(x, y, r * 1.3f, r);
            Fill(canvas, pebble, i % 3 == 0 ? light : dark);
        }
    }

    private static void PaintCracks(SKCanvas canvas, SpiritPose pose)
    {
        // The coordinates are fixed and do not follow the pose, so a change to the tired body's
        // shape means checking them by hand. The second MoveTo returns to a corner of the first
        // crack to start a branch; the third starts a separate crack on the right.
        var ink = Tone.Alpha(Tone.Darker(pose.Earth, 0.55f), 0.6f);
        using var crack = new SKPath();
        crack.MoveTo(52f, 150f);
        crack.LineTo(60f, 156f);
        crack.LineTo(57f, 164f);
        crack.LineTo(64f, 171f);
        crack.MoveTo(60f, 156f);
        crack.LineTo(67f, 154f);
        crack.MoveTo(168f, 170f);
        crack.LineTo(160f, 176f);
        crack.LineTo(163f, 184f);
        Stroke(canvas, crack, ink, 1.2f);
    }

    /// <summary>A rounded band of leaves over the top of the head, hanging in leaf tips round the face.</summary>
    private static void PaintHood(SKCanvas canvas, SKPath body, SpiritPose pose)
    {
        using var hood = new SKPath();
        // This is the fringe height at the centre: 84 for the glad pose, and 101 for the tired
        // one, whose lower top and droop both push it down.
        float cx = SpiritPose.CentreX, edge = pose.Top + 34f + pose.LeafDroop * 3f;
        // The outer corners lie beyond the canvas, as only the lower edge needs shaping; the
        // intersection with the body trims the rest.
        hood.MoveTo(-10f, -10f);
        hood.LineTo(230f, -10f);
        hood.LineTo(230f, Fringe(230f));
        const int tips = 9;
        float left = cx - pose.HalfWidth * 1.1f, right = cx + pose.HalfWidth * 1.1f;
        hood.LineTo(right, Fringe(right));
        var tipPoints = new List<(SKPoint Tip, SKPoint Root)>();
        for (int i = 0; i < tips; i++)
        {
            // Tips run from right to left to continue the outline's direction, and each x1 is the
            // next tip's x0, so the edge has no breaks.
            float x0 = right - (right - left) * i / tips;
            float x1 = right - (right - left) * (i + 1) / tips;
            float xm = (x0 + x1) * 0.5f;
            // The middle tip (i = 4) hangs 12 below the fringe, and the outermost ones about 6.3.
            float drop = 9f + 3f * MathF.Cos((i - (tips - 1) / 2f) * 0.9f);
            var tip = new SKPoint(xm + (xm - cx) * 0.04f, Fringe(xm) + drop);
            hood.CubicTo(x0 - 1f, Fringe(x0) + drop * 0.5f, tip.X + 4f, tip.Y - 2f, tip.X, tip.Y);
            hood.CubicTo(tip.X - 4f, tip.Y - 2f, x1 + 1f, Fringe(x1) + drop * 0.5f, x1, Fringe(x1));
            tipPoints.Add((tip, new SKPoint(xm, Fringe(xm) - 8f)));
        }

        hood.LineTo(-10f, Fringe(-10f));
        hood.Close();

        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Tone.Alpha(Tone.Darker(pose.Earth, 0.5f), 0.35f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            // The inner Save keeps the offset to the shadow alone. Drawn before the hood, the
            // shadow shows only where it slips out below the leaf tips.
            canvas.Save();
            canvas.Translate(1.5f, 3f);
            canvas.DrawPath(hood, shadow);
            canvas.Restore();
        }

        using var shape = new SKPath();
        // A real intersection is needed besides the clip: Sheen and Outline work from the path
        // they are given, and would otherwise follow the oversized hood.
        hood.Op(body, SKPathOp.Intersect, shape);
        FillRound(canvas, shape, pose.Hood, 0.35f, 0.3f);
        using var veins = new SKPath();
        foreach (var (tip, root) in tipPoints)
        {
            veins.MoveTo(root);
            veins.LineTo(Along(root, tip, 0.85f));
        }

        Stroke(canvas, veins, Tone.Alpha(Tone.Darker(pose.Hood, 0.35f), 0.5f), 1f);
        Sheen(canvas, shape, 0.28f);
        Outline(canvas, shape, Tone.Ink(pose.Hood), 1.2f);
        canvas.Restore();

        // A parabola in units of HalfWidth: level with edge at the centre and 44 lower at one
        // half-width, so the glad fringe falls from 84 to 128 and frames the face.
        float Fringe(float x)
        {
            float d = (x - cx) / pose.HalfWidth;
            return edge + 44f * d * d;
        }
    }

    /// <summary>A small four-pointed twinkle of sunlight around the glad spirit.</summary>
    private static void Sparkle(SKCanvas canvas, SKPoint at, float size)
    {
        // Each side bends towards the centre because that is its control point, which leaves four
        // thin points, each size away from the centre.
        using var star = new SKPath();
        star.MoveTo(at.X, at.Y - size);
        star.QuadTo(at.X, at.Y, at.X + size, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y + size);
        star.QuadTo(at.X, at.Y, at.X - size, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y - size);
        star.Close();
        Glow(canvas, at, size * 1.6f, Palette.Sun, 0.45f);
        Fill(canvas, star, Tone.Lighter(Palette.Sun, 0.45f));
        Outline(canvas, star, Tone.Alpha(Tone.Ink(Palette.Sun), 0.6f), 0.8f);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and mirrors every horizontal offset. ArmLift picks
    /// the tip between hanging (0) and raised (1): the glad right arm runs from (166, 138.8) up to
    /// (196, 112.8), the tired one from (169, 144.4) down to (194, 174.4).
    /// </summary>
    private static void PaintArm(SKCanvas canvas, SpiritPose pose, int side)
    {
        var shoulder = new SKPoint(SpiritPose.CentreX + side * (pose.HalfWidth - 6f), pose.Top + pose.Height * 0.6f);
        var raised = new SKPoint(shoulder.X + side * 30f, shoulder.Y - 26f);
        var hanging = new SKPoint(shoulder.X + side * 25f, shoulder.Y + 30f);
        var tip = Along(hanging, raised, pose.ArmLift);
        PaintLeaf(canvas, shoulder, tip, 18f, pose.Leaf, side * 2f, 1.3f);
    }
}
