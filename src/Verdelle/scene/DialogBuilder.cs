namespace Verdelle.Scenes;

/// <summary>
/// The menu that opens from the bottom bar (save, the bonus videos on or off, and reset), and the small dialogs that ask before the
/// shareholder restart and the reset: a reset without one is a misclick away from losing the game.
/// </summary>
internal static class DialogBuilder
{
    public const string ConfirmButtonName = SceneNames.ConfirmButton;
    public const string CancelButtonName = SceneNames.CancelButton;
    public const string VideosButtonName = SceneNames.VideosButton;
    public const float DialogWidth = 440;
    private const float DialogHeight = 280;

    /// <summary>
    /// The menu: a card above the menu button; a tap anywhere else closes it. Lines that open further sheets
    /// (settings, statistics) sit between the videos switch and the reset, which stays last.
    /// </summary>
    public static GameObject BuildMenu(GameObject root, Action save, Action askReset, VideoConsent consent,
        params (string Name, string Caption, Action Open)[] sheets)
    {
        const float lineStep = 58;
        var menu = SceneParts.Attached(root, SceneNames.MenuPopup, AnchorPreset.Fill, active: false);
        var catcher = SceneParts.Attached(menu, SceneNames.MenuCatcher, AnchorPreset.Fill).AddComponent<Button>();
        catcher.DrawPlate = false;
        catcher.OnClick.AddListener(() => menu.SetActive(false));

        // Just above the bar, at the right, over the menu button.
        var card = SceneParts.Attached(menu, SceneNames.MenuCard, AnchorPreset.BottomRight, new Insets(0, 0, 12, BottomBarBuilder.Height + 8),
            204, 190 + sheets.Length * lineStep);
        SceneParts.Card(card, 18);
        var saveButton = SceneParts.LeafButton(card, SceneNames.SaveButton, 12, 12, 180, 50, "Save now", out _);
        saveButton.OnClick.AddListener(() => menu.SetActive(false));
        saveButton.OnClick.AddListener(save);
        // The menu stays open, so the player sees the line change.
        var videos = SceneParts.QuietButton(card, VideosButtonName, 12, 70, 180, 50, VideoConsent.VideosOffText, out var videosLabel);
        videosLabel.FontSize = 16;
        videos.OnClick.AddListener(consent.ToggleVideos);
        consent.switchLabel = videosLabel;
        float y = 128;
        foreach (var (name, caption, open) in sheets)
        {
            var line = SceneParts.QuietButton(card, name, 12, y, 180, 50, caption, out _);
            line.OnClick.AddListener(() => menu.SetActive(false));
            line.OnClick.AddListener(open);
            y += lineStep;
        }
        var resetButton = SceneParts.QuietButton(card, SceneNames.ResetButton, 12, y, 180, 50, "Reset game", out _);
        resetButton.OnClick.AddListener(() => menu.SetActive(false));
        resetButton.OnClick.AddListener(askReset);
        return menu;
    }

    /// <summary>The shareholder restart's dialog, whose confirmation calls <paramref name="onConfirm"/> (and closes it, when asked).</summary>
    public static Sheet BuildShareholders(GameObject root, Action onConfirm, bool closeOnConfirm, float height, AssetLibrary assets)
        => Confirmation(root, SceneNames.ShareholdersDialog, "Shareholder restart",
            "Start over with every shareholder you have earned made active; each one adds to every payout. "
            + "Your ventures, managers, upgrades and influence begin again.",
            "Restart", false, onConfirm, "Not now", assets, height, closeOnConfirm);

    public static Sheet BuildReset(GameObject root, UIManager ui, AssetLibrary assets)
        => Confirmation(root, SceneNames.ResetDialog, "Reset the game?",
            "This deletes your saved progress: influence, ventures, managers, upgrades and shareholders. "
            + "The areas of the Earth you healed stay healed.",
            "Reset", true, ui.onClickReset, "Keep playing", assets);

    private static Sheet Confirmation(GameObject root, string name, string title, string text, string confirm, bool warns,
        Action onConfirm, string cancel, AssetLibrary assets, float height = DialogHeight, bool closeOnConfirm = true)
    {
        Sheet? built = null;
        void Close() => built?.Panel.SetActive(false);
        var sheet = SheetBuilder.Centred(root, name, title, DialogWidth, height, Close, assets);
        built = sheet;
        SceneParts.Paragraph(sheet.Body, SceneNames.DialogText, 24, 62, DialogWidth - 48, 110, text, 17);
        var yes = SceneParts.LeafButton(sheet.Body, ConfirmButtonName, 24, height - 84, 184, 56, confirm, out _);
        if (warns) SceneParts.Colour(yes, Palette.Coral, Color.FromHex("#F39A72"), Color.FromHex("#D9744A"));
        // The confirmed action first: its sound (the restart's) covers the sheet's closing.
        yes.OnClick.AddListener(onConfirm);
        if (closeOnConfirm) yes.OnClick.AddListener(Close);
        var no = SceneParts.QuietButton(sheet.Body, CancelButtonName, DialogWidth - 24 - 184, height - 84, 184, 56, cancel, out _);
        no.OnClick.AddListener(Close);
        return sheet;
    }
}
