namespace Verdelle.Scenes;

/// <summary>
/// A venture's entry in the managers list. The card exists from the start; the icon, the names and the hire button
/// are built the first time they are needed (the list opens, or anything looks at them). What the game shows on the
/// entry before then waits here and is written when they are built, so every part reads exactly what it would have
/// read had it been there all along.
/// </summary>
public sealed class ManagerEntryParts : ITemplateParts, IDeferredChildren
{
    private Image? icon;
    private Label? ventureName;
    private Label? managerName;
    private Button? hire;
    private Label? price;

    // Written before the parts were built, to be written to them then.
    private string? ventureNameText;
    private string? managerNameText;
    private Picture? picture;
    private bool pictureGiven;
    private string? priceText;
    private bool? hireable;
    private List<Action>? hireListeners;

    internal ManagerEntryParts(GameObject root) => Root = root;

    public GameObject Root { get; }

    /// <summary>True once the parts below the card exist.</summary>
    public bool IsBuilt => hire != null;

    public Image Icon => Built(ref icon);
    public Label VentureName => Built(ref ventureName);
    public Label ManagerName => Built(ref managerName);
    public Button Hire => Built(ref hire);
    public Label Price => Built(ref price);

    public void ShowNames(string venture, string manager)
    {
        if (ventureName != null && managerName != null)
        {
            ventureName.Text = venture;
            managerName.Text = manager;
        }
        else (ventureNameText, managerNameText) = (venture, manager);
    }

    public void ShowPicture(Picture? shown)
    {
        if (icon != null) icon.Picture = shown;
        else (picture, pictureGiven) = (shown, true);
    }

    /// <summary>The hire button's caption: the price, or "Active".</summary>
    public void ShowPrice(string text)
    {
        if (price != null) price.Text = text;
        else priceText = text;
    }

    /// <summary>Whether the hire button takes clicks.</summary>
    public void ShowHireable(bool takesClicks)
    {
        if (hire != null) hire.Interactable = takesClicks;
        else hireable = takesClicks;
    }

    public void OnHire(Action listener)
    {
        if (hire != null) hire.OnClick.AddListener(listener);
        else (hireListeners ??= new List<Action>()).Add(listener);
    }

    // Built through the card, which builds its children once, whoever asks first.
    private T Built<T>(ref T? part) where T : class
    {
        if (part == null) _ = Root.Children;
        return part ?? throw new InvalidOperationException("The manager entry '" + Root.Name + "' has no parts.");
    }

    void IDeferredChildren.BuildChildren(GameObject holder)
    {
        var made = ManagerEntryTemplate.BuildChildren(holder);
        (icon, ventureName, managerName, hire, price) = (made.Icon, made.VentureName, made.ManagerName, made.Hire, made.Price);
        if (ventureNameText != null) ventureName.Text = ventureNameText;
        if (managerNameText != null) managerName.Text = managerNameText;
        if (pictureGiven) icon.Picture = picture;
        if (priceText != null) price.Text = priceText;
        if (hireable is { } takesClicks) hire.Interactable = takesClicks;
        if (hireListeners != null)
            foreach (var listener in hireListeners) hire.OnClick.AddListener(listener);
        (ventureNameText, managerNameText, picture, priceText, hireable, hireListeners) = (null, null, null, null, null, null);
    }

    bool IDeferredChildren.MayBuild(string name) => ManagerEntryTemplate.ChildNames.Contains(name);

    bool IDeferredChildren.MayBuild(Type componentType) => Array.Exists(ManagerEntryTemplate.ChildComponents, componentType.IsAssignableFrom);
}
