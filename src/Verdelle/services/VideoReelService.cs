namespace Verdelle.Services;

/// <summary>
/// The desktop's rewarded videos: a short local reel with an eco message, played in the scene's video overlay,
/// no network. Played to the end it is Finished, skipped it is Skipped; a request it cannot serve (a reel already
/// showing, one not ready yet, or no overlay in the scene) is Failed. Results arrive on the main thread in a later frame.
/// </summary>
public sealed class VideoReelService : IRewardedVideoService
{
    public const float ReelSeconds = 5f;
    public const float SecondsBetweenReels = 30f;

    private readonly Engine engine;
    private readonly Action<VideoResult> onReelEnded;
    private Action<VideoResult>? pendingResult;
    private bool showing;
    private bool anyEnded;
    private double lastEndedAt;
    private int reelsShown;

    public VideoReelService(Engine engine)
    {
        this.engine = engine;
        onReelEnded = ReelEnded;
    }

    /// <summary>Ready when no reel is showing and the last one ended at least 30 game seconds ago; the first is ready at once.</summary>
    public bool IsReady(string placementId)
        => !showing && (!anyEnded || engine.Clock.TimeSinceStart - lastEndedAt >= SecondsBetweenReels);

    public void Show(string placementId, Action<VideoResult> onResult)
    {
        var overlay = IsReady(placementId) ? VideoReelOverlay.Find(engine.Scene) : null;
        if (overlay == null)
        {
            engine.Post(() => onResult(VideoResult.Failed));
            return;
        }
        showing = true;
        pendingResult = onResult;
        overlay.Play(VideoReelOverlay.Messages[reelsShown++ % VideoReelOverlay.Messages.Length], ReelSeconds, onReelEnded);
    }

    private void ReelEnded(VideoResult result)
    {
        showing = false;
        anyEnded = true;
        lastEndedAt = engine.Clock.TimeSinceStart;
        var callback = pendingResult;
        pendingResult = null;
        if (callback != null) engine.Post(() => callback(result));
    }
}
