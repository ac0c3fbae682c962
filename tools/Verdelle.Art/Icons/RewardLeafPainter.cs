/*
 * Supplies one 32 by 32 picture whose Paint callback draws a leaf from lower left to upper right.
 * The stem and tip points drive both the outline and the veins, so moving either carries them
 * along, but the stalk and midrib have fixed ends to adjust by hand.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Icons;

/// <summary>The small green leaf that bursts out of a venture card and floats up as a reward.</summary>
public sealed class RewardLeafPainter : Painter
{
    public const int Size = 32;

    public override IEnumerable<Picture> Pictures()
    {
        yield return new Picture("Reward/leaf.png", Size, Size, Paint);
    }

    private static void Paint(SKCanvas canvas)
    {
        var stem = Pt(8.5f, 24.5f);
        var tip = Pt(26.5f, 5.5f);
        var green = new SKColor(0x4C, 0xB0, 0x5E);
        using var leaf = LeafShape(stem, tip, 15f, 1.2f);
        SoftShadow(canvas, leaf, 1.4f, 1f, 0.3f);

        using var stalk = new SKPath();
        stalk.MoveTo(stem);
        stalk.QuadTo(6.5f, 27f, 4.5f, 28f);
        InkedStroke(canvas, stalk, Palette.Leaf, Tone.Ink(Palette.Leaf), 1.5f, 0.5f);

        FillRound(canvas, leaf, green, 0.45f, 0.3f);
        using var veins = new SKPath();
        veins.MoveTo(stem);
        veins.QuadTo(17f, 16f, 24.5f, 7.5f);
        // Here the axis is (18, -19), about 26.2 long. Stem and tip must differ, or the division
        // yields no direction.
        float dx = tip.X - stem.X, dy = tip.Y - stem.Y, length = MathF.Sqrt(dx * dx + dy * dy);
        var forward = Pt(dx / length, dy / length);
        var across = Pt(-forward.Y, forward.X);
        foreach (float t in new[] { 0.28f, 0.48f, 0.68f })
        {
            var on = Along(stem, tip, t);
            // Side veins shorten towards the tip, from about 4.3 at t = 0.28 to 3.1 at 0.68.
            float reach = 5.2f * (1f - t * 0.6f);
            foreach (int side in new[] { -1, 1 })
            {
                veins.MoveTo(on);
                veins.LineTo(on.X + (forward.X * 0.7f + across.X * side) * reach, on.Y + (forward.Y * 0.7f + across.Y * side) * reach);
            }
        }

        Stroke(canvas, veins, Tone.Alpha(Tone.Lighter(green, 0.55f), 0.75f), 0.8f);
        Sheen(canvas, leaf, 0.4f);
        Outline(canvas, leaf, Tone.Ink(green), 1f);
    }
}
