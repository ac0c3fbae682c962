/*
 * Checks the parsing and the time arithmetic of the script driver, without a scene or a process.
 * ScriptLine reads a line into a verb with its argument, KeyChord reads a key with its modifiers,
 * and FrameSplit turns a time into frames. Both parsers report bad input by returning false with a
 * reason.
 */
using Verdelle.Desktop.Scripting;
using Verdelle.Platform.Hosting;

namespace Verdelle.Tests.Scripting;

public sealed class ScriptLineTests
{
    /// <summary>
    /// A value the verb does not use stays empty or zero: wait 1e2 gives 100 seconds and a count of
    /// 0. Outer blanks are dropped, but those inside an argument are kept, as in Store 1/Buy
    /// Button.
    /// </summary>
    [Theory]
    [InlineData("frames 3", ScriptVerb.Frames, "", 3, 0)]
    [InlineData("frames 0", ScriptVerb.Frames, "", 0, 0)]
    [InlineData("wait 5.1", ScriptVerb.Wait, "", 0, 5.1)]
    [InlineData("wait 1e2", ScriptVerb.Wait, "", 0, 100)]
    [InlineData("clock -3600", ScriptVerb.Clock, "", 0, -3600)]
    [InlineData("  click   Store 1/Buy Button  ", ScriptVerb.Click, "Store 1/Buy Button", 0, 0)]
    [InlineData("key Ctrl+S", ScriptVerb.Key, "Ctrl+S", 0, 0)]
    [InlineData("screenshot out/frame one.png", ScriptVerb.Screenshot, "out/frame one.png", 0, 0)]
    [InlineData("state", ScriptVerb.State, "", 0, 0)]
    [InlineData("sounds", ScriptVerb.Sounds, "", 0, 0)]
    [InlineData("quit\t", ScriptVerb.Quit, "", 0, 0)]
    public void ACommandLineIsReadIntoItsVerbAndArgument(string line, ScriptVerb verb, string argument, long count, double seconds)
    {
        Assert.True(ScriptLine.TryParse(line, out var command, out var error), error);
        // Comparing whole values also catches a stray entry in a field the verb does not use.
        Assert.Equal(new ScriptLine(verb, argument, count, seconds), command);
    }

    /// <summary>
    /// Verbs are case-sensitive, counts are whole and not negative, and a wait takes a finite time
    /// with a decimal point. 1e300 is finite but still refused, and so is text after a verb that
    /// takes no argument.
    /// </summary>
    [Theory]
    [InlineData("bogus")]
    [InlineData("Frames 3")]
    [InlineData("frames")]
    [InlineData("frames -1")]
    [InlineData("frames 1.5")]
    [InlineData("wait -1")]
    [InlineData("wait NaN")]
    [InlineData("wait Infinity")]
    [InlineData("wait 1e300")]
    [InlineData("wait 5,1")]
    [InlineData("clock")]
    [InlineData("state now")]
    [InlineData("sounds all")]
    [InlineData("click")]
    [InlineData("text   ")]
    public void AMalformedLineIsRefusedWithAReason(string line)
    {
        Assert.False(ScriptLine.TryParse(line, out _, out var error));
        Assert.NotEqual("", error);
    }

    /// <summary>
    /// The # opens a comment only as the first character that is not blank.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("   \t", true)]
    [InlineData("# a comment", true)]
    [InlineData("   # indented", true)]
    [InlineData("state # not a comment", false)]
    public void BlankAndCommentLinesAreSkipped(string line, bool skipped) => Assert.Equal(skipped, ScriptLine.IsSkipped(line));

    /// <summary>
    /// Modifiers may come in any order and case, and a single letter is raised to upper case. In
    /// Ctrl++ the first plus separates and the second is the key.
    /// </summary>
    [Theory]
    [InlineData("m", "M", false, false)]
    [InlineData("Escape", "Escape", false, false)]
    [InlineData("ctrl+s", "S", true, false)]
    [InlineData("Shift+Ctrl+1", "1", true, true)]
    [InlineData("Ctrl++", "+", true, false)]
    public void AKeyIsReadWithItsModifiers(string text, string key, bool ctrl, bool shift)
    {
        Assert.True(KeyChord.TryParse(text, out var chord, out var error), error);
        Assert.Equal((key, ctrl, shift), (chord.Key, chord.Ctrl, chord.Shift));
    }

    [Theory]
    [InlineData("Alt+S")]
    [InlineData("Hyper")]
    [InlineData("Ctrl+")]
    public void AnUnknownKeyOrModifierIsRefused(string text) => Assert.False(KeyChord.TryParse(text, out _, out _));

    [Theory]
    [InlineData(5.1)]
    [InlineData(1)]
    [InlineData(0.001)]
    [InlineData(3600)]
    public void AWaitIsWholeFramesAndAShorterLastOneAddingUpToTheTime(double seconds)
    {
        var (whole, last) = FrameSplit.Of(seconds, HeadlessHost.DefaultFrameTime);
        Assert.InRange(last, 0f, HeadlessHost.DefaultFrameTime);
        // The product is taken in double, so many frames do not pile up single-precision rounding.
        // Six decimals leave room for the last frame, which is a float.
        Assert.Equal(seconds, whole * (double)HeadlessHost.DefaultFrameTime + last, 6);
    }

    [Fact]
    public void AWaitOfNothingRunsNoFrame() => Assert.Equal((0L, 0f), FrameSplit.Of(0, HeadlessHost.DefaultFrameTime));
}
