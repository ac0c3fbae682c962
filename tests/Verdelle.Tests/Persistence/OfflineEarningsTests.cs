using Verdelle.Core;
using Verdelle.Persistence;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Persistence;

public sealed class OfflineEarningsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A venture paying 100 per cycle (one unit of profit 100, multiplier 1).</summary>
    private store Venture(float cycle = 10, bool running = true, bool manager = true)
    {
        var venture = new GameObject("Venture", world.Scene).AddComponent<store>();
        venture.BaseStoreProfit = 100;
        venture.StoreCount = 1;
        venture.CurrentMultiplier = 1;
        venture.StoreTimer = cycle;
        venture.BaseTimer = cycle;
        venture.StartTimer = running;
        venture.ManagerUnlocked = manager;
        return venture;
    }

    [Theory]
    // time away, running, manager, saved timer, offline multiplier count -> credit, timer afterwards
    [InlineData(1f, true, true, 4f, 0, 0, 0f)]             // one second or less pays nothing, the cycle starts from 0
    [InlineData(0.25f, true, false, 4f, 0, 0, 0f)]
    [InlineData(-3600f, true, true, 4f, 0, 0, 0f)]         // a clock set back pays nothing
    [InlineData(100000f, false, true, 4f, 0, 0, 0f)]       // a stopped timer earns nothing however long
    [InlineData(5f, true, false, 4f, 0, 0, 8f)]            // the running cycle would not have finished: only the timer moves
    [InlineData(3600f, true, false, 4f, 0, 100, 0f)]       // no manager: exactly one payout
    [InlineData(61f, true, true, 4f, 0, 600, 4f)]          // the worked example: 60 / 10 payouts, (60 mod 6) + 4
    [InlineData(26f, true, true, 0f, 0, 250, 5f)]          // fractions of a cycle count
    [InlineData(61f, true, true, 4f, 2, 1800, 4f)]         // two extra copies
    [InlineData(61f, true, true, 4f, 3, 2400, 4f)]         // three extra copies quadruple it
    [InlineData(61f, true, true, 10f, 0, 600, 0f)]         // saved at the very end of its cycle: a fresh cycle, no NaN
    public void EachVentureIsPaidForTheTimeAway(float idle, bool running, bool manager, float savedTimer, int ads,
        double expectedCredit, float expectedTimer)
    {
        world.Services.Preferences.SetInt("Ads", ads);
        var venture = Venture(running: running, manager: manager);

        venture.CalculateIdleProfit(idle, savedTimer);

        Assert.Equal(expectedCredit, gamemanager.CurrentBalance);
        Assert.Equal(expectedCredit, gamemanager.Idleprofits);
        Assert.Equal(expectedTimer, venture.CurrentTimer);
    }

    [Fact]
    public void AnOfflineMultiplierCountLogsThreeLinesPerEarningVentureAndNoneWithout()
    {
        var log = world.Services.Log.Memory;
        Venture().CalculateIdleProfit(61, 4);
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Multipler", StringComparison.Ordinal));

        world.Services.Preferences.SetInt("Ads", 3);
        Venture().CalculateIdleProfit(61, 4);

        Assert.True(log.Contains(LogLevel.Information, "Multipler: 3"));
        Assert.True(log.Contains(LogLevel.Information, "Base cash 600"));
        Assert.True(log.Contains(LogLevel.Information, "Additional cash 1800"));
        Assert.Equal(3, gamemanager.noAds);
    }

    [Fact]
    public void SeveralVenturesRaiseTheBalanceByTheirSummedShareAndTheCreditsOwnBonus()
    {
        gamemanager.ActiveShareholders = 2;
        var first = Venture();
        var second = Venture(cycle: 20);
        second.BaseStoreProfit = 40;

        first.CalculateIdleProfit(61, 4);
        double firstShare = gamemanager.Idleprofits;
        second.CalculateIdleProfit(61, 0);

        // Each share carries the offline bonus; the credit then gains the bonus of two active shareholders again.
        double expectedFirst = 600 + gamemanager.CalculateShareHolderBonus(600);
        double expectedSecond = 120 + gamemanager.CalculateShareHolderBonus(120);
        Assert.Equal(expectedFirst, firstShare);
        Assert.Equal(expectedFirst + expectedSecond, gamemanager.Idleprofits);
        double expectedBalance = expectedFirst + gamemanager.CalculateShareHolderBonus(expectedFirst)
            + expectedSecond + gamemanager.CalculateShareHolderBonus(expectedSecond);
        Assert.Equal(expectedBalance, gamemanager.CurrentBalance, 9);
    }

    [Fact]
    public void OneActiveShareholderStillGivesTheOfflineBonusButTheCreditAddsNone()
    {
        gamemanager.ActiveShareholders = 1;

        Venture().CalculateIdleProfit(61, 4);

        double share = 600 + 1.0 * 600 * (double)0.02f;
        Assert.Equal(share, gamemanager.Idleprofits);
        Assert.Equal(share, gamemanager.CurrentBalance);
    }
}
