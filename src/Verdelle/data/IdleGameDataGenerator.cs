using System.Globalization;
using System.Text;
using System.Xml;
using Verdelle.Platform.Storage;

namespace Verdelle.Data;

/// <summary>
/// Writes a game-data document from a few progression parameters, three lists of names and the icon folder:
/// every venture draws a company name, a manager name and an icon without repetition, its cost, cycle time,
/// profit and manager price grow geometrically from one venture to the next (by the opening's own factors over
/// the first few, when the parameters ask for an opening), and it gets a fixed number of
/// upgrades priced at rising multiples of its cost. A design-time tool; nothing in the game calls it. What it
/// writes and reads back goes through <see cref="GameDataSchema"/>; before anything is written or wiped, its
/// parameters and the document they give are checked as the game would check them.
/// </summary>
public class IdleGameDataGenerator : GameComponent
{
    public const string resourcepath = "/Veltrano/Resources/";
    public const string IconFolderName = "StoreIcons/";
    private const string IconPattern = "*.*";
    private const string MetaMarker = ".meta";
    private const char NameSeparator = '\n';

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

    /// <summary>
    /// How many ventures after the first grow from the one before by the opening factors instead of the main ones:
    /// an opening that paces apart from the rest of the game. 0, the default, has no opening.
    /// </summary>
    public int OpeningStores = 0;

    /// <summary>The opening's factors; 0, the default, takes the main factor.</summary>
    public float OpeningCostFactor = 0;
    public float OpeningTimerFactor = 0;
    public float OpeningProfitFactor = 0;
    public float OpeningManagerFactor = 0;
    private float CurrentCost;
    private float CurrentTimer;
    private float CurrentProfit;
    private float CurrentManagerCost;
    public List<VentureDefinition> DataSet = new();
    public bool ResetPlayerData = true;
    public string ManagerDataFile = "ManagerNames";
    public List<string> ManagerNames = new();
    public string CompanyDataFile = "CompanyNames";
    public List<string> CompanyNames = new();
    public string UpgradesDataFile = "UpgradeNames";
    public List<string> UpgradeNames = new();
    public List<string> Icons = new();
    public string GameDataFile = "savedata.xml";

    /// <summary>
    /// A list that runs out is used again in turn instead of stopping the generation: icons as they are, names with
    /// the number of the round after them; a warning says so. Off, a short list stops the generation, as ever.
    /// </summary>
    public bool ReuseWhenListsRunOut;

    private readonly EntryRounds companyRounds = new(numbered: true);
    private readonly EntryRounds managerRounds = new(numbered: true);
    private readonly EntryRounds iconRounds = new(numbered: false);
    private readonly EntryRounds upgradeRounds = new(numbered: true);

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
        // A name that holds a directory, a device or a link is refused before anything is drawn.
        AtomicFile.RefuseUnlessReplaceable(SaveDataFile);
        LoadImages();
        LoadManagerNames();
        LoadCompanyNames();
        LoadUpgradeNames();
        RequireEnoughEntries();
        GeneratorParameters.Check(this);
        foreach (var rounds in new[] { companyRounds, managerRounds, iconRounds, upgradeRounds }) rounds.Clear();

        CurrentCost = StartingCost;
        CurrentTimer = StartingTimer;
        CurrentProfit = StartingProfit;
        CurrentManagerCost = StartingManagerCost;
        // A write that failed last time leaves its ventures behind; they are not part of this document.
        DataSet.Clear();
        for (int i = 0; i < NumberOfStores; i++)
        {
            var name = ChooseRandomCompanyName();
            var managerName = ChooseRandomName();
            var icon = ChooseRandomIcon();
            var record = new VentureDefinition
            {
                Position = i + 1,
                Id = i + 1,
                Name = name,
                PlacedRowName = StorePrefab,
                Image = icon,
                BaseStoreCost = CurrentCost,
                BaseStoreProfit = CurrentProfit,
                StoreTimer = CurrentTimer,
                StoreMultiplier = StoreMultiplier,
                StoreTimerDivision = StoreTimerDivision,
                Managers = [new ManagerDefinition(CurrentManagerCost, managerName)],
                Upgrades = GenerateUpgrades(CurrentCost),
            };
            DataSet.Add(record);
            bool opening = i < OpeningStores;
            CurrentCost = (float)(CurrentCost * Factor(opening, OpeningCostFactor, StartingCostFactor));
            CurrentTimer = (float)(CurrentTimer * Factor(opening, OpeningTimerFactor, StartingTimerFactor));
            CurrentProfit = (float)(CurrentProfit * Factor(opening, OpeningProfitFactor, StartingProfitFactor));
            CurrentManagerCost = (float)(CurrentManagerCost * Factor(opening, OpeningManagerFactor, StartingManagerFactor));
        }
        WarnAboutReuse();

