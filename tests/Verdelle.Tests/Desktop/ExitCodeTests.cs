/*
 * Starts the program as a separate process and compares its exit code and error output with a
 * table of named cases. Check looks up a case, fills its placeholders with paths in this
 * instance's temporary folder, runs it and compares. The theories receive only case names, grouped
 * by the display they need, so a new row in the table runs only once a test names it too. Rows
 * that open a window go through WindowExitCodeTests, which borrows an instance of the first class
 * and calls Check on it.
 */
namespace Verdelle.Tests.Desktop;

/// <summary>
/// The exit-code table of the whole executable, run for real: every command answers the same kind of trouble
/// with the same code and one line on standard error, and its help on standard output.
/// </summary>
public sealed class ExitCodeTests : IDisposable
{
    // In the arguments and messages: {dir} is a fresh folder, {data} a data folder in it, {file} a plain file,
    // {missing} a document that does not exist, {font} a text file named .ttf.
    private static readonly Dictionary<string, (string[] Args, int Exit, string Message)> Cases = new()
    {
        ["play: unknown option"] = (["--colour", "green"], 2, "verdelle: unknown option '--colour'. See 'verdelle --help'."),
        ["script: unknown option"] = (["script", "--colour"], 2, "verdelle script: unknown option '--colour'. See 'verdelle script --help'."),
        ["generate: unknown option"] = (["generate", "--colour"], 2, "verdelle generate: unknown option '--colour'. See 'verdelle generate --help'."),
        ["play: missing value"] = (["--frames"], 2, "verdelle: --frames needs a value (--frames N). See 'verdelle --help'."),
        ["script: missing value"] = (["script", "--seed"], 2, "verdelle script: --seed needs a value (--seed N). See 'verdelle script --help'."),
        ["generate: missing value"] = (["generate", "--from"], 2, "verdelle generate: --from needs a value (--from DOC.xml). See 'verdelle generate --help'."),
        ["play: malformed value"] = (["--window-size", "big"], 2, "verdelle: --window-size needs a size such as 1080x1920, not 'big'. See 'verdelle --help'."),
        ["script: missing game data"] = (["script", "--data-dir", "{data}", "--game-data", "{missing}"], 3,
            "[Error] Could not load the game data {missing}: error: the file does not exist"),
        ["generate: missing game data"] = (["generate", "{dir}/out.xml", "--data-dir", "{data}", "--from", "{missing}"], 3,
            "verdelle generate: the game data {missing} could not be loaded: Could not find file '{missing}'; nothing was written and the saved game was not touched."),
        ["play: data folder is a file"] = (["--data-dir", "{file}", "--frames", "1"], 1, "verdelle: the data folder '{file}' is a file"),
        ["script: data folder is a file"] = (["script", "--data-dir", "{file}"], 1, "verdelle script: the data folder '{file}' is a file"),
        ["generate: data folder below a file"] = (["generate", "{dir}/out.xml", "--data-dir", "{file}/saves"], 1,
            "verdelle generate: the data folder '{file}/saves' lies below the file '{file}'"),
        ["play: no display"] = (["--data-dir", "{data}", "--frames", "1"], 1,
            "verdelle: there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set; xvfb-run gives one)"),
        ["play: a display that does not answer"] = (["--data-dir", "{data}", "--frames", "1"], 1,
            "verdelle: the display ':9876' cannot be reached"),
        ["script --window: no display"] = (["script", "--data-dir", "{data}", "--window"], 1,
            "verdelle script: there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set; xvfb-run gives one)"),
        ["play: missing game data"] = (["--data-dir", "{data}", "--game-data", "{missing}", "--frames", "1"], 3,
            "[Error] Could not load the game data {missing}: error: the file does not exist"),
        ["play: a font that is not one"] = (["--data-dir", "{data}", "--font", "{font}", "--frames", "1"], 0,
            "[Warning] The font '{font}' is not used: it is not a TrueType or OpenType font; text is drawn with the system font instead."),
    };

    /// <summary>
    /// xUnit creates an instance per test case, so each case has its own folder and cannot see
    /// files left by another. The initialiser runs before the constructor body, which already
    /// writes into it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("verdelle-exit-").FullName;

    /// <summary>
    /// Only the plain file and the false font are created. The missing.xml path must stay absent,
    /// because several rows expect the error for a document that does not exist.
    /// </summary>
    public ExitCodeTests()
    {
        File.WriteAllText(Path.Combine(folder, "file"), "a file, not a folder");
        File.WriteAllText(Path.Combine(folder, "bad.ttf"), "plain text, not a font\n");
    }

