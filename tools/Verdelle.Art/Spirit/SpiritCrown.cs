/*
 * Draws the head leaves from the pose alone, keeping no state. LeafDroop moves the stem top and
 * the three leaf tips between a raised and a hanging position, while Health chooses between dry
 * patches and a flower. Positions are offsets from the centre line and the top of the head, and y
 * grows downwards. The stem comes first, then the leaves that hide its end, then the patches or
 * flower on top.
 */
using SkiaSharp;
using Verdelle.Art.Core;
using static Verdelle.Art.Core.Painter;

namespace Verdelle.Art.Spirit;

/// <summary>The leaves that grow from the top of the spirit's head: perky with a flower when glad, drooping when tired.</summary>
public static class SpiritCrown
{
    public static void Paint(SKCanvas canvas, SpiritPose pose)
    {
        float cx = SpiritPose.CentreX, top = pose.Top, droop = pose.LeafDroop;
        var root = new SKPoint(cx + 1f, top + 4f);
        // Drooping pushes the stem top sideways and down: at 0 it is 2 right of centre and 12
        // above the head, at 1 it is 8 right and 8 above.
        var stemTop = new SKPoint(cx + 2f + droop * 6f, top - 12f + droop * 4f);

        using var stem = new SKPath();
        stem.MoveTo(root);
        stem.QuadTo(cx - 2f, top - 4f, stemTop.X, stemTop.Y);
        InkedStroke(canvas, stem, Tone.Darker(pose.Leaf, 0.1f), Tone.Ink(pose.Leaf), 3.2f, 1f);

        // The first point is the perky tip and the second the drooping one. This tip goes from 34
        // above the top of the head to 30 below it. The same tips are reused for Blight, so the
        // patches follow the leaves.
        var leftTip = Along(new SKPoint(cx - 48f, top - 34f), new SKPoint(cx - 64f, top + 30f), droop);
        var rightTip = Along(new SKPoint(cx + 52f, top - 42f), new SKPoint(cx + 68f, top + 26f), droop);
        var middleTip = Along(new SKPoint(cx + 6f, top - 44f), new SKPoint(cx + 30f, top - 10f), droop);

        // Drooping also narrows the two side leaves and increases their bend, with opposite signs
        // for left and right.
        PaintLeaf(canvas, stemTop, leftTip, 26f - droop * 4f, pose.Leaf, -4f - droop * 6f, 1.4f);
        PaintLeaf(canvas, stemTop, rightTip, 30f - droop * 5f, pose.Leaf, 4f + droop * 7f, 1.4f);
        PaintLeaf(canvas, stemTop, middleTip, 14f, Tone.Lighter(pose.Leaf, 0.12f), 1f, 1.2f);

        // The test here is for Sick, while SpiritFace tests for Healthy. A further Health value
        // would get the flower together with the tired face.
        if (pose.Health == Health.Sick)
        {
            Blight(canvas, leftTip, stemTop);
            Blight(canvas, rightTip, stemTop);
        }
        else
        {
            Flower(canvas, new SKPoint(cx + 48f, top + 20f));
        }
    }

    /// <summary>Dry brown patches near the tip of a tired leaf.</summary>
    private static void Blight(SKCanvas canvas, SKPoint tip, SKPoint stem)
    {
        var spot = Along(stem, tip, 0.78f);
        using var patch = Oval(spot.X, spot.Y, 4.5f, 3.2f);
        Fill(canvas, patch, Tone.Alpha(new SKColor(0x7A, 0x5E, 0x3E), 0.55f));
        var small = Along(stem, tip, 0.55f);
        using var dot = Circle(small.X + 2f, small.Y, 2f);
        Fill(canvas, dot, Tone.Alpha(new SKColor(0x7A, 0x5E, 0x3E), 0.45f));
    }

    private static void Flower(SKCanvas canvas, SKPoint at)
    {
        const int petals = 5;
        for (int i = 0; i < petals; i++)
        {
            // Starts at -90 degrees, which is straight up, and goes on in steps of 72: -18, 54,
            // 126 and 198.
            float a = (-90f + 360f / petals * i) * MathF.PI / 180f;
            using var petal = Oval(at.X + MathF.Cos(a) * 5.6f, at.Y + MathF.Sin(a) * 5.6f, 4.6f, 4.6f);
            FillRound(canvas, petal, Palette.Coral, 0.35f, 0.15f);
            Outline(canvas, petal, Tone.Ink(Palette.Coral), 0.9f);
        }

        // Petals reach to within 1 of the centre, so this disc of radius 3.6 covers their inner
        // ends.
        using var heart = Circle(at.X, at.Y, 3.6f);
        FillRound(canvas, heart, Palette.Sun, 0.4f, 0.2f);
        Outline(canvas, heart, Tone.Ink(Palette.Sun), 0.8f);
    }
}
