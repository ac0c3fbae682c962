/*
 * Fixed, fully opaque colours that the painting code shares. Lighter, darker and see-through
 * variants are mixed from them through Tone where they are needed, so changing one entry also
 * shifts the tints derived from it.
 */
using SkiaSharp;

namespace Verdelle.Art.Core;

/// <summary>The game's colours, plus the few natural tones the pictures need around them.</summary>
public static class Palette
{
    public static readonly SKColor Leaf = new(0x3A, 0x9D, 0x5D);
    public static readonly SKColor Teal = new(0x1F, 0x6F, 0x78);
    /// <summary>
    /// The lamp glyph takes its glow, its rays and the outer colour of its bulb from this one.
    /// </summary>
    public static readonly SKColor Sun = new(0xF6, 0xC4, 0x53);
    public static readonly SKColor Coral = new(0xF0, 0x8A, 0x5D);
    /// <summary>
    /// Doubles as the cream of the machine glyphs, in both their fills and their light strokes.
    /// </summary>
    public static readonly SKColor Card = new(0xFF, 0xFD, 0xF7);
    /// <summary>
    /// Also the tint of Painter.SoftShadow when the caller gives none, so a change here recolours
    /// those shadows too.
    /// </summary>
    public static readonly SKColor Text = new(0x1D, 0x3B, 0x2F);
    public static readonly SKColor Muted = new(0x6B, 0x8F, 0x7E);
    public static readonly SKColor Disabled = new(0xB8, 0xC4, 0xBD);

    public static readonly SKColor SkyTop = new(0x8F, 0xD3, 0xF4);
    public static readonly SKColor SkyBottom = new(0xD4, 0xF1, 0xE4);
    public static readonly SKColor SmogTop = new(0x8C, 0x8C, 0x8C);
    public static readonly SKColor SmogBottom = new(0xB5, 0xB0, 0xA3);

    public static readonly SKColor FreshLeaf = new(0x7C, 0xC8, 0x6A);
    public static readonly SKColor Moss = new(0x5C, 0xA8, 0x4E);
    public static readonly SKColor Earth = new(0xA8, 0x77, 0x4E);
    public static readonly SKColor DarkEarth = new(0x6E, 0x4A, 0x33);
    public static readonly SKColor Bark = new(0x8A, 0x5E, 0x3C);
    public static readonly SKColor Water = new(0x4F, 0xB3, 0xD9);
    public static readonly SKColor DeepWater = new(0x2C, 0x7F, 0xB0);
    public static readonly SKColor Stone = new(0xA9, 0xA6, 0x9C);
    public static readonly SKColor Petal = new(0xF4, 0xA7, 0xB9);
    public static readonly SKColor Lavender = new(0xA9, 0x9B, 0xD8);
    public static readonly SKColor Cheek = new(0xF2, 0x8F, 0x8F);

    /// <summary>The grey-brown that sick pictures are pulled towards.</summary>
    public static readonly SKColor SickCast = new(0x8A, 0x7E, 0x6A);
}
