/*
 * Plays the built-in video reel on a headless canvas and checks how it ends, what it blocks and
 * when the next one is ready. VideoReelService shows the VideoReelOverlay it finds in the scene,
 * host time moves the reel along, and the result reaches the callback in a later frame. Most tests
 * therefore build the overlay, call Show, run time and only then read the results list. The
 * service has to be placed in the world's services before AdsManager can offer its reels.
 */
using System.Numerics;
using Verdelle.Core;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Widgets;
using Verdelle.Services;

namespace Verdelle.Tests.Video;

public sealed class VideoReelTests : IDisposable
{
    private const string Placement = AdsManager.DefaultPlacement;

    private readonly TestWorld world = new();
    private readonly VideoReelService service;
    private readonly GameObject canvas;
    /// <summary>
    /// Collects results in order of arrival, so a test sees a missing, early or doubled callback as
    /// well as a wrong one.
    /// </summary>
    private readonly List<VideoResult> results = new();

    public VideoReelTests()
    {
        service = new VideoReelService(world.Engine);
        canvas = new GameObject("Canvas", world.Scene);
        // Gives the overlay a real area to lie on, since the pointer tests click at canvas
        // coordinates.
        canvas.AddComponent<RectBox>().Size = new Vector2(540, 960);
        world.Services.Video = service;
    }

    public void Dispose() => world.Dispose();

    private VideoReelOverlay BuildOverlay() => Verdelle.Scenes.VideoOverlayBuilder.Build(canvas);

    /// <summary>
    /// Searches active objects only, so the overlay must be showing before a part of it can be
    /// found.
    /// </summary>
    private Vector2 CentreOf(string name)
    {
        var rect = world.Engine.Scene.FindActive(name)!.Rect!.WorldRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    [Fact]
    public void AReelPlayedToTheEndIsFinishedAndTheResultComesInALaterFrame()
    {
        var overlay = BuildOverlay();
        Assert.True(service.IsReady(Placement));
        Assert.False(overlay.gameObject.ActiveSelf);

        service.Show(Placement, results.Add);

        Assert.True(overlay.gameObject.ActiveSelf);
        Assert.False(service.IsReady(Placement));
        // Half of a five-second reel, so progress should be near 0.5; the range allows for frame
        // steps.
        world.Host.Seconds(2.5);
        Assert.InRange(overlay.Progress!.Value, 0.45f, 0.55f);
        Assert.False(string.IsNullOrEmpty(overlay.Message!.Text));
        Assert.Empty(results);
        world.Host.Seconds(2.5);
        Assert.False(overlay.gameObject.ActiveSelf);
        // The overlay is already hidden but the callback waits for the next frame, so callers
        // never get a result from inside the frame that ended the reel.
        Assert.Empty(results);
        world.Host.Frames(1);
        Assert.Equal(new[] { VideoResult.Finished }, results);
    }

    /// <summary>
    /// Uses a world of its own, because the constructor above installs the service by hand and
    /// would hide a start that fails to do so.
    /// </summary>
    [Fact]
    public void TheGameInstallsTheReelAndBuildsItsOverlayOnTheCanvas()
    {
        using var game = new TestWorld();
        game.StartGame();

        Assert.IsType<VideoReelService>(game.Engine.Video);
        var overlay = VideoReelOverlay.Find(game.Scene);
        Assert.NotNull(overlay);
        Assert.Same(game.Session.Root, overlay.gameObject.Parent);
        Assert.True(game.Engine.Video.IsReady(Placement));
    }

    [Fact]
    public void TheSkipButtonEndsTheReelAsSkipped()
    {
        var overlay = BuildOverlay();
        service.Show(Placement, results.Add);
        world.Host.Seconds(1);

        // Goes through the pointer rather than calling Skip, which also proves that the button
        // lies on top and can be hit.
        var clicked = world.Host.Pointer.Click(CentreOf(VideoReelOverlay.SkipButtonName));
        world.Host.Frames(1);

        Assert.Same(overlay.SkipButton, clicked);
        Assert.False(overlay.gameObject.ActiveSelf);
        Assert.Equal(new[] { VideoResult.Skipped }, results);
    }

    [Fact]
    public void TheOverlayTakesEveryClickAwayFromTheScreenBelow()
    {
        var below = new GameObject("Below", canvas);
        // Fills the canvas, so the click at (100, 100) would land on this button if the overlay
        // let it through.
        below.AddComponent<RectBox>().Size = new Vector2(540, 960);
        var button = below.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        BuildOverlay();
        service.Show(Placement, results.Add);
        world.Host.Frames(1);

        world.Host.Pointer.Click(new Vector2(100, 100));

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A refused Show answers through the callback with Failed, and never before Show returns. In
    /// the second half only the second call is refused; the first reel is still running after one
    /// frame, so it adds no result.
    /// </summary>
    [Fact]
    public void AShowThatCannotBeServedFailsInALaterFrame()
    {
        service.Show(Placement, results.Add);   // no overlay in the scene
        Assert.Empty(results);
        world.Host.Frames(1);
        Assert.Equal(new[] { VideoResult.Failed }, results);

        BuildOverlay();
        service.Show(Placement, results.Add);
        service.Show(Placement, results.Add);   // one is already showing
        world.Host.Frames(1);
        Assert.Equal(new[] { VideoResult.Failed, VideoResult.Failed }, results);
    }

    /// <summary>
    /// The reel ends at 1 s. After 29.9 s more the service is still waiting and refuses a Show; 0.2
    /// s later it is ready, which also shows that a refused Show doesn't start the wait over.
    /// </summary>
    [Fact]
    public void TheNextReelIsReadyThirtySecondsAfterTheLastOneEnded()
    {
        var overlay = BuildOverlay();
        service.Show(Placement, results.Add);
        world.Host.Seconds(1);
        overlay.Skip();

        world.Host.Seconds(29.9);
        Assert.False(service.IsReady(Placement));
        service.Show(Placement, results.Add);
        world.Host.Seconds(0.2);

        Assert.True(service.IsReady(Placement));
        Assert.Equal(new[] { VideoResult.Skipped, VideoResult.Failed }, results);
    }

    /// <summary>
    /// AdsManager updates both buttons as frames run, hence the frame before each check. With
    /// lifetime earnings of 50 the watched reel pays 5 + 500 = 505.
    /// </summary>
    [Fact]
    public void TheOfferButtonsFollowReadinessAndAWatchedReelPaysTheGameBonus()
    {
        BuildOverlay();
        var ads = new GameObject("Ads", world.Scene).AddComponent<AdsManager>();
        ads.m_Button = new GameObject("OfflineVideoButton", world.Scene).AddComponent<Button>();
        ads.v_Button = new GameObject("GameVideoButton", world.Scene).AddComponent<Button>();
        gamemanager.LifeTimeEarnings = 50;
        world.Host.Frames(1);
        Assert.True(ads.m_Button.Interactable && ads.v_Button.Interactable);

        ads.ShowAdGame();
        world.Host.Frames(1);
        Assert.False(ads.m_Button.Interactable || ads.v_Button.Interactable);
        // Just past the five seconds of the reel, so it has finished and paid, while the wait for
        // the next one has only begun.
        world.Host.Seconds(5.1);

        Assert.Equal(505, gamemanager.CurrentBalance);
        Assert.False(ads.v_Button.Interactable);
        world.Host.Seconds(30);
        Assert.True(ads.v_Button.Interactable);
    }
}
