using Verdelle.Scenes;

namespace Verdelle.Data;

/// <summary>
/// Builds the playable world when the start-up asks it to (<see cref="Load"/>): reads the game-data document, copies the game
/// settings into the game state, obtains and fills one row per venture with its manager and upgrades, and
/// raises <see cref="OnLoadDataComplete"/>, which starts the game. A load that stops leaves the game in Loading
/// and says why in <see cref="LoadFailure"/>.
/// </summary>
public class LoadGameData : GameComponent
{
    public delegate void LoadDataComplete();

    public const string CurrencyDataFile = "BigNumbers";
    public const string GameDataFolder = "GameData/";
    public const string FallbackGameData = "GameData/savedata_update";
    public const string StoreTemplatePath = "Prefabs/StorePrefab";
    public const string StoreIconFolder = "StoreIcons/";
    public const string StorePanelName = "StorePanel";
    public const string UpgradesListPanelName = "UpgradesListPanel";

    public static event LoadDataComplete? OnLoadDataComplete
    {
        add => GameSession.Current.LoadDataComplete += value;
        remove => GameSession.Current.LoadDataComplete -= value;
    }

    private TextResource? gameData;
    private GameObject? storePanel;
    private GameObject? upgradePanel;
    private int upgradeCount;
    public List<GameObject?> Stores = new();
    private int storeCounter;
    public string GameDataFile = "";

    // Set before activation when the document given from outside could not be read: its name and why.
    private (string Document, string Reason)? unavailableDocument;

    public TextResource? GameData { get => gameData; set => gameData = value; }
    public GameObject? StorePanel { get => storePanel; set => storePanel = value; }
    public GameObject? UpgradePanel { get => upgradePanel; set => upgradePanel = value; }
    public int UpgradeCount { get => upgradeCount; set => upgradeCount = value; }

    /// <summary>Why the load stopped (the document and the reason), or null when it completed or has not run.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>Makes the coming load fail with this reason (the document file given to the game could not be read).</summary>
    public void ReportUnavailableDocument(string document, string reason) => unavailableDocument = (document, reason);

    /// <summary>The loader's whole work, once per game: the first step of the start-up.</summary>
    public void Load()
    {
        Economy.CurrentState = gamemanager.State.Loading;
        StorePanel = Engine.Scene.FindActive(StorePanelName);
        UpgradePanel = utils.FindInactiveObjects<GameObject>(Engine, UpgradesListPanelName);
        if (StorePanel == null || UpgradePanel == null)
        {
            Log.Error("Could not find critical references to load game data: storePanel=" + StorePanel
                + ", UpgradePanel=" + UpgradePanel);
        }
        LoadGameDataFromXML();
    }

    public void LoadGameDataFromXML()
    {
        if (unavailableDocument is { } unavailable)
        {
            LoadCurrencyData();
            Stop(unavailable.Document + ": error: " + unavailable.Reason);
            return;
        }
        GameData = Session.Assets.LoadText(GameDataFolder + GameDataFile);
        LoadCurrencyData();
        if (GameData == null)
        {
            GameData = Session.Assets.LoadText(FallbackGameData);
            if (GameData == null)
            {
                Stop(FallbackGameData + ": error: neither the configured document nor the fallback exists");
                return;
            }
        }
        // Messages name the file the document came from, as the player or designer knows it.
        string document = GameData.Source;
        GameDataReading reading;
        try
        {
            reading = GameDataReader.Read(GameDataDocument.Parse(GameData.Text), Log);
        }
        catch (GameDataFormatException e)
        {
            Stop(new GameDataProblem(ProblemSeverity.Error, e.Line, e.Message).Format(document));
            return;
        }
        foreach (var warning in reading.Warnings) Log.Warning(warning.Format(document));
        if (reading.Definition == null)
        {
            var errors = reading.Errors.ToList();
            for (int i = 1; i < errors.Count; i++) Log.Error("Could not load the game data " + errors[i].Format(document));
            Stop(errors[0].Format(document) + (errors.Count > 1 ? " (and " + (errors.Count - 1) + (errors.Count == 2 ? " more error)" : " more errors)") : ""));
            return;
        }
        try
        {
            LoadGameManagerData(reading.Definition.Settings);
            LoadStores(reading.Definition.Ventures);
        }
        catch (GameDataLoadException e)
        {
            Stop(document + ": error: " + e.Message);
            return;
        }
        Session.RaiseLoadDataComplete();
    }

    private void Stop(string failure)
    {
        LoadFailure = failure;
        Log.Error("Could not load the game data " + LoadFailure);
    }

    /// <summary>The big-number names, one per line; without them every amount is written below-a-million style.</summary>
    public void LoadCurrencyData()
    {
        var text = Session.Assets.LoadText(CurrencyDataFile);
        if (text == null)
        {
            Log.Error("Could not load the big-number names " + CurrencyDataFile + "; amounts are shown without them");
            Economy.CurrencyArray = new List<CurrencyItem>();
            return;
        }
        Economy.CurrencyArray = BigNumberNames.Parse(text.Text);
    }

