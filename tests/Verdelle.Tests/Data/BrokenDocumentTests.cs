/*
 * Writes game-data documents to a temporary folder and gives them to both the game and the lint,
 * which must agree on them. Settings, Venture and Document assemble a good document, the corpus
 * breaks one thing in each copy, and one theory takes every entry down either the refused or the
 * loaded path. The remaining tests run the lint on the shipped documents, on generator parameters
 * and through the command line. The layout of the assembled text matters, since messages are
 * compared with their line numbers.
 */
using System.Text.RegularExpressions;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Scenes;
using Verdelle.Tests.Generator;

namespace Verdelle.Tests.Data;

/// <summary>
/// Broken and hostile game-data documents given to the game as a file: each is refused with a line that names the
/// file, the line and the element, with nothing saved, or it loads and plays with every value finite.
/// </summary>
public sealed class BrokenDocumentTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TempFolderScope folder = new();

    /// <summary>
    /// The world is disposed before the folder that holds the document it was started from.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    private const string Settings = "<StartingBalance>10</StartingBalance><CompanyName>Co</CompanyName><GameName>Game</GameName>"
                                    + "<ShareHolderBonusPercent>0.02</ShareHolderBonusPercent><FirstStoreCount>1</FirstStoreCount>";

    private static readonly (string Name, string Text)[] VentureElements =
    [
        ("id", "1"), ("name", "Bin"), ("StorePrefab", "StorePrefab"), ("image", "bin"), ("BaseStoreCost", "1"), ("BaseStoreProfit", "0.5"),
        ("StoreTimer", "2"), ("StoreMultiplier", "1.15"), ("StoreTimerDivision", "25"),
        ("Manager", "<ManagerCost>100</ManagerCost><ManagerName>Ann</ManagerName>"),
        ("Upgrades", "<Upgrade><UpgradeName>Sorting</UpgradeName><UpgradeCost>7.5</UpgradeCost><UpgradeMultiplier>3</UpgradeMultiplier></Upgrade>"),
    ];

    /// <summary>A good venture entry with these elements replaced (a null text leaves the element out, a new name adds it).</summary>
    private static string Venture(int id, params (string Name, string? Text)[] changes)
    {
        // The id is the one element taken from the argument, so that two ventures in a document
        // differ; a change to "id" can still override or remove it.
        var elements = VentureElements.Select(e => (e.Name, Text: (string?)(e.Name == "id" ? id.ToString() : e.Text))).ToList();
        foreach (var (name, text) in changes)
        {
            int at = elements.FindIndex(e => e.Name == name);
            if (at < 0) elements.Add((name, text));
            else elements[at] = (name, text);
        }
        // Elements with a null text are dropped only here, after the replacements, which is how a
        // change leaves an element out. Each of the others gets a line of its own.
        return "<store>" + string.Concat(elements.Where(e => e.Text != null).Select(e => "\n<" + e.Name + ">" + e.Text + "</" + e.Name + ">")) + "\n</store>";
    }

    /// <summary>
    /// The XML declaration takes 39 characters with its line break. The DTD entry of the corpus
    /// cuts off exactly that many to put its own header in front, so a change to this first line
    /// needs the same change there.
    /// </summary>
    private static string Document(string ventures, string settings = Settings)
        => "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<gamedata>\n" + settings + "\n" + ventures + "\n</gamedata>\n";

    /// <summary>
    /// Only the first venture is changed and a good second one follows, so a refusal shows that one
    /// bad entry condemns the whole document.
    /// </summary>
    private static string One(params (string, string?)[] changes) => Document(Venture(1, changes) + Venture(2));

    /// <summary>
    /// What is broken, the document, and what the refusal names; "warning: X" for a document that loads with a
    /// warning naming X, null for one that loads without any.
    /// </summary>
    public static TheoryData<string, string, string?> Corpus => new()
    {
        { "a NaN price", One(("BaseStoreCost", "NaN")), "BaseStoreCost" },
        { "a zero price", One(("BaseStoreCost", "0")), "BaseStoreCost" },
        { "a negative price", One(("BaseStoreCost", "-5")), "BaseStoreCost" },
        { "a price beyond single precision", One(("BaseStoreCost", "1e39")), "BaseStoreCost" },
        { "an infinite profit", One(("BaseStoreProfit", "Infinity")), "BaseStoreProfit" },
        { "a profit beyond single precision", One(("BaseStoreProfit", "1e39")), "BaseStoreProfit" },
        { "a negative profit", One(("BaseStoreProfit", "-1")), "BaseStoreProfit" },
        { "a multiplier of 1", One(("StoreMultiplier", "1")), "StoreMultiplier" },
        { "a multiplier of 0", One(("StoreMultiplier", "0")), "StoreMultiplier" },
        { "a multiplier of -1", One(("StoreMultiplier", "-1")), "StoreMultiplier" },
        { "a NaN multiplier", One(("StoreMultiplier", "NaN")), "StoreMultiplier" },
        { "a timer of 0", One(("StoreTimer", "0")), "StoreTimer" },
        { "a negative timer", One(("StoreTimer", "-5")), "StoreTimer" },
        { "a NaN timer", One(("StoreTimer", "NaN")), "StoreTimer" },
        { "a division of 0", One(("StoreTimerDivision", "0")), "StoreTimerDivision" },
        { "a negative count", One(("StoreCount", "-3")), "StoreCount" },
        { "a NaN tap bonus", One(("TapBonus", "NaN")), "TapBonus" },
        { "a negative manager price", One(("Manager", "<ManagerCost>-100</ManagerCost>")), "ManagerCost" },
        { "a NaN upgrade price", One(("Upgrades", "<Upgrade><UpgradeCost>NaN</UpgradeCost></Upgrade>")), "UpgradeCost" },
        { "a negative upgrade multiplier", One(("Upgrades", "<Upgrade><UpgradeMultiplier>-3</UpgradeMultiplier></Upgrade>")), "UpgradeMultiplier" },
        { "a malformed number", One(("BaseStoreCost", "cheap")), "BaseStoreCost" },
        { "a missing id", One(("id", null)), "id" },
        { "a missing name", One(("name", null)), "name" },
        { "a missing price", One(("BaseStoreCost", null)), "BaseStoreCost" },
        { "a missing timer", One(("StoreTimer", null)), "StoreTimer" },
        { "a missing multiplier", One(("StoreMultiplier", null)), "StoreMultiplier" },
        { "a typo in an element name", One(("BaseStoreProfit", null), ("BaseStoreProfitt", "0.5")), "BaseStoreProfit" },
        { "no ventures", Document(""), "store" },
        { "duplicate ids", Document(Venture(1) + Venture(1)), "id 1" },
        { "an empty venture entry", Document(Venture(1) + "<store/>" + Venture(2)), "empty entry" },
        { "a NaN starting balance", Document(Venture(1), Settings.Replace(">10<", ">NaN<")), "StartingBalance" },
        { "an infinite starting balance", Document(Venture(1), Settings.Replace(">10<", ">1e309<")), "StartingBalance" },
        { "a negative starting balance", Document(Venture(1), Settings.Replace(">10<", ">-10<")), "StartingBalance" },
        { "a missing starting balance", Document(Venture(1), Settings.Replace("<StartingBalance>10</StartingBalance>", "")), "StartingBalance" },
        { "a NaN shareholder bonus", Document(Venture(1), Settings.Replace(">0.02<", ">NaN<")), "ShareHolderBonusPercent" },
        { "a negative first count", Document(Venture(1), Settings.Replace("<FirstStoreCount>1<", "<FirstStoreCount>-1<")), "FirstStoreCount" },
        { "a DTD", "<?xml version=\"1.0\"?>\n<!DOCTYPE gamedata [<!ENTITY x \"y\">]>\n" + Document(Venture(1))[39..], "DTD" },
        { "not well formed", Document(Venture(1)).Replace("</gamedata>", ""), "not well formed" },
        { "an unknown element", One(("Colour", "green")), "warning: Colour" },
        { "a repeated element", One(("Upgrades", "<Upgrade><UpgradeCost>2</UpgradeCost><UpgradeCost>4</UpgradeCost></Upgrade>")), "warning: appears again" },
        { "a malformed optional setting", Document(Venture(1), Settings.Replace(">0.02<", ">lots<")), "warning: ShareHolderBonusPercent" },
        { "a comment among the upgrades", One(("Upgrades", "<!-- more to come -->")), "warning: comment" },
        { "huge but finite values", One(("BaseStoreProfit", "3e38"), ("StoreMultiplier", "3e38"), ("TapBonus", "3e38"))
            .Replace(">10<", ">1e308<"), null },
    };

    [Theory]
    [MemberData(nameof(Corpus))]
    public void EachDocumentIsRefusedNamingItsElementOrLoadsWithEveryValueFinite(string broken, string document, string? element)
    {
        var file = folder.Write("game.xml", document);

        var session = world.StartGame(new GameOptions { GameDataPath = file });
        // The lint reads the same file apart from the game, so both branches below can hold its
        // verdict against what the game did.
        var lint = GameDataLint.CheckFile(file);

        // The third column selects the path: a plain name expects a refusal, a "warning: " prefix
        // a load with that warning, and null a load without any.
        if (element != null && !element.StartsWith("warning: ", StringComparison.Ordinal))
        {
            Assert.True(session.LoadFailure != null, broken + " loaded");
            // The path is escaped because a dot or a backslash in it would otherwise act as a
            // pattern. The message has to begin with file, line number and "error".
            Assert.Matches("^" + Regex.Escape(file) + @":\d+: error: ", session.LoadFailure);
            Assert.Contains(element, session.LoadFailure);
            // A refused game stays in Loading with no ventures, rather than playing on with the
            // entries that were good.
            Assert.Equal(gamemanager.State.Loading, gamemanager.CurrentState);
            Assert.Empty(gamemanager.StoreList);
            // Ten seconds of running and a regular quit give the game its chances to save; the
            // store must be empty even so.
            world.Host.Seconds(10);
            world.Host.Quit();
            Assert.Empty(world.Services.Preferences.Snapshot());
            Assert.Contains(lint, p => p.IsError && p.Message.Contains(element));
            return;
        }
        Assert.Null(session.LoadFailure);
        Assert.DoesNotContain(lint, p => p.IsError);
        // The log holds other entries too, so only warnings that begin with this file's path are
        // counted.
        var warnings = world.Services.Log.Memory.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.StartsWith(file + ":")).ToList();
        if (element == null) Assert.Empty(warnings);
        else Assert.Contains(warnings, e => e.Message.Contains(element["warning: ".Length..]));
        // Loading is not enough: the game is played and quit first, so that huge but finite input,
        // such as a balance of 1e308, gets the chance to overflow in the arithmetic. Saved values,
        // the balance, the earnings and each venture's price and profit are then checked.
        PatientPlayer.Play(world, 60);
        world.Host.Quit();
        SavedNumbers.AssertAllFinite(world.Services.Preferences);
        Assert.True(double.IsFinite(gamemanager.CurrentBalance) && double.IsFinite(gamemanager.LifeTimeEarnings));
        // Both figures are calculated from the loaded values, so they could overflow although each
        // value read from the document is finite.
        Assert.All(gamemanager.StoreList, v => Assert.True(double.IsFinite(v.GetNextStoreCost()) && double.IsFinite(v.CalculateStoreProfit())));
    }

    [Theory]
    [InlineData("savedata.xml")]
    [InlineData("savedata_update.xml")]
    public void TheShippedDocumentsPassTheLintWithoutAnyWarning(string document)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "GameData", document);
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(ExitCode.Ok, VerdelleCommandLine.Run(["check-data", path], output, errors));

        // Problems are printed to the output, warnings included, so an empty text is what proves
        // there were none.
        Assert.Equal("", output.ToString());
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void TheLintKnowsTheOpeningsParametersAndWarnsAboutOneTheGeneratorWouldRefuse()
    {
        // Three parameters on lines of their own: one good, one with a negative value and one
        // misspelt. The good one must not be mentioned, the other two only warned about.
        var settings = Settings + "\n<OpeningStores>2</OpeningStores>\n<OpeningCostFactor>-2</OpeningCostFactor>\n<OpeningProfitFator>3</OpeningProfitFator>";
        var file = folder.Write("opening.xml", Document(Venture(1), settings));

        var problems = GameDataLint.CheckFile(file);

        Assert.DoesNotContain(problems, p => p.IsError || p.Message.Contains("OpeningStores"));
        // Collection requires exactly two problems in this order, so an additional warning fails
        // the test.
        Assert.Collection(problems,
            p => Assert.Equal("generator parameter \"OpeningCostFactor\" is \"-2\"; it must be at least 0; \"verdelle generate\" refuses it"
                              + " (the game itself does not read it)", p.Message),
            p => Assert.Contains("\"OpeningProfitFator\" is not a top-level element and is ignored; did you mean \"OpeningProfitFactor\"?", p.Message));
    }

    [Fact]
    public void TheLintPrintsEveryProblemOfEveryFileOnItsOwnLineAndExitsWithTheGameDataCode()
    {
        // Here the misspelt element stands beside the correct one, so it is only a warning. In the
        // corpus the correct one is left out as well, which makes it an error about the missing
        // element.
        var broken = folder.Write("broken.xml", One(("StoreMultiplier", "1"), ("BaseStoreProfitt", "1")));
        var good = folder.Write("good.xml", Document(Venture(1)));
        var output = new StringWriter();

        // The good file comes first and prints nothing. The folder is passed as if it were a
        // document, to show that an unreadable path is reported like any other problem and does
        // not stop the run.
        Assert.Equal(ExitCode.GameData, VerdelleCommandLine.Run(["check-data", good, broken, folder.Path], output, new StringWriter()));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
        [
            broken + ":12: error: venture 1 (id 1, \"Bin\"): \"StoreMultiplier\" is \"1\"; it must be greater than 1",
            broken + ":16: warning: venture 1 (id 1, \"Bin\"): \"BaseStoreProfitt\" is not a venture element and is ignored; did you mean \"BaseStoreProfit\"?",
            folder.Path + ": error: the file cannot be read: " + folder.Path + " is a directory, not a regular file",
        ], lines);
        Assert.Equal(ExitCode.Ok, VerdelleCommandLine.Run(["check-data", good], new StringWriter(), new StringWriter()));
        // No path at all is a usage error, kept apart from the code for bad game data.
        Assert.Equal(ExitCode.Usage, VerdelleCommandLine.Run(["check-data"], new StringWriter(), new StringWriter()));
    }
}

