using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Hosting;
using Engine = Verdelle.Platform.Engine;

namespace Verdelle.Bench.Headless;

/// <summary>
/// One headless frame of a generated game of 100, 1,000 or 10,000 ventures, every one running under its manager and
/// paying out every few seconds, started as the script driver starts it (the player's file store on a fresh copy of
/// the saved game). Each measurement is a single frame, so the percentiles are those of frames: the target for
/// 10,000 ventures is a 99th percentile under 4 ms. <see cref="FramesBetweenRefreshes"/> are the fourteen frames
/// between two passes of the main loop, which should allocate nothing.
/// </summary>
[Config(typeof(FrameConfig))]
public class ScaleFrameBenchmark
{
    public sealed class FrameConfig : ManualConfig
    {
        public FrameConfig()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(60).WithIterationCount(900)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(StatisticColumn.P95, new FrameP99Column(), StatisticColumn.Max);
            AddDiagnoser(MemoryDiagnoser.Default);
        }
    }

    // The main loop's pass: every 0.25 s, that is every fifteenth frame.
    private const int FramesPerPass = 15;

    private PreparedGame game = null!;
    private Engine engine = null!;

    [Params(100, 1000, 10000)]
    public int Ventures { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = PreparedGame.Generated(Ventures);
        var host = GameHost.Create(new HostSettings { DataDirectory = game.FreshCopy(), Seed = 1, GameTimeClockStart = PreparedGame.Clock });
        if (host.StartGame(game.Document) is { } failure) throw new InvalidOperationException(failure);
        engine = host.Engine;
        // Every row shows, every reward pool has the icons its payouts use at once, the code is compiled.
        for (int i = 0; i < 60 * 20; i++) engine.Step(HeadlessHost.DefaultFrameTime);
    }

    [Benchmark]
    public void OneFrame() => engine.Step(HeadlessHost.DefaultFrameTime);

    [IterationSetup(Target = nameof(FramesBetweenRefreshes))]
    public void AfterAPass()
    {
        // Until the frame that ran the main loop's pass has just ended: the pass runs in every frame whose count,
        // once stepped, is a multiple of fifteen (the loop starts with the game), so the next fourteen are between.
        while (engine.Clock.FrameCount % FramesPerPass != 0) engine.Step(HeadlessHost.DefaultFrameTime);
    }

    [Benchmark]
    public void FramesBetweenRefreshes()
    {
        for (int i = 0; i < FramesPerPass - 1; i++) engine.Step(HeadlessHost.DefaultFrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Quit();
        game.Dispose();
    }
}
