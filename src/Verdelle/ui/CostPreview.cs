using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The line under a venture's buy button: what a buy at the current multiplier would add and spend, exact to the
/// purchase, since the buy follows the same plan. "×5 → 1.96 million"; at MAX "+33 → 168 million"; when the balance
/// covers fewer units than asked, "only 17 of 25 → 154 million"; when it covers none, what the asked-for units cost.
/// The one-unit price on the button stays as it is. The line follows the balance at every payout, so it is worked
/// out when it is read (drawn, or asked for) from the balance, count and multiplier of that moment: a row out of
/// sight works out nothing.
/// </summary>
public class CostPreview : GameComponent, ILabelTextSource
{
    public const string Arrow = " → ";

    public store? venture;
    public Label? label;

    // What the line shows now, so a refresh that would read the same builds no string.
    private int shownAsked = -1, shownUnits = -1;
    private double shownPrice = double.NaN;
    private NumberStyle shownStyle;
    private CultureInfo? shownCulture;
    private List<CurrencyItem>? shownNames;

    /// <summary>Writes the line for the balance, count and multiplier as they are now.</summary>
    public void Refresh()
    {
        if (label != null) Write(label);
    }

    void ILabelTextSource.WriteText(Label written) => Write(written);

    private void Write(Label written)
    {
        if (venture == null || !ReferenceEquals(written, label)) return;
        var plan = venture.PlanPurchase();
        int asked = plan.Asked, units = plan.Units;
        double price = plan.Price;
        bool asMany = asked == int.MaxValue;
        // Nothing affordable: the button takes no click, so the line tells what the asked-for units would cost.
        if (units == 0 && !asMany)
        {
            units = asked;
            price = venture.CostForXStores(asked);
        }
        var style = Session.NumberStyle.Value;
        var culture = CultureInfo.CurrentCulture;
        var names = Economy.CurrencyArray;
        if (asked == shownAsked && units == shownUnits && price.Equals(shownPrice) && style == shownStyle
            && ReferenceEquals(culture, shownCulture) && ReferenceEquals(names, shownNames)) return;
        (shownAsked, shownUnits, shownPrice, shownStyle, shownCulture, shownNames) = (asked, units, price, style, culture, names);
        written.Text = Line(asked, units, price, culture);
    }

    private string Line(int asked, int units, double price, CultureInfo culture)
    {
        if (asked == int.MaxValue)
            return units == 0 ? "MAX: none affordable" : "+" + units.ToString(culture) + Arrow + Session.Money(price);
        if (units < asked)
            return "only " + units.ToString(culture) + " of " + asked.ToString(culture) + Arrow + Session.Money(price);
        return "×" + asked.ToString(culture) + Arrow + Session.Money(price);
    }

    // Followed while shown; read again when it shows.
    protected override void OnEnable()
    {
        if (venture != null) label?.Follow(this);
    }

    protected override void OnDisable() => label?.StopFollowing();
}
