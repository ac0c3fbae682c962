namespace Verdelle.Scenes;

/// <summary>The panels of the screen's state machine: managers and upgrades (scrolling lists) and the offline earnings.</summary>
internal static class PanelBuilder
{
    private const float ListSheetX = 16;
    private const float ListSheetY = 56;
    private const float ListSheetWidth = 508;
    private const float ListSheetHeight = 792;
    private const float ListTop = 88;

    public static Sheet BuildUpgrades(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var sheet = ListSheet(root, "UpgradePanel", "Upgrades", "Each upgrade raises its venture's profit for this run.", ui, assets);
        ui.UpgradePanel = sheet.Panel;
        ui.UpgradesListPanel = ScrollingList(sheet, LoadGameData.UpgradesListPanelName);
        return sheet;
    }

    public static Sheet BuildManagers(GameObject root, UIManager ui, AssetLibrary assets)
    {
        var sheet = ListSheet(root, "ManagerPanel", "Managers", "A manager restarts a venture's cycle by itself. Tap the venture once after hiring.", ui, assets);
        ui.ManagerPanel = sheet.Panel;
        ui.ManagerListPanel = ScrollingList(sheet, "ManagerListPanel");
        return sheet;
    }

    /// <summary>The offline earnings: what the ventures earned while the game was closed, and a video that pays it again.</summary>
    public static (Sheet Sheet, Button WatchVideo) BuildOfflineEarnings(GameObject root, UIManager ui, AssetLibrary assets)
    {
        const float width = 468, height = 392;
        var sheet = SheetBuilder.Build(root, "LoadGamePanel", "Welcome back", (GameBootstrap.CanvasWidth - width) / 2, 210, width, height,
            modal: false, ui.onShowMain, assets);
        ui.LoadGamePanel = sheet.Panel;
        var body = sheet.Body;
        SceneParts.Paragraph(body, "IdleProfitsCaption", 24, 64, width - 48, 48, "While you were away, your activities earned",
            Palette.BodySize, TextAlign.Center);
        var idle = SceneParts.Text(body, UIManager.IdleProfitsTextName, 24, 116, width - 48, 48, "", Palette.BalanceSize, bold: true, TextAlign.Center);
        idle.Color = Palette.Leaf;
        // Empty until a reward multiplier applies: with none there is nothing to announce.
        ui.noAdsText = SceneParts.Text(body, "noAdsText", 24, 168, width - 48, 24, "", 16, bold: true, TextAlign.Center);
        ui.noAdsText.Color = Palette.Coral;
        var watch = SceneParts.LeafButton(body, "WatchVideoButton", (width - 320) / 2, 210, 320, 56, "Watch a video to get it again", out _);
        var collect = SceneParts.QuietButton(body, "CollectButton", (width - 200) / 2, 300, 200, 56, "Collect", out _);
        collect.OnClick.AddListener(ui.onShowMain);
        return (sheet, watch);
    }

    private static Sheet ListSheet(GameObject root, string name, string title, string hint, UIManager ui, AssetLibrary assets)
    {
        var sheet = SheetBuilder.Build(root, name, title, ListSheetX, ListSheetY, ListSheetWidth, ListSheetHeight, modal: false, ui.onShowMain, assets);
        var hintLabel = SceneParts.Paragraph(sheet.Body, "Hint", 20, 52, ListSheetWidth - 40, 32, hint, Palette.CaptionSize);
        hintLabel.Color = Palette.Muted;
        return sheet;
    }

    private static GameObject ScrollingList(Sheet sheet, string listName)
    {
        float width = ManagerEntryTemplate.Width;
        var viewport = SceneParts.Box(sheet.Body, listName + "Scroll", (sheet.Width - width) / 2, ListTop, width, sheet.Height - ListTop - 16);
        viewport.AddComponent<ScrollArea>();
        var list = SceneParts.Box(viewport, listName, 0, 0, width, 0);
        var layout = list.AddComponent<VerticalList>();
        layout.Padding = 4;
        return list;
    }
}
