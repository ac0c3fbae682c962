using Verdelle.Platform.Binding;
using Verdelle.Scenes;

namespace Verdelle.Core;

/// <summary>
/// One upgrade of a venture: bought once, it adds its multiplier to the venture's profit multiplier for the
/// rest of the run. It keeps its own buy button's caption and state in step with the balance, which it hears of
/// (while its entry is shown) when the balance crosses its price.
/// </summary>
public class storeupgrade : GameComponent, IBalanceWatcher
{
    public const string PurchaseText = "PURCHASED";
    public const string UpgradeTemplatePath = "Prefabs/UpgradePrefab";

    private float upgradeMultiplier;
    private float upgradeCost;
    private string upgradeName = "";
    private store? store;
    private Label? buttonText;
    private Button? upgradeButton;
    public GameObject? UpgradePrefab;

    /// <summary>The buy button's caption: the entry's, unless one was given.</summary>
    public Label? ButtonText { get => buttonText ?? Entry?.Price; set => buttonText = value; }

    /// <summary>The buy button: the entry's, unless one was given.</summary>
    public Button? UpgradeButton { get => upgradeButton ?? Entry?.Buy; set => upgradeButton = value; }

    /// <summary>The parts of this upgrade's entry, from its template.</summary>
    public UpgradeEntryParts? Entry;

    private Action<bool>? refreshOnUnlock;
    private bool watching;

    public float UpgradeMultiplier { get => upgradeMultiplier; set => upgradeMultiplier = value; }
    public float UpgradeCost
    {
        get => upgradeCost;
        set
        {
            upgradeCost = value;
            if (GameObject?.Scene == null) return;
            Economy.PricesChanged();
            WatchBalance();
        }
    }
    public string UpgradeName { get => upgradeName; set => upgradeName = value ?? ""; }
    /// <summary>Bought in this run; its entry follows it.</summary>
    public Bindable<bool> Unlocked { get; }

    public storeupgrade() => Unlocked = new(false, () => { if (GameObject?.Scene != null) Economy.OfferChanges.Value++; });

    public bool UpgradeUnlocked { get => Unlocked.Value; set => Unlocked.Value = value; }
    public store? Store { get => store; set => store = value; }

    /// <summary>Creates the upgrade's entry from its template and lists the upgrade; null when the template is missing.</summary>
    public static storeupgrade? CreateStoreUpgrade(float UpgradeCost, float UpgradeMultiplier, store Storeobj, string UpgradeName)
    {
        var session = Storeobj.Session;
        // Made in the upgrades list, where LoadUpgradesUI would move it: it wakes when the list first opens.
        var entry = session.Assets.Instantiate<UpgradeEntryParts>(UpgradeTemplatePath, session.Engine.Scene, session.Ui?.UpgradesListPanel);
        var upgrade = entry?.Upgrade;
        if (entry == null || upgrade == null)
        {
            session.Log.Error("Could not create an upgrade from the template " + UpgradeTemplatePath);
            return null;
        }
        upgrade.UpgradeMultiplier = UpgradeMultiplier;
        upgrade.UpgradeCost = UpgradeCost;
        upgrade.Store = Storeobj;
        upgrade.UpgradeName = UpgradeName;
        upgrade.UpgradePrefab = entry.Root;
        session.Economy.StoreUpgrades.Add(upgrade);
        return upgrade;
    }

    public void UnlockUpgrade()
    {
        if (Unlocked.Value || !Economy.CanBuy(upgradeCost)) return;
        Economy.AddToBalance((double)(-upgradeCost));
        Unlocked.Value = true;
        Session.Sound.Play(GameSound.Upgrade);
        if (store != null) store.CurrentMultiplier = Saturate.Single((double)store.CurrentMultiplier + upgradeMultiplier);
        Session.SavePlayerState();
        Session.Ui?.UpdateUI();
        StoreUpgradeAvailable();
    }

    public void StoreUpgradeAvailable()
    {
        if (buttonText == null && upgradeButton == null && Entry is { } entry)
        {
            // Through the entry, which writes to its button or keeps it for the button's building.
            if (Unlocked.Value) entry.ShowPrice(PurchaseText);
            entry.ShowBuyable(!Unlocked.Value && Economy.CanBuy(upgradeCost));
        }
        else
        {
            if (Unlocked.Value && ButtonText != null) ButtonText.Text = PurchaseText;
            if (UpgradeButton != null) UpgradeButton.Interactable = !Unlocked.Value && Economy.CanBuy(upgradeCost);
        }
        WatchBalance();
    }

    /// <summary>Kept by the economy's price watch.</summary>
    public int WatchTicket { get; set; }

    void IBalanceWatcher.BalanceCrossed(double balance) => StoreUpgradeAvailable();

    // Unbought and shown, the button changes only when the balance crosses the price; when the price was set anew
    // and the button no longer matches it, it changes at the next change of the balance, as it would have.
    private void WatchBalance()
    {
        if (!watching) return;
        double price = upgradeCost;
        bool affordable = Economy.CanBuy(price);
        if (Unlocked.Value || double.IsNaN(price)) Economy.PriceWatch.Forget(this);
        else if (UpgradeButton != null && UpgradeButton.Interactable != affordable) Economy.PriceWatch.WatchNextChange(this);
        else if (affordable) Economy.PriceWatch.Watch(this, price, double.PositiveInfinity);
        else Economy.PriceWatch.Watch(this, double.NegativeInfinity, price);
    }

    // Watched while shown, and refreshed as it shows: the list may open long after the balance last changed.
    protected override void OnEnable()
    {
        refreshOnUnlock ??= _ => StoreUpgradeAvailable();
        watching = true;
        Unlocked.BindValueChanged(this, refreshOnUnlock, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        watching = false;
        Economy.PriceWatch.Forget(this);
        Unlocked.Unbind(this);
    }
}
