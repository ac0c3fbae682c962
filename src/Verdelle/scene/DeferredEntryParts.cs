namespace Verdelle.Scenes;

/// <summary>
/// An entry of a buying list (a manager, an upgrade) whose card exists from the start while its icon, texts and
/// button are built the first time they are needed (the list opens, or anything looks at them). What the game shows
/// on the entry before then waits here and is written when the parts are built, so every part reads exactly what it
/// would have read had it been there all along. An entry adds its own texts through <see cref="WriteWaiting"/>.
/// </summary>
public abstract class DeferredEntryParts : ITemplateParts, IDeferredChildren
{
    private Image? icon;
    private Button? button;
    private Label? price;

    // Written before the parts were built, to be written to them then.
    private Picture? picture;
    private bool pictureGiven;
    private bool? takesClicks;
    private List<Action>? clickListeners;

    protected DeferredEntryParts(GameObject root) => Root = root;

    public GameObject Root { get; }

    /// <summary>True once the parts below the card exist.</summary>
    public bool IsBuilt => button != null;

    public Image Icon => Built(ref icon);
    public Label Price => Built(ref price);
    protected Button Button => Built(ref button);

    /// <summary>The button's caption waiting for the parts, if one was given as a text.</summary>
    protected string? WaitingPriceText { get; set; }

    public void ShowPicture(Picture? shown)
    {
        if (icon != null) icon.Picture = shown;
        else (picture, pictureGiven) = (shown, true);
    }

    /// <summary>The button's caption: a price, or what stands in its place once bought.</summary>
    public void ShowPrice(string text)
    {
        if (price != null) price.Text = text;
        else WaitingPriceText = text;
    }

    protected void ShowTakesClicks(bool clicks)
    {
        if (button != null) button.Interactable = clicks;
        else takesClicks = clicks;
    }

    protected void OnClick(Action listener)
    {
        if (button != null) button.OnClick.AddListener(listener);
        else (clickListeners ??= new List<Action>()).Add(listener);
    }

    // Built through the card, which builds its children once, whoever asks first.
    protected T Built<T>(ref T? part) where T : class
    {
        if (part == null) _ = Root.Children;
        return part ?? throw new InvalidOperationException("The entry '" + Root.Name + "' has no parts.");
    }

    /// <summary>Builds the parts below the card and keeps the entry's own; gives back the parts every entry has.</summary>
    protected abstract (Image Icon, Button Button, Label Price) BuildParts(GameObject holder);

    /// <summary>Writes what the entry kept for its own parts, and lets go of it.</summary>
    protected abstract void WriteWaiting();

    protected abstract IReadOnlySet<string> ChildNames { get; }

    protected abstract Type[] ChildComponents { get; }

    void IDeferredChildren.BuildChildren(GameObject holder)
    {
        (icon, button, price) = BuildParts(holder);
        if (pictureGiven) icon.Picture = picture;
        if (WaitingPriceText != null) price.Text = WaitingPriceText;
        if (takesClicks is { } clicks) button.Interactable = clicks;
        if (clickListeners != null)
            foreach (var listener in clickListeners) button.OnClick.AddListener(listener);
        WriteWaiting();
        (picture, takesClicks, clickListeners, WaitingPriceText) = (null, null, null, null);
    }

    bool IDeferredChildren.MayBuild(string name) => ChildNames.Contains(name);

    bool IDeferredChildren.MayBuild(Type componentType) => Array.Exists(ChildComponents, componentType.IsAssignableFrom);
}
