/*
 * Drives the main screen: it fills the titles and the upgrades list once, then keeps the header
 * figures, venture rows and panels in step with the session and its economy. LoadUI does the
 * one-time fill and raises the load-complete event; UpdateUI rewrites the screen in full. Between
 * full rewrites, the bindings made in OnEnable call one Show method per changed value, until
 * OnDisable removes them. The static members reach through GameSession.Current, so screen state,
 * multiplier index and event handlers belong to the current session and not to this class. The
 * click handlers use the session's ScreenState to choose between opening a panel and returning to
 * the main view.
 */
using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The controller of the main screen: fills the titles and the upgrades list once the game data is loaded,
/// refreshes every figure and venture row, switches the panels and cycles the buy multiplier.
/// </summary>
public partial class UIManager : GameComponent
{
    public enum State { Main = 0, Managers = 1, Upgrades = 2, LoadGame = 3 }

    public delegate void LoadUIComplete();

    /// <summary>
    /// Goes before the number in spite of its name: a multiplier of 5 reads "X 5".
    /// </summary>
    public const string MultipleSuffixStr = "X ";
    public const string MaxMultipleStr = "MAX";
    public const string IdleProfitsTextName = "IdleProfitsText";
    public const string StartTipKey = "start";

    // The bonus figure is written as a percentage: ten shareholders at 0.02 each read 20.00%.
    private const float BonusPercentScale = 100f;

    public static UIManager? instance { get => GameSession.Current.Ui; set => GameSession.Current.Ui = value; }

    /// <summary>
    /// Handlers are kept by the session that is current when they are added, so removing one works
    /// only while that same session is current.
    /// </summary>
    public static event LoadUIComplete? OnLoadUIComplete
    {
        add => GameSession.Current.LoadUIComplete += value;
        remove => GameSession.Current.LoadUIComplete -= value;
    }

    public static State CurrentState { get => GameSession.Current.ScreenState; set => GameSession.Current.ScreenState = value; }
    /// <summary>
    /// An index into BuyMultipliers, or -1 while MAX is chosen, so check it before using it as an
    /// index.
    /// </summary>
    public static int CurrentBuyMultiplierIndex { get => GameSession.Current.BuyMultiplierIndex; set => GameSession.Current.BuyMultiplierIndex = value; }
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
    /// <summary>
    /// Indexed by the number SetClouds receives. Null entries are skipped, and with an empty array
    /// no layer is shown and the session's cloud layer becomes 0.
    /// </summary>
    public GameObject?[] clouds = Array.Empty<GameObject?>();
    public Label? MultiplierText;
    public Label? EPSText;
    public Label? ActiveShareholdersText;
    public Label? AvailableShareholdersText;
    public Label? ShareHolderBonusText;

    public void LoadUI()
    {
        Session.ScreenState = State.Main;
        Session.BuyMultiplierIndex = 0;
        if (CompanyNameText != null) CompanyNameText.Text = Economy.CompanyName;
        if (GameNameText != null) GameNameText.Text = Economy.GameName;
        LoadUpgradesUI();
        // Raised last, so handlers find the titles and the upgrades list already filled.
        Session.RaiseLoadUIComplete();
    }

    /// <summary>Rewrites every label of the screen, every venture row, and the spirit's pictures.</summary>
    public void UpdateUI()
    {
        ShowBalance(Economy.CurrentBalance);
        ShowTip(Session.CurrentTipText);
        ShowEarningsRate(Economy.EarningsPerSecond);
        ShowShareholders(0);
        ShowVideoBonus(Economy.LifeTimeEarnings);
        UpdateStoreUIs(Economy);
        SetVerdelleChest();
    }

    // The figures that change with every payout are written when they are drawn.
    private MoneyLabel? balanceFigure, earningsFigure, videoBonusFigure;

    /// <summary>
    /// Returns the cached figure for a label and makes a new one when the field is empty or the
    /// label object has been replaced. The ref parameter lets it store the result in the caller's
    /// own field. A missing label gives null, which the callers skip with ?. and so write nothing.
    /// </summary>
    private static MoneyLabel? Figure(ref MoneyLabel? figure, Label? label)
    {
        if (label == null) return null;
        if (figure == null || !ReferenceEquals(figure.Label, label)) figure = new MoneyLabel(label);
        return figure;
    }

    private void ShowBalance(double balance) => Figure(ref balanceFigure, CurrentBalanceText)?.Show(Session, balance);

    private void ShowTip(string tip)
    {
        if (TipText != null) TipText.Text = tip;
    }

