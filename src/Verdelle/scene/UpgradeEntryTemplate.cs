using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The upgrade entry template "Prefabs/UpgradePrefab": the venture's icon, the caption and the buy button. The
/// buy button and its label are the upgrade's own button and caption, so the price turns into "PURCHASED".
/// </summary>
internal static class UpgradeEntryTemplate
{
    public const string Path = storeupgrade.UpgradeTemplatePath;
    public const float Width = 460;
    public const float Height = 84;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("UpgradeEntry");
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        var upgrade = root.AddComponent<storeupgrade>();
        SceneParts.Box(root, "ImageButtonClick", 10, 10, 64, 64).AddComponent<Image>();
        var caption = SceneParts.Text(root, "UpgradeText", 84, 8, 236, 68, "", Palette.CaptionSize, bold: true);
        caption.Wrap = true;
        var buy = SceneParts.Button(root, "UnlockUpgradeButton", 326, 14, 120, 56, "", "UnlockUpgradeButtonText", out var price);
        buy.NormalColor = Palette.Coral;
        upgrade.UpgradeButton = buy;
        upgrade.ButtonText = price;
        return root;
    }
}
