/*
 * Tests what CalculateIdleProfit gives a venture for time spent away. Its arguments are the
 * seconds away and the timer's position, and the figures fit an absence counted one second short.
 * A managed venture is paid for its cycles, an unmanaged one for a single payout.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class IdleProfitTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// 61 seconds count as 60, which is 6 cycles of 10 seconds at 100 each, so 600. An "Ads" value
    /// of 2 triples that to 1800.
    /// </summary>
    [Theory]
    [InlineData(0, 600.0)]
    [InlineData(2, 1800.0)]
    public void AManagedVentureEarnsItsCyclesWhileAwayWithTheOfflineMultiplier(int ads, double credited)
    {
        world.Services.Preferences.SetInt("Ads", ads);
        var venture = Ventures.Make(profit: 100f, timer: 10f, count: 1);
        venture.ManagerUnlocked = true;
        venture.StartTimer = true;

        venture.CalculateIdleProfit(61f, 4f);

        Assert.Equal(credited, gamemanager.CurrentBalance);
        Assert.Equal(credited, gamemanager.Idleprofits);
        Assert.Equal(4f, venture.CurrentTimer);
    }

    [Fact]
    public void AVentureWithoutAManagerEarnsOnePayoutAndAShortAbsenceOnlyMovesItsTimer()
    {
        var venture = Ventures.Make(profit: 100f, timer: 10f, count: 1);
        venture.StartTimer = true;
        venture.CalculateIdleProfit(4f, 2f);
        // The timer moves from 2 by 4 - 1 seconds to 5, short of the 10 needed for a payout.
        Assert.Equal(5f, venture.CurrentTimer);
        Assert.Equal(0, gamemanager.CurrentBalance);

        venture.CalculateIdleProfit(500f, 2f);
        Assert.Equal(100, gamemanager.CurrentBalance);
        Assert.Equal(0, venture.CurrentTimer);
        Assert.True(venture.StartTimer);
    }
}
