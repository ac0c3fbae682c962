/*
 * Pins down the money rules of gamemanager: credits, debits, the shareholder bonus, affordability,
 * the saved starting cash and behaviour at the limits of double. The state lives in static
 * members, so a test writes the fields it needs, calls one operation and reads the fields back. A
 * TestWorld is built before each test and disposed after it, and the expected sums count on
 * balance and lifetime earnings starting at zero. Many expected values are exact doubles, so
 * changing the order or precision of a calculation can break them.
 */
using Verdelle.Core;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Economy;

public sealed class BalanceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACreditOfZeroChangesNothingButStillRecomputesAndRaisesTheEvent()
    {
        gamemanager.CurrentBalance = 50;
        gamemanager.LifeTimeEarnings = 70;
        // 99 is a marker. No venture is in the list, so a recomputation must replace it with 0.
        gamemanager.EarningsPerSecond = 99;
        int raised = 0;
        gamemanager.OnUpdateBalance += () => raised++;

        gamemanager.AddToBalance(0);

        Assert.Equal(50, gamemanager.CurrentBalance);
        Assert.Equal(70, gamemanager.LifeTimeEarnings);
        Assert.Equal(0, gamemanager.EarningsPerSecond);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void ADebitIsNeverRefusedAndLeavesLifetimeAndShareholdersAlone()
    {
        // The large credit is there to earn 4 shareholders. The balance is then put back to 200,
        // so that the debit of 500 has to go below zero.
        gamemanager.CurrentBalance = 200;
        gamemanager.AddToBalance(1e12);
        gamemanager.CurrentBalance = 200;
        double lifetime = gamemanager.LifeTimeEarnings;

        gamemanager.AddToBalance(-500);

        Assert.Equal(-300, gamemanager.CurrentBalance);
        Assert.Equal(lifetime, gamemanager.LifeTimeEarnings);
        Assert.Equal(4, gamemanager.TotalShareholders);
    }

    [Fact]
    public void ANaNCreditIsRefusedWithAWarningButTheRefreshStillHappens()
    {
        gamemanager.CurrentBalance = 200;
        gamemanager.LifeTimeEarnings = 300;
        gamemanager.EarningsPerSecond = 5;
        int raised = 0;
        gamemanager.OnUpdateBalance += () => raised++;

        // The refused amount leaves both totals as they were, but the call still runs to its end:
        // the marker 5 becomes 0 and the event is raised once.
        gamemanager.AddToBalance(double.NaN);

        Assert.Equal(200, gamemanager.CurrentBalance);
        Assert.Equal(300, gamemanager.LifeTimeEarnings);
        Assert.Equal(0, gamemanager.EarningsPerSecond);
        Assert.Equal(1, raised);
        Assert.Contains(world.Services.Log.Memory.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void TwoActiveShareholdersAddTheirBonusToBalanceAndLifetime()
    {
        // The bonus is 2 * 100 * 0.02f. Widened to double, 0.02f lies slightly below 0.02, which
        // gives 3.99999991059303 and not 4.
        gamemanager.ActiveShareholders = 2;
        gamemanager.AddToBalance(100);
        Assert.Equal(103.99999991059303, gamemanager.CurrentBalance);
        Assert.Equal(103.99999991059303, gamemanager.LifeTimeEarnings);
    }

    [Fact]
    public void OneActiveShareholderGivesNoBonus()
    {
        // The bonus starts at two active shareholders, so one leaves the credit at exactly 100.
        // The running venture yields 3 * 1 / 2 = 1.5 per second, also without a bonus.
        gamemanager.ActiveShareholders = 1;
        var venture = Ventures.Make(profit: 3f, timer: 2f, count: 1);
        gamemanager.StoreList.Add(venture);
        venture.StartTimer = true;

        gamemanager.AddToBalance(100);

        Assert.Equal(100, gamemanager.CurrentBalance);
        Assert.Equal(1.5, gamemanager.EarningsPerSecond);
    }

    [Fact]
    public void TheBonusIsShareholdersTimesAmountTimesTheWidenedSinglePrecisionFraction()
    {
        gamemanager.ActiveShareholders = 3;
        Assert.Equal(59.99999865889549, gamemanager.CalculateShareHolderBonus(1000));
        Assert.Equal(0.0199999995529651641845703125, (double)gamemanager.ShareholderMultiplier);
    }

    /// <summary>
    /// The rows fit 150 * sqrt(lifetime / 1e15), rounded down: 1e12 gives 4.74, so 4, while 4.4e10
    /// gives 0.995 and 4.5e10 gives 1.006, either side of the first shareholder. A result too large
    /// for an int stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1e12, 4)]
    [InlineData(1e13, 15)]
    [InlineData(1e14, 47)]
    [InlineData(1e15, 150)]
    [InlineData(4e15, 300)]
    [InlineData(4.4e10, 0)]
    [InlineData(4.5e10, 1)]
    [InlineData(1e308, int.MaxValue)]
    public void ShareholdersFollowTheSquareRootOfLifetimeEarnings(double lifetime, int shareholders)
    {
        gamemanager.AddToBalance(lifetime);
        Assert.Equal(shareholders, gamemanager.TotalShareholders);
    }

    [Fact]
    public void ShareholdersAreRecomputedFromTheLifetimeTotalOnEveryPositiveCredit()
    {
        gamemanager.AddToBalance(1e15);
        // Lowering the lifetime total by hand shows that the count is not merely raised: the next
        // credit brings it from 150 down to 4.
        gamemanager.LifeTimeEarnings = 1e12;
        gamemanager.AddToBalance(1);
        Assert.Equal(4, gamemanager.TotalShareholders);
    }

    [Fact]
    public void CanBuyAllowsAnExactPriceAndSpendsNothing()
    {
        gamemanager.CurrentBalance = 25;
        Assert.True(gamemanager.CanBuy(25));
        Assert.False(gamemanager.CanBuy(25.000001));
        Assert.Equal(25, gamemanager.CurrentBalance);
    }

    [Fact]
    public void TheSavedCashIsAddedOnlyWhenPositiveAndRaisesNoEvent()
    {
        int raised = 0;
        gamemanager.OnUpdateBalance += () => raised++;
        // Only the 40 is added; the negative and zero amounts are ignored. Lifetime earnings stay
        // at 0 because this cash is restored, not earned.
        gamemanager.SetStartingBalance(40);
        gamemanager.SetStartingBalance(-10);
        gamemanager.SetStartingBalance(0);
        Assert.Equal(40, gamemanager.CurrentBalance);
        Assert.Equal(0, gamemanager.LifeTimeEarnings);
        Assert.Equal(0, raised);
    }

    [Theory]
    [InlineData(double.MaxValue, double.MaxValue)]
    [InlineData(double.PositiveInfinity, 1)]
    [InlineData(1e308, 1e308)]
    public void ACreditPastTheLargestDoubleSaturatesTheBalanceAndLifetimeEarnings(double first, double second)
    {
        // Five active shareholders make the bonus part of the overflow too, so the sum has to be
        // limited after the bonus is added.
        gamemanager.ActiveShareholders = 5;
        gamemanager.AddToBalance(first);
        gamemanager.AddToBalance(second);

        Assert.Equal(double.MaxValue, gamemanager.CurrentBalance);
        Assert.Equal(double.MaxValue, gamemanager.LifeTimeEarnings);
        Assert.Equal(int.MaxValue, gamemanager.TotalShareholders);
        // Even an infinite debit must leave a finite balance, since later sums would otherwise
        // turn into infinity or NaN.
        gamemanager.AddToBalance(double.NegativeInfinity);
        Assert.True(double.IsFinite(gamemanager.CurrentBalance));
    }

    [Fact]
    public void PricesAndProfitsOfHugeVenturesStayFiniteAndAnOfflineMultiplierNearTheTopOfItsRangePays()
    {
        // The cost and profit factors are near the top of float, so their products overflow unless
        // they are limited. Costs stop at double.MaxValue, profit per cycle at float.MaxValue.
        var venture = Ventures.Make(baseCost: float.MaxValue, multiplier: 1e30f, profit: float.MaxValue, count: 1000);
        venture.CurrentMultiplier = float.MaxValue;
        Assert.Equal(double.MaxValue, venture.GetNextStoreCost());
        Assert.Equal(double.MaxValue, venture.CostForXStores(int.MaxValue));
        Assert.Equal(0, venture.CostForXStores(0));
        Assert.Equal((double)float.MaxValue, venture.CalculateStoreProfit());

        world.Services.Preferences.SetInt("Ads", int.MaxValue);
        venture.StartTimer = true;
        venture.ManagerUnlocked = true;
        venture.CalculateIdleProfit(3600, 0);
        // An absence of 3600 seconds pays for 3599 / 3 cycles, fraction included. The offline
        // factor is one plus the "Ads" value and must be added as a double, because 1 +
        // int.MaxValue overflows an int.
        double once = (double)(float)(3599f / 3f) * float.MaxValue;
        Assert.Equal(once * (1.0 + int.MaxValue), gamemanager.CurrentBalance);
        Assert.Equal(gamemanager.CurrentBalance, gamemanager.Idleprofits);
        Assert.True(float.IsFinite((float)gamemanager.EarningsPerSecond));
    }
}
