using System.Globalization;
using System.Xml;

namespace Verdelle.Data;

/// <summary>
/// Writes a game-data document from a few progression parameters, three lists of names and the icon folder:
/// every venture draws a company name, a manager name and an icon without repetition, its cost, cycle time,
/// profit and manager price grow geometrically from one venture to the next, and it gets a fixed number of
/// upgrades priced at rising multiples of its cost. A design-time tool; nothing in the game calls it.
/// </summary>
public class IdleGameDataGenerator : GameComponent
{
    public const string resourcepath = "/Veltrano/Resources/";
    public const string IconFolderName = "StoreIcons/";
    private const string IconPattern = "*.*";
    private const string MetaMarker = ".meta";
    private const char NameSeparator = '\n';
    private const string SingleFormat = "G7";
    private const string MoneyFormat = "G15";

    public string GameName = "Verdelle";
    public string CompanyName = "Duv Ede";
    public int NumberOfStores = 6;
    public string StorePrefab = "StorePrefab";
    public int FirstStoreCount = 1;
    public double StartingBalance = 10;
    public float ShareHolderBonusPercent = 0.02f;
    public float StartingCost = 1;
    public float StartingTimer = 5;
    public float StartingProfit = 0.3f;
    public float StartingManagerCost = 100;
    public float StartingCostFactor = 4.15f;
    public float StartingTimerFactor = 1.8f;
    public float StartingProfitFactor = 4.05f;
    public float StartingManagerFactor = 8;
    public float StoreMultiplier = 1.15f;
    public int StoreTimerDivision = 25;
    public int UpgradesPerStore = 5;
    public float UpgradeBaseFactor = 5;
    public float UpgradeCostMultiplierFactor = 1.5f;
    public float UpgradeMultiplier = 3;
    private float CurrentCost;
    private float CurrentTimer;
    private float CurrentProfit;
    private float CurrentManagerCost;
    public List<store> DataSet = new();
    public bool ResetPlayerData = true;
    public string ManagerDataFile = "ManagerNames";
    public List<string> ManagerNames = new();
    public string CompanyDataFile = "CompanyNames";
    public List<string> CompanyNames = new();
    public string UpgradesDataFile = "UpgradeNames";
    public List<string> UpgradeNames = new();
    public List<string> Icons = new();
    public string GameDataFile = "savedata.xml";

    private static CultureInfo Machine => CultureInfo.CurrentCulture;

    /// <summary>The folder the icons are listed from.</summary>
    public string IconFolder
    {
        get
        {
            var project = new ProjectFolder(Session.Assets.Root);
            return project.Locate(project.DataPath + resourcepath + IconFolderName);
        }
    }

    private long VenturesToMake => Math.Max(0, NumberOfStores);

    private long UpgradesToMake => VenturesToMake * Math.Max(0, UpgradesPerStore);

    public void GenerateData(string SaveDataFile)
    {
        LoadImages();
        LoadManagerNames();
        LoadCompanyNames();
        LoadUpgradeNames();
        RequireEnoughEntries();

        CurrentCost = StartingCost;
        CurrentTimer = StartingTimer;
        CurrentProfit = StartingProfit;
        CurrentManagerCost = StartingManagerCost;
        // A write that failed last time leaves its ventures behind; they are not part of this document.
        DataSet.Clear();
        for (int i = 0; i < NumberOfStores; i++)
        {
            var record = new store();
            record.StoreName = ChooseRandomCompanyName();
            record.StoreTimer = CurrentTimer;
            record.BaseStoreCost = CurrentCost;
            record.BaseStoreProfit = CurrentProfit;
            record.StoreMultiplier = StoreMultiplier;
            record.StoreTimerDivision = StoreTimerDivision;
            record.ManagerCost = CurrentManagerCost;
            record.ManagerName = ChooseRandomName();
            record.StoreImage = ChooseRandomIcon();
            DataSet.Add(record);
            CurrentCost = (float)(CurrentCost * StartingCostFactor);
            CurrentTimer = (float)(CurrentTimer * StartingTimerFactor);
            CurrentProfit = (float)(CurrentProfit * StartingProfitFactor);
            CurrentManagerCost = (float)(CurrentManagerCost * StartingManagerFactor);
            GenerateUpgrades(record);
        }

        WriteData(SaveDataFile);
        DataSet.Clear();
        if (ResetPlayerData)
        {
            Log.Info("Delete player prefs");
            Prefs.DeleteAll();
            Economy.DontSave = true;
        }
        Log.Info("Idle data generated");
    }

