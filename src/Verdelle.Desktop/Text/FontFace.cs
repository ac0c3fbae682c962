using Raylib_cs;

namespace Verdelle.Desktop.Text;

/// <summary>One loaded font atlas and the advance of each of its characters, for measuring without drawing.</summary>
public sealed unsafe class FontFace : IGlyphWidths
{
    private const int DirectRange = 0x2400;
    private readonly float[] direct = new float[DirectRange];
    private readonly Dictionary<int, float> others = new();
    private readonly float fallback;

    public FontFace(Font font, bool ownsFont)
    {
        Font = font;
        OwnsFont = ownsFont;
        float perPixel = font.BaseSize > 0 ? 1f / font.BaseSize : 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // Raylib advances by the glyph's width when it has no advance of its own; measure the same way.
            float advance = (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width) * perPixel;
            if (glyph.Value >= 0 && glyph.Value < DirectRange) direct[glyph.Value] = advance;
            else others[glyph.Value] = advance;
        }
        fallback = direct['?'];
    }

    public Font Font { get; }
    public bool OwnsFont { get; }

    public float Advance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < DirectRange)
        {
            float a = direct[codepoint];
            return a > 0 || codepoint == ' ' ? a : fallback;
        }
        return others.TryGetValue(codepoint, out var v) ? v : fallback;
    }
}
