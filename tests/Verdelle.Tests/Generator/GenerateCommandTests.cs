/*
 * Runs the generate command in this process against a temporary folder that holds both the target
 * document and a seeded player store. The constructor puts a "Cash" entry on disk, each test runs
 * the command through its argument list, and the checks then look at the exit code, the two text
 * writers, the target and the player's files. Refused runs must leave target and saved game as
 * they were, while a successful run wipes the saved game unless told to keep it. Two helpers carry
 * much of this: one builds a parameter document from the shipped one, the other takes a snapshot
 * of the player's folder.
 */
using System.Globalization;
using System.Xml;
using Verdelle.Data;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Storage;

namespace Verdelle.Tests.Generator;

/// <summary>"verdelle generate" run in this process, with the game's own resources and a player store of its own.</summary>
public sealed class GenerateCommandTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Kept from before the constructor changes it, because field initializers run first; Dispose
    /// puts it back so that later tests on this thread see their own culture.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly string folder = Directory.CreateTempSubdirectory("verdelle-generate-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public GenerateCommandTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var store = new FilePreferenceStore(PrefsFile);
        store.SetInt("Cash", 5);
        // The entry must reach the file before the command runs, since the command and the later
        // checks open the folder for themselves and do not share this store object.
        store.Flush();
    }

    private string DataDir => Path.Combine(folder, "player");
    private string PrefsFile => Path.Combine(DataDir, FilePreferenceStore.DefaultFileName);
    private string Out => Path.Combine(folder, "game.xml");
    /// <summary>
    /// Opens a new store on each read, so the answer comes from what is on disk after the command
    /// and not from values held in memory.
    /// </summary>
    private bool PlayerDataKept => new FilePreferenceStore(PrefsFile).HasKey("Cash");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The extra arguments come after the fixed ones, so a test passes only what it varies. Output
    /// and errors gather in the same two writers over all runs of one test.
    /// </summary>
    private int Run(params string[] args) => VerdelleCommandLine.Run(["generate", Out, "--data-dir", DataDir, .. args], output, errors);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItWritesTheDocumentReportsItAndWipesThePlayerUnlessTold(bool keep)
    {
        int exit = keep ? Run("--keep-player-data") : Run();

        Assert.Equal(0, exit);
        Assert.Contains("Wrote " + Out + ": 6 ventures, 30 upgrades.", output.ToString());
        Assert.Equal(!keep, output.ToString().Contains("Wiped the player's saved game in " + DataDir));
        Assert.Equal(keep, PlayerDataKept);
        // Counts the ventures in the file itself, so the reported figure is not taken at its word.
        // The 30 upgrades in the report are 6 ventures with 5 each.
        Assert.Equal(6, GameDataDocument.ParseFile(Out).GetElementsByTagName("store").Count);
    }

    [Theory]
    [InlineData("NoSuchSetting=1", "\"NoSuchSetting\" is not a setting")]
    [InlineData("NumberOfStores=many", "\"many\" is not a whole number for NumberOfStores")]
    [InlineData("StartingCost=NaN", "\"NaN\" is not a finite number for StartingCost")]
    [InlineData("StartingCost=Infinity", "\"Infinity\" is not a finite number for StartingCost")]
    [InlineData("ResetPlayerData=maybe", "\"maybe\" is not true or false")]
    [InlineData("Icons=bin", "\"Icons\" is filled by the generator itself")]
    [InlineData("numberofstores=3", "\"numberofstores\" is not a setting")]
    public void AnUnknownSettingOrAValueThatDoesNotParseWritesNothing(string setting, string message)
    {
        Assert.Equal(ExitCode.Usage, Run("--set", setting));

        Assert.Contains(message, errors.ToString());
        Assert.False(File.Exists(Out));
        Assert.True(PlayerDataKept);
    }

    [Fact]
    public void AMissingNameListIsNamedWithTheEntriesNeededAndNothingIsWrittenOrWiped()
    {
        // Nine ventures are asked for so that the 9 in the message can only come from this run's
        // settings and not from the usual 6. A list that is missing ends in Failure, where a
        // setting that does not parse ends in Usage.
        Assert.Equal(ExitCode.Failure, Run("--set", "CompanyDataFile=NoSuchList", "--set", "NumberOfStores=9"));

        Assert.Contains("\"NoSuchList\" is missing", errors.ToString());
        Assert.Contains("9 company names", errors.ToString());
        Assert.False(File.Exists(Out));
        Assert.True(PlayerDataKept);
    }

    /// <summary>The parameters of the game's own document, with these elements replaced, added or left out (a null text).</summary>
    private string Parameters(params (string Name, string? Text)[] changes)
    {
        var document = new XmlDocument();
        document.LoadXml(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "GameData", "savedata.xml")));
        var root = document.DocumentElement!;
        // GetElementsByTagName gives a live list that changes as nodes are removed, so ToList
        // takes a fixed copy first. Without the ventures, the document holds parameters only.
        foreach (XmlElement venture in document.GetElementsByTagName("store").Cast<XmlElement>().ToList()) root.RemoveChild(venture);
        foreach (var (name, text) in changes)
        {
            var element = root[name] ?? (XmlElement)root.AppendChild(document.CreateElement(name))!;
            // A name the document lacks has just been added by the line above, so removing it here
            // works in both cases and leaves the element absent.
            if (text == null) root.RemoveChild(element);
            else element.InnerText = text;
        }
        // The file name is fixed, so a second call in the same test overwrites the document of the
        // first.
        var from = Path.Combine(folder, "from.xml");
        File.WriteAllText(from, document.OuterXml);
        return from;
    }

    [Fact]
    public void SettingsApplyOnTopOfTheParametersReadFromADocument()
    {
        var from = Parameters(("StartingBalance", "20"), ("NumberOfStores", "3"), ("UpgradesPerStore", "4"), ("UpgradeBaseFactor", "5.25"));

        // The document says 4 upgrades per venture and --set says 2. The setting wins, so 3
        // ventures give 6 upgrades in the file, where the document alone would have given 12.
        Assert.Equal(0, Run("--from", from, "--set", "UpgradesPerStore=2", "--keep-player-data"));

        var written = GameDataDocument.ParseFile(Out);
        Assert.Equal(3, written.GetElementsByTagName("store").Count);
        Assert.Equal(6, written.GetElementsByTagName("Upgrade").Count);
        Assert.Equal("20", Top(written, "StartingBalance"));
        Assert.Equal("5.25", Top(written, "UpgradeBaseFactor"));
        // What neither the document nor --set changes is the document's own.
        var shipped = new XmlDocument();
        shipped.LoadXml(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "GameData", "savedata.xml")));
        Assert.Equal(Top(shipped, "StartingCostFactor"), Top(written, "StartingCostFactor"));
    }

    /// <summary>A parameter set that cannot make a game: the command says which and what was wrong, and touches nothing.</summary>
    public static TheoryData<string[], int, string> UnusableParameters => new()
    {
        { ["--set", "NumberOfStores=0"], ExitCode.Usage, "out of range for NumberOfStores: it must be at least 1" },
        { ["--set", "StoreMultiplier=1"], ExitCode.Usage, "out of range for StoreMultiplier: it must be greater than 1" },
        { ["--set", "StartingTimer=0"], ExitCode.Usage, "out of range for StartingTimer: it must be greater than 0" },
        { ["--set", "StartingCost=-1"], ExitCode.Usage, "out of range for StartingCost" },
        { ["--set", "StartingCostFactor=1e30"], ExitCode.Usage, "\"BaseStoreCost\" is \"Infinity\", which is beyond single precision" },
        { ["--set", "StartingProfitFactor=1e30", "--set", "NumberOfStores=3"], ExitCode.Usage, "venture 3 (id 3, " },
        { ["--set", "StartingBalance=1e309"], ExitCode.Usage, "\"1e309\" is not a finite number for StartingBalance" },
        { ["--set", "UpgradeMultiplier=-3"], ExitCode.Usage, "out of range for UpgradeMultiplier: it must be at least 0" },
        { ["--set", "OpeningStores=-1"], ExitCode.Usage, "out of range for OpeningStores: it must be at least 0" },
        { ["FROM:OpeningCostFactor=-2"], ExitCode.Usage, "the parameter \"OpeningCostFactor\" is -2; it must be at least 0" },
        { ["FROM:StartingCostFactor=NaN"], ExitCode.GameData, "the parameter \"StartingCostFactor\" is \"NaN\", which is not a finite number" },
        { ["FROM:StoreMultiplier=3.5e38"], ExitCode.GameData, "\"StoreMultiplier\" is \"3.5e38\", which is not a finite number" },
        { ["FROM:StartingCost="], ExitCode.Usage, "the parameter \"StartingCost\" is 0; it must be greater than 0" },
    };

    [Theory]
    [MemberData(nameof(UnusableParameters))]
    public void AnUnusableParameterSetIsRefusedWithoutTouchingTheSavedGameOrTheTarget(string[] arguments, int exit, string message)
    {
        var args = new List<string>();
        foreach (var argument in arguments)
        {
            // Plain arguments pass through unchanged. One that starts with "FROM:" stands for a
            // changed parameter document, because the rows are static data and cannot know the
            // temporary folder of the test instance.
            if (!argument.StartsWith("FROM:", StringComparison.Ordinal)) { args.Add(argument); continue; }
            // The prefix is 5 characters long. "FROM:OpeningCostFactor=-2" gives the name
            // OpeningCostFactor and the text -2, while "FROM:StartingCost=" gives an empty text,
            // which is passed on as null and leaves the element out.
            var (name, text) = (argument[5..].Split('=')[0], argument.Split('=')[1]);
            args.AddRange(["--from", Parameters((name, text.Length == 0 ? null : text))]);
        }
        // An existing target shows more than an absent one would: a command that opened or emptied
        // the file before checking its parameters would fail the comparison below.
        File.WriteAllText(Out, "the designer's document");
        // The snapshot leaves out .log files, since the command may write its problem log into the
        // same folder without touching the saved game.
        var saved = SavedGameFiles();

        Assert.Equal(exit, Run([.. args]));

        Assert.Contains(message, errors.ToString());
        Assert.Contains("nothing was written", errors.ToString(), StringComparison.OrdinalIgnoreCase);
        Assert.Equal("the designer's document", File.ReadAllText(Out));
        Assert.Equal(saved, SavedGameFiles());
        Assert.DoesNotContain("Wrote", output.ToString());
    }

    public enum Target { Directory, Fifo, SymbolicLink, Device }

    [Theory]
    [InlineData(Target.Directory)]
    [InlineData(Target.Fifo)]
    [InlineData(Target.SymbolicLink)]
    [InlineData(Target.Device)]
    public void ItWritesOnlyARegularFileOrANewPathAndLeavesAnythingElseAsItWas(Target target)
    {
        string path = Path.Combine(folder, "special");
        switch (target)
        {
            case Target.Directory: Directory.CreateDirectory(path); break;
            case Target.SymbolicLink:
                File.WriteAllText(Path.Combine(folder, "linked.xml"), "linked");
                File.CreateSymbolicLink(path, Path.Combine(folder, "linked.xml"));
                break;
            case Target.Fifo:
                // Named pipes are made with the mkfifo program, so on other systems the case
                // returns early and passes without checking anything. The device case does the
                // same.
                if (!OperatingSystem.IsLinux()) return;
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            default:
                if (!OperatingSystem.IsLinux()) return;
                path = "/dev/null";
                break;
        }
        // Taken after the path has been set up, so the same value serves for the expected message
        // and for the check that the command did not replace the object with a regular file.
        var kind = FileKinds.Of(path);
        var saved = SavedGameFiles();

        // Calls the command line directly because Run has its target fixed to the XML path in the
        // temporary folder.
        Assert.Equal(ExitCode.Usage, VerdelleCommandLine.Run(["generate", path, "--data-dir", DataDir], output, errors));

        Assert.Contains(path + " is " + FileKinds.Describe(kind), errors.ToString());
        Assert.Equal(kind, FileKinds.Of(path));
        Assert.Equal(saved, SavedGameFiles());
        // The kind of the path alone would not show a write that went through the link, so the
        // text of the linked file is compared too.
        if (target == Target.SymbolicLink) Assert.Equal("linked", File.ReadAllText(Path.Combine(folder, "linked.xml")));
    }

    /// <summary>Every file of the player's data folder with its bytes.</summary>
    private Dictionary<string, string> SavedGameFiles()
        => Directory.GetFiles(DataDir).Where(f => !f.EndsWith(".log", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f)));

    [Fact]
    public void AMissingDocumentToReadFromWritesNothing()
    {
        Assert.Equal(ExitCode.GameData, Run("--from", Path.Combine(folder, "absent.xml")));

        Assert.Contains("absent.xml could not be loaded", errors.ToString());
        Assert.Contains("nothing was written and the saved game was not touched.", errors.ToString());
        Assert.False(File.Exists(Out));
        Assert.True(PlayerDataKept);
    }

    [Theory]
    [InlineData("--reuse-lists")]
    [InlineData("--set", "ReuseWhenListsRunOut=true")]
    public void AGameLargerThanTheIconSetIsWrittenWithTheListsUsedAgainAndAWarning(params string[] reuse)
    {
        // The growth factors are lowered because 99 steps must stay within single precision: 1.2
        // to the 99th is about 7e7, while 4.15 to the 99th is about 1e61, far above the limit of
        // about 3.4e38. The two rows of the theory turn reuse on by the switch and by the setting,
        // with the same result expected.
        Assert.Equal(0, Run([.. reuse, "--set", "NumberOfStores=100", "--set", "StartingCostFactor=1.2", "--set", "StartingProfitFactor=1.2",
            "--set", "StartingManagerFactor=1.2", "--set", "StartingTimerFactor=1.01", "--keep-player-data"]));

        Assert.Contains("Wrote " + Out + ": 100 ventures, 500 upgrades.", output.ToString());
        var problems = File.ReadAllText(Path.Combine(DataDir, "verdelle-problems.log"));
        Assert.Contains("icons for the 100 this document needs: every icon is used again in turn", problems);
        Assert.Contains("company names for the 100 this document needs", problems);
    }

    [Fact]
    public void AGameLargerThanTheIconSetIsRefusedWithoutReuse()
    {
        Assert.Equal(ExitCode.Failure, Run("--set", "NumberOfStores=100"));

        Assert.Contains("but 100 are needed (or set ReuseWhenListsRunOut to use them again in turn)", errors.ToString());
        Assert.False(File.Exists(Out));
    }

    /// <summary>
    /// Looks only among the direct children of the root. A search by tag name could also find
    /// elements inside a venture, where names such as StoreMultiplier occur again.
    /// </summary>
    private static string Top(XmlDocument document, string name) => document.DocumentElement![name]!.InnerText;
}