    public void GenerateUpgrades(store Store)
    {
        for (int k = 1; k <= UpgradesPerStore; k++)
        {
            var upgrade = new storeupgrade
            {
                UpgradeName = ChooseRandomUpgradeName(),
                UpgradeCost = (float)(Store.BaseStoreCost * (float)(UpgradeCostMultiplierFactor * (float)(UpgradeBaseFactor * k))),
                UpgradeMultiplier = UpgradeMultiplier,
                Store = Store,
            };
            Store.Upgrades.Add(upgrade);
        }
    }

    /// <summary>Reads the parameters back from a document; the game name, row template and first count are not read.</summary>
    public void LoadGameData(string FileStr)
    {
        Log.Info(FileStr);
        if (string.IsNullOrEmpty(FileStr)) return;
        var xmlDoc = GameDataDocument.ParseFile(FileStr);
        CompanyName = utils.LoadGameDataElement("CompanyName", xmlDoc);
        var balanceText = utils.LoadGameDataElement("StartingBalance", xmlDoc);
        // Read in single precision; a value beyond its range is as unusable as one that does not parse.
        if (!GameDataNumbers.TryDeviceFloat(balanceText, out var balance) || !float.IsFinite(balance))
            throw GameDataLoadException.Malformed("StartingBalance", balanceText);
        StartingBalance = balance;
        ShareHolderBonusPercent = utils.LoadGameDataElementFloat("ShareHolderBonusPercent", xmlDoc);
        NumberOfStores = utils.LoadGameDataElementInt("NumberOfStores", xmlDoc);
        StartingCost = utils.LoadGameDataElementFloat("StartingCost", xmlDoc);
        StartingTimer = utils.LoadGameDataElementFloat("StartingTimer", xmlDoc);
        StartingProfit = utils.LoadGameDataElementFloat("StartingProfit", xmlDoc);
        StartingManagerCost = utils.LoadGameDataElementFloat("StartingManagerCost", xmlDoc);
        StartingCostFactor = utils.LoadGameDataElementFloat("StartingCostFactor", xmlDoc);
        StartingTimerFactor = utils.LoadGameDataElementFloat("StartingTimerFactor", xmlDoc);
        StartingProfitFactor = utils.LoadGameDataElementFloat("StartingProfitFactor", xmlDoc);
        StartingManagerFactor = utils.LoadGameDataElementFloat("StartingManagerFactor", xmlDoc);
        StoreMultiplier = utils.LoadGameDataElementFloat("StoreMultiplier", xmlDoc);
        StoreTimerDivision = utils.LoadGameDataElementInt("StoreTimerDivision", xmlDoc);
        UpgradesPerStore = utils.LoadGameDataElementInt("UpgradesPerStore", xmlDoc);
        UpgradeBaseFactor = utils.LoadGameDataElementFloat("UpgradeBaseFactor", xmlDoc);
        UpgradeCostMultiplierFactor = utils.LoadGameDataElementFloat("UpgradeCostMultiplierFactor", xmlDoc);
        UpgradeMultiplier = utils.LoadGameDataElementFloat("UpgradeMultiplier", xmlDoc);
    }

