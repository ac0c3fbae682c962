using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The controller of the main screen: fills the titles and the upgrades list once the game data is loaded,
/// refreshes every figure and venture row, switches the panels and cycles the buy multiplier.
/// </summary>
public partial class UIManager : Component
{
    public enum State { Main = 0, Managers = 1, Upgrades = 2, LoadGame = 3 }

    public delegate void LoadUIComplete();

    public const string MultipleSuffixStr = "X ";
    public const string MaxMultipleStr = "MAX";
    public const string IdleProfitsTextName = "IdleProfitsText";
    public const string StartTipKey = "start";

    // The bonus figure is written as a percentage: ten shareholders at 0.02 each read 20.00%.
    private const float BonusPercentScale = 100f;

    public static UIManager? instance;
    public static event LoadUIComplete? OnLoadUIComplete;
    public static State CurrentState = State.Main;
    public static int CurrentBuyMultiplierIndex;
    public static readonly int[] BuyMultipliers = { 1, 5, 10, 25, 50, 100 };

    public Label? CurrentBalanceText;
    public Label? CompanyNameText;
    public Label? GameNameText;
    public Label? TipText;
    public Label? VideoBonusText;
    public Label? noAdsText;
    public GameObject? ManagerPanel;
    public GameObject? ConsentPanel;
    public GameObject? LoadGamePanel;
    public GameObject? UpgradePanel;
    public GameObject? UpgradesListPanel;
    public GameObject? ManagerListPanel;
    public GameObject? TutorialPanel;
    public GameObject? flatVerdelle1;
    public GameObject? notFlatVerdelle1;
    public GameObject? flatVerdelle2;
    public GameObject? notFlatVerdelle2;
    public GameObject?[] clouds = Array.Empty<GameObject?>();
    public Label? MultiplierText;
    public Label? EPSText;
    public Label? ActiveShareholdersText;
    public Label? AvailableShareholdersText;
    public Label? ShareHolderBonusText;

    public void LoadUI()
    {
        CurrentState = State.Main;
        CurrentBuyMultiplierIndex = 0;
        if (CompanyNameText != null) CompanyNameText.Text = gamemanager.CompanyName;
        if (GameNameText != null) GameNameText.Text = gamemanager.GameName;
        LoadUpgradesUI();
        OnLoadUIComplete?.Invoke();
    }

    public void UpdateUI()
    {
        var culture = CultureInfo.CurrentCulture;
        if (CurrentBalanceText != null) CurrentBalanceText.Text = gamemanager.GetFormattedBalance();
        if (TipText != null) TipText.Text = TipRotator.CurrentTipText;
        if (EPSText != null) EPSText.Text = gamemanager.FormatNumber(gamemanager.EarningsPerSecond);
        if (ActiveShareholdersText != null)
            ActiveShareholdersText.Text = "Active: " + gamemanager.ActiveShareholders.ToString(culture);
        if (AvailableShareholdersText != null)
            AvailableShareholdersText.Text = "Available: " + (gamemanager.TotalShareholders - gamemanager.ActiveShareholders).ToString(culture);
        if (ShareHolderBonusText != null)
        {
            float bonus = (float)((float)(gamemanager.ShareholderMultiplier * (float)gamemanager.ActiveShareholders) * BonusPercentScale);
            ShareHolderBonusText.Text = "Bonus %: " + bonus.ToString("0.00", culture) + "%";
        }
        if (VideoBonusText != null) VideoBonusText.Text = gamemanager.FormatNumber(gamemanager.LifeTimeEarnings / 10.0 + 500.0);
        UpdateStoreUIs();
        SetVerdelleChest();
    }

    public static void UpdateStoreUIs()
    {
        foreach (var venture in gamemanager.StoreList) venture.UpdateUI();
    }

