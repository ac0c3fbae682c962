using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Verdelle.Bench.Headless;

/// <summary>
/// A fresh <c>verdelle script</c> process that loads a generated game of 100 to 16,000 ventures (each with a manager
/// and five upgrades, every one running under its manager in the saved game), draws one frame and quits (which saves):
/// the time should grow in step with the ventures (linear from 1,000 to 16,000), and 10,000 load in under 2 s and
/// 300 MB. The peak memory of the runs goes to the log.
/// </summary>
[Config(typeof(ProcessRunConfig))]
public class ScaleLoadBenchmark
{
    private PreparedGame game = null!;
    private string run = "";

    [Params(100, 1000, 10000, 16000)]
    public int Ventures { get; set; }

    [GlobalSetup]
    public void Setup() => game = PreparedGame.Generated(Ventures);

    [IterationSetup]
    public void FreshSavedGame() => run = game.FreshCopy();

    [Benchmark]
    public void LoadInAFreshProcess() => GameProcess.Script(run, game.Document, "frames 1");

    [GlobalCleanup]
    public void Cleanup()
    {
        GameProcess.ReportPeak(Ventures.ToString(CultureInfo.InvariantCulture) + " ventures loaded");
        game.Dispose();
    }
}
