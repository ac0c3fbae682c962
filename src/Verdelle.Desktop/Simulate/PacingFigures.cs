namespace Verdelle.Desktop.Simulate;

/// <summary>A stretch of simulated time without a milestone.</summary>
public readonly record struct Gap(double From, double To)
{
    public double Length => To - From;
}

/// <summary>One run of the economy (the game until a restart): when it began and ended, and when each thing was first had in it.</summary>
public sealed record RunFigures(int Number, double Start, double End, IReadOnlyList<(string Venture, double? FirstUnit, double? Manager)> Ventures,
    IReadOnlyList<(string Upgrade, double Time)> Upgrades, int CyclesShortened);

/// <summary>The game's figures at one moment of the simulation (null when the game was closed then).</summary>
public sealed record Checkpoint(double Time, Sample? Figures);

/// <summary>The pacing figures of a simulation, worked out from what it saw.</summary>
public sealed class PacingFigures
{
    public const double BlockSeconds = 300;
    public static readonly double[] CheckpointMinutes = { 5, 15, 30, 60 };

    private readonly SimulationLog log;

    public PacingFigures(SimulationResult result)
    {
        log = result.Log;
        Duration = result.SimulatedSeconds;
        WallSeconds = result.WallTime.TotalSeconds;
    }

    public double Duration { get; }
    public double WallSeconds { get; }
    public double HoursPerWallSecond => WallSeconds > 0 ? Duration / 3600 / WallSeconds : double.PositiveInfinity;
    public SimulationLog Log => log;

    public IEnumerable<Milestone> Of(MilestoneKind kind) => log.Milestones.Where(m => m.Kind == kind);

    public double? FirstTime(MilestoneKind kind) => Of(kind).Select(m => (double?)m.Time).FirstOrDefault();

    /// <summary>Every run: its span and when each venture's first unit and manager came, and each upgrade.</summary>
    public List<RunFigures> Runs()
    {
        var runs = new List<RunFigures>();
        var restarts = Of(MilestoneKind.Restart).ToList();
        for (int run = 1; run <= restarts.Count + 1; run++)
        {
            double start = run == 1 ? 0 : restarts[run - 2].Time;
            double end = run <= restarts.Count ? restarts[run - 1].Time : Duration;
            var inRun = log.Milestones.Where(m => m.Run == run).ToList();
            var owned = log.OwnedAtRunStart.GetValueOrDefault(run) ?? new HashSet<string>();
            var ventures = log.VentureNames.Select(name => (
                name,
                owned.Contains(name) ? start : inRun.Where(m => m.Kind == MilestoneKind.FirstUnit && m.Subject == name).Select(m => (double?)m.Time).FirstOrDefault(),
                inRun.Where(m => m.Kind == MilestoneKind.Manager && m.Subject == name).Select(m => (double?)m.Time).FirstOrDefault())).ToList();
            var upgrades = inRun.Where(m => m.Kind == MilestoneKind.Upgrade).Select(m => (m.Subject, m.Time)).ToList();
            runs.Add(new RunFigures(run, start, end, ventures, upgrades, inRun.Count(m => m.Kind == MilestoneKind.CycleShortened)));
        }
        return runs;
    }

    /// <summary>Milestones in each 5-minute block from the start.</summary>
    public int[] MilestonesPerBlock() => PerBlock(log.Milestones.Select(m => m.Time));

    /// <summary>Purchases of each kind in each 5-minute block.</summary>
    public Dictionary<PurchaseKind, int[]> PurchasesPerBlock()
        => Enum.GetValues<PurchaseKind>().ToDictionary(k => k, k => PerBlock(log.Purchases.Where(p => p.Kind == k).Select(p => p.Time)));

    public int Blocks => Math.Max(1, (int)Math.Ceiling(Duration / BlockSeconds - 1e-9));

    private int[] PerBlock(IEnumerable<double> times)
    {
        var blocks = new int[Blocks];
        foreach (var t in times) blocks[Math.Min(blocks.Length - 1, (int)(t / BlockSeconds))]++;
        return blocks;
    }

    /// <summary>The longest stretch without a milestone between the start and <paramref name="upTo"/> (the end by default).</summary>
    public Gap LongestGap(double? upTo = null)
    {
        double end = Math.Min(upTo ?? Duration, Duration);
        double previous = 0;
        var longest = new Gap(0, 0);
        foreach (var m in log.Milestones)
        {
            if (m.Time > end) break;
            if (m.Time - previous > longest.Length) longest = new Gap(previous, m.Time);
            previous = m.Time;
        }
        if (end - previous > longest.Length) longest = new Gap(previous, end);
        return longest;
    }

    /// <summary>The moments the figures are reported at: 5, 15, 30 and 60 minutes, then every hour, and the end.</summary>
    public List<Checkpoint> Checkpoints()
    {
        var times = CheckpointMinutes.Select(m => m * 60).Where(t => t <= Duration).ToList();
        for (double h = 2; h * 3600 <= Duration; h++) times.Add(h * 3600);
        if (times.Count == 0 || times[^1] < Duration) times.Add(Duration);
        return times.Select(t => new Checkpoint(t, SampleAt(t))).ToList();
    }

    /// <summary>The sample taken at that moment, or null when the game was closed then.</summary>
    public Sample? SampleAt(double time)
    {
        Sample? found = null;
        foreach (var s in log.Samples)
        {
            if (s.Time > time + 1e-6) break;
            found = s;
        }
        return found != null && time - found.Time < Simulation.SampleFrames / (double)Simulation.FramesPerSecond + 1e-6 ? found : null;
    }

    public Sample? Last => log.Samples.Count > 0 ? log.Samples[^1] : null;
}
