using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// What the shareholder restart does, shown in its dialog while it is open: the active shareholders and the bonus
/// now and after, what the restart gives up, and when the next shareholder comes. A restart that gains no
/// shareholder says so and takes a second press of its button, which answers only after a short pause, so a
/// double click cannot wipe a run for nothing.
/// </summary>
public class RestartDialog : GameComponent
{
    public const string RestartText = "Restart";
    public const string RestartAnywayText = "Restart anyway";

    /// <summary>How long the button waits before it takes the second press.</summary>
    public const float SecondPressDelay = 0.6f;

    // The bonus figure is a percentage, as the header writes it.
    private const float BonusPercentScale = 100f;

    public Label? holdersLine;
    public Label? bonusLine;
    public Label? lossLine;
    public Label? noteLine;
    public Button? confirmButton;
    public Label? confirmLabel;

    /// <summary>The note's colour when the restart gains shareholders, and when it gains none.</summary>
    public Color gainColor = Color.FromHex("#1F6F78");
    public Color nothingColor = Color.FromHex("#B8583A");

    /// <summary>The restart itself (the game state's shareholder restart).</summary>
    public Action? restart;

    private Action<double>? onMoney;
    private Action<int>? onHolders;

    /// <summary>True after a first press of a restart that gains nothing: the next press restarts.</summary>
    public bool Armed { get; private set; }

    /// <summary>Shareholders the restart would make active beyond those already active.</summary>
    public int Gain => Math.Max(0, Economy.TotalShareholders - Economy.ActiveShareholders);

    /// <summary>The dialog's confirm button: restarts, or, when nothing would be gained, asks once more.</summary>
    public void Confirm()
    {
        if (Gain == 0 && !Armed)
        {
            Armed = true;
            if (confirmButton != null) confirmButton.Interactable = false;
            Invoke(nameof(TakeSecondPress), SecondPressDelay);
            Refresh();
            return;
        }
        // The restart first: its sound covers the sheet's closing.
        restart?.Invoke();
        GameObject.SetActive(false);
    }

    public void TakeSecondPress()
    {
        if (Armed && confirmButton != null) confirmButton.Interactable = true;
    }

    /// <summary>Writes every line for the economy as it is now.</summary>
    public void Refresh()
    {
        var culture = CultureInfo.CurrentCulture;
        int now = Economy.ActiveShareholders, after = Math.Max(now, Economy.TotalShareholders);
        if (holdersLine != null) holdersLine.Text = "Active shareholders: " + now.ToString(culture) + " → " + after.ToString(culture);
        if (bonusLine != null)
        {
            bonusLine.Text = "Bonus: " + Bonus(now, culture) + " → " + Bonus(after, culture)
                + (after == 1 ? " (paid from two active on)" : "");
        }
        if (lossLine != null) lossLine.Text = Loss(culture);
        if (noteLine != null)
        {
            noteLine.Text = Note();
            noteLine.Color = Gain > 0 ? gainColor : nothingColor;
        }
        if (confirmLabel != null) confirmLabel.Text = Armed ? RestartAnywayText : RestartText;
    }

    private string Bonus(int holders, CultureInfo culture)
        => ((float)((float)(Economy.ShareholderMultiplier * (float)holders) * BonusPercentScale)).ToString("0.00", culture) + "%";

    private string Loss(CultureInfo culture)
    {
        int units = 0, managers = 0, upgrades = 0;
        var ventures = Economy.StoreList;
        for (int i = 0; i < ventures.Count; i++)
        {
            units += ventures[i].StoreCount;
            if (ventures[i].ManagerUnlocked) managers++;
        }
        // The first venture comes back with its starting units.
        if (ventures.Count > 0) units -= Math.Min(ventures[0].StoreCount, Math.Max(0, Economy.FirstStoreCount));
        foreach (var upgrade in Economy.StoreUpgrades)
            if (upgrade.UpgradeUnlocked) upgrades++;
        return "You give up " + Session.Money(Economy.CurrentBalance) + ", " + Count(units, "unit", culture) + ", "
            + Count(managers, "manager", culture) + " and " + Count(upgrades, "upgrade", culture)
            + ". Lifetime earnings and healed areas stay.";
    }

    private static string Count(int n, string word, CultureInfo culture) => n.ToString(culture) + " " + word + (n == 1 ? "" : "s");

    private string Note()
    {
        string next = Session.Money(GameEconomy.LifetimeForShareholders(Economy.TotalShareholders == int.MaxValue ? int.MaxValue : Economy.TotalShareholders + 1));
        if (Gain > 0) return "The next shareholder after these comes at " + next + " lifetime earnings.";
        string nothing = "This restart gains no shareholder: the next one comes at " + next + " lifetime earnings, and you have "
            + Session.Money(Economy.LifeTimeEarnings) + ".";
        return Armed ? nothing + " Press “" + RestartAnywayText + "” to start over all the same." : nothing;
    }

    protected override void Awake()
    {
        onMoney = _ => Refresh();
        onHolders = _ => Refresh();
    }

    // Each opening starts unarmed and shows the present; while open, the figures follow the payouts.
    protected override void OnEnable()
    {
        Armed = false;
        if (confirmButton != null) confirmButton.Interactable = true;
        Economy.Balance.BindValueChanged(this, onMoney!);
        Economy.Lifetime.BindValueChanged(this, onMoney!);
        Economy.Shareholders.BindValueChanged(this, onHolders!);
        Economy.ActiveHolders.BindValueChanged(this, onHolders!, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.Lifetime.Unbind(this);
        Economy.Shareholders.Unbind(this);
        Economy.ActiveHolders.Unbind(this);
    }
}
