/*
 * Turns a table of name, hue and glyph into one 64 by 64 picture per row. Pictures hands out the
 * pictures with a callback that runs PaintIcon, which paints the badge, derives the ink from the
 * same hue and then calls the glyph inside a shadow layer. The glyph methods live in the other
 * glyph classes and know nothing of the badge beyond its coordinates.
 */
using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Icons;

/// <summary>The venture icons: a round gradient badge, one hue per venture, with one clear glyph on it.</summary>
public sealed class StoreIconPainter : Painter
{
    public const int Size = 64;
    private const float Centre = Size / 2f;
    private const float BadgeRadius = 29f;

    /// <summary>
    /// A row's name becomes both its file name and its entry in Names, so names have to be unique,
    /// and row order is the order of both sequences.
    /// </summary>
    private static readonly (string Name, SKColor Hue, Action<SKCanvas, SKColor> Glyph)[] Icons =
    {
        ("bin", Palette.Leaf, MachineGlyphs.Bin),
        ("solar", Palette.Sun, MachineGlyphs.Solar),
        ("sapling", new SKColor(0x66, 0xBD, 0xE6), NatureGlyphs.Sapling),
        ("bicycle", Palette.Coral, MachineGlyphs.Bicycle),
        ("compost", new SKColor(0xA2, 0xB8, 0x4E), NatureGlyphs.Compost),
        ("turbine", Palette.Teal, MachineGlyphs.Turbine),
        ("waterdrop", new SKColor(0x3D, 0x7F, 0xD0), NatureGlyphs.WaterDrop),
        ("beehive", new SKColor(0xE0, 0x7A, 0x86), NatureGlyphs.Beehive),
        ("bus", new SKColor(0x8C, 0x7C, 0xC8), MachineGlyphs.Bus),
        ("lamp", new SKColor(0x3C, 0x4F, 0x8E), MachineGlyphs.Lamp),
        ("seeds", new SKColor(0xB9, 0x83, 0x58), NatureGlyphs.Seeds),
        ("rainbarrel", new SKColor(0x4D, 0xB6, 0xA0), NatureGlyphs.RainBarrel),
        ("greenroof", new SKColor(0x6F, 0x88, 0x99), TownGlyphs.GreenRoof),
        ("heatpump", new SKColor(0xC4, 0x51, 0x3F), TownGlyphs.HeatPump),
        ("repair", new SKColor(0x95, 0x58, 0x9C), TownGlyphs.Repair),
        ("carshare", new SKColor(0x8D, 0xC6, 0x3F), TownGlyphs.CarShare),
        ("ecobag", new SKColor(0xC9, 0x50, 0x8F), TownGlyphs.EcoBag),
        ("treeplanter", new SKColor(0xE0, 0x86, 0x2A), TownGlyphs.TreePlanter),
    };

    public static IReadOnlyList<string> Names => Icons.Select(i => i.Name).ToArray();

    public override IEnumerable<Picture> Pictures()
    {
        foreach (var (name, hue, glyph) in Icons)
        {
            yield return new Picture($"StoreIcons/{name}.png", Size, Size, canvas => PaintIcon(canvas, hue, glyph));
        }
    }

    private static void PaintIcon(SKCanvas canvas, SKColor hue, Action<SKCanvas, SKColor> glyph)
    {
        PaintBadge(canvas, hue);
        var ink = Tone.Darker(hue, 0.62f);
        BeginShadowLayer(canvas, 1.3f, 0.9f, Tone.Alpha(Tone.Darker(hue, 0.5f), 0.45f));
        glyph(canvas, ink);
        // Closes the shadow layer. A glyph must leave its own Save and Restore calls balanced, or
        // this would pop the wrong state.
        canvas.Restore();
    }

    private static void PaintBadge(SKCanvas canvas, SKColor hue)
    {
        using var badge = Circle(Centre, Centre, BadgeRadius);
        SoftShadow(canvas, badge, 1.6f, 1.2f, 0.28f);
        // The badge's far edge is about 46.2 units from this off-centre highlight, so a radius of
        // 48 takes the shading almost to its darkest colour.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(22f, 18f), 48f,
            new[] { Tone.Lighter(hue, 0.38f), hue, Tone.Darker(hue, 0.22f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            Fill(canvas, badge, shader);
        }

        // The highlight ring fades to nothing 45% of the way along its gradient, so only the upper
        // left catches light.
        using var rim = Circle(Centre, Centre, BadgeRadius - 2.2f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(12f, 6f), new SKPoint(48f, 58f),
            new[] { Tone.Alpha(SKColors.White, 0.45f), Tone.Alpha(SKColors.White, 0f), Tone.Alpha(SKColors.White, 0f) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        {
            Stroke(canvas, rim, SKColors.White, 1.1f, shader);
        }

        Outline(canvas, badge, Tone.Darker(hue, 0.45f), 1.2f);
    }
}
