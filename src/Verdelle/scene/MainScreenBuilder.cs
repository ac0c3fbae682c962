namespace Verdelle.Scenes;

/// <summary>The main screen: what the builders below it need of it.</summary>
internal sealed record MainScreen(UIManager Ui, GameObject Bands, Button Spirit);

/// <summary>
/// The main screen controller and the screen's bands, top to bottom: the header with the titles, balance,
/// earnings per second and the shareholders; the stage; the venture column, which takes what is left; the bar.
/// </summary>
internal static class MainScreenBuilder
{
    public const float HeaderHeight = 120;
    private const float Margin = 14;
    private const float ShareholdersWidth = 200;
    private const float LineHeight = 20;

    /// <summary>Builds the controller on a stack that fills the canvas, with the header and the stage in it.</summary>
    public static MainScreen Build(GameObject root, AssetLibrary assets)
    {
        var bands = SceneParts.Attached(root, SceneNames.Screen, AnchorPreset.Fill);
        bands.AddComponent<VerticalStack>();
        var ui = bands.AddComponent<UIManager>();
        BuildHeader(SceneParts.Band(bands, SceneNames.Header, HeaderHeight), ui);
        var spirit = StageBuilder.Build(bands, ui, assets);
        return new MainScreen(ui, bands, spirit);
    }

    private static void BuildHeader(GameObject header, UIManager ui)
    {
        var plate = SceneParts.Card(header, 0);
        plate.ShadowOffset = 2;

        ui.GameNameText = Line(header, SceneNames.GameNameText, AnchorPreset.TopLeft, 8, 24, Palette.BodySize, bold: true);
        ui.GameNameText.Color = Palette.Teal;
        ui.CompanyNameText = Line(header, SceneNames.CompanyNameText, AnchorPreset.TopLeft, 32, LineHeight, Palette.CaptionSize);
        ui.CompanyNameText.Color = Palette.Muted;

        ui.ActiveShareholdersText = ShareholderLine(header, SceneNames.ActiveShareholdersText, 8);
        ui.AvailableShareholdersText = ShareholderLine(header, SceneNames.AvailableShareholdersText, 28);
        ui.ShareHolderBonusText = ShareholderLine(header, SceneNames.ShareHolderBonusText, 48);

        ui.CurrentBalanceText = SceneParts.Attached(header, SceneNames.CurrentBalanceText, AnchorPreset.TopStretch,
            new Insets(Margin, 66, Margin, 0), height: 34).AddComponent<Label>();
        Style(ui.CurrentBalanceText, Palette.BalanceSize, bold: true, TextAlign.Center);
        // The figure ends just past the middle and "/s" follows it, so the pair reads as one.
        ui.EPSText = SceneParts.Text(header, SceneNames.EPSText, Margin, 100, 268, 18, "", 16, bold: true, TextAlign.Right);
        ui.EPSText.Color = Palette.Leaf;
        var perSecond = SceneParts.Text(header, SceneNames.PerSecondCaption, Margin + 268 + 1, 100, 40, 18, "/s", 16, bold: true);
        perSecond.Color = Palette.Leaf;
    }

    private static Label Line(GameObject header, string name, AnchorPreset preset, float top, float height, float size, bool bold = false)
    {
        var label = SceneParts.Attached(header, name, preset, new Insets(Margin, top, Margin, 0), 250, height).AddComponent<Label>();
        Style(label, size, bold, TextAlign.Left);
        return label;
    }

    private static Label ShareholderLine(GameObject header, string name, float top)
    {
        var label = SceneParts.Attached(header, name, AnchorPreset.TopRight, new Insets(0, top, Margin, 0), ShareholdersWidth, LineHeight)
            .AddComponent<Label>();
        Style(label, Palette.CaptionSize, bold: false, TextAlign.Right);
        label.Color = Palette.Muted;
        return label;
    }

    private static void Style(Label label, float size, bool bold, TextAlign align)
    {
        label.FontSize = size;
        label.Bold = bold;
        label.Align = align;
        label.Color = Palette.Text;
        label.MinFontSize = Palette.CaptionSize;
    }
}
