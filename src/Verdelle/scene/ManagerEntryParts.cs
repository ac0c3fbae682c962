namespace Verdelle.Scenes;

/// <summary>
/// A venture's entry in the managers list: the card from the start; the icon, the names and the hire button with
/// its price when first needed (see <see cref="DeferredEntryParts"/>).
/// </summary>
public sealed class ManagerEntryParts : DeferredEntryParts
{
    private Label? ventureName;
    private Label? managerName;

    // Written before the parts were built, to be written to them then.
    private string? ventureNameText;
    private string? managerNameText;

    internal ManagerEntryParts(GameObject root) : base(root) { }

    public Label VentureName => Built(ref ventureName);
    public Label ManagerName => Built(ref managerName);
    public Button Hire => Button;

    public void ShowNames(string venture, string manager)
    {
        if (ventureName != null && managerName != null)
        {
            ventureName.Text = venture;
            managerName.Text = manager;
        }
        else (ventureNameText, managerNameText) = (venture, manager);
    }

    /// <summary>Whether the hire button takes clicks.</summary>
    public void ShowHireable(bool takesClicks) => ShowTakesClicks(takesClicks);

    public void OnHire(Action listener) => OnClick(listener);

    protected override (Image Icon, Button Button, Label Price) BuildParts(GameObject holder)
    {
        var made = ManagerEntryTemplate.BuildChildren(holder);
        (ventureName, managerName) = (made.VentureName, made.ManagerName);
        return (made.Icon, made.Hire, made.Price);
    }

    protected override void WriteWaiting()
    {
        if (ventureNameText != null) VentureName.Text = ventureNameText;
        if (managerNameText != null) ManagerName.Text = managerNameText;
        (ventureNameText, managerNameText) = (null, null);
    }

    protected override IReadOnlySet<string> ChildNames => ManagerEntryTemplate.ChildNames;

    protected override Type[] ChildComponents => ManagerEntryTemplate.ChildComponents;
}
