using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The count on the managers or upgrades button of the bar: how many hires or upgrades the balance covers now, as
/// the list's own buttons would take them; hidden at none. The prices still on offer are sorted when a hire or a
/// purchase changes them, so a payout costs the badge a binary search, however many ventures there are.
/// </summary>
public class AffordableBadge : GameComponent
{
    public enum Kind { Managers, Upgrades }

    public Kind kind;
    public Label? count;

    private int shown = -1;
    private Action<double>? onBalance;
    private Action<int>? onItem;
    private Action? onRestarted;
    private readonly CoveredPrices onOffer = new();
    private bool offerStale = true;
    private int offeredPricesVersion = -1;
    private List<store>? offeredVentures;
    private List<storeupgrade>? offeredUpgrades;
    private int offeredCount = -1;

    /// <summary>What the badge counts now.</summary>
    public int Affordable()
    {
        UpdateOffer();
        return onOffer.Covered(Economy.CurrentBalance);
    }

    // The hires or upgrades still to take, with an entry to take them from; sorted again only when they changed.
    private void UpdateOffer()
    {
        int itemCount = kind == Kind.Managers ? Economy.StoreList.Count : Economy.StoreUpgrades.Count;
        if (!offerStale && offeredPricesVersion == Economy.PricesVersion && ReferenceEquals(offeredVentures, Economy.StoreList)
            && ReferenceEquals(offeredUpgrades, Economy.StoreUpgrades) && offeredCount == itemCount) return;
        (offerStale, offeredPricesVersion, offeredVentures, offeredUpgrades, offeredCount)
            = (false, Economy.PricesVersion, Economy.StoreList, Economy.StoreUpgrades, itemCount);
        if (kind == Kind.Managers)
            onOffer.Offer(Economy.StoreList.Where(v => v.StoreUI?.ManagerEntry != null && !v.ManagerUnlocked).Select(v => (double)v.ManagerCost));
        else
            onOffer.Offer(Economy.StoreUpgrades.Where(u => u.Entry != null && !u.UpgradeUnlocked).Select(u => (double)u.UpgradeCost));
    }

    public void Refresh()
    {
        if (count == null) return;
        int n = Affordable();
        if (n == shown) return;
        shown = n;
        count.Text = n > 0 ? Math.Min(n, 99).ToString(CultureInfo.CurrentCulture) : "";
        count.GameObject.Parent?.SetActive(n > 0);
    }

    protected override void Awake()
    {
        onBalance = _ => Refresh();
        onItem = _ =>
        {
            offerStale = true;
            // A restart unhires or clears every item at once, as the load of a saved game hires them: the badge
            // counts once, when it is over (the restart's end, the first frame).
            if (!Economy.Restarting && Economy.CurrentState == gamemanager.State.Running) Refresh();
        };
        onRestarted = Refresh;
    }

    protected override void OnEnable()
    {
        Economy.Balance.BindValueChanged(this, onBalance!, runOnceImmediately: true);
        // One value for every hire and purchase (and their undoing), not a binding to each venture or upgrade.
        Economy.OfferChanges.BindValueChanged(this, onItem!);
        Economy.Restarted += onRestarted;
        offerStale = true;
    }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.OfferChanges.Unbind(this);
        Economy.Restarted -= onRestarted;
    }
}
