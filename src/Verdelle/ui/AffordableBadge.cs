using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The count on the managers or upgrades button of the bar: how many hires or upgrades the balance covers now, as
/// the list's own buttons would take them; hidden at none.
/// </summary>
public class AffordableBadge : GameComponent
{
    public enum Kind { Managers, Upgrades }

    public Kind kind;
    public Label? count;

    private int shown = -1;
    private bool itemsBound;
    private Action<double>? onBalance;
    private Action<bool>? onItem;

    /// <summary>What the badge counts now.</summary>
    public int Affordable()
    {
        int n = 0;
        if (kind == Kind.Managers)
        {
            foreach (var venture in Economy.StoreList)
                if (venture.StoreUI?.ManagerEntry != null && !venture.ManagerUnlocked && Economy.CanBuy(venture.ManagerCost)) n++;
        }
        else
        {
            foreach (var upgrade in Economy.StoreUpgrades)
                if (upgrade.Entry != null && !upgrade.UpgradeUnlocked && Economy.CanBuy(upgrade.UpgradeCost)) n++;
        }
        return n;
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
        onItem = _ => Refresh();
    }

    protected override void OnEnable()
    {
        Economy.Balance.BindValueChanged(this, onBalance!, runOnceImmediately: true);
        // The ventures and upgrades exist once the game data is loaded; before that, Start binds them.
        if (Economy.CurrentState == gamemanager.State.Running) BindItems();
    }

    protected override void Start()
    {
        BindItems();
        Refresh();
    }

    private void BindItems()
    {
        if (itemsBound) return;
        itemsBound = true;
        if (kind == Kind.Managers)
            foreach (var venture in Economy.StoreList) venture.Managed.BindValueChanged(this, onItem!);
        else
            foreach (var upgrade in Economy.StoreUpgrades) upgrade.Unlocked.BindValueChanged(this, onItem!);
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        if (!itemsBound) return;
        itemsBound = false;
        foreach (var venture in Economy.StoreList) venture.Managed.Unbind(this);
        foreach (var upgrade in Economy.StoreUpgrades) upgrade.Unlocked.Unbind(this);
    }
}
