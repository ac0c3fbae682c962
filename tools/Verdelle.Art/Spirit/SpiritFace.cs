/*
 * Draws the face around the pose's eye line and centre, choosing one of two sets by Health. The
 * glad set is blushing cheeks, GladEye and GladMouth; the tired set is TiredEye, TiredMouth and
 * SweatDrop. Cheeks go down first, then both eyes, then the mouth. A side of -1 means left on the
 * canvas and 1 means right, and it mirrors positions and the slope of the tired lids.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Spirit;

/// <summary>The spirit's face: bright round eyes and a smile when glad, heavy lids and a wobbly mouth when tired.</summary>
public static class SpiritFace
{
    private const float EyeGap = 23f;
    private static readonly SKColor Pupil = new(0x2A, 0x22, 0x1E);

    public static void Paint(SKCanvas canvas, SpiritPose pose)
    {
        bool glad = pose.Health == Health.Healthy;
        float y = pose.EyeLine, cx = SpiritPose.CentreX;
        var mouthInk = Tone.Alpha(Tone.Darker(pose.Earth, 0.45f), 0.85f);

        if (glad)
        {
            foreach (int side in new[] { -1, 1 })
            {
                using var cheek = Oval(cx + side * 36f, y + 17f, 9.5f, 6f);
                using var blush = new SKPaint { IsAntialias = true, Color = Tone.Alpha(Palette.Cheek, 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f) };
                canvas.DrawPath(cheek, blush);
            }
        }

        foreach (int side in new[] { -1, 1 })
        {
            var eye = new SKPoint(cx + side * EyeGap, y);
            if (glad)
            {
                GladEye(canvas, eye);
            }
            else
            {
                TiredEye(canvas, eye, side, pose);
            }
        }

        if (glad)
        {
            GladMouth(canvas, new SKPoint(cx, y + 17f));
        }
        else
        {
            TiredMouth(canvas, new SKPoint(cx, y + 21f), mouthInk);
            SweatDrop(canvas, new SKPoint(cx + 42f, y - 8f));
        }
    }

    private static void GladEye(SKCanvas canvas, SKPoint at)
    {
        using var eye = Oval(at.X, at.Y, 7.8f, 10f);
        // The gradient is centred 4 below the middle of the eye, so the greenish tone glows in the
        // lower part and the top stays dark. The shader only has to live until the fill is done.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(at.X, at.Y + 4f), 11f,
            new[] { new SKColor(0x3E, 0x5A, 0x4A), Pupil }, null, SKShaderTileMode.Clamp))
        {
            Fill(canvas, eye, shader);
        }

        // The highlights have the same offset in both eyes and are not mirrored, so the light
        // seems to come from the upper left for the whole face.
        using var big = Circle(at.X - 2.6f, at.Y - 3.6f, 3.1f);
        Fill(canvas, big, SKColors.White);
        using var small = Circle(at.X + 2.8f, at.Y + 3.6f, 1.4f);
        Fill(canvas, small, Tone.Alpha(SKColors.White, 0.85f));
    }

    private static void TiredEye(SKCanvas canvas, SKPoint at, int side, SpiritPose pose)
    {
        // Spans from 6 above the eye line to 10 below it. The clip that follows removes roughly
        // the top 6.5 of those 16 units, leaving a half-closed eye.
        using var eye = Oval(at.X, at.Y + 2f, 7f, 8f);
        canvas.Save();
        using var lidCut = new SKPath();
        // The side term tilts the lid so that its outer end is lower. For the left eye the left
        // end is at 2.7 and the right at 0.3; the right eye swaps them. The lower corners at 14
        // lie beneath the eye, so only the lid edge cuts it.
        lidCut.MoveTo(at.X - 10f, at.Y + 1.5f - side * 1.2f);
        lidCut.QuadTo(at.X, at.Y - 0.5f, at.X + 10f, at.Y + 1.5f + side * 1.2f);
        lidCut.LineTo(at.X + 10f, at.Y + 14f);
        lidCut.LineTo(at.X - 10f, at.Y + 14f);
        lidCut.Close();
        canvas.ClipPath(lidCut, antialias: true);
        Fill(canvas, eye, Pupil);
        using var glint = Circle(at.X - 2f, at.Y + 3.5f, 1.3f);
        Fill(canvas, glint, Tone.Alpha(SKColors.White, 0.7f));
        canvas.Restore();

        // Stroked after Restore, because the clip would cut off the upper part of the line. It
        // follows the cut edge 0.3 lower and covers the seam.
        using var lid = new SKPath();
        lid.MoveTo(at.X - 8f, at.Y + 1.8f - side * 1.2f);
        lid.QuadTo(at.X, at.Y - 0.2f, at.X + 8f, at.Y + 1.8f + side * 1.2f);
        Stroke(canvas, lid, Pupil, 1.8f);

        using var bag = new SKPath();
        bag.MoveTo(at.X - 5.5f, at.Y + 12.5f);
        bag.QuadTo(at.X, at.Y + 15f, at.X + 5.5f, at.Y + 12.5f);
        Stroke(canvas, bag, Tone.Alpha(Tone.Darker(pose.Face, 0.35f), 0.6f), 1.2f);
    }

    private static void GladMouth(SKCanvas canvas, SKPoint at)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(at.X - 10f, at.Y);
        mouth.QuadTo(at.X, at.Y + 2f, at.X + 10f, at.Y);
        mouth.CubicTo(at.X + 9f, at.Y + 9f, at.X + 4f, at.Y + 12f, at.X, at.Y + 12f);
        mouth.CubicTo(at.X - 4f, at.Y + 12f, at.X - 9f, at.Y + 9f, at.X - 10f, at.Y);
        mouth.Close();
        Fill(canvas, mouth, new SKColor(0x7A, 0x33, 0x2E));
        canvas.Save();
        canvas.ClipPath(mouth, antialias: true);
        // The tongue reaches 17.5 below the mouth line but the mouth ends at 12, so the clip trims
        // it to a mound on the lower lip. The outline waits until the clip is gone, to keep its
        // full width.
        using var tongue = Oval(at.X + 1f, at.Y + 12.5f, 6.5f, 5f);
        Fill(canvas, tongue, new SKColor(0xF0, 0x8A, 0x86));
        canvas.Restore();
        Outline(canvas, mouth, Pupil, 1.4f);
    }

    private static void TiredMouth(SKCanvas canvas, SKPoint at, SKColor ink)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(at.X - 7f, at.Y + 2f);
        // The first control point lies above the line and the second below it, which makes the
        // wobble. Both curves have the same direction, 3.5 across and 2 down, where they meet, so
        // the join shows no corner; move the two control points together to keep that.
        mouth.QuadTo(at.X - 3.5f, at.Y - 1.5f, at.X, at.Y + 0.5f);
        mouth.QuadTo(at.X + 3.5f, at.Y + 2.5f, at.X + 7f, at.Y + 0.5f);
        Stroke(canvas, mouth, ink, 2f);
    }

    private static void SweatDrop(SKCanvas canvas, SKPoint at)
    {
        using var drop = Icons.NatureGlyphs.DropShape(at.X, at.Y, at.Y + 13f, 4.4f);
        FillVertical(canvas, drop, new SKColor(0xE8, 0xF6, 0xFB), new SKColor(0x9C, 0xCF, 0xE6));
        Outline(canvas, drop, new SKColor(0x5C, 0x86, 0x9A), 0.9f);
    }
}