    private void ShowEarningsRate(double perSecond) => Figure(ref earningsFigure, EPSText)?.Show(Session, perSecond);

    /// <summary>
    /// The argument is ignored because two bindings with different values share this method. Both
    /// counts are read again from the economy, since the available figure is total minus active: 25
    /// in total with 10 active leaves 15.
    /// </summary>
    private void ShowShareholders(int _)
    {
        var culture = CultureInfo.CurrentCulture;
        if (ActiveShareholdersText != null)
            ActiveShareholdersText.Text = "Active: " + Economy.ActiveShareholders.ToString(culture);
        if (AvailableShareholdersText != null)
            AvailableShareholdersText.Text = "Available: " + (Economy.TotalShareholders - Economy.ActiveShareholders).ToString(culture);
        if (ShareHolderBonusText != null)
        {
            float bonus = (float)((float)(Economy.ShareholderMultiplier * (float)Economy.ActiveShareholders) * BonusPercentScale);
            ShareHolderBonusText.Text = "Bonus %: " + bonus.ToString("0.00", culture) + "%";
        }
    }

    /// <summary>
    /// A tenth of the lifetime earnings plus a flat 500: earnings of 0 show 500, and 20,000 show
    /// 2,500.
    /// </summary>
    private void ShowVideoBonus(double lifetime) => Figure(ref videoBonusFigure, VideoBonusText)?.Show(Session, lifetime / 10.0 + 500.0);

    public static void UpdateStoreUIs() => UpdateStoreUIs(GameSession.Current.Economy);

    private static void UpdateStoreUIs(GameEconomy economy)
    {
        foreach (var venture in economy.StoreList) venture.UpdateUI();
    }

    /// <summary>
    /// Steps through 1, 5, 10, 25, 50, 100, MAX and back to 1. From 100 the index goes from 5 to 6,
    /// past the array's end, so MAX is chosen.
    /// </summary>
    public void OnClickMultiplierButton()
    {
        Session.BuyMultiplierIndex++;
        if (Session.BuyMultiplierIndex < BuyMultipliers.Length)
        {
            int multiplier = BuyMultipliers[Session.BuyMultiplierIndex];
            if (MultiplierText != null) MultiplierText.Text = MultipleSuffixStr + multiplier.ToString(CultureInfo.CurrentCulture);
            Economy.CurrentBuyMultiplier = multiplier;
        }
        else
        {
            // The next press raises -1 to 0, which selects the multiplier 1 again.
            Session.BuyMultiplierIndex = -1;
            if (MultiplierText != null) MultiplierText.Text = MaxMultipleStr;
            Economy.CurrentBuyMultiplier = int.MaxValue;
        }
    }

    /// <summary>
    /// Opens the managers only from the main view. In any other state, the upgrades panel included,
    /// the press returns to the main view instead of switching panels.
    /// </summary>
    public void onClickManager()
    {
        if (Session.ScreenState == State.Main) onShowManagers();
        else onShowMain();
    }

    public void onClickUpgrades()
    {
        if (Session.ScreenState == State.Main) onShowUpgrades();
        else onShowMain();
    }

    /// <summary>
    /// Closes no other panel itself; onClickManager calls it only when the state is Main.
    /// </summary>
    public void onShowManagers()
    {
        Session.ScreenState = State.Managers;
        ManagerPanel?.SetActive(true);
    }

    public void onShowUpgrades()
    {
        Session.ScreenState = State.Upgrades;
        UpgradePanel?.SetActive(true);
    }

    public void onShowMain()
    {
        Session.ScreenState = State.Main;
        ManagerPanel?.SetActive(false);
        UpgradePanel?.SetActive(false);
        LoadGamePanel?.SetActive(false);
    }