    public void WriteData(string Datafile)
    {
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\r\n",
            NewLineHandling = NewLineHandling.Replace,
        };
        DocumentFile.WriteWhole(Datafile, stream =>
        {
            using var writer = XmlWriter.Create(stream, settings);
            writer.WriteStartDocument();
            writer.WriteStartElement("gamedata");
            writer.WriteElementString("StartingBalance", StartingBalance.ToString(MoneyFormat, Machine));
            writer.WriteElementString("CompanyName", CompanyName);
            writer.WriteElementString("GameName", GameName);
            writer.WriteElementString("ShareHolderBonusPercent", Single(ShareHolderBonusPercent));
            writer.WriteElementString("StorePrefab", StorePrefab);
            writer.WriteElementString("NumberOfStores", Whole(NumberOfStores));
            writer.WriteElementString("FirstStoreCount", Whole(FirstStoreCount));
            writer.WriteElementString("StartingCost", Single(StartingCost));
            writer.WriteElementString("StartingTimer", Single(StartingTimer));
            writer.WriteElementString("StartingProfit", Single(StartingProfit));
            writer.WriteElementString("StartingManagerCost", Single(StartingManagerCost));
            writer.WriteElementString("StartingCostFactor", Single(StartingCostFactor));
            writer.WriteElementString("StartingTimerFactor", Single(StartingTimerFactor));
            writer.WriteElementString("StartingProfitFactor", Single(StartingProfitFactor));
            writer.WriteElementString("StartingManagerFactor", Single(StartingManagerFactor));
            writer.WriteElementString("StoreMultiplier", Single(StoreMultiplier));
            writer.WriteElementString("StoreTimerDivision", Whole(StoreTimerDivision));
            writer.WriteElementString("UpgradesPerStore", Whole(UpgradesPerStore));
            writer.WriteElementString("UpgradeBaseFactor", Single(UpgradeBaseFactor));
            writer.WriteElementString("UpgradeCostMultiplierFactor", Single(UpgradeCostMultiplierFactor));
            writer.WriteElementString("UpgradeMultiplier", Single(UpgradeMultiplier));
            int id = 1;
            foreach (var record in DataSet)
            {
                writer.WriteStartElement("store");
                writer.WriteElementString("id", Whole(id++));
                writer.WriteElementString("name", record.StoreName);
                writer.WriteElementString("StorePrefab", StorePrefab);
                writer.WriteElementString("image", record.StoreImage);
                writer.WriteElementString("BaseStoreCost", Single(record.BaseStoreCost));
                writer.WriteElementString("BaseStoreProfit", Single(record.BaseStoreProfit));
                writer.WriteElementString("StoreTimer", Single(record.StoreTimer));
                writer.WriteElementString("StoreMultiplier", Single(record.StoreMultiplier));
                writer.WriteElementString("StoreTimerDivision", Whole(record.StoreTimerDivision));
                writer.WriteStartElement("Manager");
                writer.WriteElementString("ManagerCost", Single(record.ManagerCost));
                writer.WriteElementString("ManagerName", record.ManagerName);
                writer.WriteEndElement();
                WriteUpgrades(writer, record);
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
            writer.WriteEndDocument();
            writer.Flush();
        });
    }

