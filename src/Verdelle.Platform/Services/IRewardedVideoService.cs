namespace Verdelle.Platform.Services;

public enum VideoResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>Rewarded videos: readiness per placement, and a show request whose result arrives on the main thread.</summary>
public interface IRewardedVideoService
{
    bool IsReady(string placementId);

    void Show(string placementId, Action<VideoResult> onResult);
}

/// <summary>A service with nothing to show: never ready, every request fails (in a later frame).</summary>
public sealed class NoVideoService(Engine engine) : IRewardedVideoService
{
    public bool IsReady(string placementId) => false;

    public void Show(string placementId, Action<VideoResult> onResult)
        => engine.Post(() => onResult(VideoResult.Failed));
}
