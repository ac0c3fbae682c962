/*
 * Paints one strip of plants in three passes: taller tufts at the back, ten flowers, then shorter
 * tufts in front that hide the feet of the stems. Everything is placed relative to Ground and
 * grows upwards, towards smaller y. One seeded Random passes through all of it, so an added,
 * removed or reordered draw changes every plant painted afterwards.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Spirit;

/// <summary>A row of small flowers and grass tufts that grows at the healthy spirit's feet.</summary>
public sealed class FlowerRowPainter : Painter
{
    public const int Width = 220;
    public const int Height = 60;
    private const float Ground = 57f;

    /// <summary>
    /// Used in turn and repeated, so flowers 9 and 10 are coral and yellow again. No two neighbours
    /// are equal, even where the list wraps round.
    /// </summary>
    private static readonly SKColor[] Blooms =
    {
        Palette.Coral, Palette.Sun, SKColors.White, Palette.Petal, Palette.Lavender, Palette.Sun, Palette.Coral, SKColors.White,
    };

    public override IEnumerable<Picture> Pictures()
    {
        yield return new Picture("Spirit/flowers.png", Width, Height, Paint);
    }

    private static void Paint(SKCanvas canvas)
    {
        var random = new Random(4101);
        // The gap is drawn after each tuft and lies between 9 and 14, so the number of tufts
        // depends on the seed.
        for (float x = 4f; x < Width - 2f; x += 9f + (float)random.NextDouble() * 5f)
        {
            Tuft(canvas, x, 11f + (float)random.NextDouble() * 9f, random);
        }

        float[] spots = { 12f, 33f, 52f, 74f, 95f, 118f, 139f, 160f, 181f, 204f };
        for (int i = 0; i < spots.Length; i++)
        {
            float x = spots[i] + (float)(random.NextDouble() * 6 - 3);
            // Stems are 16 to 38 high. The tallest head is centred at y = 19 and its petals reach
            // up to about y = 11, which leaves room below the top edge.
            float stem = 16f + (float)random.NextDouble() * 22f;
            Flower(canvas, x, stem, Blooms[i % Blooms.Length], random);
        }

        for (float x = 9f; x < Width - 4f; x += 13f + (float)random.NextDouble() * 6f)
        {
            Tuft(canvas, x, 6f + (float)random.NextDouble() * 5f, random);
        }
    }

    private static void Tuft(SKCanvas canvas, float x, float height, Random random)
    {
        var green = Tone.Mix(Palette.Leaf, Palette.FreshLeaf, (float)random.NextDouble());
        int blades = 3 + random.Next(3);
        for (int i = 0; i < blades; i++)
        {
            // Centres the fan on x: 3 blades lean by -2.4, 0 and 2.4 before a jitter of up to
            // 0.75. The lean counts 0.4 times at the foot and 1.6 times at the tip, so blades
            // start close together and spread as they rise.
            float lean = (i - (blades - 1) / 2f) * 2.4f + (float)(random.NextDouble() - 0.5) * 1.5f;
            float h = height * (0.7f + (float)random.NextDouble() * 0.4f);
            using var blade = new SKPath();
            blade.MoveTo(x + lean * 0.4f - 1.4f, Ground + 1f);
            blade.QuadTo(x + lean * 0.6f, Ground - h * 0.5f, x + lean * 1.6f, Ground - h);
            blade.QuadTo(x + lean * 0.7f + 0.8f, Ground - h * 0.45f, x + lean * 0.4f + 1.4f, Ground + 1f);
            blade.Close();
            FillLit(canvas, blade, green, 0.25f, 0.2f);
            Outline(canvas, blade, Tone.Ink(green), 0.6f);
        }
    }

    private static void Flower(SKCanvas canvas, float x, float stemHeight, SKColor bloom, Random random)
    {
        float top = Ground - stemHeight, sway = (float)(random.NextDouble() * 4 - 2);
        using var stem = new SKPath();
        stem.MoveTo(x, Ground);
        // The control point goes against the sway and the end goes with it, which bows the stem.
        stem.QuadTo(x - sway, Ground - stemHeight * 0.5f, x + sway, top);
        InkedStroke(canvas, stem, Palette.Leaf, Tone.Ink(Palette.Leaf), 1.3f, 0.5f);
        PaintLeaf(canvas, new SKPoint(x - sway * 0.3f, Ground - stemHeight * 0.35f), new SKPoint(x + 6f, Ground - stemHeight * 0.55f), 3.4f, Palette.FreshLeaf, 0.4f, 0.6f);

        var head = new SKPoint(x + sway, top);
        // White blooms get more petals that are smaller and set further out. They also take their
        // fill from Card and their ink from Disabled instead of from white itself.
        int petals = bloom == SKColors.White ? 8 : 5;
        float reach = bloom == SKColors.White ? 4.6f : 4.1f, size = bloom == SKColors.White ? 2.8f : 3.7f;
        float turn = (float)random.NextDouble() * MathF.PI;
        for (int i = 0; i < petals; i++)
        {
            float a = turn + MathF.PI * 2f * i / petals;
            using var petal = Oval(head.X + MathF.Cos(a) * reach, head.Y + MathF.Sin(a) * reach, size, size);
            FillRound(canvas, petal, bloom == SKColors.White ? Palette.Card : bloom, 0.35f, 0.18f);
            Outline(canvas, petal, Tone.Ink(bloom == SKColors.White ? Palette.Disabled : bloom), 0.6f);
        }

        // Drawn last to cover the inner ends of the petals. White petals stop 1.8 from the centre,
        // so a radius below that would leave a hole.
        using var heart = Circle(head.X, head.Y, 2.6f);
        // A yellow bloom gets a coral centre, as a yellow one would not stand out.
        var centre = bloom == Palette.Sun ? Palette.Coral : Palette.Sun;
        FillRound(canvas, heart, centre, 0.4f, 0.2f);
        Outline(canvas, heart, Tone.Ink(centre), 0.5f);
    }
}