        var document = DocumentBytes();
        GeneratorParameters.CheckDocument(document);
        AtomicFile.Write(SaveDataFile, document);
        DataSet.Clear();
        if (ResetPlayerData)
        {
            Log.Info("Delete player prefs");
            Prefs.DeleteAll();
            Economy.DontSave = true;
        }
        Log.Info("Idle data generated");
    }

    /// <summary>The factor from one venture to the next: the opening's own while the opening lasts and it has one, else the main one.</summary>
    private static float Factor(bool opening, float openingFactor, float mainFactor)
        => opening && openingFactor > 0 ? openingFactor : mainFactor;

    /// <summary>The upgrades of a venture of this base cost: the k-th costs the cost × (cost factor × (step × k)).</summary>
    public IReadOnlyList<UpgradeDefinition> GenerateUpgrades(float baseStoreCost)
    {
        var upgrades = new List<UpgradeDefinition>();
        for (int k = 1; k <= UpgradesPerStore; k++)
        {
            var upgradeName = ChooseRandomUpgradeName();
            upgrades.Add(new UpgradeDefinition(upgradeName,
                (float)(baseStoreCost * (float)(UpgradeCostMultiplierFactor * (float)(UpgradeBaseFactor * k))), UpgradeMultiplier));
        }
        return upgrades;
    }

    /// <summary>
    /// Reads the parameters back from a document (with the device's conventions); the game name, row template and
    /// first count are not read, and an optional parameter the document leaves out reads as its value that changes
    /// nothing. A missing or unreadable starting balance, or a parameter that is not a finite number, stops the
    /// reading before any parameter changes.
    /// </summary>
    public void LoadGameData(string FileStr)
    {
        Log.Info(FileStr);
        if (string.IsNullOrEmpty(FileStr)) return;
        var xmlDoc = GameDataDocument.ParseFile(FileStr);
        var read = new List<(SettingElement Setting, ElementValue Value)>();
        var problems = new List<GameDataProblem>();
        foreach (var setting in GameDataSchema.Settings)
        {
            if (setting.ReadBackKind is not { } kind) continue;
            var element = xmlDoc.GetElementsByTagName(setting.Name) is { Count: > 0 } found ? found[0] : null;
            int line = GameDataDocument.LineOf(element);
            if (element == null && setting.LeftOutAt is { } none)
            {
                // An optional parameter the generator left out: it holds the value that changes nothing.
                read.Add((setting, ElementValue.OfNumber(none)));
                continue;
            }
            if (kind == ElementKind.Text)
            {
                read.Add((setting, ElementValue.OfText(utils.LoadGameDataElement(setting.Name, xmlDoc, Log))));
                continue;
            }
            if (setting.RequiredByReadBack)
            {
                var text = utils.LoadGameDataElement(setting.Name, xmlDoc, Log);
                if (element == null) throw new GameDataLoadException("\"" + setting.Name + "\" is missing");
                if (!GameDataSchema.TryParse(kind, NumberConvention.Device, text, out double required) || !double.IsFinite(required))
                    throw GameDataLoadException.Malformed(setting.Name, text);
                read.Add((setting, ElementValue.OfNumber(required)));
                continue;
            }
            double value = kind == ElementKind.Integer
                ? utils.LoadGameDataElementInt(setting.Name, xmlDoc, Log)
                : utils.LoadGameDataElementFloat(setting.Name, xmlDoc, Log);
            if (!double.IsFinite(value))
            {
                problems.Add(new GameDataProblem(ProblemSeverity.Error, line, "the parameter \"" + setting.Name + "\" is "
                    + GameDataText.Quote(element?.InnerText ?? "") + ", which is not a finite number"));
                continue;
            }
            read.Add((setting, ElementValue.OfNumber(value)));
        }
        if (problems.Count > 0)
            throw new GameDataLoadException(string.Join(Environment.NewLine, problems.Select(p => p.Format(FileStr))));
        foreach (var (setting, value) in read) setting.ToGenerator(this, value);
    }

    /// <summary>Writes <see cref="DataSet"/> and the parameters as a document, as they are (GenerateData checks them first).</summary>
    public void WriteData(string Datafile) => AtomicFile.Write(Datafile, DocumentBytes());

    /// <summary>The document of <see cref="DataSet"/> and the parameters, with this machine's number conventions.</summary>
    public byte[] DocumentBytes()
    {
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\r\n",
            NewLineHandling = NewLineHandling.Replace,
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
        };
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, settings))
        {
            writer.WriteStartDocument();
            writer.WriteStartElement(GameDataSchema.Root);
            foreach (var setting in GameDataSchema.Settings)
                if (setting.IsWrittenFrom(this))
                    GameDataSchema.WriteValue(writer, setting.Name, setting.Kind, setting.FromGenerator(this), Machine);
            foreach (var record in DataSet)
                GameDataSchema.WriteEntry(writer, GameDataSchema.VentureEntry, GameDataSchema.Venture, record, Machine);
            writer.WriteEndElement();
            writer.WriteEndDocument();
        }
        return stream.ToArray();
    }

    /// <summary>Writes one venture's "Upgrades" element.</summary>
    public void WriteUpgrades(XmlWriter writer, VentureDefinition Store)
    {
        var upgrades = Array.Find(GameDataSchema.Venture, e => e.Kind == ElementKind.Upgrades)!;
        upgrades.WriteNested!(writer, Store, Machine);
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

    public string ChooseRandomCompanyName() => DrawFromNewGenerator(CompanyNames, companyRounds, CompanyDataFile, "company names");

    public string ChooseRandomName() => DrawFromNewGenerator(ManagerNames, managerRounds, ManagerDataFile, "manager names");

    public string ChooseRandomIcon() => DrawFromNewGenerator(Icons, iconRounds, IconFolder, "icons");

    public string ChooseRandomUpgradeName()
    {
        if (UpgradeNames.Count == 0 && ReuseWhenListsRunOut && upgradeRounds.CanReuse) return upgradeRounds.Next();
        RequireNotEmpty(UpgradeNames, UpgradesDataFile, "upgrade names");
        var name = Take(UpgradeNames, Rng.Range(0, UpgradeNames.Count - 1));
        upgradeRounds.Drawn(name);
        return name;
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

    private void RequireCount(List<string> list, string source, string what, long needed)
    {
        // Reused in turn, a list needs one entry to give any number of them.
        long required = ReuseWhenListsRunOut ? Math.Min(needed, 1) : needed;
        if (list.Count < required) throw GameDataGenerationException.TooFewEntries(source, what, list.Count, needed, ReuseSettingName);
    }

    /// <summary>The setting that lets a short list be used again in turn.</summary>
    public const string ReuseSettingName = nameof(ReuseWhenListsRunOut);

    /// <summary>One warning for each list that ran out and was used again.</summary>
    private void WarnAboutReuse()
    {
        Warn(iconRounds, IconFolder, "icons", "every icon is used again in turn, up to {0} times");
        Warn(companyRounds, CompanyDataFile, "company names", "the names are used again in turn with the round after them (\" 2\" to \" {0}\")");
        Warn(managerRounds, ManagerDataFile, "manager names", "the names are used again in turn with the round after them (\" 2\" to \" {0}\")");
        Warn(upgradeRounds, UpgradesDataFile, "upgrade names", "the names are used again in turn with the round after them (\" 2\" to \" {0}\")");
    }

    private void Warn(EntryRounds rounds, string source, string what, string consequence)
    {
        if (rounds.Reused == 0) return;
        long given = rounds.Distinct + rounds.Reused;
        Log.Warning(source + " held " + rounds.Distinct + " " + what + " for the " + given + " this document needs: "
                    + string.Format(CultureInfo.InvariantCulture, consequence, rounds.MostUses) + ".");
    }

    private static void RequireNotEmpty(List<string> list, string source, string what)
    {
        if (list.Count == 0) throw GameDataGenerationException.TooFewEntries(source, what, 0, 1);
    }

    /// <summary>The list's last entry is never drawn while two or more are left: the index stops at count − 2.</summary>
    private string DrawFromNewGenerator(List<string> list, EntryRounds rounds, string source, string what)
    {
        if (list.Count == 0 && ReuseWhenListsRunOut && rounds.CanReuse) return rounds.Next();
        RequireNotEmpty(list, source, what);
        var generator = Rng.CreateClockSeeded();
        var entry = Take(list, generator.Range(0, list.Count - 1));
        rounds.Drawn(entry);
        return entry;
    }

    private static string Take(List<string> list, int index)
    {
        var entry = list[index];
        list.RemoveAt(index);
        return entry;
    }

}
