using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Measuring;

/// <summary>The benchmarks' measuring aids asked for on the command line.</summary>
public sealed record MeasuringOptions
{
    public const int DefaultWarmupFrames = 120;

    public bool Stats { get; init; }
    public int WarmupFrames { get; init; } = DefaultWarmupFrames;
    public int ReplayFrames { get; init; }
    public bool SimulateUnfocused { get; init; }

    /// <summary>The observers these options ask for; null when none is asked for (a plain game).</summary>
    public IFrameObserver? CreateObserver()
    {
        var observers = new List<IFrameObserver>();
        var stats = Stats ? new FrameStats(WarmupFrames) : null;
        if (stats != null) observers.Add(stats);
        if (ReplayFrames > 0) observers.Add(new FrameReplay(ReplayFrames, stats));
        if (SimulateUnfocused) observers.Add(new UnfocusedSimulation(WarmupFrames));
        return observers.Count switch
        {
            0 => null,
            1 => observers[0],
            _ => new FrameObservers(observers.ToArray()),
        };
    }
}
