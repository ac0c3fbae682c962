namespace Verdelle.UI;

/// <summary>Under an upgrade's name in the list: how long its price is away at the current rate, while it is not bought.</summary>
public class UpgradeAffordTime : GameComponent
{
    public storeupgrade? upgrade;
    public Label? label;

    private AffordLine? line;
    private Action<double>? onMoney;
    private Action<bool>? onBought;

    public void Refresh()
    {
        if (upgrade == null || line == null) return;
        if (upgrade.UpgradeUnlocked) line.Clear();
        else line.Show(Session, (double)upgrade.UpgradeCost);
    }

    protected override void Awake()
    {
        if (label != null) line = new AffordLine(label, brief: true);
        onMoney = _ => Refresh();
        onBought = _ => Refresh();
    }

    // Bound while the list is open; it opens showing the present.
    protected override void OnEnable()
    {
        if (upgrade == null) return;
        Economy.Balance.BindValueChanged(this, onMoney!);
        Economy.EarningsRate.BindValueChanged(this, onMoney!);
        upgrade.Unlocked.BindValueChanged(this, onBought!, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.EarningsRate.Unbind(this);
        upgrade?.Unlocked.Unbind(this);
    }
}
