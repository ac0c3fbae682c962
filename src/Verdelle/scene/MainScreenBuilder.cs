namespace Verdelle.Scenes;

/// <summary>The main screen controller with the header (titles, balance, earnings, shareholders) and the stage with the tip.</summary>
internal static class MainScreenBuilder
{
    public const float HeaderHeight = 120;
    public const float StageTop = 120;
    public const float StageHeight = 280;

    public static UIManager Build(GameObject root)
    {
        var obj = SceneParts.Box(root, "UIManager", 0, 0, GameBootstrap.CanvasWidth, GameBootstrap.CanvasHeight);
        var ui = obj.AddComponent<UIManager>();

        var header = SceneParts.Box(obj, "Header", 0, 0, GameBootstrap.CanvasWidth, HeaderHeight);
        var headerPlate = header.AddComponent<Plate>();
        headerPlate.Color = Palette.Card;
        headerPlate.CornerRadius = 0;
        ui.GameNameText = SceneParts.Text(header, "GameNameText", 12, 10, 120, 20, "", Palette.CaptionSize, bold: true);
        ui.CompanyNameText = SceneParts.Text(header, "CompanyNameText", 12, 32, 120, 20, "", Palette.CaptionSize);
        ui.CompanyNameText.Color = Palette.Muted;
        ui.CurrentBalanceText = SceneParts.Text(header, "CurrentBalanceText", 132, 14, 276, 48, "", Palette.BalanceSize, bold: true, TextAlign.Center);
        ui.EPSText = SceneParts.Text(header, "EPSText", 132, 64, 276, 24, "", Palette.BodySize, bold: true, TextAlign.Center);
        var perSecond = SceneParts.Text(header, "PerSecondCaption", 132, 88, 276, 20, "/s", Palette.CaptionSize, align: TextAlign.Center);
        perSecond.Color = Palette.Muted;
        ui.ActiveShareholdersText = SceneParts.Text(header, "ActiveShareholdersText", 412, 14, 120, 22, "", Palette.CaptionSize);
        ui.AvailableShareholdersText = SceneParts.Text(header, "AvailableShareholdersText", 412, 40, 120, 22, "", Palette.CaptionSize);
        ui.ShareHolderBonusText = SceneParts.Text(header, "ShareHolderBonusText", 412, 66, 120, 22, "", Palette.CaptionSize);

        var stage = SceneParts.Box(obj, "Stage", 0, StageTop, GameBootstrap.CanvasWidth, StageHeight);
        var sky = stage.AddComponent<Plate>();
        sky.Color = Palette.SkySmogTop;
        sky.GradientBottom = Palette.SkySmogBottom;
        sky.CornerRadius = 0;
        var bubble = SceneParts.Box(stage, "TipBubble", 20, 206, 500, 64);
        SceneParts.Card(bubble, 20);
        ui.TipText = SceneParts.Text(bubble, "TipText", 14, 6, 472, 52, "", Palette.CaptionSize, align: TextAlign.Center);
        ui.TipText.Wrap = true;
        return ui;
    }
}
