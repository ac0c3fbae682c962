using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Verdelle.Bench.Headless;

/// <summary>
/// A fresh <c>verdelle script</c> process playing the built-in game with every venture running under its manager,
/// so each pays out on its own, for an hour or a day of game time ("wait 3600", "wait 86400", in frames of 1/60 s):
/// start-up, the JIT's first hour and the real file store of a fresh copy of the saved game are all in the figure.
/// The target for the day is under 5 s.
/// </summary>
[Config(typeof(ProcessRunConfig))]
public class HeadlessPlayBenchmark
{
    private PreparedGame game = null!;
    private string run = "";

    [Params(3600, 86400)]
    public int GameSeconds { get; set; }

    [GlobalSetup]
    public void Setup() => game = PreparedGame.BuiltIn();

    [IterationSetup]
    public void FreshSavedGame() => run = game.FreshCopy();

    [Benchmark]
    public void PlayInAFreshProcess() => GameProcess.Script(run, null, "wait " + GameSeconds.ToString(CultureInfo.InvariantCulture));

    [GlobalCleanup]
    public void Cleanup()
    {
        GameProcess.ReportPeak("verdelle script, wait " + GameSeconds.ToString(CultureInfo.InvariantCulture));
        game.Dispose();
    }
}
