namespace Verdelle.UI;

/// <summary>
/// Under an upgrade's name in the list: how long its price is away at the current rate, while it is not bought.
/// It follows the balance and the rate, so it is worked out when it is read, from the figures of that moment.
/// </summary>
public class UpgradeAffordTime : GameComponent, ILabelTextSource
{
    public storeupgrade? upgrade;
    public Label? label;

    private AffordLine? line;

    public void Refresh()
    {
        if (upgrade == null || line == null) return;
        if (upgrade.UpgradeUnlocked) line.Clear();
        else line.Show(Session, (double)upgrade.UpgradeCost);
    }

    void ILabelTextSource.WriteText(Label written) => Refresh();

    protected override void Awake()
    {
        if (label != null) line = new AffordLine(label, brief: true);
    }

    // Followed while the list is open; it opens showing the present.
    protected override void OnEnable()
    {
        if (upgrade != null) label?.Follow(this);
    }

    protected override void OnDisable() => label?.StopFollowing();
}
