using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Verdelle.Bench.Headless;

/// <summary>
/// Each measured call is one whole run of the game's executable, start-up included: a few of them, timed from this
/// process, with no repetitions inside a call.
/// </summary>
public sealed class ProcessRunConfig : ManualConfig
{
    public ProcessRunConfig() => AddJob(Job.Default
        .WithToolchain(InProcessEmitToolchain.Instance)
        .WithStrategy(RunStrategy.Monitoring)
        .WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5));
}
