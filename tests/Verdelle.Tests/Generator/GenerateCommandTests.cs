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
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly string folder = Directory.CreateTempSubdirectory("verdelle-generate-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public GenerateCommandTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var store = new FilePreferenceStore(PrefsFile);
        store.SetInt("Cash", 5);
        store.Flush();
    }

    private string DataDir => Path.Combine(folder, "player");
    private string PrefsFile => Path.Combine(DataDir, FilePreferenceStore.DefaultFileName);
    private string Out => Path.Combine(folder, "game.xml");
    private bool PlayerDataKept => new FilePreferenceStore(PrefsFile).HasKey("Cash");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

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
        Assert.Equal(6, GameDataDocument.ParseFile(Out).GetElementsByTagName("store").Count);
    }

    [Theory]
    [InlineData("NoSuchSetting=1", "\"NoSuchSetting\" is not a setting")]
    [InlineData("NumberOfStores=many", "\"many\" is not a whole number for NumberOfStores")]
    [InlineData("StartingCost=NaN", "\"NaN\" is not a finite number for StartingCost")]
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
        Assert.Equal(ExitCode.Failure, Run("--set", "CompanyDataFile=NoSuchList", "--set", "NumberOfStores=9"));

        Assert.Contains("\"NoSuchList\" is missing", errors.ToString());
        Assert.Contains("9 company names", errors.ToString());
        Assert.False(File.Exists(Out));
        Assert.True(PlayerDataKept);
    }

    [Fact]
    public void SettingsApplyOnTopOfTheParametersReadFromADocument()
    {
        var from = Path.Combine(folder, "from.xml");
        File.WriteAllText(from, "<gamedata><StartingBalance>20</StartingBalance><NumberOfStores>3</NumberOfStores>"
                                + "<UpgradesPerStore>4</UpgradesPerStore><UpgradeBaseFactor>5.25</UpgradeBaseFactor></gamedata>");

        Assert.Equal(0, Run("--from", from, "--set", "UpgradesPerStore=2", "--keep-player-data"));

        var written = GameDataDocument.ParseFile(Out);
        Assert.Equal(3, written.GetElementsByTagName("store").Count);
        Assert.Equal(6, written.GetElementsByTagName("Upgrade").Count);
        Assert.Equal("20", Top(written, "StartingBalance"));
        Assert.Equal("5.25", Top(written, "UpgradeBaseFactor"));
        // Parameters the document lacks read as 0, as the read-back's element readers give them.
        Assert.Equal("0", Top(written, "StartingCost"));
    }

    [Fact]
    public void AMissingDocumentToReadFromWritesNothing()
    {
        Assert.Equal(ExitCode.GameData, Run("--from", Path.Combine(folder, "absent.xml")));

        Assert.Contains("absent.xml could not be loaded", errors.ToString());
        Assert.Contains("nothing was written.", errors.ToString());
        Assert.False(File.Exists(Out));
        Assert.True(PlayerDataKept);
    }

    private static string Top(XmlDocument document, string name) => document.DocumentElement![name]!.InnerText;
}
