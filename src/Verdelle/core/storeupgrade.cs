using Verdelle.Platform.Binding;
using Verdelle.Scenes;

namespace Verdelle.Core;

/// <summary>
/// One upgrade of a venture: bought once, it adds its multiplier to the venture's profit multiplier for the
/// rest of the run. It keeps its own buy button's caption and state in step with the balance.
/// </summary>
public class storeupgrade : GameComponent
{
    public const string PurchaseText = "PURCHASED";
    public const string UpgradeTemplatePath = "Prefabs/UpgradePrefab";

    private float upgradeMultiplier;
    private float upgradeCost;
    private string upgradeName = "";
    private store? store;
    public Label? ButtonText;
    public Button? UpgradeButton;
    public GameObject? UpgradePrefab;

    /// <summary>The parts of this upgrade's entry, from its template.</summary>
    public UpgradeEntryParts? Entry;

    private Action<double>? refreshOnBalance;
    private Action<bool>? refreshOnUnlock;

    public float UpgradeMultiplier { get => upgradeMultiplier; set => upgradeMultiplier = value; }
    public float UpgradeCost { get => upgradeCost; set => upgradeCost = value; }
    public string UpgradeName { get => upgradeName; set => upgradeName = value ?? ""; }
    /// <summary>Bought in this run; its entry follows it.</summary>
    public Bindable<bool> Unlocked { get; } = new();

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
        if (Unlocked.Value && ButtonText != null) ButtonText.Text = PurchaseText;
        if (UpgradeButton != null) UpgradeButton.Interactable = !Unlocked.Value && Economy.CanBuy(upgradeCost);
    }

    // Bound while shown, and refreshed as it shows: the list may open long after the balance last changed.
    protected override void OnEnable()
    {
        refreshOnBalance ??= _ => StoreUpgradeAvailable();
        refreshOnUnlock ??= _ => StoreUpgradeAvailable();
        Economy.Balance.BindValueChanged(this, refreshOnBalance);
        Unlocked.BindValueChanged(this, refreshOnUnlock, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Unlocked.Unbind(this);
    }
}
