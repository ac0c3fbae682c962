using System.Globalization;

namespace Verdelle.Scenes;

/// <summary>
/// An upgrade's entry in the upgrades list: the card and its upgrade from the start; the icon, caption, time line and
/// buy button when first needed (see <see cref="DeferredEntryParts"/>), so a game of tens of thousands of upgrades
/// holds only cards until then.
/// </summary>
public sealed class UpgradeEntryParts : DeferredEntryParts
{
    private readonly UpgradeAffordTime affordTime;
    private Label? caption;

    // Written before the parts were built, to be written to them then.
    private string? captionVenture, captionUpgrade;
    // A price waits as its figures (amount, style, names and culture of the moment), written as money when built.
    private (double Amount, NumberStyle Style, List<CurrencyItem>? Names, CultureInfo Culture)? priceFigures;

    internal UpgradeEntryParts(GameObject root, storeupgrade upgrade, UpgradeAffordTime affordTime) : base(root)
    {
        Upgrade = upgrade;
        this.affordTime = affordTime;
    }

    public storeupgrade Upgrade { get; }

    public Label Caption => Built(ref caption);
    public Button Buy => Button;

    /// <summary>The caption: the venture's name and the upgrade's, as the list writes them.</summary>
    public void ShowCaption(string venture, string upgrade)
    {
        if (caption != null) caption.Text = CaptionOf(venture, upgrade);
        else (captionVenture, captionUpgrade) = (venture, upgrade);
    }

    private static string CaptionOf(string venture, string upgrade) => venture + ": " + upgrade;

    /// <summary>The button's caption: an amount as the session writes money now.</summary>
    public void ShowPrice(GameSession session, double amount)
    {
        if (IsBuilt) Price.Text = session.Money(amount);
        else (WaitingPriceText, priceFigures) = (null, (amount, session.NumberStyle.Value, session.Economy.CurrencyArray, CultureInfo.CurrentCulture));
    }

    /// <summary>Whether the buy button takes clicks.</summary>
    public void ShowBuyable(bool takesClicks) => ShowTakesClicks(takesClicks);

    public void OnBuy(Action listener) => OnClick(listener);

    protected override (Image Icon, Button Button, Label Price) BuildParts(GameObject holder)
    {
        var made = UpgradeEntryTemplate.BuildChildren(holder);
        caption = made.Caption;
        affordTime.label = made.Time;
        return (made.Icon, made.Buy, made.Price);
    }

    protected override void WriteWaiting()
    {
        if (captionVenture != null && captionUpgrade != null) Caption.Text = CaptionOf(captionVenture, captionUpgrade);
        // A text given after the figures stands for the later price (the figures leave no text waiting).
        if (WaitingPriceText == null && priceFigures is { } figures)
        {
            using (new WrittenInCulture(figures.Culture))
                Price.Text = FigureStyle.Money(figures.Amount, figures.Style, figures.Names);
        }
        (captionVenture, captionUpgrade, priceFigures) = (null, null, null);
    }

    protected override IReadOnlySet<string> ChildNames => UpgradeEntryTemplate.ChildNames;

    protected override Type[] ChildComponents => UpgradeEntryTemplate.ChildComponents;
}
