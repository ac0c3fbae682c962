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
}