    public void OnClickMultiplierButton()
    {
        CurrentBuyMultiplierIndex++;
        if (CurrentBuyMultiplierIndex < BuyMultipliers.Length)
        {
            int multiplier = BuyMultipliers[CurrentBuyMultiplierIndex];
            if (MultiplierText != null) MultiplierText.Text = MultipleSuffixStr + multiplier.ToString(CultureInfo.CurrentCulture);
            gamemanager.CurrentBuyMultiplier = multiplier;
        }
        else
        {
            CurrentBuyMultiplierIndex = -1;
            if (MultiplierText != null) MultiplierText.Text = MaxMultipleStr;
            gamemanager.CurrentBuyMultiplier = int.MaxValue;
        }
    }

    public void onClickManager()
    {
        if (CurrentState == State.Main) onShowManagers();
        else onShowMain();
    }

    public void onClickUpgrades()
    {
        if (CurrentState == State.Main) onShowUpgrades();
        else onShowMain();
    }

    public void onShowManagers()
    {
        CurrentState = State.Managers;
        ManagerPanel?.SetActive(true);
    }

    public void onShowUpgrades()
    {
        CurrentState = State.Upgrades;
        UpgradePanel?.SetActive(true);
    }

    public void onShowMain()
    {
        CurrentState = State.Main;
        ManagerPanel?.SetActive(false);
        UpgradePanel?.SetActive(false);
        LoadGamePanel?.SetActive(false);
    }

    /// <summary>Opens the offline-earnings panel with what the ventures earned while the game was closed.</summary>
    public void onLoadGame()
    {
        CurrentState = State.LoadGame;
        LoadGamePanel?.SetActive(true);
        var idleLabel = Engine.Current.Scene.FindActive(IdleProfitsTextName)?.GetComponent<Label>();
        if (idleLabel != null) idleLabel.Text = gamemanager.FormatNumber(gamemanager.Idleprofits);
        gamemanager.noAds = Prefs.GetInt("Ads");
        if (gamemanager.noAds >= 1 && noAdsText != null)
            noAdsText.Text = "Reward Multipler x" + (gamemanager.noAds + 1).ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The tutorial is done: the introductory chain of tips begins. The panel closes itself.</summary>
    public void onTutorialComplete()
    {
        TipRotator.instance?.DisplayTip(StartTipKey);
        gamemanager.TutorialComplete = 1;
    }

    public void onClickSave() => SaveGameData.Save();

    public void onClickReset() => gamemanager.ResetGame();

    /// <summary>Moves every upgrade's entry into the upgrades list and fills its caption, icon, price and button.</summary>
    public void LoadUpgradesUI()
    {
        var assets = Engine.Current.Services.Assets;
        foreach (var upgrade in gamemanager.StoreUpgrades)
        {
            var entry = upgrade.UpgradePrefab;
            if (entry == null) continue;
            if (UpgradesListPanel != null) entry.SetParent(UpgradesListPanel, false);
            var venture = upgrade.Store;
            var caption = entry.Find("UpgradeText")?.GetComponent<Label>();
            if (caption != null) caption.Text = (venture?.StoreName ?? "") + ": " + upgrade.UpgradeName;
            var icon = entry.Find("ImageButtonClick")?.GetComponent<Image>();
            if (icon != null) icon.Picture = assets.LoadPicture(LoadGameData.StoreIconFolder + (venture?.StoreImage ?? ""));
            var button = entry.Find("UnlockUpgradeButton");
            var price = button?.Find("UnlockUpgradeButtonText")?.GetComponent<Label>();
            if (price != null) price.Text = gamemanager.FormatNumber((double)upgrade.UpgradeCost);
            button?.GetComponent<Button>()?.OnClick.AddListener(upgrade.UnlockUpgrade);
        }
    }

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnEnable()
    {
        gamemanager.OnUpdateBalance += UpdateUI;
        LoadGameData.OnLoadDataComplete += LoadUI;
        OnLoadUIComplete += UpdateUI;
    }

    protected override void OnDisable()
    {
        gamemanager.OnUpdateBalance -= UpdateUI;
        LoadGameData.OnLoadDataComplete -= LoadUI;
        OnLoadUIComplete -= UpdateUI;
    }

    internal static void ResetStatics()
    {
        instance = null;
        OnLoadUIComplete = null;
        CurrentState = State.Main;
        CurrentBuyMultiplierIndex = 0;
    }
}
