/*
 * Pins the arithmetic of buying units and of what they earn. Prices grow by a float multiplier but
 * are summed in double, and the tests compare exact doubles, so a reordered formula can fail them.
 * BuyStores reads the balance and the buy multiplier from gamemanager's static state: a batch
 * cheaper than the balance is bought whole, otherwise BuyMax decides the number. A purchase also
 * recomputes the cycle length.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class VenturePriceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void UnitPricesFollowTheGeometricSeriesOfTheSinglePrecisionMultiplier()
    {
        var venture = Ventures.Make(baseCost: 4f, multiplier: 1.07f);
        // 1.07f is not exactly 1.07; the small excess runs through all the prices below.
        Assert.Equal(1.07000005245208740234375, (double)venture.StoreMultiplier);
        Assert.Equal(4, venture.GetNextStoreCost());
        // Ten units cost 4 × (r^10 − 1) / (r − 1), with r the multiplier above. After five units
        // owned, the next costs 4 × r^5, about 5.61.
        Assert.Equal(55.26580553704546, venture.CostForXStores(10));
        Assert.Equal(90.20198497147535, venture.CostForXStores(14));
        Assert.Equal(100.51612865076103, venture.CostForXStores(15));

        venture.StoreCount = 5;
        Assert.Equal(5.610208297879873, venture.GetNextStoreCost());
    }

    [Fact]
    public void BuyMaxFindsWhatTheBalancePaysFor()
    {
        var venture = Ventures.Make(baseCost: 4f, multiplier: 1.07f);
        gamemanager.CurrentBalance = 100;
        // 14 units cost about 90.20 and 15 about 100.52, so 100 pays for 14.
        Assert.Equal(14, venture.BuyMax());

        gamemanager.CurrentBalance = venture.CostForXStores(8);
        // At exactly the computed price of eight, BuyMax answers seven, so it can't be used as a
        // strict inverse of CostForXStores.
        Assert.Equal(7, venture.BuyMax());
    }

    [Fact]
    public void APurchaseAtExactlyTheBalanceGoesThroughBuyMaxAndMayBuyOneFewer()
    {
        var venture = Ventures.Make(baseCost: 4f, multiplier: 1.07f);
        double priceOfEight = venture.CostForXStores(8);
        double priceOfSeven = venture.CostForXStores(7);
        gamemanager.CurrentBalance = priceOfEight;
        gamemanager.CurrentBuyMultiplier = 8;

        // The price equals the balance and is not below it, so the batch of 8 isn't taken whole
        // and BuyMax's 7 applies. Only those seven are charged.
        venture.BuyStores();

        Assert.Equal(7, venture.StoreCount);
        Assert.Equal(priceOfEight - priceOfSeven, gamemanager.CurrentBalance);
    }

    [Fact]
    public void ABatchCheaperThanTheBalanceIsBoughtWholeWithoutAnEvent()
    {
        var venture = Ventures.Make(baseCost: 4f, multiplier: 1.07f);
        gamemanager.CurrentBalance = 100;
        gamemanager.CurrentBuyMultiplier = 10;
        int raised = 0;
        gamemanager.OnUpdateBalance += () => raised++;

        venture.BuyStores();

        Assert.Equal(10, venture.StoreCount);
        Assert.Equal(100 - 55.26580553704546, gamemanager.CurrentBalance);
        // Spending doesn't touch lifetime earnings and raises no OnUpdateBalance.
        Assert.Equal(0, gamemanager.LifeTimeEarnings);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void TheMaximumMultiplierBuysAsManyAsTheBalancePaysFor()
    {
        var venture = Ventures.Make(baseCost: 4f, multiplier: 1.07f);
        gamemanager.CurrentBalance = 100;
        // A batch this large can't be cheaper than the balance, which leads to BuyMax.
        gamemanager.CurrentBuyMultiplier = int.MaxValue;

        venture.BuyStores();

        Assert.Equal(14, venture.StoreCount);
        // Compared to 12 decimals, leaving room for rounding in the last digits of the
        // subtraction.
        Assert.Equal(100 - 90.20198497147535, gamemanager.CurrentBalance, 12);
    }

    [Fact]
    public void ABalanceBelowOneUnitBuysNothingAndSpendsNothing()
    {
        var venture = Ventures.Make(baseCost: 4f, multiplier: 1.07f, count: 2);
        // A negative balance must not turn into a negative number of units, which would take away
        // from the 2 owned.
        gamemanager.CurrentBalance = -3;
        gamemanager.CurrentBuyMultiplier = 1;

        venture.BuyStores();

        Assert.Equal(2, venture.StoreCount);
        Assert.Equal(-3, gamemanager.CurrentBalance);
    }

    /// <summary>
    /// The base cycle of 3 s is divided by one more than the number of full 25s: 24 units give 3 /
    /// 1, 25 give 3 / 2, 50 give 3 / 3 and 100 give 3 / 5. The last value is 0.6 in single
    /// precision.
    /// </summary>
    [Theory]
    [InlineData(1, 3.0)]
    [InlineData(24, 3.0)]
    [InlineData(25, 1.5)]
    [InlineData(49, 1.5)]
    [InlineData(50, 1.0)]
    [InlineData(74, 1.0)]
    [InlineData(100, 0.6000000238418579)]
    public void EveryTimerDivisionOfUnitsShortensTheCycle(int units, double cycle)
    {
        var venture = Ventures.Make(baseCost: 1f, multiplier: 1.07f, timer: 3f, division: 25);
        // Well above the roughly 12,400 that 100 units cost, so the batch is always bought whole.
        gamemanager.CurrentBalance = 1e9;
        gamemanager.CurrentBuyMultiplier = units;

        venture.BuyStores();

        Assert.Equal(units, venture.StoreCount);
        Assert.Equal(cycle, (double)venture.StoreTimer);
    }

    [Fact]
    public void ATimerDivisionOfZeroKeepsTheBaseCycle()
    {
        // With a division of 25, sixty units would have cut the cycle to a third.
        var venture = Ventures.Make(baseCost: 1f, timer: 3f, division: 0);
        gamemanager.CurrentBalance = 1e9;
        gamemanager.CurrentBuyMultiplier = 60;
        venture.BuyStores();
        Assert.Equal(3f, venture.StoreTimer);
    }

    [Fact]
    public void ProfitPerCycleIsComputedInSinglePrecision()
    {
        var venture = Ventures.Make(profit: 1.1f, count: 1);
        Assert.Equal(1.100000023841858, venture.CalculateStoreProfit(), 15);
        venture.StoreCount = 3;
        venture.CurrentMultiplier = 2.5f;
        // Profit times count comes first and the multiplier last, all in float; another order may
        // round differently.
        Assert.Equal((double)(2.5f * (1.1f * 3f)), venture.CalculateStoreProfit());
        // The venture has units and a profit, but no cycle is running and no manager was hired.
        Assert.Equal(0, venture.CalculateProfitPerSecond());
    }
}
