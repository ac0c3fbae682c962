using Verdelle.Desktop.Text;

namespace Verdelle.Tests.Desktop;

public sealed class TextLayoutTests
{
    /// <summary>Every character half a unit wide at size 1, a space too: a 10-character text at size 20 is 100 wide.</summary>
    private sealed class HalfWidths : IGlyphWidths
    {
        public float Advance(int codepoint) => 0.5f;
    }

    private static readonly HalfWidths Widths = new();

    private static List<string> Lines(string text, List<TextLine> lines) => lines.Select(l => text.Substring(l.Start, l.Length)).ToList();

    [Theory]
    [InlineData("1234567890", 20, 14, 100, 20)]   // fits: drawn at its own size
    [InlineData("1234567890", 20, 14, 80, 16)]    // too wide: shrunk until it fits
    [InlineData("1234567890", 20, 14, 50, 14)]    // never below the minimum
    [InlineData("1234567890", 20, 0, 50, 20)]     // no minimum: never shrinks
    public void ASingleLineShrinksToFitItsBoxDownToTheMinimum(string text, float size, float min, float boxWidth, float expected)
    {
        var lines = new List<TextLine>();
        float drawn = TextLayout.Layout(text, size, min, wrap: false, boxWidth, 40, Widths, lines);
        Assert.Equal(expected, drawn, 3);
        Assert.Single(lines);
    }

    [Fact]
    public void WrappingBreaksAtSpacesAndCutsAWordTooLongForTheBox()
    {
        var lines = new List<TextLine>();
        string text = "tap the bin icon abcdefghijklmnop";
        TextLayout.Wrap(text, 10, 50, Widths, lines); // 10 characters per line
        Assert.Equal(["tap the", "bin icon", "abcdefghij", "klmnop"], Lines(text, lines));
    }

    [Fact]
    public void AWrappedTextShrinksUntilItsLinesFitTheBoxHeight()
    {
        var lines = new List<TextLine>();
        string text = "one two three four five six";
        // At 20 the text needs 3 lines of 10 characters (64 high); the box is 50 high.
        float drawn = TextLayout.Layout(text, 20, 10, wrap: true, boxWidth: 100, boxHeight: 50, Widths, lines);
        Assert.True(drawn < 20 && drawn >= 10);
        Assert.True(TextLayout.BlockHeight(lines.Count, drawn) <= 50);
        Assert.All(Lines(text, lines), l => Assert.True(l.Length * 0.5f * drawn <= 100, $"'{l}' runs out of the box"));
        Assert.Equal(text, string.Join(" ", Lines(text, lines)));
    }

    [Fact]
    public void AWrappedPriceShrinksRatherThanCutItsNameInsideAWord()
    {
        var lines = new List<TextLine>();
        string text = "1000 quinquagintillion"; // the name is 17 characters: 85 wide at 10, 68 at 8
        // At 10 three lines (the name cut in two) would fit the box's height; the name whole needs 8.
        float drawn = TextLayout.Layout(text, 10, 6, wrap: true, boxWidth: 70, boxHeight: 40, Widths, lines);
        Assert.True(drawn <= 70f / (17 * 0.5f), $"drawn at {drawn}");
        Assert.Equal(["1000", "quinquagintillion"], Lines(text, lines));
    }

    [Fact]
    public void LineBreaksInTheTextAreKept()
    {
        var lines = new List<TextLine>();
        string text = "Active 3\nAvailable 12\n\nBonus";
        TextLayout.Layout(text, 14, 0, wrap: false, 200, 100, Widths, lines);
        Assert.Equal(["Active 3", "Available 12", "", "Bonus"], Lines(text, lines));
    }
}
