namespace Verdelle.Scenes;

/// <summary>The panels of the screen's state machine: managers and upgrades (scrolling lists) and the offline earnings.</summary>
internal static class PanelBuilder
{
    // A list sheet fills its panel (which ends at the bar) but for these margins.
    private static readonly Insets ListSheetInsets = new(16, 12, 16, 12);
    private const float ListTop = 88;
    private const float OfflineTop = 190;

    public static Sheet BuildUpgrades(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var sheet = ListSheet(root, SceneNames.UpgradePanel, "Upgrades", "Each upgrade raises its venture's profit for this run.", ui, assets);
        ui.UpgradePanel = sheet.Panel;
        ui.UpgradesListPanel = ScrollingList(sheet, SceneNames.UpgradesListPanel);
        return sheet;
    }

    public static Sheet BuildManagers(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var sheet = ListSheet(root, SceneNames.ManagerPanel, "Managers", "A manager restarts a venture's cycle by itself. Tap the venture once after hiring.", ui, assets);
        ui.ManagerPanel = sheet.Panel;
        ui.ManagerListPanel = ScrollingList(sheet, SceneNames.ManagerListPanel);
        return sheet;
    }

    /// <summary>
    /// The offline earnings: what the ventures earned while the game was closed, how long that was and what it made a
    /// second, and a video that pays it again. The lines stack, and the sheet ends below the last one shown, so a hidden
    /// video button leaves no gap.
    /// </summary>
    public static (Sheet Sheet, Button WatchVideo) BuildOfflineEarnings(GameObject root, UIManager ui, AssetLibrary assets)
    {
        const float width = 468, height = 392, side = 24;
        var sheet = SheetBuilder.Build(root, SceneNames.LoadGamePanel, "Welcome back",
            new SheetPlacement(AnchorPreset.Top, new Insets(0, OfflineTop, 0, 0), width, height), modal: false, ui.onShowMain, assets);
        ui.LoadGamePanel = sheet.Panel;
        var lines = sheet.Body;
        // The title and the close button stay where the sheet puts them; the lines stack below them.
        lines.Find(SceneNames.Title)!.AddComponent<LayoutIgnored>();
        lines.Find(SceneNames.CloseButton)!.AddComponent<LayoutIgnored>();
        var stack = lines.AddComponent<VerticalList>();
        stack.Padding = 24;
        stack.TopInset = 40;
        stack.Spacing = 8;
        float lineWidth = width - 2 * side;
        SceneParts.Paragraph(lines, SceneNames.IdleProfitsCaption, 0, 0, lineWidth, 48, "While you were away, your activities earned",
            Palette.BodySize, TextAlign.Center);
        var idle = SceneParts.Text(lines, SceneNames.IdleProfitsText, 0, 0, lineWidth, 48, "", Palette.BalanceSize, bold: true, TextAlign.Center);
        idle.Color = Palette.Leaf;
        var away = sheet.Panel.AddComponent<TimeAwayLines>();
        away.awayLine = SceneParts.Text(lines, SceneNames.TimeAwayText, 0, 0, lineWidth, 22, "", 16, align: TextAlign.Center);
        away.perSecondLine = SceneParts.Text(lines, SceneNames.TimeAwayRateText, 0, 0, lineWidth, 22, "", Palette.CaptionSize, align: TextAlign.Center);
        away.perSecondLine.Color = Palette.Muted;
        // Empty until a reward multiplier applies: with none there is nothing to announce.
        ui.noAdsText = SceneParts.Text(lines, SceneNames.NoAdsText, 0, 0, lineWidth, 24, "", 16, bold: true, TextAlign.Center);
        ui.noAdsText.Color = Palette.Coral;
        var watch = SceneParts.LeafButton(lines, SceneNames.WatchVideoButton, 0, 0, 320, 56, "Watch a video to get it again", out _);
        var collect = SceneParts.QuietButton(lines, SceneNames.CollectButton, 0, 0, 200, 56, "Collect", out _);
        collect.OnClick.AddListener(ui.onShowMain);
        return (sheet, watch);
    }

    private static Sheet ListSheet(GameObject root, string name, string title, string hint, UIManager ui, AssetLibrary assets)
    {
        var sheet = SheetBuilder.Build(root, name, title, new SheetPlacement(AnchorPreset.Fill, ListSheetInsets, 0, 0), modal: false,
            ui.onShowMain, assets);
        KeepHeaderInView(sheet);
        var hintLabel = SceneParts.Attached(sheet.Body, SceneNames.Hint, AnchorPreset.TopStretch, new Insets(20, 52, 20, 0), height: 32)
            .AddComponent<Label>();
        hintLabel.Text = hint;
        hintLabel.FontSize = Palette.CaptionSize;
        hintLabel.MinFontSize = Palette.CaptionSize;
        hintLabel.Wrap = true;
        hintLabel.VerticalAlign = TextVerticalAlign.Top;
        hintLabel.Color = Palette.Muted;
        return sheet;
    }

    /// <summary>A buying sheet begins below the header, so the balance stays in view while the player shops.</summary>
    public static void KeepHeaderInView(Sheet sheet) => sheet.Panel.Rect!.MarginTop = MainScreenBuilder.HeaderHeight;

    private static GameObject ScrollingList(Sheet sheet, string listName)
    {
        // The entries' width, centred in the sheet, from below the hint to near the sheet's foot.
        var viewport = SceneParts.Attached(sheet.Body, listName + SceneNames.ScrollSuffix, EdgeAttach.Center, EdgeAttach.Stretch,
            new Insets(0, ListTop, 0, 16), width: ManagerEntryTemplate.Width);
        viewport.AddComponent<ScrollArea>();
        var list = SceneParts.Attached(viewport, listName, AnchorPreset.TopStretch);
        var layout = list.AddComponent<VerticalList>();
        layout.Padding = 4;
        return list;
    }
}
