namespace Verdelle.UI;

/// <summary>
/// On the bar's shareholders button: a slim bar of the way from the shareholders earned to the next one (in
/// shareholders, the square root of lifetime earnings, as they are counted), and a badge with the shareholders
/// a restart would make active now, hidden when there are none.
/// </summary>
public class ShareholderProgress : GameComponent
{
    public Slider? bar;
    public Label? badge;

    private int shownGain = -1;
    private Action<double>? onLifetime;
    private Action<int>? onHolders;

    public void Refresh()
    {
        if (bar != null) bar.Value = (float)ProgressToNext(Economy.LifeTimeEarnings);
        int gain = Math.Max(0, Economy.TotalShareholders - Economy.ActiveShareholders);
        if (badge == null || gain == shownGain) return;
        shownGain = gain;
        badge.Text = gain > 0 ? "+" + Math.Min(gain, 99).ToString(System.Globalization.CultureInfo.CurrentCulture) : "";
        badge.GameObject.Parent?.SetActive(gain > 0);
    }

    /// <summary>How far these lifetime earnings are from the last shareholder earned to the next, from 0 to 1.</summary>
    public static double ProgressToNext(double lifetime)
    {
        int earned = GameEconomy.ShareholdersFor(lifetime);
        if (earned == int.MaxValue) return 1;
        double from = Math.Sqrt(GameEconomy.LifetimeForShareholders(earned)), to = Math.Sqrt(GameEconomy.LifetimeForShareholders(earned + 1));
        return to > from ? Math.Clamp((Math.Sqrt(Math.Max(0, lifetime)) - from) / (to - from), 0, 1) : 0;
    }

    protected override void Awake()
    {
        onLifetime = _ => Refresh();
        onHolders = _ => Refresh();
    }

    protected override void OnEnable()
    {
        Economy.Lifetime.BindValueChanged(this, onLifetime!);
        Economy.Shareholders.BindValueChanged(this, onHolders!);
        Economy.ActiveHolders.BindValueChanged(this, onHolders!, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        Economy.Lifetime.Unbind(this);
        Economy.Shareholders.Unbind(this);
        Economy.ActiveHolders.Unbind(this);
    }
}
