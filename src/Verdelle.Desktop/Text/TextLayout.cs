using System.Text;

namespace Verdelle.Desktop.Text;

/// <summary>
/// Breaks a label's text into lines and picks the size it is drawn at: the label's own size, or smaller (not
/// below its minimum) when the text would run out of its box. Runs only when the text or the box changes.
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between baselines of wrapped lines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>How much a wrapped text shrinks per try, in canvas units.</summary>
    private const float ShrinkStep = 0.5f;

    /// <summary>Lays the text out into <paramref name="lines"/> and returns the font size to draw it at.</summary>
    public static float Layout(string text, float fontSize, float minFontSize, bool wrap, float boxWidth, float boxHeight,
        IGlyphWidths widths, List<TextLine> lines)
    {
        bool mayShrink = minFontSize > 0 && minFontSize < fontSize;
        if (!wrap)
        {
            SplitParagraphs(text, lines);
            if (!mayShrink) return fontSize;
            float widest = 0;
            foreach (var line in lines) widest = Math.Max(widest, Width(text, line.Start, line.Length, widths));
            float size = fontSize;
            if (widest * size > boxWidth && widest > 0) size = boxWidth / widest;
            if (BlockHeight(lines.Count, size) > boxHeight && boxHeight > 0) size = Math.Min(size, boxHeight / BlockHeight(lines.Count, 1));
            return Math.Max(minFontSize, size);
        }

        float s = fontSize;
        // A word is cut between characters only when even the minimum size cannot keep it whole.
        float longestWord = mayShrink ? LongestWord(text, widths) : 0;
        while (true)
        {
            Wrap(text, s, boxWidth, widths, lines);
            if (!mayShrink || s <= minFontSize) return s;
            if (BlockHeight(lines.Count, s) <= boxHeight && WidestLine(text, lines, widths) * s <= boxWidth
                && longestWord * s <= boxWidth) return s;
            s = Math.Max(minFontSize, s - ShrinkStep);
        }
    }

    /// <summary>Width of the widest space-separated word at font size 1.</summary>
    private static float LongestWord(string text, IGlyphWidths widths)
    {
        float longest = 0;
        int pos = 0;
        while (pos < text.Length)
        {
            while (pos < text.Length && (text[pos] == ' ' || text[pos] == '\n')) pos++;
            int start = pos;
            while (pos < text.Length && text[pos] != ' ' && text[pos] != '\n') pos++;
            if (pos > start) longest = Math.Max(longest, Width(text, start, pos - start, widths));
        }
        return longest;
    }

    /// <summary>Height of a block of lines at a font size.</summary>
    public static float BlockHeight(int lineCount, float size) => lineCount <= 0 ? 0 : size + (lineCount - 1) * size * LineSpacing;

    /// <summary>Width of part of the text at font size 1.</summary>
    public static float Width(string text, int start, int length, IGlyphWidths widths)
    {
        float w = 0;
        foreach (var rune in text.AsSpan(start, length).EnumerateRunes()) w += widths.Advance(rune.Value);
        return w;
    }

    /// <summary>Greedy wrapping at spaces; a word wider than the box is broken between characters.</summary>
    public static void Wrap(string text, float size, float boxWidth, IGlyphWidths widths, List<TextLine> lines)
    {
        lines.Clear();
        float limit = size > 0 ? boxWidth / size : float.MaxValue;
        int paragraphStart = 0;
        while (true)
        {
            int paragraphEnd = text.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0) paragraphEnd = text.Length;
            WrapParagraph(text, paragraphStart, paragraphEnd, limit, widths, lines);
            if (paragraphEnd >= text.Length) break;
            paragraphStart = paragraphEnd + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float limit, IGlyphWidths widths, List<TextLine> lines)
    {
        int lineStart = start, lineEnd = start, pos = start;
        while (pos < end)
        {
            while (pos < end && text[pos] == ' ') pos++;
            int wordStart = pos;
            while (pos < end && text[pos] != ' ') pos++;
            if (pos == wordStart) break;
            if (lineEnd == lineStart) lineStart = wordStart;
            if (lineEnd > lineStart && Width(text, lineStart, pos - lineStart, widths) > limit)
            {
                lines.Add(new TextLine(lineStart, lineEnd - lineStart));
                lineStart = wordStart;
            }
            lineEnd = pos;
            // A single word too wide for the box: cut it where it stops fitting.
            while (Width(text, lineStart, lineEnd - lineStart, widths) > limit)
            {
                int cut = FittingPrefix(text, lineStart, lineEnd, limit, widths);
                lines.Add(new TextLine(lineStart, cut - lineStart));
                lineStart = cut;
            }
        }
        lines.Add(new TextLine(lineStart, Math.Max(0, lineEnd - lineStart)));
    }

    /// <summary>The end of the longest prefix (at least one character) of [start, end) that fits the limit.</summary>
    private static int FittingPrefix(string text, int start, int end, float limit, IGlyphWidths widths)
    {
        float w = 0;
        int i = start;
        while (i < end)
        {
            var rune = Rune.GetRuneAt(text, i);
            float next = w + widths.Advance(rune.Value);
            if (next > limit && i > start) break;
            w = next;
            i += rune.Utf16SequenceLength;
        }
        return i;
    }

    private static void SplitParagraphs(string text, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) { lines.Add(new TextLine(start, text.Length - start)); return; }
            lines.Add(new TextLine(start, end - start));
            start = end + 1;
        }
    }

    private static float WidestLine(string text, List<TextLine> lines, IGlyphWidths widths)
    {
        float widest = 0;
        foreach (var line in lines) widest = Math.Max(widest, Width(text, line.Start, line.Length, widths));
        return widest;
    }
}
