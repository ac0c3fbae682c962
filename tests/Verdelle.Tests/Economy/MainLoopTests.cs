/*
 * Tests the periodic loop in gamemanager.GameUpdate and the save made on quitting. The constructor
 * replaces the static SavePlayerState with a recorder of frame numbers before it creates the
 * component, so a test sees when saves happen without writing any. Tests set CurrentState
 * themselves, then advance the host by frames or ask it to quit.
 */
using Verdelle.Core;
using Verdelle.Platform.Scene;

namespace Verdelle.Tests.Economy;

public sealed class MainLoopTests : IDisposable
{
    // The main loop passes every 0.25 s: 15 frames of 1/60 s.
    private const int FramesPerPass = 15;

    private readonly TestWorld world = new();
    private readonly List<long> saveFrames = new();
    private readonly gamemanager game;

    public MainLoopTests()
    {
        gamemanager.SavePlayerState = () => saveFrames.Add(world.Engine.Clock.FrameCount);
        game = new GameObject("GameManager", world.Scene).AddComponent<gamemanager>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first pass falls on frame 0, so pass 18 is on frame 17 * 15 = 255.
    /// </summary>
    private static long FrameOfPass(int pass) => (pass - 1) * (long)FramesPerPass;

    [Fact]
    public void TheFirstSaveComesOnThe18thPassAndThenEvery18Passes()
    {
        gamemanager.CurrentState = gamemanager.State.Running;
        game.StartCoroutine(game.GameUpdate());

        world.Host.Frames((int)FrameOfPass(54));

        Assert.Equal(new[] { FrameOfPass(18), FrameOfPass(36), FrameOfPass(54) }, saveFrames);
    }

    [Fact]
    public void APassThatFindsTheGameQuittingEndsTheLoopWithoutSavingOrRecomputing()
    {
        gamemanager.CurrentState = gamemanager.State.Running;
        game.StartCoroutine(game.GameUpdate());
        int running = world.Engine.Routines.RunningCount;

        // The state changes after the loop has started. The marker 123 would become 0 if a pass
        // recomputed, and 40 passes are enough to reach two saves.
        gamemanager.CurrentState = gamemanager.State.Quitting;
        gamemanager.EarningsPerSecond = 123;
        world.Host.Frames((int)FrameOfPass(40));

        Assert.Equal(123, gamemanager.EarningsPerSecond);
        Assert.Empty(saveFrames);
        Assert.Equal(running - 1, world.Engine.Routines.RunningCount);
    }

    [Fact]
    public void QuittingARunningGameSavesOnce()
    {
        gamemanager.CurrentState = gamemanager.State.Running;
        world.Host.Quit();
        Assert.Equal(gamemanager.State.Quitting, gamemanager.CurrentState);
        Assert.Single(saveFrames);
    }

    [Fact]
    public void QuittingAGameThatNeverFinishedLoadingDoesNotSave()
    {
        // Whether quitting saves depends on the state before it: Running saves, Loading does not,
        // and both end as Quitting.
        gamemanager.CurrentState = gamemanager.State.Loading;
        world.Host.Quit();
        Assert.Equal(gamemanager.State.Quitting, gamemanager.CurrentState);
        Assert.Empty(saveFrames);
    }
}
