/*
 * Checks how game data becomes ventures, upgrades and settings, and what remains when a load
 * stops. Most tests write a document with LoaderScene, let it load, then read the outcome from the
 * static gamemanager members and from the loader's LoadFailure. Tests of document selection go
 * through StartGame instead, since that is where GameOptions names the file. xUnit creates the
 * class anew for each test, so each begins with its own TestWorld and disposes it afterwards.
 */
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Services;
using Verdelle.Scenes;
using Verdelle.Services;

namespace Verdelle.Tests.Data;

public sealed class LoaderTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Copies the entries at each read, so a test sees what has been logged up to that moment.
    /// </summary>
    private List<LogEntry> Log => world.Services.Log.Memory.Entries.ToList();

    /// <summary>
    /// The configured name matches no document, yet no failure is recorded: the loader moves on to
    /// the update document, and its name in GameData proves which one was read.
    /// </summary>
    [Fact]
    public void AMissingConfiguredDocumentFallsBackToTheUpdateDocumentAndTheGameStarts()
    {
        var session = world.StartGame(new GameOptions { GameDataFile = "nosuch" });
        Assert.Null(session.LoadFailure);
        Assert.Equal("GameData/savedata_update", session.Loader!.GameData!.Name);
        Assert.Equal("Good Seed Growers", gamemanager.StoreList[1].StoreName);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
    }

    /// <summary>
    /// Rows are matched by position, not handed out in turn. Venture 2 has no StorePrefab and gets
    /// a template row, yet venture 3 still takes Placed3 and not the unused Placed2.
    /// </summary>
    [Fact]
    public void VentureNTakesPrePlacedRowNOnlyWhenItsEntryAsksForOne()
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document(
            LoaderScene.Entry(1, "A") + LoaderScene.Entry(2, "B", placed: false) + LoaderScene.Entry(3, "C")));

        Assert.Null(loader.LoadFailure);
        var rows = gamemanager.StoreList.Select(s => s.GameObject.Name).ToArray();
        Assert.Equal(new[] { "Placed1", "StoreRow", "Placed3" }, rows);
        Assert.All(gamemanager.StoreList, s => Assert.Equal(LoadGameData.StorePanelName, s.GameObject.Parent!.Name));
        Assert.Equal("B", gamemanager.StoreList[1].GameObject.Find("StoreNameText")!.GetComponent<Verdelle.Platform.Widgets.Label>()!.Text);
    }

    /// <summary>
    /// Of four placed rows only Placed2 is taken, because venture 1 asks for none. The unused three
    /// stay in the panel, inactive and in their old order, after the rows of both ventures, so
    /// sibling order matches venture order.
    /// </summary>
    [Fact]
    public void PrePlacedRowsThatNoVentureTakesAreSwitchedOffBehindTheVentures()
    {
        LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A", placed: false) + LoaderScene.Entry(2, "B")), rows: 4);

        var panel = world.Engine.Scene.FindActive(LoadGameData.StorePanelName)!;
        var order = panel.Children.Select(c => (c.Name, c.ActiveSelf)).ToArray();
        Assert.Equal(new[] { ("StoreRow", true), ("Placed2", true), ("Placed1", false), ("Placed3", false), ("Placed4", false) }, order);
        Assert.Equal(new[] { "StoreRow", "Placed2" }, gamemanager.StoreList.Select(s => s.GameObject.Name).ToArray());
    }

    /// <summary>
    /// Covers two ways to lack a row: slot 0 exists but holds null, and venture 2 points past the
    /// end of a one-element list. Both entries ask for a placed row, and both fall back to the
    /// template.
    /// </summary>
    [Fact]
    public void AnEmptyOrMissingPrePlacedRowGivesARowFromTheTemplate()
    {
        LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A") + LoaderScene.Entry(2, "B")), rows: 1,
            configure: l => l.Stores[0] = null);
        Assert.Equal(new[] { "StoreRow", "StoreRow" }, gamemanager.StoreList.Select(s => s.GameObject.Name).ToArray());
    }

    /// <summary>
    /// Both entries say 3, but the first venture ends with the FirstStoreCount of 1 while the
    /// second keeps its 3. In the second entry the id comes after StoreCount, so the tracker
    /// reports 5 only if the count is passed on once the id is known.
    /// </summary>
    [Fact]
    public void RegistrationOverridesTheFirstVenturesCountAndACountIsTrackedWithItsVenturesIdWhereverTheIdStands()
    {
        LoaderScene.Start(world, LoaderScene.Document(
            LoaderScene.Entry(1, "A", extra: "<StoreCount>3</StoreCount>")
            + "<store><StorePrefab/><StoreCount>3</StoreCount><id>5</id><name>B</name><BaseStoreCost>1</BaseStoreCost>"
            + "<BaseStoreProfit>1</BaseStoreProfit><StoreTimer>2</StoreTimer><StoreMultiplier>1.1</StoreMultiplier></store>"));

        Assert.Equal(1, gamemanager.StoreList[0].StoreCount);
        Assert.Equal(3, gamemanager.StoreList[1].StoreCount);
        Assert.Equal(5, gamemanager.StoreList[1].StoreID);
        Assert.Equal(5, AnalytiscManager.Instance!.MaxStoreBought);
    }

    /// <summary>
    /// Four upgrades come from two Upgrades elements: U1, the empty Other, the XML comment, which
    /// counts as a child node too, and the last Upgrade. Where UpgradeCost appears twice the later
    /// value wins, so 2 gives way to 4.
    /// </summary>
    [Fact]
    public void EveryChildOfEveryUpgradesElementIsAnUpgradeAndMissingValuesDefaultToOne()
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A", extra:
            "<Upgrades><Upgrade><UpgradeName>U1</UpgradeName><UpgradeCost>7.5</UpgradeCost><UpgradeMultiplier>3</UpgradeMultiplier></Upgrade><Other/></Upgrades>"
            + "<Upgrades><!-- a note --><Upgrade><UpgradeCost>2</UpgradeCost><UpgradeCost>4</UpgradeCost></Upgrade></Upgrades>")));

        Assert.Equal(4, loader.UpgradeCount);
        var upgrades = gamemanager.StoreUpgrades;
        Assert.Equal(4, upgrades.Count);
        Assert.Equal(("U1", 7.5f, 3f), (upgrades[0].UpgradeName, upgrades[0].UpgradeCost, upgrades[0].UpgradeMultiplier));
        Assert.Equal(("", 1f, 1f), (upgrades[1].UpgradeName, upgrades[1].UpgradeCost, upgrades[1].UpgradeMultiplier));
        Assert.Equal((1f, 1f), (upgrades[2].UpgradeCost, upgrades[2].UpgradeMultiplier));
        Assert.Equal(4f, upgrades[3].UpgradeCost);
        Assert.All(upgrades, u => Assert.Same(gamemanager.StoreList[0], u.Store));
    }

    /// <summary>
    /// An empty Manager element still differs from an absent one: the row gets its manager object,
    /// with cost 0 and an empty name.
    /// </summary>
    [Fact]
    public void AManagerWithNoChildrenCostsNothingAndHasNoName()
    {
        LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A", extra: "<Manager></Manager>")));
        var venture = gamemanager.StoreList[0];
        Assert.Equal(0f, venture.ManagerCost);
        Assert.Equal("", venture.ManagerName);
        Assert.NotNull(venture.StoreUI!.ManagerPrefab);
    }

    /// <summary>
    /// The second venture is inspected because the first has its count set from FirstStoreCount,
    /// which would hide the default of 0.
    /// </summary>
    [Fact]
    public void AnEntryWithoutOptionalElementsKeepsItsRowsTapBonusAndHasNoManagerOrUpgrades()
    {
        LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A") + LoaderScene.Entry(2, "B")));
        var second = gamemanager.StoreList[1];
        Assert.Equal(StoreRowTemplateTapBonus, second.timerBonus);
        Assert.Equal(0, second.StoreCount);
        Assert.Null(second.StoreUI!.ManagerPrefab);
        Assert.Same(second.GetComponent<Verdelle.UI.UIStore>(), second.StoreUI);
        Assert.Empty(gamemanager.StoreUpgrades);

        LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "C", extra: "<TapBonus>1,5</TapBonus>")));
        // The comma is read as a group separator, so 1,5 becomes 15. Indexing from the end picks
        // the venture of the latest load, whether or not earlier ones are still listed.
        Assert.Equal(15f, gamemanager.StoreList[^1].timerBonus);
    }

    /// <summary>
    /// Must equal the tap bonus carried by the store row template, since an entry without TapBonus
    /// leaves that value alone.
    /// </summary>
    private const float StoreRowTemplateTapBonus = 0.5f;

    /// <summary>
    /// The message ends right after the equals sign because the missing panel has no name to print.
    /// It is logged as an error, but the load carries on and LoadFailure stays null.
    /// </summary>
    [Fact]
    public void AMissingUpgradesPanelIsReportedAndTheVenturesAreStillBuilt()
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A")), upgradesPanel: false);
        Assert.Contains(Log, e => e.Level == LogLevel.Error
            && e.Message == "Could not find critical references to load game data: storePanel=StorePanel, UpgradePanel=");
        Assert.Single(gamemanager.StoreList);
        Assert.Null(loader.LoadFailure);
    }

    [Fact]
    public void ADocumentWithoutVenturesIsRefusedAndNothingIsRaised()
    {
        int raised = 0;
        // The handler is attached through configure because Load runs inside Start; attached
        // afterwards, it would miss the event and the zero would prove nothing.
        var loader = LoaderScene.Start(world, LoaderScene.Document(""), configure: _ => LoadGameData.OnLoadDataComplete += () => raised++);
        Assert.Empty(gamemanager.StoreList);
        Assert.Equal(0, raised);
        Assert.Contains("no venture", loader.LoadFailure);
    }

    /// <summary>
    /// An absent setting and an unreadable one log different messages. GameName is missing and
    /// reads as empty; ShareHolderBonusPercent is present but not a number, so it reads as 0 with a
    /// parse message and without the missing-element one. Spaces around 12.5 are ignored.
    /// </summary>
    [Fact]
    public void AbsentAndMalformedSettingsAreLoggedAndReadAsEmptyOrZero()
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A"),
            "<StartingBalance> 12.5 </StartingBalance><ShareHolderBonusPercent>lots</ShareHolderBonusPercent><FirstStoreCount>2</FirstStoreCount>"));
        Assert.Null(loader.LoadFailure);
        Assert.Equal(12.5, gamemanager.StartingBalance);
        Assert.Equal("", gamemanager.GameName);
        Assert.Equal(0f, gamemanager.ShareholderMultiplier);
        Assert.Equal(2, gamemanager.FirstStoreCount);
        Assert.Single(Log, e => e.Level == LogLevel.Information && e.Message == "Could not load element: GameName");
        Assert.Contains(Log, e => e.Level == LogLevel.Information && e.Message == "Can't parse ShareHolderBonusPercent to float");
        Assert.DoesNotContain(Log, e => e.Message == "Could not load element: ShareHolderBonusPercent");
    }

    /// <summary>
    /// The bad number sits in the second of three entries. An empty StoreList therefore shows that
    /// the entries are read in full before the first venture is built, so a failed load leaves no
    /// partial list.
    /// </summary>
    [Fact]
    public void AMalformedVentureNumberStopsTheLoadBeforeAnyVentureIsBuilt()
    {
        int raised = 0;
        var loader = LoaderScene.Start(world, LoaderScene.Document(
            LoaderScene.Entry(1, "A") + LoaderScene.Entry(2, "B", extra: "<TapBonus>quick</TapBonus>") + LoaderScene.Entry(3, "C")),
            configure: _ => LoadGameData.OnLoadDataComplete += () => raised++);

        Assert.Empty(gamemanager.StoreList);
        Assert.Equal(0, raised);
        Assert.Equal(gamemanager.State.Loading, gamemanager.CurrentState);
        Assert.Contains("TapBonus", loader.LoadFailure);
        Assert.Contains(LoadGameData.GameDataFolder + LoaderScene.DocumentName, loader.LoadFailure);
        Assert.Contains(Log, e => e.Level == LogLevel.Error && e.Message.Contains("TapBonus"));
    }

    /// <summary>
    /// Unlike the other settings, which fall back to empty or zero, the starting balance is
    /// required: both its absence and the word ten end the load.
    /// </summary>
    [Theory]
    [InlineData("<CompanyName>Co</CompanyName>")]
    [InlineData("<StartingBalance>ten</StartingBalance>")]
    public void AMissingOrMalformedStartingBalanceStopsTheLoadBeforeAnyVenture(string settings)
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A"), settings));
        Assert.Empty(gamemanager.StoreList);
        Assert.Contains("StartingBalance", loader.LoadFailure);
        Assert.Equal(gamemanager.State.Loading, gamemanager.CurrentState);
    }

    [Theory]
    [InlineData("<gamedata><StartingBalance>10</gamedata>", ":1: error: not well formed")]
    [InlineData("<?xml version=\"1.0\"?>\n<!DOCTYPE gamedata [<!ENTITY big \"x\">]><gamedata><StartingBalance>10</StartingBalance></gamedata>",
        ":2: error: the document declares a DTD")]
    public void ADocumentThatIsNotWellFormedOrCarriesADtdStopsTheLoadWithoutFallback(string document, string reason)
    {
        var loader = LoaderScene.Start(world, document);
        Assert.Contains(reason, loader.LoadFailure);
        // Keeps the XML reader's own wording, which names its DtdProcessing setting, out of the
        // message.
        Assert.DoesNotContain("DtdProcessing", loader.LoadFailure);
        Assert.Equal(LoadGameData.GameDataFolder + LoaderScene.DocumentName, loader.GameData!.Name);
        Assert.Empty(gamemanager.StoreList);
    }

    [Fact]
    public void WithNeitherDocumentTheLoadStopsAndQuittingDoesNotSave()
    {
        // An empty asset folder removes the configured document and the fallback alike.
        var empty = Directory.CreateTempSubdirectory("verdelle-empty-").FullName;
        using var bare = new TestWorld(EngineServices.InMemory(empty));
        int saves = 0;
        // Counts saves in place of the real save, so quitting after a failed load can be shown to
        // write nothing.
        gamemanager.SavePlayerState = () => saves++;

        var session = bare.StartGame(new GameOptions());
        bare.Host.Frames(30);
        bare.Host.Quit();

        Assert.Contains(LoadGameData.FallbackGameData, session.LoadFailure);
        Assert.Null(session.Loader!.GameData);
        Assert.Empty(gamemanager.StoreList);
        Assert.Equal(gamemanager.State.Quitting, gamemanager.CurrentState);
        Assert.Equal(0, saves);
    }

    [Fact]
    public void ADocumentFileGivenToTheGameIsPlayedAndAMissingOneIsALoadFailure()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("verdelle-doc-").FullName, "custom.xml");
        File.WriteAllText(file, LoaderScene.Document(LoaderScene.Entry(1, "Custom")));
        var played = world.StartGame(new GameOptions { GameDataPath = file });
        Assert.Null(played.LoadFailure);
        Assert.Equal("Custom", gamemanager.StoreList[0].StoreName);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);

        using var next = new TestWorld();
        // A missing GameDataPath is a failure that names the path, whereas a missing GameDataFile
        // name falls back to the update document.
        var missing = world.StartGame(new GameOptions { GameDataPath = file + ".gone" });
        Assert.Contains(file + ".gone", missing.LoadFailure);
        Assert.Empty(gamemanager.StoreList);
        Assert.Equal(gamemanager.State.Loading, gamemanager.CurrentState);
    }
}
