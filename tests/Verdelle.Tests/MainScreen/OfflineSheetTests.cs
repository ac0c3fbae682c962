/*
 * Checks the sheet that greets a returning player: time away, amount earned, rate per second and
 * layout. Each test writes a saved game into the preferences and only then starts the scene, since
 * the offline earnings are worked out while loading.
 */
using Verdelle.Core;
using Verdelle.Persistence;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.MainScreen;

public sealed class OfflineSheetTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>A saved game whose first venture runs with its manager, saved <paramref name="secondsAgo"/> ago.</summary>
    private void SaveARunningGame(double secondsAgo, int videoAnswer)
    {
        var prefs = screen.World.Services.Preferences;
        // The save moment is counted back from the same manual clock the game reads, so the time
        // away is exact and doesn't depend on how long the test takes.
        var clock = (ManualWallClock)screen.World.Services.WallClock;
        prefs.SetInt("GameSaved", 1);
        // The keys number ventures from 1, so the suffix _1 is the venture at index 0 of the store
        // list.
        prefs.SetInt("storecount_1", 10);
        prefs.SetInt("storeunlocked_1", 1);
        prefs.SetInt("storetimeractive_1", 1);
        prefs.SetInt("storemanagerunlocked_1", 1);
        prefs.SetFloat("storemultiple_1", 1);
        prefs.SetFloat("storetimer_1", 5);
        prefs.SetInt("VideoConsent", videoAnswer);
        prefs.SetString("SaveDateTime", SaveMoment.Encode(clock.Now.AddSeconds(-secondsAgo)));
    }

    /// <summary>
    /// The text keeps only the larger units: 28800 s reads as 8 h 0 min, and 185 s as 3 min with
    /// the 5 s dropped. Under a minute it gives seconds.
    /// </summary>
    [Theory]
    [InlineData(8 * 3600.0, "You were away 8 h 0 min.")]
    [InlineData(11.0, "You were away 11 s.")]
    [InlineData(185.0, "You were away 3 min.")]
    public void TheSheetSaysHowLongThePlayerWasAwayAndWhatThatMadeASecond(double away, string expected)
    {
        SaveARunningGame(away, videoAnswer: 2);
        screen.Start();

        Assert.True(screen.Active("LoadGamePanel"));
        Assert.Equal(expected, screen.Text("LoadGamePanel/Sheet/TimeAwayText"));
        // The rate divides by the true seconds away, 185, and not by the 3 minutes shown.
        Assert.Equal("That is " + screen.World.Session.Money(gamemanager.Idleprofits / away) + " a second.",
            screen.Text("LoadGamePanel/Sheet/TimeAwayRateText"));
        // The amount stays as the rules write it.
        Assert.Equal(gamemanager.FormatNumber(gamemanager.Idleprofits), screen.Text("LoadGamePanel/Sheet/IdleProfitsText"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AHiddenVideoButtonLeavesNoGapAndTheSheetEndsBelowTheLastLine(int videoAnswer, bool offered)
    {
        SaveARunningGame(3600, videoAnswer);
        screen.Start();
        screen.Frames(1);
        Assert.Equal(offered, screen.Active("LoadGamePanel/Sheet/WatchVideoButton"));

        var noAds = screen.Find("LoadGamePanel/Sheet/noAdsText").Rect!.WorldRect;
        var video = screen.Find("LoadGamePanel/Sheet/WatchVideoButton").Rect!.WorldRect;
        var collect = screen.Find("LoadGamePanel/Sheet/CollectButton").Rect!.WorldRect;
        var sheet = screen.Find("LoadGamePanel/Sheet").Rect!.WorldRect;
        // The collect button is measured from whichever element is the last one shown above it. A
        // hidden video button still has a rectangle, but it must not count. A negative distance
        // would mean an overlap and fails as well.
        float above = offered ? video.Bottom : noAds.Bottom;
        Assert.InRange(collect.Y - above, 0, 12);
        Assert.InRange(sheet.Bottom - collect.Bottom, 0, 30);
    }
}