    public void WriteUpgrades(XmlWriter writer, store Store)
    {
        writer.WriteStartElement("Upgrades");
        foreach (var upgrade in Store.Upgrades)
        {
            writer.WriteStartElement("Upgrade");
            writer.WriteElementString("UpgradeName", upgrade.UpgradeName);
            writer.WriteElementString("UpgradeCost", Single(upgrade.UpgradeCost));
            writer.WriteElementString("UpgradeMultiplier", Single(upgrade.UpgradeMultiplier));
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
    }

    public void LoadImages()
    {
        Icons.Clear();
        var folder = IconFolder;
        if (!Directory.Exists(folder)) throw GameDataGenerationException.MissingIconFolder(folder, VenturesToMake);
        var paths = Directory.GetFiles(folder, IconPattern, SearchOption.TopDirectoryOnly);
        // Sorted, so a seeded run draws the same icons on every system.
        Array.Sort(paths, StringComparer.Ordinal);
        foreach (var path in paths)
        {
            // Only the file's own name counts: a ".meta" in a parent folder's name must not hide every icon.
            var fileName = Path.GetFileName(path);
            if (fileName.Contains(MetaMarker, StringComparison.Ordinal)) continue;
            var name = Path.GetFileNameWithoutExtension(fileName);
            int dot = name.LastIndexOf('.');
            if (dot >= 0) name = name.Substring(0, dot);
            Icons.Add(name);
        }
    }

    public void LoadManagerNames()
    {
        ManagerNames.Clear();
        foreach (var name in LoadNameList(ManagerDataFile, "manager names", VenturesToMake)) ManagerNames.Add(name);
    }

    public void LoadCompanyNames()
    {
        CompanyNames.Clear();
        foreach (var name in LoadNameList(CompanyDataFile, "company names", VenturesToMake)) CompanyNames.Add(name);
    }

    /// <summary>Loads the upgrade names only when none are left, so a further generation goes on where the last one stopped.</summary>
    public void LoadUpgradeNames()
    {
        if (UpgradeNames.Count > 0) return;
        foreach (var name in LoadNameList(UpgradesDataFile, "upgrade names", UpgradesToMake))
        {
            Log.Info(name);
            UpgradeNames.Add(name);
        }
    }

    public string ChooseRandomCompanyName() => DrawFromNewGenerator(CompanyNames, CompanyDataFile, "company names");

    public string ChooseRandomName() => DrawFromNewGenerator(ManagerNames, ManagerDataFile, "manager names");

    public string ChooseRandomIcon() => DrawFromNewGenerator(Icons, IconFolder, "icons");

    public string ChooseRandomUpgradeName()
    {
        RequireNotEmpty(UpgradeNames, UpgradesDataFile, "upgrade names");
        return Take(UpgradeNames, Rng.Range(0, UpgradeNames.Count - 1));
    }

    /// <summary>One piece per line feed, empty pieces kept; a carriage return stays at the end of its piece.</summary>
    public static string[] SplitNames(string text) => text.Split(NameSeparator);

    private string[] LoadNameList(string resource, string what, long needed)
    {
        var text = Session.Assets.LoadText(resource)
            ?? throw GameDataGenerationException.MissingNameList(resource, what, needed);
        return SplitNames(text.Text);
    }

    private void RequireEnoughEntries()
    {
        RequireCount(Icons, IconFolder, "icons", VenturesToMake);
        RequireCount(ManagerNames, ManagerDataFile, "manager names", VenturesToMake);
        RequireCount(CompanyNames, CompanyDataFile, "company names", VenturesToMake);
        RequireCount(UpgradeNames, UpgradesDataFile, "upgrade names", UpgradesToMake);
    }

    private static void RequireCount(List<string> list, string source, string what, long needed)
    {
        if (list.Count < needed) throw GameDataGenerationException.TooFewEntries(source, what, list.Count, needed);
    }

    private static void RequireNotEmpty(List<string> list, string source, string what)
    {
        if (list.Count == 0) throw GameDataGenerationException.TooFewEntries(source, what, 0, 1);
    }

    /// <summary>The list's last entry is never drawn while two or more are left: the index stops at count − 2.</summary>
    private string DrawFromNewGenerator(List<string> list, string source, string what)
    {
        RequireNotEmpty(list, source, what);
        var generator = Rng.CreateClockSeeded();
        return Take(list, generator.Range(0, list.Count - 1));
    }

    private static string Take(List<string> list, int index)
    {
        var entry = list[index];
        list.RemoveAt(index);
        return entry;
    }

    private static string Single(float value) => value.ToString(SingleFormat, Machine);

    private static string Whole(int value) => value.ToString(Machine);
}
