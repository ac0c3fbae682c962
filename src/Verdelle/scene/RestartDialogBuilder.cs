namespace Verdelle.Scenes;

/// <summary>
/// The shareholder restart's dialog with its figures (shareholders and bonus now and after, what is given up, the
/// next shareholder), and on the bar's shareholders button a slim bar of the way to the next shareholder and a
/// badge with the shareholders a restart would make active.
/// </summary>
internal static class RestartDialogBuilder
{
    private const float Height = 470;
    private const float FiguresTop = 150;
    private const float Side = 24;

    public static Sheet Build(GameObject root, gamemanager game, Button shareholdersButton, AssetLibrary assets)
    {
        RestartDialog? dialog = null;
        var sheet = DialogBuilder.BuildShareholders(root, () => dialog?.Confirm(), closeOnConfirm: false, Height, assets);
        dialog = sheet.Panel.AddComponent<RestartDialog>();
        dialog.restart = game.ProcessShareholders;
        var body = sheet.Body;
        float width = DialogBuilder.DialogWidth - 2 * Side;
        dialog.holdersLine = Line(body, SceneNames.RestartHoldersText, FiguresTop, width, 22, bold: true);
        dialog.bonusLine = Line(body, SceneNames.RestartBonusText, FiguresTop + 24, width, 22, bold: false);
        dialog.lossLine = Line(body, SceneNames.RestartLossText, FiguresTop + 52, width, 58, bold: false);
        dialog.noteLine = Line(body, SceneNames.RestartNoteText, FiguresTop + 116, width, 110, bold: false);
        dialog.gainColor = Palette.Teal;
        dialog.nothingColor = Palette.Warning;
        var confirm = body.Find(SceneNames.ConfirmButton)!;
        dialog.confirmButton = confirm.GetComponent<Button>();
        dialog.confirmLabel = confirm.Find(SceneNames.CaptionOf(SceneNames.ConfirmButton))!.GetComponent<Label>();

        AddProgress(shareholdersButton);
        return sheet;
    }

    private static Label Line(GameObject body, string name, float top, float width, float height, bool bold)
    {
        var label = SceneParts.Paragraph(body, name, Side, top, width, height, "", 16);
        label.Bold = bold;
        return label;
    }

    private static void AddProgress(Button button)
    {
        var holder = button.GameObject;
        var track = SceneParts.Attached(holder, SceneNames.NextShareholderBar, AnchorPreset.Bottom, new Insets(0, 0, 0, 8), 34, 5);
        var bar = track.AddComponent<Slider>();
        bar.BackColor = Palette.White.WithAlpha(0.35f);
        bar.FillColor = Palette.Sun;
        bar.CornerRadius = 2.5f;
        var progress = holder.AddComponent<ShareholderProgress>();
        progress.bar = bar;
        progress.badge = BarBadge.Build(holder, SceneNames.ShareholdersBadge);
    }
}
