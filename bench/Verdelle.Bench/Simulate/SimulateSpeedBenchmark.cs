using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Verdelle.Desktop.Simulate;

namespace Verdelle.Bench.Simulate;

/// <summary>
/// How fast <c>verdelle simulate</c> plays: one call is the first simulated hour of a new game under the greedy
/// player (216,000 frames and a look at the screen every 0.2 s), on the six-venture document the tests use and on
/// the built-in sixteen-venture game. The "Simulated h/s" column is simulated hours per wall-clock second.
/// </summary>
[Config(typeof(HourConfig))]
public class SimulateSpeedBenchmark
{
    /// <summary>A few timed hours in this process, no repetitions inside one call.</summary>
    public sealed class HourConfig : ManualConfig
    {
        public HourConfig()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5));
            AddColumn(new SimulatedHoursPerSecondColumn());
        }
    }

    /// <summary>The ventures of the document played: 6 (the fixture) or 16 (the built-in game).</summary>
    [Params(6, 16)]
    public int Ventures { get; set; }

    private SimulateOptions options = null!;

    [GlobalSetup]
    public void Setup()
    {
        var args = new List<string> { "--hours", "1", "--no-charts" };
        if (Ventures == 6) args.AddRange(["--game-data", Path.Combine(AppContext.BaseDirectory, "six-ventures.xml")]);
        options = SimulateOptions.Parse(args, out var error) ?? throw new InvalidOperationException(error);
    }

    [Benchmark]
    public double FirstHourGreedy()
    {
        var result = new Simulation(options).Run(null, out var failure) ?? throw new InvalidOperationException(failure);
        if (result.Log.VentureNames.Count != Ventures) throw new InvalidOperationException("played " + result.Log.VentureNames.Count + " ventures");
        return result.Log.Samples[^1].Lifetime;
    }

    /// <summary>One simulated hour per call: 3600 s of wall time per mean second of the call, in hours.</summary>
    private sealed class SimulatedHoursPerSecondColumn : IColumn
    {
        public string Id => nameof(SimulatedHoursPerSecondColumn);
        public string ColumnName => "Simulated h/s";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Simulated hours of play per second of wall-clock time";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
            => summary[benchmarkCase]?.ResultStatistics is { } stats ? (1e9 / stats.Mean).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : "-";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    }
}
