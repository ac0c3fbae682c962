using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Verdelle.Core;
using Verdelle.Desktop.Scripting;

namespace Verdelle.Bench.Scripting;

/// <summary>
/// The answer to "wait 3600" (an hour of play in 216,000 frames) with the built-in game, every venture owned and
/// running and every manager hired, so each venture pays out on its own all hour long. The target is under 5 s.
/// </summary>
[Config(typeof(HourConfig))]
[MemoryDiagnoser]
public class ScriptWaitBenchmark
{
    /// <summary>Each call is a whole hour of play: a few timed calls in this process, no repetitions inside one.</summary>
    public sealed class HourConfig : ManualConfig
    {
        public HourConfig() => AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5));
    }

    // Enough influence to own every venture and hire every manager of the built-in game.
    private const double SetupBalance = 1e12;

    private ScriptSession session = null!;
    private string dataDirectory = "";

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "verdelle-bench-" + Guid.NewGuid().ToString("N"));
        var options = new ScriptOptions { DataDirectory = dataDirectory, Clock = new DateTime(2026, 3, 29, 1, 30, 0, DateTimeKind.Local), Seed = 1 };
        session = ScriptSession.Start(options);
        Expect(session.Execute("frames 1"));
        gamemanager.CurrentBalance = SetupBalance;
        foreach (var venture in gamemanager.StoreList)
        {
            if (venture.StoreCount == 0) venture.BuyStores();
            venture.UnlockManager();
            venture.OnStartTimer();
            if (!venture.ManagerUnlocked || !venture.StartTimer) throw new InvalidOperationException(venture.StoreName + " is not running with its manager");
        }
        Expect(session.Execute("frames 60"));
    }

    [Benchmark]
    public string WaitAnHour() => session.Execute("wait 3600")!;

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Quit();
        session.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    private static void Expect(string? answer)
    {
        if (answer != ScriptSession.Ok) throw new InvalidOperationException("The script answered " + answer);
    }
}
