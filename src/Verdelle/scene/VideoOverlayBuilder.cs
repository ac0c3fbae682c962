namespace Verdelle.Scenes;

/// <summary>
/// The full-screen overlay the promotional reel plays in: a dimmed backdrop that takes every click, a card with an
/// eco message and a progress bar, and a skip button below it at the right. Hidden until a reel plays.
/// </summary>
internal static class VideoOverlayBuilder
{
    private const float CardWidth = 440;
    private const float CardHeight = 300;
    private const float CardTop = 300;

    /// <summary>Builds the hidden overlay as the last child of the canvas root, so it draws above everything.</summary>
    public static VideoReelOverlay Build(GameObject canvasRoot)
    {
        var obj = SceneParts.Attached(canvasRoot, VideoReelOverlay.ObjectName, AnchorPreset.Fill, active: false);
        var backdrop = obj.AddComponent<Plate>();
        backdrop.Color = new Color(0.05f, 0.12f, 0.09f, 0.85f);
        backdrop.CornerRadius = 0;
        backdrop.BlocksPointer = true;
        var overlay = obj.AddComponent<VideoReelOverlay>();

        var card = SceneParts.Attached(obj, VideoReelOverlay.CardName, AnchorPreset.Top, new Insets(0, CardTop, 0, 0), CardWidth, CardHeight);
        var plate = SceneParts.Card(card, 24);
        plate.Color = Palette.Card;
        var caption = SceneParts.Text(card, SceneNames.ReelCaption, 24, 20, CardWidth - 48, 30, "A word from the Earth spirit", Palette.BodySize, bold: true);
        caption.Color = Palette.Leaf;
        overlay.Message = SceneParts.Text(card, VideoReelOverlay.MessageName, 24, 64, CardWidth - 48, 150, "", 22);
        overlay.Message.Wrap = true;
        var bar = SceneParts.Box(card, VideoReelOverlay.ProgressName, 24, CardHeight - 56, CardWidth - 48, 20);
        overlay.Progress = bar.AddComponent<Slider>();
        overlay.Progress.FillColor = Palette.Leaf;

        var skip = SceneParts.Attached(obj, VideoReelOverlay.SkipButtonName, AnchorPreset.TopRight,
            new Insets(0, CardTop + CardHeight + 24, 20, 0), 140, 52);
        overlay.SkipButton = skip.AddComponent<Button>();
        overlay.SkipButton.NormalColor = Palette.Teal;
        overlay.SkipButton.OnClick.AddListener(overlay.Skip);
        var skipText = SceneParts.Text(skip, SceneNames.SkipText, 0, 0, 140, 52, "Skip", Palette.BodySize, bold: true, TextAlign.Center);
        skipText.Color = Palette.White;
        return overlay;
    }
}
