using BenchmarkDotNet.Attributes;
using Verdelle.Core;
using Verdelle.Platform;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Services;
using Verdelle.Scenes;

namespace Verdelle.Bench;

/// <summary>
/// Steady play of the built-in game, headless: every venture owned, managed and running, the screen refreshed
/// four times a second. One measured call is one second of play (60 frames), so the figure is per second;
/// the allocation comes from the screen's label texts, which are rewritten at each refresh.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(EngineServices.InMemory());
        GameBootstrap.Start(host.Engine, new GameOptions());
        host.Frames(2);
        gamemanager.AddToBalance(1e12);
        foreach (var venture in gamemanager.StoreList)
        {
            gamemanager.CurrentBuyMultiplier = 10;
            venture.BuyStores();
            venture.UnlockManager();
            venture.OnStartTimer();
        }
        // Let every row show, every icon pool fill and the lists settle before measuring.
        host.Seconds(30);
    }

    [Benchmark]
    public void OneSecondOfPlay() => host.Frames(60);
}
