using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>The manager entry template "Prefabs/ManagerPrefab": the venture's icon and name, the manager's name and the hire button with its price.</summary>
internal static class ManagerEntryTemplate
{
    public const string Path = store.ManagerTemplatePath;
    public const float Width = 476;
    public const float Height = 84;

    public static ManagerEntryParts Build()
    {
        var root = GameObject.CreateTemplate(SceneNames.ManagerEntry);
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        var icon = SceneParts.Box(root, SceneNames.ManagerIcon, 10, 10, 64, 64).AddComponent<Image>();
        icon.HideWithoutPicture = true;
        var ventureName = SceneParts.Text(root, SceneNames.StoreNameText, 84, 10, 236, 28, "", Palette.BodySize, bold: true);
        var managerName = SceneParts.Text(root, SceneNames.ManagerNameText, 84, 42, 236, 28, "", Palette.CaptionSize);
        managerName.Color = Palette.Muted;
        var hire = SceneParts.LeafButton(root, SceneNames.HireButton, 328, 12, 136, 60, "", out var price);
        price.FontSize = 16;
        price.Wrap = true;
        hire.CornerRadius = 14;
        return new ManagerEntryParts(root, icon, ventureName, managerName, hire, price);
    }
}
