namespace Verdelle.Scenes;

/// <summary>The main screen controller with the header: titles, balance, earnings per second and the shareholders.</summary>
internal static class MainScreenBuilder
{
    public const float HeaderHeight = 120;
    private const float Margin = 14;
    private const float ShareholdersX = 326;
    private const float ShareholdersWidth = 200;

    public static UIManager Build(GameObject root, AssetLibrary assets, out Button spirit)
    {
        var obj = SceneParts.Box(root, "UIManager", 0, 0, GameBootstrap.CanvasWidth, GameBootstrap.CanvasHeight);
        var ui = obj.AddComponent<UIManager>();
        BuildHeader(obj, ui);
        spirit = StageBuilder.Build(obj, ui, assets);
        return ui;
    }

    private static void BuildHeader(GameObject parent, UIManager ui)
    {
        var header = SceneParts.Box(parent, "Header", 0, 0, GameBootstrap.CanvasWidth, HeaderHeight);
        var plate = SceneParts.Card(header, 0);
        plate.ShadowOffset = 2;

        ui.GameNameText = SceneParts.Text(header, "GameNameText", Margin, 8, 250, 24, "", Palette.BodySize, bold: true);
        ui.GameNameText.Color = Palette.Teal;
        ui.CompanyNameText = SceneParts.Text(header, "CompanyNameText", Margin, 32, 250, 20, "", Palette.CaptionSize);
        ui.CompanyNameText.Color = Palette.Muted;

        ui.ActiveShareholdersText = ShareholderLine(header, "ActiveShareholdersText", 8);
        ui.AvailableShareholdersText = ShareholderLine(header, "AvailableShareholdersText", 28);
        ui.ShareHolderBonusText = ShareholderLine(header, "ShareHolderBonusText", 48);

        ui.CurrentBalanceText = SceneParts.Text(header, "CurrentBalanceText", Margin, 66, GameBootstrap.CanvasWidth - 2 * Margin, 34, "",
            Palette.BalanceSize, bold: true, TextAlign.Center);
        // The figure ends at the middle and "/s" follows it, so the pair reads as one.
        ui.EPSText = SceneParts.Text(header, "EPSText", Margin, 100, 268, 18, "", 16, bold: true, TextAlign.Right);
        ui.EPSText.Color = Palette.Leaf;
        var perSecond = SceneParts.Text(header, "PerSecondCaption", 283, 100, 40, 18, "/s", 16, bold: true);
        perSecond.Color = Palette.Leaf;
    }

    private static Label ShareholderLine(GameObject header, string name, float y)
    {
        var label = SceneParts.Text(header, name, ShareholdersX, y, ShareholdersWidth, 20, "", Palette.CaptionSize, align: TextAlign.Right);
        label.Color = Palette.Muted;
        return label;
    }
}
