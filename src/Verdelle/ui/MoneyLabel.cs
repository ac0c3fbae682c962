using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// A label that shows an amount of money as the screen writes it. The words are worked out when the label is read
/// (drawn, or asked for), from the amount, number style and conventions of the moment it was given, so an amount
/// that changes at every payout costs one formatting per frame drawn, and none while nobody looks.
/// </summary>
public sealed class MoneyLabel(Label label, bool exact = false) : ILabelTextSource
{
    private double amount;
    private NumberStyle style;
    private List<CurrencyItem>? names;
    private CultureInfo? culture;
    private int writtenVersion = -1;

    public Label Label => label;

    /// <summary>The label is to read this amount (in full digits when it is exact, else as money).</summary>
    public void Show(GameSession session, double shown)
    {
        var nowStyle = session.NumberStyle.Value;
        var nowNames = session.Economy.CurrencyArray;
        var nowCulture = CultureInfo.CurrentCulture;
        bool same = shown.Equals(amount) && nowStyle == style && ReferenceEquals(nowNames, names) && ReferenceEquals(nowCulture, culture);
        // Already on its way, or written and not overwritten since: nothing to do.
        if (same && (label.HasDeferredText || label.TextVersion == writtenVersion)) return;
        (amount, style, names, culture) = (shown, nowStyle, nowNames, nowCulture);
        label.Defer(this);
    }

    void ILabelTextSource.WriteText(Label written)
    {
        using (new WrittenInCulture(culture))
            written.Text = exact ? FigureStyle.Exact(amount, style, names) : FigureStyle.Money(amount, style, names);
        writtenVersion = written.TextVersion;
    }
}
