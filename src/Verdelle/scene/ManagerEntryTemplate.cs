using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>The manager entry template "Prefabs/ManagerPrefab": venture name, manager name and the hire button with its price.</summary>
internal static class ManagerEntryTemplate
{
    public const string Path = store.ManagerTemplatePath;
    public const float Width = 460;
    public const float Height = 84;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("ManagerEntry");
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        SceneParts.Text(root, "StoreNameText", 16, 8, 300, 32, "", Palette.BodySize, bold: true);
        var managerName = SceneParts.Text(root, "ManagerNameText", 16, 44, 300, 30, "", Palette.CaptionSize);
        managerName.Color = Palette.Muted;
        var hire = SceneParts.Button(root, "UnlockManagerButton", 326, 14, 120, 56, "", "UnlockManagerButtonText", out _);
        hire.NormalColor = Palette.Leaf;
        return root;
    }
}
