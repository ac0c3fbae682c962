using System.Diagnostics;
using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Measuring;

/// <summary>
/// --stats: prints the time from process start to the first drawn frame, and for each phase (the game, the
/// replay) the process CPU time per second of wall time, counted after the warm-up frames, with the frames that
/// drew anything and the game time that passed meanwhile.
/// </summary>
public sealed class FrameStats(int warmupFrames) : IFrameObserver
{
    private string phase = "game";
    private long frames;
    private long framesDrawn;
    private double gameSecondsStart, gameSecondsNow;
    private TimeSpan cpuStart;
    private long wallStart;
    private long allocatedStart;
    private bool firstFrameReported;

    public void PhaseBegun(string name)
    {
        phase = name;
        frames = 0;
        if (warmupFrames == 0) StartMeasuring();
    }

    public void FrameDrawn(WindowFrame frame)
    {
        if (!firstFrameReported && frame.Drew)
        {
            firstFrameReported = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"first-frame-ms={sinceStart.TotalMilliseconds:F0}");
        }
        frames++;
        if (frame.Drew && frames > warmupFrames) framesDrawn++;
        gameSecondsNow = frame.GameSeconds;
        if (frames == warmupFrames) StartMeasuring();
    }

    public void PhaseEnded()
    {
        if (frames <= warmupFrames && warmupFrames > 0) return;
        double wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        long measured = frames - warmupFrames;
        double allocated = (GC.GetTotalAllocatedBytes(precise: true) - allocatedStart) / (double)Math.Max(1, measured);
        double gameSeconds = gameSecondsNow - gameSecondsStart;
        Console.WriteLine($"phase={phase} frames={measured} seconds={wall:F3} fps={measured / wall:F1} cpu-per-second={cpu / wall:F4} allocated-bytes-per-frame={allocated:F0} frames-drawn={framesDrawn} game-seconds={gameSeconds:F3}");
    }

    public static void Report(string name, double value) => Console.WriteLine($"{name}={value:F3}");

    private void StartMeasuring()
    {
        framesDrawn = 0;
        gameSecondsStart = gameSecondsNow;
        cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        wallStart = Stopwatch.GetTimestamp();
        allocatedStart = GC.GetTotalAllocatedBytes(precise: true);
    }
}
