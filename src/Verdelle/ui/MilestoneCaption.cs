using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The line under a venture's progress bar: the next unit count that shortens its cycle, by how much, and how many
/// units are still to buy ("25 units: cycle ×½ (23 to go)"). Empty for a venture whose cycle never shortens.
/// </summary>
public class MilestoneCaption : GameComponent
{
    public store? venture;
    public Label? label;

    private int shownCount = -1, shownDivision = -1;
    private CultureInfo? shownCulture;
    private Action<int>? onCount;

    public void Refresh()
    {
        if (venture == null || label == null) return;
        int count = venture.StoreCount, division = venture.StoreTimerDivision;
        var culture = CultureInfo.CurrentCulture;
        if (count == shownCount && division == shownDivision && ReferenceEquals(culture, shownCulture)) return;
        (shownCount, shownDivision, shownCulture) = (count, division, culture);
        label.Text = Line(count, division, culture);
    }

    /// <summary>The caption for a venture with this many units that shortens its cycle every <paramref name="division"/> units.</summary>
    public static string Line(int count, int division, CultureInfo culture)
    {
        if (division <= 0 || count < 0) return "";
        long steps = count / division;
        long next = (steps + 1) * division;
        if (next > int.MaxValue) return "";
        return next.ToString(culture) + " units: cycle ×" + Ratio(steps + 1, steps + 2) + " (" + (next - count).ToString(culture) + " to go)";
    }

    /// <summary>How a cycle changes from one length to another (the cycle is the base divided by the steps plus one): "½", "2/3".</summary>
    public static string Ratio(long numerator, long denominator) => (numerator, denominator) switch
    {
        (1, 2) => "½",
        (3, 4) => "¾",
        _ => numerator.ToString(CultureInfo.InvariantCulture) + "/" + denominator.ToString(CultureInfo.InvariantCulture),
    };

    protected override void Awake() => onCount = _ => Refresh();

    protected override void OnEnable()
    {
        if (venture == null) return;
        // The count is bound; the division comes with the game data, before the row is first refreshed.
        venture.Count.BindValueChanged(this, onCount!, runOnceImmediately: true);
    }

    protected override void OnDisable() => venture?.Count.Unbind(this);

    protected override void Start() => Refresh();
}
