using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The manager entry template "Prefabs/ManagerPrefab": the venture's icon and name, the manager's name and the hire
/// button with its price. The card is made with the entry, the rest when first needed (see <see cref="ManagerEntryParts"/>).
/// </summary>
internal static class ManagerEntryTemplate
{
    public const string Path = store.ManagerTemplatePath;
    public const float Width = 476;
    public const float Height = 84;

    /// <summary>The names of the objects below the card.</summary>
    public static readonly IReadOnlySet<string> ChildNames = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.ManagerIcon, SceneNames.StoreNameText, SceneNames.ManagerNameText, SceneNames.HireButton, SceneNames.HireButtonText,
    };

    /// <summary>The kinds of component on the objects below the card.</summary>
    public static readonly Type[] ChildComponents = { typeof(RectBox), typeof(Image), typeof(Label), typeof(Button) };

    public static ManagerEntryParts Build()
    {
        var root = GameObject.CreateTemplate(SceneNames.ManagerEntry);
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        var parts = new ManagerEntryParts(root);
        root.DeferChildren(parts);
        return parts;
    }

    /// <summary>The parts below the card, in their order on it.</summary>
    public static (Image Icon, Label VentureName, Label ManagerName, Button Hire, Label Price) BuildChildren(GameObject card)
    {
        var icon = SceneParts.Box(card, SceneNames.ManagerIcon, 10, 10, 64, 64).AddComponent<Image>();
        icon.HideWithoutPicture = true;
        var ventureName = SceneParts.Text(card, SceneNames.StoreNameText, 84, 10, 236, 28, "", Palette.BodySize, bold: true);
        var managerName = SceneParts.Text(card, SceneNames.ManagerNameText, 84, 42, 236, 28, "", Palette.CaptionSize);
        managerName.Color = Palette.Muted;
        var hire = SceneParts.LeafButton(card, SceneNames.HireButton, 328, 12, 136, 60, "", out var price);
        price.FontSize = 16;
        price.Wrap = true;
        hire.CornerRadius = 14;
        return (icon, ventureName, managerName, hire, price);
    }
}
