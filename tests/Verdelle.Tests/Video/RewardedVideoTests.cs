/*
 * Checks what the player is paid when a rewarded video ends, and how fast the venture tracker may
 * climb. The tests hand a VideoResult straight to the handlers of AdsManager, so no video is
 * played. Balances and earnings are static members of gamemanager, and the expected sums count on
 * a fresh world starting them at zero.
 */
using Verdelle.Core;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Services;

namespace Verdelle.Tests.Video;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly AdsManager ads;

    public RewardedVideoTests() => ads = new GameObject("Ads", world.Scene).AddComponent<AdsManager>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Adding nothing still goes through the balance update, so listeners are called once even
    /// though the balance stays at 40.
    /// </summary>
    [Fact]
    public void AFinishedOfflineVideoWithNoOfflineEarningsPaysNothingButStillRaisesTheEvent()
    {
        gamemanager.CurrentBalance = 40;
        int raised = 0;
        gamemanager.OnUpdateBalance += () => raised++;

        ads.HandleShowResult(VideoResult.Finished);

        Assert.Equal(40, gamemanager.CurrentBalance);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// The payment leaves Idleprofits as it was, so two finished videos pay 250 twice.
    /// </summary>
    [Fact]
    public void AFinishedOfflineVideoPaysTheOfflineEarningsAgainEveryTime()
    {
        gamemanager.Idleprofits = 250;

        ads.HandleShowResult(VideoResult.Finished);
        ads.HandleShowResult(VideoResult.Finished);

        Assert.Equal(500, gamemanager.CurrentBalance);
        Assert.Equal(250, gamemanager.Idleprofits);
    }

    /// <summary>
    /// The reward is lifetime / 10 + 500: a lifetime of 50 gives 5 + 500 = 505, and with no
    /// earnings the 500 remains.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(50, 505)]
    [InlineData(1e6, 100500)]
    public void AFinishedGameVideoPaysATenthOfLifetimeEarningsPlusFiveHundred(double lifetime, double expected)
    {
        gamemanager.LifeTimeEarnings = lifetime;

        ads.HandleShowResultGame(VideoResult.Finished);

        Assert.Equal(expected, gamemanager.CurrentBalance);
    }

    [Theory]
    [InlineData(VideoResult.Failed, LogLevel.Error, "Video failed to show")]
    [InlineData(VideoResult.Skipped, LogLevel.Warning, "Video was skipped - Do NOT reward the player")]
    public void AnUnfinishedVideoPaysNothingAndSaysWhy(VideoResult result, LogLevel level, string message)
    {
        // With these amounts a wrongly paid reward would show in the balance, as 250 from one
        // handler or 505 from the other.
        gamemanager.Idleprofits = 250;
        gamemanager.LifeTimeEarnings = 50;

        ads.HandleShowResult(result);
        ads.HandleShowResultGame(result);

        Assert.Equal(0, gamemanager.CurrentBalance);
        // One entry from each of the two handlers.
        Assert.Equal(2, world.Services.Log.Memory.Entries.Count(e => e.Level == level && e.Message == message));
    }

    /// <summary>
    /// The maximum only rises, by at most ten a call. From 3, the lower id 2 changes nothing, then
    /// 25 gives 13, 23 and finally 25, where the step is cut to the 2 that are left; the closing 1
    /// is ignored.
    /// </summary>
    [Fact]
    public void TheTrackerMovesTenVenturesAtMostPerCall()
    {
        var tracker = new GameObject("Tracker", world.Scene).AddComponent<AnalytiscManager>();
        var seen = new List<int>();
        foreach (int id in new[] { 3, 2, 25, 25, 25, 1 })
        {
            tracker.StoreBought(id);
            seen.Add(tracker.MaxStoreBought);
        }

        Assert.Equal(new[] { 3, 3, 13, 23, 25, 25 }, seen);
        Assert.Same(tracker, AnalytiscManager.Instance);
    }

    /// <summary>
    /// One call with a high id doesn't reach it: the tracker stands at 20 after two calls, and
    /// needs another to arrive at 25.
    /// </summary>
    [Fact]
    public void FromZeroACallWithTwentyFiveGivesTenThenTwenty()
    {
        var tracker = new GameObject("Tracker", world.Scene).AddComponent<AnalytiscManager>();

        tracker.StoreBought(25);
        Assert.Equal(10, tracker.MaxStoreBought);
        tracker.StoreBought(25);
        Assert.Equal(20, tracker.MaxStoreBought);
    }
}
