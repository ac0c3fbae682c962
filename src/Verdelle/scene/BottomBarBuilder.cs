namespace Verdelle.Scenes;

/// <summary>The controls the bottom bar holds, for the panels and dialogs that answer them.</summary>
internal sealed record BottomBar(Button Shareholders, Button Menu, GameObject VideoBonus, Button VideoBonusButton);

/// <summary>
/// The bottom bar: round buttons for the buy multiplier, the managers, the upgrades, the shareholder restart and
/// the menu, each with a caption; and the video-bonus button that floats just above the bar at the right.
/// </summary>
internal static class BottomBarBuilder
{
    public const float Top = 860;

    /// <summary>Top of the video-bonus pill that floats just above the bar.</summary>
    public const float VideoBonusTop = Top - 72;

    public const float Height = 100;
    private const float ButtonSize = 60;
    private const float Slot = 108;
    private const float GlyphSize = 34;

    public static BottomBar Build(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var bar = SceneParts.Box(root, "BottomBar", 0, Top, GameBootstrap.CanvasWidth, Height);
        var plate = bar.AddComponent<Plate>();
        plate.Color = Palette.Teal;
        plate.CornerRadius = 0;

        var multiplier = Round(bar, "MultiplierButton", 0, "Buy amount", Palette.Sun, Palette.SunHover, Palette.SunPressed);
        ui.MultiplierText = SceneParts.FillText(multiplier.GameObject, "MultiplierText", UIManager.MultipleSuffixStr + "1", Palette.BodySize, margin: 2);
        multiplier.OnClick.AddListener(ui.OnClickMultiplierButton);

        var managers = Round(bar, "ManagersButton", 1, "Managers", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(managers.GameObject, "ManagersGlyph", GlyphSize, assets, "UI/managers");
        managers.OnClick.AddListener(ui.onClickManager);

        var upgrades = Round(bar, "UpgradesButton", 2, "Upgrades", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(upgrades.GameObject, "UpgradesGlyph", GlyphSize, assets, "UI/upgrades");
        upgrades.OnClick.AddListener(ui.onClickUpgrades);

        var shareholders = Round(bar, "ShareholdersButton", 3, "Shareholders", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(shareholders.GameObject, "ShareholdersGlyph", GlyphSize, assets, "UI/shareholders");

        var menu = Round(bar, "MenuButton", 4, "Menu", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(menu.GameObject, "MenuGlyph", GlyphSize, assets, "UI/menu");

        var (video, videoButton) = BuildVideoBonus(root, ui, assets);
        return new BottomBar(shareholders, menu, video, videoButton);
    }

    private static Button Round(GameObject bar, string name, int slot, string caption, Color normal, Color hover, Color pressed)
    {
        float centre = Slot / 2 + slot * Slot;
        var obj = SceneParts.Box(bar, name, centre - ButtonSize / 2, 8, ButtonSize, ButtonSize);
        var button = obj.AddComponent<Button>();
        SceneParts.Colour(button, normal, hover, pressed);
        button.CornerRadius = ButtonSize / 2;
        var label = SceneParts.Text(bar, name.Replace("Button", "Caption"), centre - Slot / 2 + 2, 72, Slot - 4, 20, caption,
            Palette.CaptionSize, align: TextAlign.Center);
        label.Color = Palette.White;
        return button;
    }

    /// <summary>The pill above the bar: what a watched video pays now, and the button that plays one.</summary>
    private static (GameObject, Button) BuildVideoBonus(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var pill = SceneParts.Box(root, "VideoBonusButton", 252, VideoBonusTop, 276, 64);
        var button = pill.AddComponent<Button>();
        SceneParts.Colour(button, Palette.Teal, Palette.TealHover, Palette.TealPressed);
        button.CornerRadius = 20;
        var badge = SceneParts.Box(pill, "VideoBadge", 8, 10, 44, 44).AddComponent<Plate>();
        badge.Color = Palette.Sun;
        badge.CornerRadius = 22;
        SheetBuilder.Glyph(badge.GameObject, "VideoGlyph", 28, assets, "UI/video");
        var caption = SceneParts.Text(pill, "VideoBonusCaption", 60, 6, 176, 18, "Watch a video for", Palette.CaptionSize);
        caption.Color = Palette.White;
        ui.VideoBonusText = SceneParts.Paragraph(pill, "VideoBonusText", 60, 24, 210, 36, "", 16);
        ui.VideoBonusText.Bold = true;
        ui.VideoBonusText.VerticalAlign = TextVerticalAlign.Middle;
        ui.VideoBonusText.Color = Palette.Sun;
        return (pill, button);
    }
}
