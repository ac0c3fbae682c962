using System.Globalization;

namespace Verdelle.Bench.Desktop;

/// <summary>
/// The window's costs, measured side by side in one run (under a display, e.g. xvfb-run):
/// the process CPU time per second while the built-in game idles at 60 frames a second, against the same frame
/// replayed from its recorded draw list with no game behind it (target: at most 1.2 times); the frame's overdraw;
/// the CPU time in the background (target: at most a fifth of the focused figure); and the time from process
/// start to the first drawn frame against a bare Raylib program that opens the same window (target: at most 1.5 times).
/// </summary>
public static class WindowCpuBenchmark
{
    private const int MeasuredFrames = 600;
    private const int WarmupFrames = 120;
    private const int BackgroundFrames = 120;
    private const int StartupRuns = 5;
    private const string BareWindowFlag = "--bare-window";

    public static int Run(string[] args)
    {
        if (args.Contains(BareWindowFlag)) return BareWindow.Run();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("The window benchmark needs a display: run it under xvfb-run -a.");
            return 1;
        }
        string here = Path.GetDirectoryName(typeof(WindowCpuBenchmark).Assembly.Location)!;
        string game = Path.Combine(here, "verdelle.dll");
        string self = Environment.GetCommandLineArgs()[0];
        string data = Path.Combine(Path.GetTempPath(), "verdelle-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var played = ChildRun.Start(game, "--data-dir", data, "--stats", "--warmup", Count(WarmupFrames),
                "--frames", Count(WarmupFrames + MeasuredFrames), "--replay", Count(WarmupFrames + MeasuredFrames));
            var behind = ChildRun.Start(game, "--data-dir", data, "--stats", "--simulate-unfocused", "--warmup", "10",
                "--frames", Count(10 + BackgroundFrames));
            var gameStart = new List<double>();
            var bareStart = new List<double>();
            for (int i = 0; i < StartupRuns; i++)
            {
                gameStart.Add(ChildRun.Start(game, "--data-dir", data, "--stats", "--frames", "1").MillisecondsToFirstFrame);
                bareStart.Add(ChildRun.Start(self, "window-cpu", BareWindowFlag).MillisecondsToFirstFrame);
            }

            double gameCpu = played.Value("cpu-per-second", "game"), replayCpu = played.Value("cpu-per-second", "replay");
            double backgroundCpu = behind.Value("cpu-per-second", "game");
            double gameFirst = Median(gameStart), bareFirst = Median(bareStart);
            Console.WriteLine();
            Console.WriteLine("Window benchmark (process CPU seconds per wall second; 1.0 = one core busy)");
            Row("game idling, focused", gameCpu, $"{played.Value("fps", "game"):F1} fps");
            Row("same frame replayed", replayCpu, $"{played.Value("fps", "replay"):F1} fps");
            Row("game / replay", gameCpu / replayCpu, "target <= 1.2");
            Row("draw calls in the frame", played.Value("draw-calls"), "");
            Row("overdraw (pixels drawn / canvas)", played.Value("overdraw"), $"{played.Value("overdraw-with-clear"):F2} with the clear");
            Row("game in the background", backgroundCpu, $"{behind.Value("fps", "game"):F1} fps");
            Row("background / focused", backgroundCpu / gameCpu, "target <= 0.2");
            Row("first frame, game (ms)", gameFirst, $"median of {StartupRuns}");
            Row("first frame, bare Raylib (ms)", bareFirst, $"median of {StartupRuns}");
            Row("game / bare", gameFirst / bareFirst, "target <= 1.5");
            return played.ExitCode == 0 && behind.ExitCode == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static void Row(string name, double value, string note)
        => Console.WriteLine($"  {name,-36} {value,10:F3}  {note}");

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