    /// <summary>Opens the offline-earnings panel with what the ventures earned while the game was closed.</summary>
    public void onLoadGame()
    {
        // With this state set, a press on the managers or upgrades button leads to onShowMain,
        // which closes this panel.
        Session.ScreenState = State.LoadGame;
        LoadGamePanel?.SetActive(true);
        // Looked up by name among active objects, so the panel has to be activated first.
        var idleLabel = Engine.Scene.FindActive(IdleProfitsTextName)?.GetComponent<Label>();
        if (idleLabel != null) idleLabel.Text = Session.Money(Economy.Idleprofits);
        Economy.noAds = Prefs.GetInt("Ads");
        // The multiplier shown is the stored count plus one: 1 reads x2. At 0 the label keeps its
        // present text.
        if (Economy.noAds >= 1 && noAdsText != null)
            noAdsText.Text = "Reward Multipler x" + (Economy.noAds + 1).ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The tutorial is done: the introductory chain of tips begins. The panel closes itself.</summary>
    public void onTutorialComplete()
    {
        // DisplayTip skips tips already shown in this run, so completing the tutorial again does
        // not restart the chain.
        Session.TipRotator?.DisplayTip(StartTipKey);
        Economy.TutorialComplete = 1;
    }

    /// <summary>The player's own save reaches the disk at once, whatever the pacing of the autosaves' writes.</summary>
    public void onClickSave()
    {
        SaveGameData.Save(Session);
        // Has to follow the save, because a flush can only write what has already been stored.
        Prefs.Flush();
    }

    public void onClickReset() => Economy.ResetGame();

    /// <summary>Moves every upgrade's entry into the upgrades list and fills its caption, icon, price and button.</summary>
    public void LoadUpgradesUI()
    {
        var assets = Session.Assets;
        // A venture's upgrades follow one another: its picture is looked up once for them (the library keeps it).
        string? pictureName = null;
        Picture? picture = null;
        foreach (var upgrade in Economy.StoreUpgrades)
        {
            // An upgrade without an entry has nothing to fill and is left out of the list.
            if (upgrade.Entry is not { } entry) continue;
            if (UpgradesListPanel != null && entry.Root.Parent != UpgradesListPanel) entry.Root.SetParent(UpgradesListPanel, false);
            var venture = upgrade.Store;
            entry.ShowCaption(venture?.StoreName ?? "", upgrade.UpgradeName);
            var image = venture?.StoreImage ?? "";
            // The name starts as null, which differs even from the empty name of an upgrade
            // without a venture, so the first entry always loads. After that only a change of name
            // loads: a, a, b makes two calls, a, b, a makes three.
            if (!string.Equals(image, pictureName, StringComparison.Ordinal))
                (pictureName, picture) = (image, assets.LoadPicture(LoadGameData.StoreIconFolder + image));
            entry.ShowPicture(picture);
            entry.ShowPrice(Session, (double)upgrade.UpgradeCost);
            entry.OnBuy(upgrade.UnlockUpgrade);
        }
    }

    /// <summary>
    /// The first controller to wake is kept; a later one does not replace it.
    /// </summary>
    protected override void Awake() => Session.Ui ??= this;

    // Each header label follows its own value; the full rewrite above runs with the main loop's passes.
    protected override void OnEnable()
    {
        // Each binding is keyed by this component and needs its matching Unbind in OnDisable.
        Economy.Balance.BindValueChanged(this, ShowBalance);
        Economy.EarningsRate.BindValueChanged(this, ShowEarningsRate);
        Economy.ActiveHolders.BindValueChanged(this, ShowShareholders);
        Economy.Shareholders.BindValueChanged(this, ShowShareholders);
        Economy.Lifetime.BindValueChanged(this, ShowVideoBonus);
        Session.CurrentTip.BindValueChanged(this, ShowTip);
        Session.NumberStyle.BindValueChanged(this, ShowFiguresIn);
    }

    /// <summary>The player chose another way to write amounts: every figure on the screen is written again.</summary>
    private void ShowFiguresIn(NumberStyle style)
    {
        UpdateUI();
        // UpdateUI does not touch upgrade prices, so they are written here. Unlocked upgrades are
        // passed over to keep what their entries show.
        foreach (var upgrade in Economy.StoreUpgrades)
            if (upgrade.Entry is { } entry && !upgrade.UpgradeUnlocked) entry.ShowPrice(Session, (double)upgrade.UpgradeCost);
        // A row's own refresh sets whether the manager can be hired but not the price text, which
        // this call rewrites for managers not yet hired.
        foreach (var venture in Economy.StoreList) venture.StoreUI?.ResetManagerButton();
        // onLoadGame writes this amount once on opening, so only an open panel can hold it in the
        // old style.
        if (LoadGamePanel is { ActiveSelf: true } && Engine.Scene.FindActive(IdleProfitsTextName)?.GetComponent<Label>() is { } idle)
            idle.Text = Session.Money(Economy.Idleprofits);
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.EarningsRate.Unbind(this);
        Economy.ActiveHolders.Unbind(this);
        Economy.Shareholders.Unbind(this);
        Economy.Lifetime.Unbind(this);
        Session.CurrentTip.Unbind(this);
        Session.NumberStyle.Unbind(this);
    }
}
