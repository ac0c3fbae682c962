using System.Globalization;

namespace Verdelle.Scenes;

/// <summary>
/// An upgrade's entry in the upgrades list. The card and its upgrade exist from the start; the icon, caption, time
/// line and buy button are built the first time they are needed (the list opens, or anything looks at them), so a
/// game of tens of thousands of upgrades holds only cards until then. What the game shows on an entry before it is
/// built waits here and is written when it is, so every part reads then exactly what it would have read had it
/// been there all along.
/// </summary>
public sealed class UpgradeEntryParts : ITemplateParts, IDeferredChildren
{
    private readonly UpgradeAffordTime affordTime;
    private Image? icon;
    private Label? caption;
    private Button? buy;
    private Label? price;

    // Written before the parts were built, to be written to them then.
    private string? captionVenture, captionUpgrade;
    private Picture? picture;
    private bool pictureGiven;
    private string? priceText;
    // A price waits as its figures (amount, style, names and culture of the moment), written as money when built.
    private (double Amount, NumberStyle Style, List<CurrencyItem>? Names, CultureInfo Culture)? priceFigures;
    private bool? buyable;
    private List<Action>? buyListeners;

    internal UpgradeEntryParts(GameObject root, storeupgrade upgrade, UpgradeAffordTime affordTime)
    {
        Root = root;
        Upgrade = upgrade;
        this.affordTime = affordTime;
    }

    public GameObject Root { get; }
    public storeupgrade Upgrade { get; }

    /// <summary>True once the parts below the card exist.</summary>
    public bool IsBuilt => buy != null;

    public Image Icon => Built(ref icon);
    public Label Caption => Built(ref caption);
    public Button Buy => Built(ref buy);
    public Label Price => Built(ref price);

    /// <summary>The caption: the venture's name and the upgrade's, as the list writes them.</summary>
    public void ShowCaption(string venture, string upgrade)
    {
        if (caption != null) caption.Text = CaptionOf(venture, upgrade);
        else (captionVenture, captionUpgrade) = (venture, upgrade);
    }

    private static string CaptionOf(string venture, string upgrade) => venture + ": " + upgrade;

    public void ShowPicture(Picture? shown)
    {
        if (icon != null) icon.Picture = shown;
        else (picture, pictureGiven) = (shown, true);
    }

    /// <summary>The button's caption: the price, or "PURCHASED".</summary>
    public void ShowPrice(string text)
    {
        if (price != null) price.Text = text;
        else (priceText, priceFigures) = (text, null);
    }

    /// <summary>The button's caption: an amount as the session writes money now.</summary>
    public void ShowPrice(GameSession session, double amount)
    {
        if (price != null) price.Text = session.Money(amount);
        else (priceText, priceFigures) = (null, (amount, session.NumberStyle.Value, session.Economy.CurrencyArray, CultureInfo.CurrentCulture));
    }

    /// <summary>Whether the buy button takes clicks.</summary>
    public void ShowBuyable(bool takesClicks)
    {
        if (buy != null) buy.Interactable = takesClicks;
        else buyable = takesClicks;
    }

    public void OnBuy(Action listener)
    {
        if (buy != null) buy.OnClick.AddListener(listener);
        else (buyListeners ??= new List<Action>()).Add(listener);
    }

    // Built through the card, which builds its children once, whoever asks first.
    private T Built<T>(ref T? part) where T : class
    {
        if (part == null) _ = Root.Children;
        return part ?? throw new InvalidOperationException("The upgrade entry '" + Root.Name + "' has no parts.");
    }

    void IDeferredChildren.BuildChildren(GameObject holder)
    {
        var made = UpgradeEntryTemplate.BuildChildren(holder);
        (icon, caption, buy, price) = (made.Icon, made.Caption, made.Buy, made.Price);
        affordTime.label = made.Time;
        if (captionVenture != null && captionUpgrade != null) caption.Text = CaptionOf(captionVenture, captionUpgrade);
        if (pictureGiven) icon.Picture = picture;
        if (priceText != null) price.Text = priceText;
        else if (priceFigures is { } figures)
        {
            using (new WrittenInCulture(figures.Culture))
                price.Text = FigureStyle.Money(figures.Amount, figures.Style, figures.Names);
        }
        if (buyable is { } takesClicks) buy.Interactable = takesClicks;
        if (buyListeners != null)
            foreach (var listener in buyListeners) buy.OnClick.AddListener(listener);
        (captionVenture, captionUpgrade, picture, priceText, priceFigures, buyable, buyListeners) = (null, null, null, null, null, null, null);
    }

    bool IDeferredChildren.MayBuild(string name) => UpgradeEntryTemplate.ChildNames.Contains(name);

    bool IDeferredChildren.MayBuild(Type componentType) => Array.Exists(UpgradeEntryTemplate.ChildComponents, componentType.IsAssignableFrom);
}
