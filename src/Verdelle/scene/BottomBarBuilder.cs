namespace Verdelle.Scenes;

/// <summary>The controls the bottom bar holds, for the panels and dialogs that answer them.</summary>
internal sealed record BottomBar(Button Shareholders, Button Menu, GameObject VideoBonus, Button VideoBonusButton);

/// <summary>
/// The bottom bar, the screen's last band: round buttons for the buy multiplier, the managers, the upgrades, the
/// shareholder restart and the menu, each in an equal slot with its caption; and the video-bonus button that
/// floats just above the bar at the right.
/// </summary>
internal static class BottomBarBuilder
{
    public const float Height = 100;

    /// <summary>The video-bonus pill, and how far above the bar it floats.</summary>
    public const float VideoBonusHeight = 64;
    public const float VideoBonusGap = 8;

    private const int Slots = 5;
    private const float ButtonSize = 60;
    private const float GlyphSize = 34;

    public static BottomBar Build(GameObject bands, GameObject root, UIManager ui, AssetLibrary assets)
    {
        var bar = SceneParts.Band(bands, SceneNames.BottomBar, Height);
        var plate = bar.AddComponent<Plate>();
        plate.Color = Palette.Teal;
        plate.CornerRadius = 0;

        var multiplier = Round(bar, SceneNames.MultiplierButton, 0, "Buy amount", Palette.Sun, Palette.SunHover, Palette.SunPressed);
        ui.MultiplierText = SceneParts.FillText(multiplier.GameObject, SceneNames.MultiplierText, UIManager.MultipleSuffixStr + "1", Palette.BodySize, margin: 2);
        multiplier.OnClick.AddListener(ui.OnClickMultiplierButton);

        var managers = Round(bar, SceneNames.ManagersButton, 1, "Managers", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(managers.GameObject, SceneNames.ManagersGlyph, GlyphSize, assets, "UI/managers");
        managers.OnClick.AddListener(ui.onClickManager);
        BarBadge.Affordable(managers, SceneNames.ManagersBadge, AffordableBadge.Kind.Managers);

        var upgrades = Round(bar, SceneNames.UpgradesButton, 2, "Upgrades", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(upgrades.GameObject, SceneNames.UpgradesGlyph, GlyphSize, assets, "UI/upgrades");
        upgrades.OnClick.AddListener(ui.onClickUpgrades);
        BarBadge.Affordable(upgrades, SceneNames.UpgradesBadge, AffordableBadge.Kind.Upgrades);

        var shareholders = Round(bar, SceneNames.ShareholdersButton, 3, "Shareholders", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(shareholders.GameObject, SceneNames.ShareholdersGlyph, GlyphSize, assets, "UI/shareholders");

        var menu = Round(bar, SceneNames.MenuButton, 4, "Menu", Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        SheetBuilder.Glyph(menu.GameObject, SceneNames.MenuGlyph, GlyphSize, assets, "UI/menu");

        var (video, videoButton) = BuildVideoBonus(root, ui, assets);
        return new BottomBar(shareholders, menu, video, videoButton);
    }

    /// <summary>A round button at the top of its slot of the bar, its caption below it.</summary>
    private static Button Round(GameObject bar, string name, int slot, string caption, Color normal, Color hover, Color pressed)
    {
        const float slotWidth = GameCanvas.Width / Slots;
        var cell = SceneParts.Box(bar, SceneNames.SlotOf(name), slot * slotWidth, 0, slotWidth, Height);
        var obj = SceneParts.Attached(cell, name, AnchorPreset.Top, new Insets(0, 8, 0, 0), ButtonSize, ButtonSize);
        var button = obj.AddComponent<Button>();
        SceneParts.Colour(button, normal, hover, pressed);
        button.CornerRadius = ButtonSize / 2;
        var label = SceneParts.Attached(cell, SceneNames.BarCaptionOf(name), AnchorPreset.BottomStretch, new Insets(2, 0, 2, 8), height: 20)
            .AddComponent<Label>();
        label.Text = caption;
        label.FontSize = Palette.CaptionSize;
        label.MinFontSize = Palette.CaptionSize;
        label.Align = TextAlign.Center;
        label.Color = Palette.White;
        return button;
    }

    /// <summary>The pill above the bar: what a watched video pays now, and the button that plays one.</summary>
    private static (GameObject, Button) BuildVideoBonus(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var pill = SceneParts.Attached(root, SceneNames.VideoBonus, AnchorPreset.BottomRight,
            new Insets(0, 0, 12, Height + VideoBonusGap), 276, VideoBonusHeight);
        var button = pill.AddComponent<Button>();
        SceneParts.Colour(button, Palette.Teal, Palette.TealHover, Palette.TealPressed);
        button.CornerRadius = 20;
        var badge = SceneParts.Attached(pill, SceneNames.VideoBadge, AnchorPreset.Left, new Insets(8, 0, 0, 0), 44, 44).AddComponent<Plate>();
        badge.Color = Palette.Sun;
        badge.CornerRadius = 22;
        SheetBuilder.Glyph(badge.GameObject, SceneNames.VideoGlyph, 28, assets, "UI/video");
        var caption = SceneParts.Text(pill, SceneNames.VideoBonusCaption, 60, 6, 176, 18, "Watch a video for", Palette.CaptionSize);
        caption.Color = Palette.White;
        ui.VideoBonusText = SceneParts.Paragraph(pill, SceneNames.VideoBonusText, 60, 24, 210, 36, "", 16);
        ui.VideoBonusText.Bold = true;
        ui.VideoBonusText.VerticalAlign = TextVerticalAlign.Middle;
        ui.VideoBonusText.Color = Palette.Sun;
        return (pill, button);
    }
}