/// <summary>A temporary folder for document files, removed at the end of the test.</summary>
internal sealed class TempFolderScope : IDisposable
{
    /// <summary>
    /// The system picks a unique name under the prefix, so tests running at the same time do not
    /// meet in one folder.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("verdelle-documents-").FullName;

    /// <summary>
    /// Returns the full path, which the tests need because messages begin with it; writing the same
    /// name again replaces the file.
    /// </summary>
    public string Write(string name, string text)
    {
        var file = System.IO.Path.Combine(Path, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        // A file still in use must not fail a test that has already passed, so an IOException is
        // dropped and the folder stays behind. Other exceptions still come through.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Every number a store holds: floats, and texts that read as numbers (money, the save moment).</summary>
internal static class SavedNumbers
{
    public static void AssertAllFinite(IPreferenceStore store)
    {
        foreach (var (key, value) in store.Snapshot())
        {
            if (value.Kind == PreferenceKind.Float) Assert.True(float.IsFinite(value.FloatValue), key + " = " + value.FloatValue);
            // Texts that do not read as a number are passed over, but "NaN" or an infinity symbol
            // does parse and then fails the check. The current culture is used for parsing, so a
            // decimal comma is understood where the culture has one.
            if (value.Kind == PreferenceKind.String && double.TryParse(value.StringValue, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.CurrentCulture, out var number))
                Assert.True(double.IsFinite(number), key + " = " + value.StringValue);
        }
    }
}
