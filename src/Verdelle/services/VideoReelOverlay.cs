using System.Numerics;

namespace Verdelle.Services;

/// <summary>
/// The full-screen overlay the promotional reel plays in: a dimmed backdrop that takes every click, a card with an
/// eco message and a progress bar, and a skip button. Hidden until a reel plays.
/// </summary>
public class VideoReelOverlay : Component
{
    public const string ObjectName = "VideoOverlay";
    public const string SkipButtonName = "SkipButton";
    public const string CardName = "Card";
    public const string MessageName = "Message";
    public const string ProgressName = "Progress";

    // Absorbs the rounding of summed frame times, as the routines do.
    private const double EndTolerance = 1e-5;

    private const float CanvasWidth = 540;
    private const float CanvasHeight = 960;
    private const float CardWidth = 440;
    private const float CardHeight = 300;

    public static readonly string[] Messages =
    {
        "Every bin you sort keeps a bag of waste out of the river.",
        "A single tree cleans the air for four people. Plant one today.",
        "Cycle to work twice a week and the city breathes easier.",
        "Rain barrels water the garden and spare the river in summer.",
        "Compost turns kitchen scraps into rich soil for the meadows.",
    };

    public Label? Message;
    public Slider? Progress;
    public Button? SkipButton;

    private Action<VideoResult>? onEnded;
    private double startedAt;
    private float duration;

    public bool IsPlaying => onEnded != null;

    /// <summary>The overlay of the scene, shown or hidden; null when the scene has none.</summary>
    public static VideoReelOverlay? Find(SceneGraph scene) => scene.FindAny(ObjectName)?.GetComponent<VideoReelOverlay>();

    /// <summary>Builds the hidden overlay as the last child of the canvas root, so it draws above everything.</summary>
    public static VideoReelOverlay Build(GameObject canvasRoot)
    {
        var obj = Box(canvasRoot, ObjectName, 0, 0, CanvasWidth, CanvasHeight, active: false);
        var backdrop = obj.AddComponent<Plate>();
        backdrop.Color = new Color(0.05f, 0.12f, 0.09f, 0.85f);
        backdrop.CornerRadius = 0;
        backdrop.BlocksPointer = true;
        var overlay = obj.AddComponent<VideoReelOverlay>();

        var card = Box(obj, CardName, (CanvasWidth - CardWidth) / 2, 300, CardWidth, CardHeight);
        var plate = card.AddComponent<Plate>();
        plate.Color = Color.FromHex("#FFFDF7");
        plate.CornerRadius = 24;
        plate.ShadowColor = new Color(0, 0, 0, 0.18f);
        var caption = Text(card, "Caption", 24, 20, CardWidth - 48, 30, "A word from the Earth spirit", 18, bold: true);
        caption.Color = Color.FromHex("#3A9D5D");
        overlay.Message = Text(card, MessageName, 24, 64, CardWidth - 48, 150, "", 22, bold: false);
        overlay.Message.Wrap = true;
        var bar = Box(card, ProgressName, 24, CardHeight - 56, CardWidth - 48, 20);
        overlay.Progress = bar.AddComponent<Slider>();
        overlay.Progress.FillColor = Color.FromHex("#3A9D5D");

        var skip = Box(obj, SkipButtonName, CanvasWidth - 20 - 140, 300 + CardHeight + 24, 140, 52);
        overlay.SkipButton = skip.AddComponent<Button>();
        overlay.SkipButton.NormalColor = Color.FromHex("#1F6F78");
        overlay.SkipButton.OnClick.AddListener(overlay.Skip);
        var skipText = Text(skip, "SkipText", 0, 0, 140, 52, "Skip", 18, bold: true);
        skipText.Align = TextAlign.Center;
        skipText.Color = Color.White;
        return overlay;
    }

    /// <summary>Shows the overlay with a message for the given seconds; the callback gets the way the reel ended.</summary>
    public void Play(string message, float seconds, Action<VideoResult> ended)
    {
        onEnded = ended;
        duration = seconds;
        startedAt = Time.TimeSinceStart;
        if (Message != null) Message.Text = message;
        if (Progress != null) Progress.Value = 0;
        gameObject.SetParent(gameObject.Parent, false);
        gameObject.SetActive(true);
    }

    public void Skip() => End(VideoResult.Skipped);

    protected override void Update()
    {
        if (!IsPlaying) return;
        double elapsed = Time.TimeSinceStart - startedAt;
        if (Progress != null) Progress.Value = (float)(elapsed / duration);
        if (elapsed + EndTolerance >= duration) End(VideoResult.Finished);
    }

    private void End(VideoResult result)
    {
        var ended = onEnded;
        if (ended == null) return;
        onEnded = null;
        gameObject.SetActive(false);
        ended(result);
    }

    private static GameObject Box(GameObject parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var obj = new GameObject(name, parent, active);
        obj.AddComponent<RectBox>().Size = new Vector2(width, height);
        obj.LocalPosition = new Vector2(x, y);
        return obj;
    }

    private static Label Text(GameObject parent, string name, float x, float y, float width, float height, string text, float size, bool bold)
    {
        var label = Box(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = Color.FromHex("#1D3B2F");
        label.MinFontSize = 14;
        return label;
    }
}
