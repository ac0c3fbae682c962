namespace Verdelle.Desktop.Text;

/// <summary>How wide each character of a font is, in canvas units at font size 1.</summary>
public interface IGlyphWidths
{
    float Advance(int codepoint);
}
