using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The upgrade entry template "Prefabs/UpgradePrefab": the venture's icon, the caption and the buy button. The
/// buy button and its label are the upgrade's own button and caption, so the price turns into "PURCHASED".
/// </summary>
internal static class UpgradeEntryTemplate
{
    public const string Path = storeupgrade.UpgradeTemplatePath;
    public const float Width = 476;
    public const float Height = 84;

    public static UpgradeEntryParts Build()
    {
        var root = GameObject.CreateTemplate(SceneNames.UpgradeEntry);
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        var upgrade = root.AddComponent<storeupgrade>();
        var icon = SceneParts.Box(root, SceneNames.UpgradeIcon, 10, 10, 64, 64).AddComponent<Image>();
        icon.HideWithoutPicture = true;
        var caption = SceneParts.Paragraph(root, SceneNames.UpgradeText, 84, 6, 236, 48, "", 16);
        caption.Bold = true;
        caption.VerticalAlign = TextVerticalAlign.Middle;
        var time = SceneParts.Text(root, SceneNames.UpgradeTimeText, 84, 56, 236, 20, "", Palette.CaptionSize);
        time.Color = Palette.Muted;
        var affordTime = root.AddComponent<UpgradeAffordTime>();
        affordTime.upgrade = upgrade;
        affordTime.label = time;
        var buy = SceneParts.Button(root, SceneNames.UpgradeButton, 328, 12, 136, 60, "", SceneNames.UpgradeButtonText, out var price);
        SceneParts.Colour(buy, Palette.Coral, Color.FromHex("#F39A72"), Color.FromHex("#D9744A"));
        buy.CornerRadius = 14;
        price.FontSize = 16;
        price.Wrap = true;
        upgrade.UpgradeButton = buy;
        upgrade.ButtonText = price;
        var parts = new UpgradeEntryParts(root, upgrade, icon, caption, buy, price);
        upgrade.Entry = parts;
        return parts;
    }
}
