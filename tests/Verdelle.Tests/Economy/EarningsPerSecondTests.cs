/*
 * Checks the earnings per second that CalculateEPS derives from the ventures in
 * gamemanager.StoreList. Two tests work out small cases by hand, and a CsCheck property test
 * applies random changes and compares the stored figure with a full new sum after each one. The
 * comparisons are for exact equality, so the order of additions and the points where values are
 * rounded to single precision are part of what is tested.
 */
using CsCheck;
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class EarningsPerSecondTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void OnlyVenturesWithARunningTimerCount()
    {
        var running = Ventures.Make(profit: 1.1f, timer: 3f, count: 2);
        var stopped = Ventures.Make(profit: 50f, timer: 1f, count: 4);
        // A manager alone does not make a venture count; without a running timer its 200 per
        // second stays out of the sum.
        stopped.ManagerUnlocked = true;
        running.StartTimer = true;
        gamemanager.StoreList.Add(running);
        gamemanager.StoreList.Add(stopped);

        gamemanager.CalculateEPS();

        // The profit is multiplied in single precision and divided by the cycle time in double.
        // Doing it all in one precision could change the last digits and fail the exact
        // comparison.
        double perSecond = (double)(1f * (1.1f * 2f)) / 3.0;
        Assert.Equal(perSecond, running.ProfitPerSecond);
        Assert.Equal(0, stopped.ProfitPerSecond);
        Assert.Equal((double)(float)perSecond, gamemanager.EarningsPerSecond);
    }

    private enum Change { Count, Cycle, Profit, Multiplier, Timer, Credit, Shareholders, Added }

    /// <summary>
    /// However the ventures change between two credits, the earnings per second kept from the last sum are the very
    /// double a fresh pass over the ventures in order gives.
    /// </summary>
    [Fact]
    public void TheKeptSumIsAlwaysTheDoubleAFreshPassGives()
    {
        // Amounts serve as profits, times, multipliers and credits, and are reduced by a remainder
        // where a small whole number is needed.
        var steps = Gen.Select(Gen.Enum<Change>(), Gen.Int[0, 11], Gen.Single[0.01f, 1e6f]).Array[1, 60];
        steps.Sample(run =>
        {
            // Each sample gets its own world, hiding the field of the same name, so it begins with
            // just the twelve ventures added here.
            using var world = new TestWorld();
            // The counts run 0, 1, 2 in turn, so ventures that own nothing are included.
            var ventures = Enumerable.Range(0, 12).Select(i => Ventures.Make(profit: 0.3f * (i + 1), timer: 1.7f + i, count: i % 3)).ToList();
            foreach (var v in ventures) gamemanager.StoreList.Add(v);
            foreach (var (change, index, amount) in run)
            {
                // The index is at most 11 and the list holds at least 12, so steps change the
                // first twelve ventures and not those added on the way.
                var v = gamemanager.StoreList[index % gamemanager.StoreList.Count];
                switch (change)
                {
                    case Change.Count: v.StoreCount = (int)amount % 400; break;
                    case Change.Cycle: v.StoreTimer = amount; break;
                    case Change.Profit: v.BaseStoreProfit = amount; break;
                    case Change.Multiplier: v.CurrentMultiplier = amount; break;
                    case Change.Timer: v.StartTimer = !v.StartTimer; break;
                    case Change.Credit: gamemanager.AddToBalance(amount); break;
                    // Values from 0 to 4 fall on both sides of the two shareholders at which the
                    // bonus begins.
                    case Change.Shareholders: gamemanager.ActiveShareholders = (int)amount % 5; break;
                    case Change.Added: gamemanager.StoreList.Add(Ventures.Make(profit: amount, count: 1)); gamemanager.StoreList[^1].StartTimer = true; break;
                }
                gamemanager.CalculateEPS();
                double sum = 0;
                // The sum follows list order because floating-point addition can give another last
                // digit in another order.
                foreach (var venture in gamemanager.StoreList) sum += venture.CalculateProfitPerSecond();
                if (gamemanager.ActiveShareholders > 1) sum += gamemanager.CalculateShareHolderBonus(sum);
                Assert.Equal((double)(float)sum, gamemanager.EarningsPerSecond);
            }
        }, iter: 200);
    }

    [Fact]
    public void TwoOrMoreShareholdersAddTheirBonusToTheSumBeforeItIsRoundedToSinglePrecision()
    {
        var venture = Ventures.Make(profit: 7f, timer: 3f, count: 1);
        venture.StartTimer = true;
        gamemanager.StoreList.Add(venture);
        gamemanager.ActiveShareholders = 2;

        gamemanager.CalculateEPS();

        double sum = 7.0 / 3.0;
        // The bonus belongs to the unrounded sum: about 2.3333 * 1.04 = 2.4267, and only this
        // total is rounded to float.
        Assert.Equal((double)(float)(sum + 2.0 * sum * (double)0.02f), gamemanager.EarningsPerSecond);
    }
}
