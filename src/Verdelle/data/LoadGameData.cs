using System.Xml;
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

    // Set before activation when the document given from outside could not be read.
    private string? unavailableDocument;

    public TextResource? GameData { get => gameData; set => gameData = value; }
    public GameObject? StorePanel { get => storePanel; set => storePanel = value; }
    public GameObject? UpgradePanel { get => upgradePanel; set => upgradePanel = value; }
    public int UpgradeCount { get => upgradeCount; set => upgradeCount = value; }

    /// <summary>Why the load stopped (the document and the reason), or null when it completed or has not run.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>Makes the coming load fail with this reason (the document given to the game could not be read).</summary>
    public void ReportUnavailableDocument(string reason) => unavailableDocument = reason;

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
        string documentName = GameDataFolder + GameDataFile;
        if (unavailableDocument != null)
        {
            LoadCurrencyData();
            Stop(documentName, unavailableDocument);
            return;
        }
        GameData = Session.Assets.LoadText(documentName);
        LoadCurrencyData();
        if (GameData == null)
        {
            documentName = FallbackGameData;
            GameData = Session.Assets.LoadText(FallbackGameData);
            if (GameData == null)
            {
                Stop(documentName, "neither the configured document nor the fallback exists");
                return;
            }
        }
        try
        {
            XmlDocument xmlDoc;
            try
            {
                xmlDoc = GameDataDocument.Parse(GameData.Text);
            }
            catch (XmlException e)
            {
                throw new GameDataLoadException("not well formed: " + e.Message, e);
            }
            LoadGameManagerData(xmlDoc);
            LoadStores(xmlDoc);
        }
        catch (GameDataLoadException e)
        {
            Stop(documentName, e.Message);
            return;
        }
        Session.RaiseLoadDataComplete();
    }

    private void Stop(string documentName, string reason)
    {
        LoadFailure = documentName + ": " + reason;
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

    public void LoadGameManagerData(XmlDocument xmlDoc)
    {
        var balanceText = utils.LoadGameDataElement("StartingBalance", xmlDoc, Log);
        if (xmlDoc.GetElementsByTagName("StartingBalance").Count == 0)
            throw new GameDataLoadException("\"StartingBalance\" is missing");
        if (!GameDataNumbers.TryInvariantDouble(balanceText, out var balance))
            throw GameDataLoadException.Malformed("StartingBalance", balanceText);
        Economy.StartingBalance = balance;
        Economy.CompanyName = utils.LoadGameDataElement("CompanyName", xmlDoc, Log);
        Economy.GameName = utils.LoadGameDataElement("GameName", xmlDoc, Log);
        Economy.FirstStoreCount = utils.LoadGameDataElementInt("FirstStoreCount", xmlDoc, Log);
        Economy.ShareholderMultiplier = utils.LoadGameDataElementFloat("ShareHolderBonusPercent", xmlDoc, Log);
    }

    public void LoadStores(XmlDocument xmlDoc)
    {
        foreach (XmlNode entry in xmlDoc.GetElementsByTagName("store")) LoadStoreNodes(entry);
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

    public void LoadStoreNodes(XmlNode StoreInfo)
    {
        var StoreNodes = StoreInfo.ChildNodes;
        var NewStore = LoadStorePrefab(StoreNodes);
        var storeobj = NewStore.GetComponent<store>()
            ?? throw new GameDataLoadException("the row of venture " + storeCounter + " has no venture component");
        foreach (XmlNode node in StoreNodes) SetStoreObj(storeobj, node, NewStore);
        // With no store panel the rows stay where they are; the error about the panel was logged at start-up.
        if (StorePanel != null) NewStore.SetParent(StorePanel, false);
        Economy.AddStore(storeobj);
    }

    /// <summary>The venture's pre-placed row when its entry asks for one, otherwise a new row from the template.</summary>
    public GameObject LoadStorePrefab(XmlNodeList StoreNodes)
    {
        GameObject? row = null;
        foreach (XmlNode node in StoreNodes)
        {
            // A position past the end of the list is treated like an empty entry.
            if (node.Name == "StorePrefab") row = storeCounter < Stores.Count ? Stores[storeCounter] : null;
        }
        if (row == null)
        {
            row = Session.Assets.Instantiate<StoreRowParts>(StoreTemplatePath, Engine.Scene)?.Root
                ?? throw new GameDataLoadException("the row template " + StoreTemplatePath + " is missing");
        }
        storeCounter++;
        return row;
    }

    public void SetStoreObj(store storeobj, XmlNode StoreNode, GameObject NewStore)
    {
        string name = StoreNode.Name;
        string text = StoreNode.InnerText;
        if (name == "name")
        {
            RowParts(NewStore).Name.Text = text;
            storeobj.StoreName = text;
        }
        if (name == "image")
        {
            storeobj.StoreImage = text;
            RowParts(NewStore).Icon.Picture = Session.Assets.LoadPicture(StoreIconFolder + text);
        }
        if (name == "BaseStoreProfit") storeobj.BaseStoreProfit = InvariantFloat(name, text);
        if (name == "BaseStoreCost") storeobj.BaseStoreCost = InvariantFloat(name, text);
        if (name == "StoreTimer")
        {
            float timer = DeviceFloat(name, text);
            storeobj.StoreTimer = timer;
            storeobj.BaseTimer = timer;
        }
        if (name == "StoreMultiplier") storeobj.StoreMultiplier = InvariantFloat(name, text);
        if (name == "StoreTimerDivision") storeobj.StoreTimerDivision = DeviceInt(name, text);
        if (name == "StoreCount") storeobj.StoreCount = DeviceInt(name, text);
        if (name == "Manager") CreateManager(StoreNode, storeobj);
        if (name == "Upgrades") CreateUpgrades(StoreNode, storeobj);
        if (name == "id") storeobj.StoreID = DeviceInt(name, text);
        if (name == "TapBonus") storeobj.timerBonus = InvariantFloat(name, text);
    }

    private StoreRowParts RowParts(GameObject row)
        => row.GetComponent<UIStore>()?.Row
           ?? throw new GameDataLoadException("the row '" + row.Name + "' of venture " + storeCounter + " was not made from the row template");

    public void CreateManager(XmlNode ManagerNode, store Storeobj)
    {
        float cost = 0;
        string managerName = "";
        foreach (XmlNode node in ManagerNode.ChildNodes)
        {
            if (node.Name == "ManagerCost") cost = InvariantFloat(node.Name, node.InnerText);
            if (node.Name == "ManagerName") managerName = node.InnerText;
        }
        Storeobj.CreateStoreManager(cost, managerName);
    }

    public void CreateUpgrades(XmlNode UpgradesNode, store Storeobj)
    {
        foreach (XmlNode node in UpgradesNode.ChildNodes) CreateUpgrade(node, Storeobj);
    }

    public void CreateUpgrade(XmlNode UpgradeNode, store Storeobj)
    {
        string upgradeName = "";
        float cost = 1;
        float multiplier = 1;
        foreach (XmlNode node in UpgradeNode.ChildNodes)
        {
            if (node.Name == "UpgradeMultiplier") multiplier = InvariantFloat(node.Name, node.InnerText);
            if (node.Name == "UpgradeCost") cost = InvariantFloat(node.Name, node.InnerText);
            if (node.Name == "UpgradeName") upgradeName = node.InnerText;
        }
        storeupgrade.CreateStoreUpgrade(cost, multiplier, Storeobj, upgradeName);
        UpgradeCount++;
    }

    /// <summary>Kept for the scene's wiring; the lists lay themselves out.</summary>
    public void DynamicScrollFitter(GameObject Panel, int NumberOfItems, int NumCols)
    {
    }

    private static float InvariantFloat(string element, string text)
        => GameDataNumbers.TryInvariantFloat(text, out var value) ? value : throw GameDataLoadException.Malformed(element, text);

    private static float DeviceFloat(string element, string text)
        => GameDataNumbers.TryDeviceFloat(text, out var value) ? value : throw GameDataLoadException.Malformed(element, text);

    private static int DeviceInt(string element, string text)
        => GameDataNumbers.TryDeviceInt(text, out var value) ? value : throw GameDataLoadException.Malformed(element, text);
}
