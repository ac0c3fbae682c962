using System.Text;
using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Text;

/// <summary>
/// What the renderer keeps with a label (in <see cref="Label.RenderCache"/>): its lines as null-terminated UTF-8,
/// their widths and the size they are drawn at. Rebuilt only when the text, the size settings, the box or the
/// font atlas change; the byte buffers are reused when they are large enough.
/// </summary>
public sealed class LabelText
{
    private int version = -1;
    private float fontSize, minFontSize, boxWidth, boxHeight;
    private bool wrap, bold;
    private int fontGeneration = -1;
    private byte[][] lines = [];
    private float[] widths = [];

    public float Size { get; private set; }
    public int LineCount { get; private set; }

    public byte[] Line(int index) => lines[index];
    public float LineWidth(int index) => widths[index];

    public static LabelText For(Label label)
    {
        if (label.RenderCache is LabelText cached) return cached;
        var created = new LabelText();
        label.RenderCache = created;
        return created;
    }

    public bool IsCurrent(Label label, float width, float height, int generation)
        => version == label.TextVersion && fontSize == label.FontSize && minFontSize == label.MinFontSize
           && wrap == label.Wrap && bold == label.Bold && boxWidth == width && boxHeight == height && fontGeneration == generation;

    public void Rebuild(Label label, float width, float height, IGlyphWidths face, int generation, List<TextLine> scratch)
    {
        version = label.TextVersion;
        fontSize = label.FontSize;
        minFontSize = label.MinFontSize;
        wrap = label.Wrap;
        bold = label.Bold;
        boxWidth = width;
        boxHeight = height;
        fontGeneration = generation;

        string text = label.Text;
        Size = TextLayout.Layout(text, fontSize, minFontSize, wrap, width, height, face, scratch);
        LineCount = scratch.Count;
        if (lines.Length < LineCount)
        {
            Array.Resize(ref lines, LineCount);
            Array.Resize(ref widths, LineCount);
        }
        for (int i = 0; i < LineCount; i++)
        {
            var span = text.AsSpan(scratch[i].Start, scratch[i].Length);
            int byteCount = Encoding.UTF8.GetByteCount(span) + 1;
            if (lines[i] == null || lines[i].Length < byteCount) lines[i] = new byte[Math.Max(byteCount, 16)];
            int written = Encoding.UTF8.GetBytes(span, lines[i]);
            lines[i][written] = 0;
            widths[i] = TextLayout.Width(text, scratch[i].Start, scratch[i].Length, face) * Size;
        }
    }
}
