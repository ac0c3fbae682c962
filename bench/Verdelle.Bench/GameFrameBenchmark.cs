using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Verdelle.Bench.Headless;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Hosting;
using Engine = Verdelle.Platform.Engine;

namespace Verdelle.Bench;

/// <summary>
/// Steady play of the built-in game, headless: every venture owned, managed and running, the screen refreshed four
/// times a second. Each measurement is a game of its own, started as the script driver starts it on a fresh copy of
/// the saved game (the player's file store, its writes and autosaves included) and played for 30 s first; one
/// measured call is one second of play (60 frames), so the figure is per second.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class GameFrameBenchmark
{
    private PreparedGame game = null!;
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup() => game = PreparedGame.BuiltIn();

    [IterationSetup]
    public void FreshGame()
    {
        var host = GameHost.Create(new HostSettings { DataDirectory = game.FreshCopy(), Seed = 1, GameTimeClockStart = PreparedGame.Clock });
        if (host.StartGame(null) is { } failure) throw new InvalidOperationException(failure);
        engine = host.Engine;
        for (int i = 0; i < 60 * 30; i++) engine.Step(HeadlessHost.DefaultFrameTime);
    }

    [Benchmark]
    public void OneSecondOfPlay()
    {
        for (int i = 0; i < 60; i++) engine.Step(HeadlessHost.DefaultFrameTime);
    }

    [IterationCleanup]
    public void QuitGame() => engine.Quit();

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
