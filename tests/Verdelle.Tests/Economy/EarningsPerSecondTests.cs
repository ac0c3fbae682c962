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
        stopped.ManagerUnlocked = true;
        running.StartTimer = true;
        gamemanager.StoreList.Add(running);
        gamemanager.StoreList.Add(stopped);

        gamemanager.CalculateEPS();

        double perSecond = (double)(1f * (1.1f * 2f)) / 3.0;
        Assert.Equal(perSecond, running.ProfitPerSecond);
        Assert.Equal(0, stopped.ProfitPerSecond);
        Assert.Equal((double)(float)perSecond, gamemanager.EarningsPerSecond);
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
        Assert.Equal((double)(float)(sum + 2.0 * sum * (double)0.02f), gamemanager.EarningsPerSecond);
    }
}