    public void Dispose()
    {
        // An IOException, such as one from a file still in use, leaves the folder behind instead
        // of failing a test that has passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Each name must match a key of Cases exactly, or the lookup in Check throws.
    /// </summary>
    public static TheoryData<string> WithoutWindow() => new()
    {
        "play: unknown option", "script: unknown option", "generate: unknown option",
        "play: missing value", "script: missing value", "generate: missing value", "play: malformed value",
        "script: missing game data", "generate: missing game data",
        "play: data folder is a file", "script: data folder is a file", "generate: data folder below a file",
    };

    public static TheoryData<string> NoDisplay() => new() { "play: no display", "script --window: no display" };

    /// <summary>
    /// Both variables are overridden because either one counts as a display, and the expected
    /// message says that neither is set.
    /// </summary>
    private static readonly Dictionary<string, string?> WithoutDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Both rows ask for a single frame, so the process ends by itself. The font row expects exit
    /// code 0: a file that is no font brings a warning and the system font, not a failure.
    /// </summary>
    public static TheoryData<string> InTheWindow() => new() { "play: missing game data", "play: a font that is not one" };

    [Theory]
    [MemberData(nameof(WithoutWindow))]
    public void EveryCommandAnswersTroubleWithItsCodeAndOneLine(string name) => Check(name);

    [Theory]
    [MemberData(nameof(NoDisplay))]
    public void WithoutADisplayTheWindowSaysSoInsteadOfCrashing(string name) => Check(name, WithoutDisplay);

    /// <summary>
    /// The display number must equal the one quoted in the expected message of this row.
    /// </summary>
    [Fact]
    public void ADisplayThatDoesNotAnswerIsSaidSoToo()
        => Check("play: a display that does not answer", new Dictionary<string, string?> { ["DISPLAY"] = ":9876" });

    [Theory]
    [InlineData("verdelle [command] [options]")]
    [InlineData("verdelle script [options]", "script")]
    [InlineData("verdelle generate [<OUT.xml>] [options]", "generate")]
    public void HelpGoesToStandardOutputAndExitsWith0(string usage, params string[] command)
    {
        foreach (var help in new[] { "--help", "-h" })
        {
            // The help flag goes last, after the command. The first row has no command, so its
            // array is empty and the flag is the only argument.
            var result = VerdelleProcess.Run(folder, [.. command, help]);
            // Comparing the pair shows both the code and any error text when it fails.
            Assert.Equal((0, ""), (result.ExitCode, result.Errors));
            Assert.Contains("Usage:", result.Output);
            Assert.Contains(usage, result.Output);
            Assert.Contains("--data-dir <DIR>", result.Output);
        }
    }

    /// <summary>
    /// Internal so that WindowExitCodeTests can run its rows through the same comparison.
    /// </summary>
    internal void Check(string name, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var (args, exit, message) = Cases[name];
        var result = VerdelleProcess.Run(folder, Array.ConvertAll(args, Fill), environment: environment);

        // The exit code is checked first, with the error output in the failure text, so an
        // unexpected end explains itself.
        Assert.True(exit == result.ExitCode, $"{name}: exit {result.ExitCode}, not {exit}; standard error: {result.Errors}");
        // Empty entries are dropped, so the final line break does not count as a line.
        // Assert.Single then fails on no line as well as on two.
        Assert.Equal(Fill(message), Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// The table is static but the folder belongs to one instance, so paths can be filled in only
    /// here. Just the token is replaced: "{file}/saves" becomes a path below the plain file, and
    /// text without a token comes back unchanged.
    /// </summary>
    private string Fill(string text) => text
        .Replace("{dir}", folder)
        .Replace("{data}", Path.Combine(folder, "data"))
        .Replace("{file}", Path.Combine(folder, "file"))
        .Replace("{missing}", Path.Combine(folder, "missing.xml"))
        .Replace("{font}", Path.Combine(folder, "bad.ttf"));
}

/// <summary>The rows of the exit-code table that open a window: one after another, with the other window tests.</summary>
[Collection(WindowTests.Name)]
public sealed class WindowExitCodeTests : IDisposable
{
    private readonly ExitCodeTests table = new();

    /// <summary>
    /// xUnit disposes only the test class it created itself, so without this call the borrowed
    /// instance would leave its temporary folder behind.
    /// </summary>
    public void Dispose() => table.Dispose();

    /// <summary>
    /// MemberType is needed because the list of names lives in the other class.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(ExitCodeTests.InTheWindow), MemberType = typeof(ExitCodeTests))]
    public void TheWindowAnswersTroubleWithItsCodeAndOneLine(string name) => table.Check(name);
}
