/*
 * Runs single ventures frame by frame to pin when a cycle pays, stops or restarts. A tap starts
 * the clock, a routine looks at it once per pass, and the first pass that finds it past the cycle
 * length credits the balance and sets the clock to zero. Without a manager the venture then stops;
 * with one it goes on. No full game is started here, so the tests set the game state and make
 * their ventures themselves.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

/// <summary>The cycle on the headless host: passes every 0.1 s (6 frames), the timer grows every frame.</summary>
public sealed class VentureCycleTests : IDisposable
{
    private const int FramesPerPass = 6;

    private readonly TestWorld world = new();

    /// <summary>
    /// Must come before a venture's first frame, because the routine ends for good when it finds
    /// the game in another state.
    /// </summary>
    public VentureCycleTests() => gamemanager.CurrentState = gamemanager.State.Running;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// What runs on return is the venture's routine, not its cycle: StartTimer is still false until
    /// a tap. The first pass has just happened, so the next ones fall 6, 12, 18 frames later.
    /// </summary>
    private store RunningVenture(float timer = 1f, float profit = 2f, int count = 1)
    {
        var venture = Ventures.Make(profit: profit, timer: timer, count: count);
        world.Host.Frames(1); // its start step runs the first pass
        return venture;
    }

    [Fact]
    public void ATapWithNoUnitsDoesNothing()
    {
        var venture = RunningVenture(count: 0);
        venture.OnStartTimer();
        Assert.False(venture.StartTimer);
        // Two seconds, twice the cycle length, so a wrongly started cycle would have paid by now.
        world.Host.Frames(120);
        Assert.Equal(0, gamemanager.CurrentBalance);
    }

    [Fact]
    public void AStoppedVenturePaysOncePerTapAtTheFirstPassAfterItsCycleAndStopsAtZero()
    {
        var venture = RunningVenture(timer: 1f, profit: 2f, count: 3);
        int raised = 0;
        gamemanager.OnUpdateBalance += () => raised++;

        venture.OnStartTimer();
        Assert.True(venture.StartTimer);
        // The clock already holds the frame since the last pass: the pass 54 frames on (0.92 s) does not pay,
        // the next one (1.02 s) does.
        world.Host.Frames(54);
        Assert.Equal(0, gamemanager.CurrentBalance);
        world.Host.Frames(FramesPerPass);
        // Three units at a profit of 2 and a multiplier of 1 pay 6, in a single balance event.
        Assert.Equal(6, gamemanager.CurrentBalance);
        Assert.Equal(1, raised);
        Assert.False(venture.StartTimer);
        Assert.Equal(0, venture.CurrentTimer);

        // Five more seconds without a tap must bring neither a payout nor movement of the clock.
        world.Host.Frames(300);
        Assert.Equal(6, gamemanager.CurrentBalance);
        Assert.Equal(0, venture.CurrentTimer);
    }

    [Fact]
    public void ATapOnARunningVentureAddsTheTapBonusAndABigBonusCompletesTheCycleWithoutCarryOver()
    {
        var venture = RunningVenture(timer: 10f, profit: 1f);
        venture.timerBonus = 0.5f;
        venture.OnStartTimer();
        world.Host.Frames(FramesPerPass);
        float before = venture.CurrentTimer;
        venture.OnStartTimer();
        Assert.Equal(before + 0.5f, venture.CurrentTimer);

        // The bonus of 60 would cover six cycles of 10 seconds, yet one payout of 1 follows and
        // the surplus is dropped.
        venture.timerBonus = 60f;
        venture.OnStartTimer();
        world.Host.Frames(FramesPerPass);
        Assert.Equal(1, gamemanager.CurrentBalance);
        Assert.Equal(0, venture.CurrentTimer);
    }

    [Fact]
    public void AManagedVentureRestartsByItselfAndPaysEveryCycle()
    {
        var venture = RunningVenture(timer: 1f, profit: 1f);
        // A balance equal to the price is enough to hire, and the whole price is taken.
        gamemanager.CurrentBalance = 100;
        venture.ManagerCost = 100;
        venture.UnlockManager();
        Assert.True(venture.ManagerUnlocked);
        Assert.Equal(0, gamemanager.CurrentBalance);

        // Hiring does not start a stopped venture.
        world.Host.Frames(120);
        Assert.False(venture.StartTimer);
        Assert.Equal(0, gamemanager.CurrentBalance);

        venture.OnStartTimer();
        // Each cycle pays at the first pass past one second: every 66 frames (11 passes).
        world.Host.Frames(66 * 5);
        Assert.Equal(5, gamemanager.CurrentBalance);
        Assert.True(venture.StartTimer);
    }

    [Fact]
    public void AManagerIsHiredOnceAndOnlyWhenAffordable()
    {
        var venture = RunningVenture();
        venture.ManagerCost = 50;
        gamemanager.CurrentBalance = 49;
        venture.UnlockManager();
        Assert.False(venture.ManagerUnlocked);

        gamemanager.CurrentBalance = 120;
        venture.UnlockManager();
        // The second call would still be affordable with 70 left, so only the check for an
        // existing manager prevents another charge.
        venture.UnlockManager();
        Assert.True(venture.ManagerUnlocked);
        Assert.Equal(70, gamemanager.CurrentBalance);
    }

    [Fact]
    public void TheRoutineEndsForGoodOnceTheGameLeavesRunning()
    {
        var venture = RunningVenture(timer: 0.5f);
        venture.ManagerUnlocked = true;
        venture.OnStartTimer();
        gamemanager.CurrentState = gamemanager.State.Quitting;
        // Gives the routine passes in which to notice the state and end. Going back to Running
        // doesn't revive it, although the next two seconds hold several half-second cycles.
        world.Host.Frames(120);
        gamemanager.CurrentState = gamemanager.State.Running;
        world.Host.Frames(120);
        Assert.Equal(0, gamemanager.CurrentBalance);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void TheStartStepTurnsAZeroMultiplierIntoOne(float before, float after)
    {
        // Made directly and not through RunningVenture, since the multiplier has to be set before
        // the start step runs. A zero would wipe out the profit, which is multiplied by it; other
        // values are kept.
        var venture = Ventures.Make();
        venture.CurrentMultiplier = before;
        world.Host.Frames(1);
        Assert.Equal(after, venture.CurrentMultiplier);
    }
}