    /// <summary>Copies the game settings into the game state.</summary>
    public void LoadGameManagerData(GameSettings settings)
    {
        Economy.StartingBalance = settings.StartingBalance;
        Economy.CompanyName = settings.CompanyName;
        Economy.GameName = settings.GameName;
        Economy.FirstStoreCount = settings.FirstStoreCount;
        Economy.ShareholderMultiplier = settings.ShareholderMultiplier;
    }

    /// <summary>Builds every venture in document order.</summary>
    public void LoadStores(IReadOnlyList<VentureDefinition> ventures)
    {
        foreach (var venture in ventures) LoadStoreNodes(venture);
        HideUnclaimedRows();
    }

    /// <summary>
    /// A pre-placed row that no venture took would show as an empty card at the top of the column: it is switched
    /// off and moved behind the ventures' rows, so the column's N-th row stays the N-th venture.
    /// </summary>
    private void HideUnclaimedRows()
    {
        foreach (var row in Stores)
        {
            if (row == null) continue;
            var venture = row.GetComponent<store>();
            if (venture != null && Economy.StoreList.Contains(venture)) continue;
            row.SetActive(false);
            row.SetParent(row.Parent, false);
        }
    }

    /// <summary>Builds one venture: its row, the row's venture filled from the definition, its managers and upgrades.</summary>
    public void LoadStoreNodes(VentureDefinition venture)
    {
        var NewStore = LoadStorePrefab(venture.UsesPlacedRow);
        var storeobj = NewStore.GetComponent<store>()
            ?? throw new GameDataLoadException("the row of " + venture.Describe() + " has no venture component");
        SetStoreObj(storeobj, venture, NewStore);
        // With no store panel the rows stay where they are; the error about the panel was logged at start-up.
        if (StorePanel != null) NewStore.SetParent(StorePanel, false);
        Economy.AddStore(storeobj);
    }

    /// <summary>The venture's pre-placed row when its entry asks for one, otherwise a new row from the template.</summary>
    public GameObject LoadStorePrefab(bool usesPlacedRow)
    {
        // A position past the end of the list is treated like an empty entry.
        GameObject? row = usesPlacedRow && storeCounter < Stores.Count ? Stores[storeCounter] : null;
        if (row == null)
        {
            row = Session.Assets.Instantiate<StoreRowParts>(StoreTemplatePath, Engine.Scene)?.Root
                ?? throw new GameDataLoadException("the row template " + StoreTemplatePath + " is missing");
        }
        storeCounter++;
        return row;
    }

    /// <summary>The running venture takes its values from its definition; a value the entry leaves out keeps the row's.</summary>
    public void SetStoreObj(store storeobj, VentureDefinition venture, GameObject NewStore)
    {
        var parts = RowParts(NewStore);
        storeobj.StoreID = venture.Id;
        parts.Name.Text = venture.Name;
        storeobj.StoreName = venture.Name;
        if (venture.Image is { } image)
        {
            storeobj.StoreImage = image;
            parts.Icon.Picture = Session.Assets.LoadPicture(StoreIconFolder + image);
        }
        storeobj.BaseStoreProfit = venture.BaseStoreProfit;
        storeobj.BaseStoreCost = venture.BaseStoreCost;
        storeobj.StoreTimer = venture.StoreTimer;
        storeobj.BaseTimer = venture.StoreTimer;
        storeobj.StoreMultiplier = venture.StoreMultiplier;
        storeobj.StoreTimerDivision = venture.StoreTimerDivision;
        storeobj.StoreCount = venture.StoreCount;
        if (venture.TapBonus is { } bonus) storeobj.timerBonus = bonus;
        foreach (var manager in venture.Managers) CreateManager(manager, storeobj);
        foreach (var upgrade in venture.Upgrades) CreateUpgrade(upgrade, storeobj);
    }

    private StoreRowParts RowParts(GameObject row)
        => row.GetComponent<UIStore>()?.Row
           ?? throw new GameDataLoadException("the row '" + row.Name + "' of venture " + storeCounter + " was not made from the row template");

    public void CreateManager(ManagerDefinition manager, store Storeobj) => Storeobj.CreateStoreManager(manager.Cost, manager.Name);

    public void CreateUpgrade(UpgradeDefinition upgrade, store Storeobj)
    {
        storeupgrade.CreateStoreUpgrade(upgrade.Cost, upgrade.Multiplier, Storeobj, upgrade.Name);
        UpgradeCount++;
    }

    /// <summary>Kept for the scene's wiring; the lists lay themselves out.</summary>
    public void DynamicScrollFitter(GameObject Panel, int NumberOfItems, int NumCols)
    {
    }
}
