/*
 * Checks how the game data generator draws names and icons, and what it does when a list is too
 * short. xUnit builds a new instance for each test case, so each has its own fixture and temporary
 * folder. The usual path is to write the lists, call Start for a generator in a new world, set the
 * counts, then generate a document and read it back as XML. What was drawn is judged from that
 * document, and what is left from the generator's own lists, which shrink as names are drawn.
 * TopOfRange replaces the random source where the exact order matters.
 */
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Generator;

/// <summary>The random draws without repetition, the name lists and the icon folder.</summary>
public sealed class GeneratorDrawTests : IDisposable
{
    private readonly GeneratorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void ACompanyListOfExactlySixIsDrawnToItsEndWithItsLastEntryLast(int seed)
    {
        // The defaults go first because WriteList replaces a whole file: the eight company names
        // give way to six, one for each of the default six ventures.
        fixture.WithDefaultLists();
        fixture.WriteList("CompanyNames", "Bin There\nSun Up\nLeaf It\nGo Green\nTree Top\nLast Drop");
        var generator = fixture.Start(seed);

        var names = GeneratorFixture.Stores(fixture.Generate(generator)).Select(s => GeneratorFixture.Text(s, "name")).ToList();

        // Sorting takes the seed out of the result, so this line shows only that each name came up
        // once. The next one pins the place of the last entry, which must hold for each seed.
        Assert.Equal(["Bin There", "Go Green", "Last Drop", "Leaf It", "Sun Up", "Tree Top"], names.Order());
        Assert.Equal("Last Drop", names[5]);
        Assert.Empty(generator.CompanyNames);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AListEndingInALineFeedYieldsItsEmptyEntryOnlyWhenItIsTheLastLeft(int ventures, bool emptyDrawn)
    {
        fixture.WithDefaultLists();
        // The closing line feed makes a fourth, empty entry after "Wind Up". Three ventures use
        // the three real names and leave the empty one in the list; a fourth venture takes it, as
        // it is then the only one left.
        fixture.WriteList("CompanyNames", "Compost Co\nRain Catchers\nWind Up\n");
        var generator = fixture.Start();
        generator.NumberOfStores = ventures;

        var names = GeneratorFixture.Stores(fixture.Generate(generator)).Select(s => GeneratorFixture.Text(s, "name")).ToList();

        Assert.Equal(emptyDrawn, names.Contains(""));
        if (emptyDrawn) Assert.Equal("", names[^1]);
        Assert.Equal(emptyDrawn ? 0 : 1, generator.CompanyNames.Count);
    }

    [Fact]
    public void AListIsSplitAtEveryLineFeedKeepingCarriageReturnsAndEmptyPieces()
    {
        // Three line feeds give four pieces: "Ada\r" keeps its carriage return, the two
        // neighbouring line feeds enclose an empty piece, and the final one leaves another at the
        // end.
        Assert.Equal(["Ada\r", "", "Bo", ""], IdleGameDataGenerator.SplitNames("Ada\r\n\nBo\n"));
    }

    [Fact]
    public void TheLastEntryIsNeverDrawnWhileTwoOrMoreAreLeft()
    {
        fixture.WithDefaultLists();
        var generator = fixture.Start();
        // A generator that always answers the top of the range it is asked for.
        fixture.World.Services.Random.NewGeneratorFactory = () => new TopOfRange();
        generator.CompanyNames.AddRange(["first", "middle", "last"]);

        // With three names the top answer is index 1, so the last entry lies outside the range
        // asked for. With two left it is index 0, which gives "first"; "last" comes up only once
        // it is alone.
        Assert.Equal("middle", generator.ChooseRandomCompanyName());
        Assert.Equal("first", generator.ChooseRandomCompanyName());
        Assert.Equal("last", generator.ChooseRandomCompanyName());
    }

    [Fact]
    public void UpgradeNamesAreDrawnFromTheSharedGeneratorAndCarriedOverToTheNextGeneration()
    {
        fixture.WithDefaultLists();
        fixture.WriteList("UpgradeNames", "Solar Roof\nRain Tank\nBee Hotel\nLeaf Mulch");
        var generator = fixture.Start();
        generator.NumberOfStores = 1;
        generator.UpgradesPerStore = 2;
        // Replaced after Start, because Start builds the services. Of four names the top answer
        // skips "Leaf Mulch" and takes "Bee Hotel" at index 2, then "Rain Tank" at index 1 of the
        // three left.
        fixture.World.Services.Random.Shared = new TopOfRange();

        var first = UpgradeNamesOf(fixture.Generate(generator, "first.xml"));
        Assert.Equal(["Bee Hotel", "Rain Tank"], first);
        Assert.Equal(["Solar Roof", "Leaf Mulch"], generator.UpgradeNames);

        // The second document needs two names and finds just two left over, so they are used up
        // without a refill from the file, which would leave names in the list.
        var second = UpgradeNamesOf(fixture.Generate(generator, "second.xml"));
        Assert.Equal(["Solar Roof", "Leaf Mulch"], second);
        Assert.Empty(generator.UpgradeNames);
    }

    [Fact]
    public void MetaFilesGiveNoIconAndDoubleExtensionsAreDropped()
    {
        // Empty files are enough, since the icon list is made from file names. "leaf.old.png"
        // loses both extensions, the two names holding ".meta" are passed over wherever it stands,
        // and the nested folder is not searched.
        fixture.AddIcon("bin.png");
        fixture.AddIcon("bin.png.meta");
        fixture.AddIcon("leaf.old.png");
        fixture.AddIcon("notes.meta.txt");
        fixture.AddIcon("solar.png");
        Directory.CreateDirectory(Path.Combine(fixture.IconFolder, "nested"));
        File.WriteAllBytes(Path.Combine(fixture.IconFolder, "nested", "deep.png"), []);
        var generator = fixture.Start();

        generator.LoadImages();

        Assert.Equal(["bin", "leaf", "solar"], generator.Icons);
    }

    [Fact]
    public void AFolderNameHoldingMetaDoesNotHideTheIcons()
    {
        // The folder above Resources has ".meta" in its name, so this fails if the filter looks at
        // the whole path instead of the file name. A second fixture is needed because the parent
        // folder is fixed in the constructor.
        using var elsewhere = new GeneratorFixture(parentFolderName: "art.meta");
        elsewhere.AddIcon("turbine.png");
        var generator = elsewhere.Start();

        generator.LoadImages();

        Assert.Equal(["turbine"], generator.Icons);
    }

    [Fact]
    public void TheIconFolderIsTheStoreIconsFolderOfTheResources()
    {
        // Called for the world it creates, without which NewGenerator throws. The comparison trims
        // a trailing separator so that it does not count as a difference.
        fixture.Start();

        Assert.Equal(Path.GetFullPath(fixture.IconFolder), Path.TrimEndingDirectorySeparator(fixture.NewGenerator().IconFolder));
    }

    /// <summary>
    /// The ways an input can fall short of what six ventures with five upgrades each need: 6
    /// companies, managers and icons, and 30 upgrade names.
    /// </summary>
    public enum Shortage { NoCompanyList, NoIconFolder, TooFewManagers, TooFewUpgradeNames, UpgradeNamesLeftOver }

    [Theory]
    [InlineData(Shortage.NoCompanyList, "\"CompanyNames\"", "6 company names")]
    [InlineData(Shortage.NoIconFolder, "StoreIcons", "6 icons")]
    [InlineData(Shortage.TooFewManagers, "ManagerNames holds 5 manager names", "6 are needed")]
    [InlineData(Shortage.TooFewUpgradeNames, "UpgradeNames holds 29 upgrade names", "30 are needed")]
    [InlineData(Shortage.UpgradeNamesLeftOver, "UpgradeNames holds 3 upgrade names", "30 are needed")]
    public void AMissingOrShortInputStopsBeforeAnythingIsWrittenOrWiped(Shortage shortage, string names, string needed)
    {
        fixture.WithDefaultLists();
        // These cases change the files and so come before Start. UpgradeNamesLeftOver is absent
        // because it needs a generator, which exists only afterwards.
        switch (shortage)
        {
            case Shortage.NoCompanyList: File.Delete(Path.Combine(fixture.Root, "CompanyNames.txt")); break;
            case Shortage.NoIconFolder: Directory.Delete(fixture.IconFolder, recursive: true); break;
            case Shortage.TooFewManagers: fixture.WriteList("ManagerNames", GeneratorFixture.Numbered("Manager", 5)); break;
            case Shortage.TooFewUpgradeNames: fixture.WriteList("UpgradeNames", GeneratorFixture.Numbered("Upgrade", 29)); break;
        }
        var generator = fixture.Start();
        // Names already in the list keep the forty in the file from being loaded, so the message
        // counts 3, not 40 or 43.
        if (shortage == Shortage.UpgradeNamesLeftOver) generator.UpgradeNames.AddRange(["a", "b", "c"]);
        // Stands for saved player data: if preferences were wiped before the inputs are checked,
        // this key would be gone after the exception.
        fixture.World.Services.Preferences.SetInt("Cash", 5);

        var error = Assert.Throws<GameDataGenerationException>(() => generator.GenerateData(fixture.PathOf("out.xml")));

        Assert.Contains(names, error.Message);
        Assert.Contains(needed, error.Message);
        Assert.False(File.Exists(fixture.PathOf("out.xml")));
        Assert.True(fixture.World.Services.Preferences.HasKey("Cash"));
        Assert.False(gamemanager.DontSave);
    }

    [Fact]
    public void ListsThatRunOutAreUsedAgainInTurnWithTheRoundAfterEachNameAndAWarningSaysSo()
    {
        fixture.WithDefaultLists();
        var generator = fixture.Start();
        // Twenty ventures with three upgrades need 20 icons, companies and managers and 60 upgrade
        // names, against 8 of each and 40 in the default lists.
        generator.NumberOfStores = 20;
        generator.UpgradesPerStore = 3;
        // Prices stay within single precision over twenty ventures.
        generator.StartingCostFactor = generator.StartingProfitFactor = generator.StartingManagerFactor = generator.StartingTimerFactor = 1.5f;
        generator.ReuseWhenListsRunOut = true;

        var stores = GeneratorFixture.Stores(fixture.Generate(generator));

        var icons = stores.Select(s => GeneratorFixture.Text(s, "image")).ToList();
        var companies = stores.Select(s => GeneratorFixture.Text(s, "name")).ToList();
        var managers = stores.Select(s => s["Manager"]!["ManagerName"]!.InnerText).ToList();
        Assert.Equal(20, icons.Count);
        Assert.Equal(8, icons.Take(8).Distinct().Count());
        // From the ninth venture on, entry k repeats entry k % 8. Icons come back unchanged, while
        // names gain the round: k = 8 gives the first name with " 2", k = 16 the same name with "
        // 3".
        for (int k = 8; k < 20; k++)
        {
            Assert.Equal(icons[k - 8], icons[k]);
            Assert.Equal(companies[k % 8] + " " + (k / 8 + 1), companies[k]);
            Assert.Equal(managers[k % 8] + " " + (k / 8 + 1), managers[k]);
        }
        Assert.Equal(20, companies.Distinct().Count());
        var upgrades = UpgradeNamesOf(GameDataDocument.ParseFile(fixture.PathOf("out.xml")));
        Assert.Equal(60, upgrades.Distinct().Count());
        Assert.Equal(upgrades[0] + " 2", upgrades[40]);

        var warnings = fixture.World.Services.Log.Memory.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // One warning for each of the four lists. Twenty over eight rounds up to 3 uses, and sixty
        // over forty to 2, which is why the upgrade suffixes run from " 2" to " 2".
        Assert.Equal(4, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("held 8 icons for the 20 this document needs: every icon is used again in turn, up to 3 times"));
        Assert.Contains(warnings, w => w.Contains("CompanyNames held 8 company names for the 20") && w.Contains("(\" 2\" to \" 3\")"));
        Assert.Contains(warnings, w => w.Contains("UpgradeNames held 40 upgrade names for the 60") && w.Contains("(\" 2\" to \" 2\")"));
    }

    [Fact]
    public void ListsLongEnoughAreDrawnAsEverAndWarnOfNothingWithReuseAllowed()
    {
        fixture.WithDefaultLists();
        var generator = fixture.Start();
        generator.ReuseWhenListsRunOut = true;

        var stores = GeneratorFixture.Stores(fixture.Generate(generator));

        Assert.Equal(6, stores.Select(s => GeneratorFixture.Text(s, "name")).Distinct().Count());
        Assert.All(stores, s => Assert.StartsWith("Company ", GeneratorFixture.Text(s, "name")));
        Assert.DoesNotContain(fixture.World.Services.Log.Memory.Entries, e => e.Level == LogLevel.Warning);
        // Eight names less six drawn leave two, so allowing reuse does not refill a list that is
        // long enough.
        Assert.Equal(2, generator.CompanyNames.Count);
    }

    [Fact]
    public void AShortListSaysWhichSettingWouldUseItAgain()
    {
        fixture.WithDefaultLists();
        fixture.WriteList("ManagerNames", GeneratorFixture.Numbered("Manager", 5));
        var generator = fixture.Start();

        var error = Assert.Throws<GameDataGenerationException>(() => generator.GenerateData(fixture.PathOf("out.xml")));

        Assert.Contains("(or set " + IdleGameDataGenerator.ReuseSettingName + " to use them again in turn)", error.Message);
    }

    /// <summary>
    /// Returns the names in document order, which the checks on draw order and on the second
    /// round's index rely on.
    /// </summary>
    private static List<string> UpgradeNamesOf(System.Xml.XmlDocument document)
        => document.GetElementsByTagName("UpgradeName").Cast<System.Xml.XmlNode>().Select(n => n.InnerText).ToList();

    private sealed class TopOfRange : IRandomSource
    {
        /// <summary>
        /// Range(0, 3) gives 2. An empty range gives its lower bound, so Range(0, 0) is 0 and not
        /// -1, and a list with one name left can still be drawn from.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : maxExclusive - 1;
    }
}
