/*
 * Lays out two fixed-size sheets under a given root and wires their buttons. Both methods hand the
 * new panel to the UIManager and pass no close handler to the sheet, so the buttons added here
 * carry the way on. The tutorial's button runs a local function that hides the panel itself, while
 * the question's buttons only call the VideoConsent, which is given the panel too. Positions are
 * worked out by hand from each sheet's width and height, so a change of text or size means
 * checking the sums.
 */
namespace Verdelle.Scenes;

/// <summary>The two sheets a new game opens with: the tutorial and the bonus-video question.</summary>
internal static class WelcomeBuilder
{
    public const string StartButtonName = SceneNames.TutorialDoneButton;
    public const string AcceptButtonName = SceneNames.ConsentOkButton;
    public const string DeclineButtonName = SceneNames.ConsentNoButton;

    private static readonly string[] TutorialLines =
    {
        "The Earth spirit is sick, and only you can help it heal.",
        "Tap a venture's round icon to start it. When its bar fills up, you earn influence.",
        "Buy more units with the orange button, and hire managers to keep ventures running.",
        "Tap the spirit to spend influence on healing its world.",
    };

    private const string KeysHint = "Keys: M buy amount, 1 managers, 2 upgrades, E Earth, Esc close, Ctrl+S save, ? or F1 all keys";

    /// <summary>The tutorial; its start button begins the tips and closes it.</summary>
    public static (Sheet Sheet, Action Start) BuildTutorial(GameObject root, UIManager ui, AssetLibrary assets)
    {
        const float width = 476, height = 540;
        var sheet = SheetBuilder.Centred(root, SceneNames.TutorialPanel, "Welcome to Verdelle", width, height, onClose: null, assets);
        ui.TutorialPanel = sheet.Panel;
        float y = 68;
        // Each line takes 66 units, a 64-high paragraph and a gap of 2, so four lines move y from
        // 68 to 332. The key hint then spans 336 to 396, clear of the start button at 456; a fifth
        // line would push it to 462, into the button.
        for (int i = 0; i < TutorialLines.Length; i++)
        {
            var dot = SceneParts.Box(sheet.Body, SceneNames.TutorialBullet + i, 24, y + 8, 10, 10).AddComponent<Plate>();
            dot.Color = Palette.Leaf;
            // Half of the 10-unit side, which makes the square plate a round dot.
            dot.CornerRadius = 5;
            SceneParts.Paragraph(sheet.Body, SceneNames.TutorialLine + i, 44, y, width - 68, 64, TutorialLines[i], 17);
            y += 66;
        }
        var keys = SceneParts.Box(sheet.Body, SceneNames.KeysHint, 24, y + 4, width - 48, 60);
        var keysPlate = keys.AddComponent<Plate>();
        keysPlate.Color = Palette.SoftCard;
        keysPlate.CornerRadius = 12;
        // Sized to the plate less its insets: 428 - 2 * 12 = 404 wide and 60 - 2 * 6 = 48 high.
        var keysText = SceneParts.Paragraph(keys, SceneNames.KeysText, 12, 6, width - 72, 48, KeysHint, Palette.CaptionSize, TextAlign.Center);
        keysText.Color = Palette.Muted;

        var panel = sheet.Panel;
        // Returned as well as bound to the button, so a caller can start the game by the same
        // steps as a click.
        void Start()
        {
            ui.onTutorialComplete();
            panel.SetActive(false);
        }
        var start = SceneParts.LeafButton(sheet.Body, StartButtonName, (width - 220) / 2, height - 84, 220, 56, "Start", out _);
        start.OnClick.AddListener(Start);
        return (sheet, Start);
    }

    /// <summary>The bonus-video question; the answer is kept by the consent component.</summary>
    public static Sheet BuildConsent(GameObject root, UIManager ui, VideoConsent consent, AssetLibrary assets)
    {
        const float width = 476, height = 340;
        var sheet = SheetBuilder.Centred(root, SceneNames.ConsentPanel, "Bonus videos", width, height, onClose: null, assets);
        ui.ConsentPanel = sheet.Panel;
        consent.ConsentPanel = sheet.Panel;
        SceneParts.Paragraph(sheet.Body, SceneNames.ConsentText, 24, 64, width - 48, 84,
            "Verdelle can offer short videos with tips for a greener life. Watch one to the end and you get a bonus: "
            + "your offline earnings once more, or a gift of influence.", 17);
        var second = SceneParts.Paragraph(sheet.Body, SceneNames.ConsentDetail, 24, 160, width - 48, 50,
            "A video plays only when you tap a video button. Say no and no video is offered; the game plays the same.", 16);
        second.Color = Palette.Muted;
        var accept = SceneParts.LeafButton(sheet.Body, AcceptButtonName, 24, height - 96, 210, 56, "Offer videos", out _);
        accept.OnClick.AddListener(consent.Accept);
        // Placed from the right edge: x = 476 - 24 - 210 = 242, which leaves 8 units after the
        // accept button's end at 234.
        var decline = SceneParts.QuietButton(sheet.Body, DeclineButtonName, width - 24 - 210, height - 96, 210, 56, "No thanks", out _);
        decline.OnClick.AddListener(consent.Decline);
        return sheet;
    }
}
