using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The upgrade entry template "Prefabs/UpgradePrefab": the venture's icon, the caption and the buy button. The
/// buy button and its label are the upgrade's own button and caption, so the price turns into "PURCHASED". The
/// card and the upgrade are made with the entry; its icon, caption, time line and button when first needed
/// (see <see cref="UpgradeEntryParts"/>).
/// </summary>
internal static class UpgradeEntryTemplate
{
    public const string Path = storeupgrade.UpgradeTemplatePath;
    public const float Width = 476;
    public const float Height = 84;

    /// <summary>The names of the objects below the card.</summary>
    public static readonly IReadOnlySet<string> ChildNames = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.UpgradeIcon, SceneNames.UpgradeText, SceneNames.UpgradeTimeText, SceneNames.UpgradeButton, SceneNames.UpgradeButtonText,
    };

    /// <summary>The kinds of component on the objects below the card.</summary>
    public static readonly Type[] ChildComponents = { typeof(RectBox), typeof(Image), typeof(Label), typeof(Button) };

    public static UpgradeEntryParts Build()
    {
        var root = GameObject.CreateTemplate(SceneNames.UpgradeEntry);
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        var upgrade = root.AddComponent<storeupgrade>();
        var affordTime = root.AddComponent<UpgradeAffordTime>();
        affordTime.upgrade = upgrade;
        var parts = new UpgradeEntryParts(root, upgrade, affordTime);
        upgrade.Entry = parts;
        root.DeferChildren(parts);
        return parts;
    }

    /// <summary>The parts below the card, in their order on it.</summary>
    public static (Image Icon, Label Caption, Label Time, Button Buy, Label Price) BuildChildren(GameObject card)
    {
        var icon = SceneParts.Box(card, SceneNames.UpgradeIcon, 10, 10, 64, 64).AddComponent<Image>();
        icon.HideWithoutPicture = true;
        var caption = SceneParts.Paragraph(card, SceneNames.UpgradeText, 84, 6, 236, 48, "", 16);
        caption.Bold = true;
        caption.VerticalAlign = TextVerticalAlign.Middle;
        var time = SceneParts.Text(card, SceneNames.UpgradeTimeText, 84, 56, 236, 20, "", Palette.CaptionSize);
        time.Color = Palette.Muted;
        var buy = SceneParts.Button(card, SceneNames.UpgradeButton, 328, 12, 136, 60, "", SceneNames.UpgradeButtonText, out var price);
        SceneParts.Colour(buy, Palette.Coral, Color.FromHex("#F39A72"), Color.FromHex("#D9744A"));
        buy.CornerRadius = 14;
        price.FontSize = 16;
        price.Wrap = true;
        return (icon, caption, time, buy, price);
    }
}
