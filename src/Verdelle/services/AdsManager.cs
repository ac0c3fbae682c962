namespace Verdelle.Services;

/// <summary>
/// The two rewarded-video offers: one pays this run's offline earnings once more, the other a bonus that grows
/// with lifetime earnings. Their buttons follow the video service's readiness every frame.
/// </summary>
public class AdsManager : GameComponent
{
    public const string DefaultPlacement = "rewardedVideo";

    // The in-game video pays a tenth of lifetime earnings on top of this.
    public const double GameVideoBaseReward = 500.0;
    public const double GameVideoLifetimeDivisor = 10.0;

    public Button? m_Button;
    public Button? v_Button;
    public string placementId = DefaultPlacement;

    // Built once, so a show request allocates no new callback.
    private Action<VideoResult>? onResult;
    private Action<VideoResult>? onResultGame;

    public void ShowAd() => Show(onResult ??= HandleShowResult);

    public void ShowAdGame() => Show(onResultGame ??= HandleShowResultGame);

    private void Show(Action<VideoResult> onVideoResult)
    {
        bool starts = Engine.Video.IsReady(placementId);
        Engine.Video.Show(placementId, onVideoResult);
        if (starts) Session.Sound.Play(GameSound.VideoStart);
    }

    /// <summary>The offline-earnings video: a finished one pays this run's offline earnings again.</summary>
    public void HandleShowResult(VideoResult result)
    {
        if (result == VideoResult.Finished) Pay(Economy.Idleprofits);
        else ReportUnpaid(result);
    }

    /// <summary>The in-game video: a finished one pays a tenth of lifetime earnings plus 500.</summary>
    public void HandleShowResultGame(VideoResult result)
    {
        if (result == VideoResult.Finished) Pay(Economy.LifeTimeEarnings / GameVideoLifetimeDivisor + GameVideoBaseReward);
        else ReportUnpaid(result);
    }

    private void Pay(double reward)
    {
        Economy.AddToBalance(reward);
        Session.Sound.Play(GameSound.VideoFinish);
    }

    protected override void Update()
    {
        bool ready = Engine.Video.IsReady(placementId);
        if (m_Button != null) m_Button.Interactable = ready;
        if (v_Button != null) v_Button.Interactable = ready;
    }

    private void ReportUnpaid(VideoResult result)
    {
        if (result == VideoResult.Failed) Log.Error("Video failed to show");
        else if (result == VideoResult.Skipped) Log.Warning("Video was skipped - Do NOT reward the player");
    }
}
