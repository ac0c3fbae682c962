/*
 * Tests the generator from its parameters to the written XML and back. Most tests start a
 * generator on a fixture that supplies name lists, icons and a temporary folder, change some
 * parameters, generate a document and compare its elements as text. Others load a document into a
 * second generator, or into a running game. GenerateData checks the parameters, writes the file
 * and then wipes the player's data if asked, so a refusal or failed write must leave both the old
 * file and the saved game alone. WriteData writes without the check on the number of ventures,
 * which lets format tests use a document with settings only.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Generator;

/// <summary>What the generator writes, and what it reads back.</summary>
public sealed class GeneratorDocumentTests : IDisposable
{
    /// <summary>
    /// The 21 settings in the order the writer puts them, without the opening parameters, which are
    /// written only when they are not 0. Tests compare against the whole sequence, and the opening
    /// test uses the length to find where the further elements begin.
    /// </summary>
    private static readonly string[] TopLevelOrder =
    [
        "StartingBalance", "CompanyName", "GameName", "ShareHolderBonusPercent", "StorePrefab", "NumberOfStores",
        "FirstStoreCount", "StartingCost", "StartingTimer", "StartingProfit", "StartingManagerCost", "StartingCostFactor",
        "StartingTimerFactor", "StartingProfitFactor", "StartingManagerFactor", "StoreMultiplier", "StoreTimerDivision",
        "UpgradesPerStore", "UpgradeBaseFactor", "UpgradeCostMultiplierFactor", "UpgradeMultiplier",
    ];

    private readonly GeneratorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheSecondVentureGrowsByTheFactorsAndPricesItsUpgradesAsMultiplesOfItsCost()
    {
        var generator = fixture.WithDefaultLists().Start();

        var stores = GeneratorFixture.Stores(fixture.Generate(generator));

        Assert.Equal(["1", "2", "3", "4", "5", "6"], stores.Select(s => GeneratorFixture.Text(s, "id")));
        var second = stores[1];
        // Each start value is multiplied once by its factor: cost 1 by 4.15, timer 5 by 1.8 gives
        // 9, profit 0.3 by 4.05 gives 1.215, and the manager's 100 by 8 gives 800.
        Assert.Equal("4.15", GeneratorFixture.Text(second, "BaseStoreCost"));
        Assert.Equal("9", GeneratorFixture.Text(second, "StoreTimer"));
        Assert.Equal("1.215", GeneratorFixture.Text(second, "BaseStoreProfit"));
        Assert.Equal("800", second["Manager"]!["ManagerCost"]!.InnerText);
        Assert.Equal("1.15", GeneratorFixture.Text(second, "StoreMultiplier"));
        Assert.Equal("25", GeneratorFixture.Text(second, "StoreTimerDivision"));
        var upgrades = second["Upgrades"]!.ChildNodes.Cast<XmlElement>().ToList();
        // The costs rise in equal steps of 5 times 1.5, or 7.5, times the venture's own cost: 4.15
        // times 7.5 is 31.125, twice that is 62.25, and the fifth is 155.625.
        Assert.Equal(["31.125", "62.25", "93.375", "124.5", "155.625"], upgrades.Select(u => GeneratorFixture.Text(u, "UpgradeCost")));
        Assert.All(upgrades, u => Assert.Equal("3", GeneratorFixture.Text(u, "UpgradeMultiplier")));
        // The sixth venture: five single-precision multiplications of the start values.
        float cost = 1, profit = 0.3f;
        // The cast after each step rounds to single precision as the value is carried from venture
        // to venture. One multiplication by the fifth power, or a sum kept in double, could differ
        // in the last of the seven digits.
        for (int i = 0; i < 5; i++) { cost = (float)(cost * 4.15f); profit = (float)(profit * 4.05f); }
        Assert.Equal(cost.ToString("G7", CultureInfo.InvariantCulture), GeneratorFixture.Text(stores[5], "BaseStoreCost"));
        Assert.Equal(profit.ToString("G7", CultureInfo.InvariantCulture), GeneratorFixture.Text(stores[5], "BaseStoreProfit"));
    }

    [Fact]
    public void AnOpeningGrowsItsVenturesByItsOwnFactorsAndTheRestByTheMainOnes()
    {
        var generator = fixture.WithDefaultLists().Start();
        // The count is in growth steps, not in ventures priced: with 2, the steps from the first
        // venture to the second and from the second to the third use the opening factors. Costs
        // therefore run 1, 3, 9 and then 37.35, which is 9 times the main 4.15.
        generator.OpeningStores = 2;
        generator.OpeningCostFactor = 3;
        generator.OpeningProfitFactor = 2.5f;
        generator.OpeningManagerFactor = 5;
        // No opening timer factor: the opening's cycles grow by the main one.

        var document = fixture.Generate(generator);
        var stores = GeneratorFixture.Stores(document);

        float cost = 1, timer = 5, profit = 0.3f, manager = 100;
        // Compares before growing, so the start values are checked on the first venture and the
        // factors chosen at index i shape the venture after it.
        for (int i = 0; i < stores.Count; i++)
        {
            Assert.Equal(cost.ToString("G7", CultureInfo.InvariantCulture), GeneratorFixture.Text(stores[i], "BaseStoreCost"));
            Assert.Equal(timer.ToString("G7", CultureInfo.InvariantCulture), GeneratorFixture.Text(stores[i], "StoreTimer"));
            Assert.Equal(profit.ToString("G7", CultureInfo.InvariantCulture), GeneratorFixture.Text(stores[i], "BaseStoreProfit"));
            Assert.Equal(manager.ToString("G7", CultureInfo.InvariantCulture), stores[i]["Manager"]!["ManagerCost"]!.InnerText);
            bool opening = i < 2;
            cost = (float)(cost * (opening ? 3f : 4.15f));
            // The timer has no choice of factor here, because an opening factor left at 0 means
            // the main one applies and not that the cycles shrink to nothing.
            timer = (float)(timer * 1.8f);
            profit = (float)(profit * (opening ? 2.5f : 4.05f));
            manager = (float)(manager * (opening ? 5f : 8f));
        }
        Assert.Equal("3", GeneratorFixture.Text(stores[1], "BaseStoreCost"));
        Assert.Equal("37.35", GeneratorFixture.Text(stores[3], "BaseStoreCost"));
        // The opening's parameters follow the others; the one left at 0 is not written.
        var root = document.DocumentElement!;
        // Skips 20 of the 21 usual settings so that the sequence starts at the last of them. This
        // shows that the opening elements stand between the settings and the first venture, and
        // that OpeningTimerFactor is missing.
        Assert.Equal(["UpgradeMultiplier", "OpeningStores", "OpeningCostFactor", "OpeningProfitFactor", "OpeningManagerFactor", "store"],
            root.ChildNodes.Cast<XmlNode>().Select(n => n.Name).Skip(TopLevelOrder.Length - 1).Take(6));
        Assert.Equal("2", root["OpeningStores"]!.InnerText);
        Assert.Equal("2.5", root["OpeningProfitFactor"]!.InnerText);
    }

    [Fact]
    public void ADocumentWithoutAnOpeningReadsBackAsNoOpeningWithoutAMessage()
    {
        var written = fixture.WithDefaultLists().Start();
        fixture.Generate(written);
        var read = fixture.NewGenerator();
        // The reader starts with opening values that are not 0, so the zeros below must come from
        // loading. Otherwise a loader that simply ignored the absent elements would pass.
        read.OpeningStores = 4;
        read.OpeningCostFactor = 2;
        read.OpeningTimerFactor = 1.2f;
        read.OpeningProfitFactor = 3;
        read.OpeningManagerFactor = 6;

        read.LoadGameData(fixture.PathOf("out.xml"));

        Assert.Equal(0, read.OpeningStores);
        Assert.Equal([0f, 0f, 0f, 0f], [read.OpeningCostFactor, read.OpeningTimerFactor, read.OpeningProfitFactor, read.OpeningManagerFactor]);
        Assert.DoesNotContain(fixture.World.Services.Log.Memory.Entries, e => e.Message.Contains("Opening"));
    }

    [Theory]
    [InlineData("NumberOfStores", 0, "\"NumberOfStores\" is 0; it must be at least 1")]
    [InlineData("StoreMultiplier", 1, "\"StoreMultiplier\" is 1; it must be greater than 1")]
    [InlineData("StartingTimer", 0, "\"StartingTimer\" is 0; it must be greater than 0")]
    [InlineData("StartingCostFactor", 1e30, "venture 3 (id 3, ")]
    public void ParametersThatGiveADocumentTheGameWouldRefuseWriteNothingAndWipeNothing(string parameter, double value, string message)
    {
        var generator = fixture.WithDefaultLists().Start();
        // The parameter is set by its name through the schema, so one test body serves settings of
        // different types. With a cost factor of 1e30, the second venture costs 1e30, which still
        // fits, and the third would cost 1e60, beyond single precision.
        GameDataSchema.Setting(parameter)!.ToGenerator(generator, ElementValue.OfNumber(value));
        fixture.World.Services.Preferences.SetInt("Cash", 5);

        var refused = Assert.Throws<GeneratorParameterException>(() => generator.GenerateData(fixture.PathOf("out.xml")));

        Assert.Contains(message, refused.Message);
        Assert.False(File.Exists(fixture.PathOf("out.xml")));
        Assert.True(fixture.World.Services.Preferences.HasKey("Cash"));
        // The flag goes up together with the wipe, as the test on resetting player data shows, so
        // false here is a second sign that the wipe was not reached.
        Assert.False(gamemanager.DontSave);
        Assert.False(fixture.World.Services.Log.Memory.Contains(LogLevel.Information, "Idle data generated"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWriterWritesTheSettingsInTheirOrderAndTheGeneratorWipesThePlayerOnlyWhenAsked(bool resetPlayerData)
    {
        var generator = fixture.WithDefaultLists().Start();
        // With no ventures the root holds just the settings, so its children can be compared with
        // the expected order as a whole. GenerateData refuses 0 ventures, which is why WriteData
        // is called here and the number is put back to 6 before generating.
        generator.NumberOfStores = 0;
        generator.WriteData(fixture.PathOf("settings.xml"));
        var root = GameDataDocument.ParseFile(fixture.PathOf("settings.xml")).DocumentElement!;
        Assert.Equal("gamedata", root.Name);
        Assert.Equal(TopLevelOrder, root.ChildNodes.Cast<XmlNode>().Select(n => n.Name));

        generator.NumberOfStores = 6;
        generator.ResetPlayerData = resetPlayerData;
        fixture.World.Services.Preferences.SetInt("Cash", 5);
        fixture.Generate(generator);

        Assert.Equal(!resetPlayerData, fixture.World.Services.Preferences.HasKey("Cash"));
        Assert.Equal(resetPlayerData, gamemanager.DontSave);
        var log = fixture.World.Services.Log.Memory;
        Assert.Equal(resetPlayerData, log.Contains(LogLevel.Information, "Delete player prefs"));
        Assert.True(log.Contains(LogLevel.Information, "Idle data generated"));
        // The ventures collected for the document must be gone once generation ends, or the next
        // run on the same generator would start with them.
        Assert.Empty(generator.DataSet);
    }

    [Fact]
    public void NoUpgradesPerVentureLeavesEveryUpgradesElementEmpty()
    {
        var generator = fixture.WithDefaultLists().Start();
        generator.UpgradesPerStore = 0;

        var stores = GeneratorFixture.Stores(fixture.Generate(generator));

        Assert.Equal(6, stores.Count);
        // The element itself must still be there: the lookup would give null for a missing one and
        // the test would fail with an exception.
        Assert.All(stores, s => Assert.False(s["Upgrades"]!.HasChildNodes));
    }

    /// <summary>
    /// Seven significant digits are kept, and the exponent form takes over when the exponent
    /// reaches 7 or falls to -5. So 1234567 stays plain, 12345678 is rounded to 1.234568E+07, and
    /// 0.0001 stays plain where 0.00001 becomes 1E-05.
    /// </summary>
    [Theory]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(-2.5f, "-2.5")]
    public void SinglesAreWrittenInTheGeneralFormatOfSevenDigits(float value, string written)
    {
        var generator = fixture.WithDefaultLists().Start();
        generator.NumberOfStores = 0;
        generator.StartingCost = value;
        generator.WriteData(fixture.PathOf("out.xml"));

        Assert.Equal(written, GameDataDocument.ParseFile(fixture.PathOf("out.xml"))["gamedata"]!["StartingCost"]!.InnerText);
    }

    /// <summary>
    /// The balance is a double and keeps fifteen digits, more than the singles. A number of 15
    /// digits is written in full, while 1e15 has exponent 15 and switches to the exponent form.
    /// </summary>
    [Theory]
    [InlineData(123456789012345d, "123456789012345")]
    [InlineData(1e15, "1E+15")]
    [InlineData(0.1, "0.1")]
    public void TheStartingBalanceIsWrittenInTheGeneralFormatOfFifteenDigits(double value, string written)
    {
        var generator = fixture.WithDefaultLists().Start();
        generator.NumberOfStores = 0;
        generator.StartingBalance = value;
        generator.WriteData(fixture.PathOf("out.xml"));

        Assert.Equal(written, GameDataDocument.ParseFile(fixture.PathOf("out.xml"))["gamedata"]!["StartingBalance"]!.InnerText);
    }

    [Fact]
    public void AWrittenDocumentHasTheWritersExactBytes()
    {
        fixture.WriteList("CompanyNames", "Bin There Recycling");
        fixture.WriteList("ManagerNames", "Rosa Alvarez");
        // One venture with one upgrade takes only the first line of the list, so the second must
        // not show up in the document.
        fixture.WriteList("UpgradeNames", "Line one\nunused");
        fixture.AddIcon("bin.png");
        var generator = fixture.Start();
        generator.NumberOfStores = 1;
        generator.UpgradesPerStore = 1;
        // The bare line feed comes out as a carriage return and line feed, like the line ends of
        // the document itself. That is why the GameName element fills two entries of the expected
        // lines.
        generator.GameName = "Two\nlines";

        generator.GenerateData(fixture.PathOf("out.xml"));

        string[] lines =
        [
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>",
            "<gamedata>",
            "  <StartingBalance>10</StartingBalance>",
            "  <CompanyName>Duv Ede</CompanyName>",
            "  <GameName>Two", "lines</GameName>",
            "  <ShareHolderBonusPercent>0.02</ShareHolderBonusPercent>",
            "  <StorePrefab>StorePrefab</StorePrefab>",
            "  <NumberOfStores>1</NumberOfStores>",
            "  <FirstStoreCount>1</FirstStoreCount>",
            "  <StartingCost>1</StartingCost>",
            "  <StartingTimer>5</StartingTimer>",
            "  <StartingProfit>0.3</StartingProfit>",
            "  <StartingManagerCost>100</StartingManagerCost>",
            "  <StartingCostFactor>4.15</StartingCostFactor>",
            "  <StartingTimerFactor>1.8</StartingTimerFactor>",
            "  <StartingProfitFactor>4.05</StartingProfitFactor>",
            "  <StartingManagerFactor>8</StartingManagerFactor>",
            "  <StoreMultiplier>1.15</StoreMultiplier>",
            "  <StoreTimerDivision>25</StoreTimerDivision>",
            "  <UpgradesPerStore>1</UpgradesPerStore>",
            "  <UpgradeBaseFactor>5</UpgradeBaseFactor>",
            "  <UpgradeCostMultiplierFactor>1.5</UpgradeCostMultiplierFactor>",
            "  <UpgradeMultiplier>3</UpgradeMultiplier>",
            "  <store>",
            "    <id>1</id>",
            "    <name>Bin There Recycling</name>",
            "    <StorePrefab>StorePrefab</StorePrefab>",
            "    <image>bin</image>",
            "    <BaseStoreCost>1</BaseStoreCost>",
            "    <BaseStoreProfit>0.3</BaseStoreProfit>",
            "    <StoreTimer>5</StoreTimer>",
            "    <StoreMultiplier>1.15</StoreMultiplier>",
            "    <StoreTimerDivision>25</StoreTimerDivision>",
            "    <Manager>",
            "      <ManagerCost>100</ManagerCost>",
            "      <ManagerName>Rosa Alvarez</ManagerName>",
            "    </Manager>",
            "    <Upgrades>",
            "      <Upgrade>",
            "        <UpgradeName>Line one</UpgradeName>",
            "        <UpgradeCost>7.5</UpgradeCost>",
            "        <UpgradeMultiplier>3</UpgradeMultiplier>",
            "      </Upgrade>",
            "    </Upgrades>",
            "  </store>",
            "</gamedata>",
        ];
        // The file begins with the UTF-8 byte order mark, uses carriage return and line feed on
        // every system, and has no line break after the closing tag. Comparing bytes catches
        // changes that an XML parser would hide.
        byte[] expected = [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(string.Join("\r\n", lines))];
        Assert.Equal(expected, File.ReadAllBytes(fixture.PathOf("out.xml")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void ReadingBackADocumentFromThisMachineRestoresEveryParameter(string cultureName)
    {
        // German writes decimals with a comma, so a writer or reader that followed the current
        // culture would mangle values such as 3.25.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        var written = fixture.WithDefaultLists().Start();
        // The outer spaces and the ampersand must survive: the first would be lost by trimming,
        // the second needs escaping in XML. The parameters from here down to the opening ones
        // differ from their defaults, so one that was not read back would show.
        written.CompanyName = " Moss & Co ";
        written.StartingBalance = 12.1;
        written.ShareHolderBonusPercent = 0.035f;
        written.NumberOfStores = 2;
        written.StartingCost = 2.5f;
        written.StartingTimer = 3.25f;
        written.StartingProfit = 0.45f;
        written.StartingManagerCost = 150.5f;
        written.StartingCostFactor = 3.9f;
        written.StartingTimerFactor = 1.75f;
        written.StartingProfitFactor = 3.85f;
        written.StartingManagerFactor = 7.5f;
        written.StoreMultiplier = 1.12f;
        written.StoreTimerDivision = 20;
        written.UpgradesPerStore = 4;
        written.UpgradeBaseFactor = 5.25f;
        written.UpgradeCostMultiplierFactor = 1.35f;
        written.UpgradeMultiplier = 2.5f;
        written.OpeningStores = 1;
        written.OpeningCostFactor = 2.75f;
        written.OpeningTimerFactor = 1.15f;
        written.OpeningProfitFactor = 2.25f;
        written.OpeningManagerFactor = 6.5f;
        written.GameName = "Not read back";
        written.FirstStoreCount = 3;
        fixture.Generate(written);

        var read = fixture.NewGenerator();
        read.LoadGameData(fixture.PathOf("out.xml"));

        Assert.Equal(" Moss & Co ", read.CompanyName);
        // The balance is written with fifteen digits but read through single precision, so 12.1
        // comes back as the double nearest to what a float can hold, about 12.1000004, and not as
        // 12.1.
        Assert.Equal((double)12.1f, read.StartingBalance);
        Assert.Equal(0.035f, read.ShareHolderBonusPercent);
        Assert.Equal(2, read.NumberOfStores);
        Assert.Equal(2.5f, read.StartingCost);
        Assert.Equal(3.25f, read.StartingTimer);
        Assert.Equal(0.45f, read.StartingProfit);
        Assert.Equal(150.5f, read.StartingManagerCost);
        Assert.Equal(3.9f, read.StartingCostFactor);
        Assert.Equal(1.75f, read.StartingTimerFactor);
        Assert.Equal(3.85f, read.StartingProfitFactor);
        Assert.Equal(7.5f, read.StartingManagerFactor);
        Assert.Equal(1.12f, read.StoreMultiplier);
        Assert.Equal(20, read.StoreTimerDivision);
        Assert.Equal(4, read.UpgradesPerStore);
        Assert.Equal(5.25f, read.UpgradeBaseFactor);
        Assert.Equal(1.35f, read.UpgradeCostMultiplierFactor);
        Assert.Equal(2.5f, read.UpgradeMultiplier);
        Assert.Equal(1, read.OpeningStores);
        Assert.Equal(2.75f, read.OpeningCostFactor);
        Assert.Equal(1.15f, read.OpeningTimerFactor);
        Assert.Equal(2.25f, read.OpeningProfitFactor);
        Assert.Equal(6.5f, read.OpeningManagerFactor);
        // The document holds "Not read back" and 3, yet loading leaves GameName and
        // FirstStoreCount at the reader's own defaults.
        Assert.Equal("Verdelle", read.GameName);
        Assert.Equal(1, read.FirstStoreCount);
        Assert.Equal("StorePrefab", read.StorePrefab);
    }

    /// <summary>
    /// The cases are an absent element, a text that is no number, and a number above the
    /// single-precision limit of about 3.4e38. All three stop the load, but only the absent one
    /// logs that the element could not be loaded.
    /// </summary>
    [Theory]
    [InlineData("<gamedata><CompanyName>Kept</CompanyName></gamedata>", true)]
    [InlineData("<gamedata><StartingBalance>lots</StartingBalance></gamedata>", false)]
    [InlineData("<gamedata><StartingBalance>1E+39</StartingBalance></gamedata>", false)]
    public void ReadingBackStopsWithoutAUsableStartingBalance(string document, bool absent)
    {
        var generator = fixture.WithDefaultLists().Start();
        File.WriteAllText(fixture.PathOf("in.xml"), document);

        Assert.Throws<GameDataLoadException>(() => generator.LoadGameData(fixture.PathOf("in.xml")));

        Assert.Equal(absent, fixture.World.Services.Log.Memory.Contains(LogLevel.Information, "Could not load element: StartingBalance"));
        // The failed load must leave the generator with its defaults, so it can still be used.
        Assert.Equal(10, generator.StartingBalance);
        Assert.Equal(6, generator.NumberOfStores);
    }

    [Fact]
    public void AFailedWriteKeepsTheOldDocumentAndTheNextGenerationStartsClean()
    {
        // Each run needs 30 upgrade names, 6 ventures with 5 each, so 60 are enough for the failed
        // run and the one after it.
        fixture.WithDefaultLists().WriteList("UpgradeNames", GeneratorFixture.Numbered("Upgrade", 60));
        var generator = fixture.Start();
        File.WriteAllText(fixture.PathOf("out.xml"), "old document");
        fixture.World.Services.Preferences.SetInt("Cash", 5);
        // XML 1.0 does not allow the bell character, so the XML writer throws an ArgumentException
        // in the middle of writing, after the parameters have been accepted.
        generator.GameName = "Bell \u0007 inside";

        Assert.Throws<ArgumentException>(() => generator.GenerateData(fixture.PathOf("out.xml")));

        Assert.Equal("old document", File.ReadAllText(fixture.PathOf("out.xml")));
        // No partial or temporary file may stay beside the old document.
        Assert.Equal(["out.xml"], Directory.GetFiles(fixture.Folder).Select(Path.GetFileName));
        Assert.True(fixture.World.Services.Preferences.HasKey("Cash"));

        generator.GameName = "Verdelle";
        // Exactly 6 ventures show that nothing collected by the failed run was carried into this
        // document.
        Assert.Equal(6, GeneratorFixture.Stores(fixture.Generate(generator)).Count);
    }

    [Fact]
    public void TheGameLoadsAGeneratedDocument()
    {
        var generator = fixture.WithDefaultLists().Start();
        fixture.Generate(generator);

        using var game = new TestWorld();
        var session = game.StartGame(new Verdelle.Scenes.GameOptions { GameDataPath = fixture.PathOf("out.xml") });

        Assert.Null(session.LoadFailure);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.Equal(6, gamemanager.StoreList.Count);
        Assert.Equal(30, gamemanager.StoreUpgrades.Count);
        Assert.Equal(4.15f, gamemanager.StoreList[1].BaseStoreCost);
        // The game keeps upgrades in one flat list in venture order. With 5 per venture, index 5
        // is the first upgrade of the second venture, at 4.15 times 7.5.
        Assert.Equal(31.125f, gamemanager.StoreUpgrades[5].UpgradeCost);
    }
}
