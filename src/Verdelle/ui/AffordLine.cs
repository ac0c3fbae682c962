using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// A caption that says how far a price is at the current earnings per second ("in about 3 min at the current rate"),
/// empty once the balance covers it. It writes its label only when the words would change.
/// </summary>
public sealed class AffordLine
{
    public const string NoEarnings = "out of reach: nothing is earning yet";
    public const string NoEarningsBrief = "nothing is earning yet";

    private readonly Label label;
    private readonly bool brief;
    private long shownSeconds = long.MinValue;
    private CultureInfo? shownCulture;

    /// <param name="brief">Without "at the current rate", for a narrow line.</param>
    public AffordLine(Label label, bool brief = false)
    {
        this.label = label;
        this.brief = brief;
    }

    public void Show(GameSession session, double price)
    {
        var economy = session.Economy;
        if (economy.CanBuy(price))
        {
            Clear();
            return;
        }
        double seconds = economy.SecondsToAfford(price);
        // Without earnings the time is infinite and reads as such.
        long shown = double.IsPositiveInfinity(seconds) ? -2 : TimeSpanText.Shown(seconds);
        var culture = CultureInfo.CurrentCulture;
        if (shown == shownSeconds && ReferenceEquals(culture, shownCulture)) return;
        (shownSeconds, shownCulture) = (shown, culture);
        label.Text = brief ? BriefText(seconds) : Text(seconds);
    }

    public void Clear()
    {
        shownSeconds = long.MinValue;
        label.Text = "";
    }

    /// <summary>The words for a price that <paramref name="seconds"/> of earning at the current rate would cover.</summary>
    public static string Text(double seconds)
        => double.IsPositiveInfinity(seconds) ? NoEarnings : "in about " + TimeSpanText.Format(seconds) + " at the current rate";

    public static string BriefText(double seconds)
        => double.IsPositiveInfinity(seconds) ? NoEarningsBrief : "in about " + TimeSpanText.Format(seconds);
}
