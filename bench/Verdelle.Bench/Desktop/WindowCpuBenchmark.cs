using System.Globalization;

namespace Verdelle.Bench.Desktop;

/// <summary>
/// The window's costs, each measured side by side with a bare Raylib window (bench/Verdelle.BareWindow: the same
/// size and flags, cleared sixty times a second) in one run, under a display (e.g. xvfb-run -a). The game and the
/// bare window run in turn, each game run on its own fresh copy of a prepared data folder; every figure is the
/// median of the runs, and a ratio the median of the ratios of runs side by side.
/// <list type="bullet">
/// <item>CPU time of all threads per second of wall time on three screens: the intro (the consent over the tutorial),
/// the idle main screen and the busy one (every venture with its manager): targets 1.5× the bare window for
/// the idle screen, 2× for the busy one, the intro at most the idle screen.</item>
/// <item>The same screens after two seconds in front paced as a window in the background: at most a tenth of the
/// focused figure, with the game time that passed against the wall time (exactly one).</item>
/// <item>Start-up: from starting the process to its first frame, and its peak memory, against the bare window:
/// at most 1.2× and 1.3×.</item>
/// </list>
/// </summary>
public static class WindowCpuBenchmark
{
    private const int WarmupFrames = 120;
    private const int StartupRuns = 10;

    private static readonly (WindowScene Scene, string Name)[] Screens =
    [
        (WindowScene.MainIdle, "main screen, idle"),
        (WindowScene.MainBusy, "main screen, busy (all managed)"),
        (WindowScene.Intro, "intro (consent over tutorial)"),
    ];

    public static int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("The window benchmark needs a display: run it under xvfb-run -a.");
            return 1;
        }
        string here = Path.GetDirectoryName(typeof(WindowCpuBenchmark).Assembly.Location)!;
        string game = Option(args, "--game") ?? Path.Combine(here, "verdelle.dll");
        string bare = Path.Combine(here, "bare-window.dll");
        int runs = int.Parse(Option(args, "--runs") ?? "3", CultureInfo.InvariantCulture);
        int seconds = int.Parse(Option(args, "--seconds") ?? "10", CultureInfo.InvariantCulture);
        string work = Path.Combine(Path.GetTempPath(), "verdelle-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var prepared = new Dictionary<WindowScene, string>();
            foreach (var (scene, _) in Screens)
            {
                prepared[scene] = Path.Combine(work, scene.ToString());
                PreparedGame.Write(scene, prepared[scene]);
            }
            string copy = Path.Combine(work, "run");
            ChildRun Game(WindowScene scene, params string[] more)
            {
                PreparedGame.Copy(prepared[scene], copy);
                return ChildRun.Start(game, ["--data-dir", copy, "--stats", .. more]);
            }

            Console.WriteLine($"Window benchmark: {game}");
            Console.WriteLine($"CPU seconds of all threads per wall second (1.0 = one core busy); medians of {runs} runs, each beside a bare Raylib window");
            Console.WriteLine();
            Console.WriteLine($"  {"screen",-32} {"game",8} {"bare",8} {"game/bare",10} {"drawn",7}  target");
            int frames = WarmupFrames + seconds * 60;
            var focused = new Dictionary<WindowScene, double>();
            bool failed = false;
            foreach (var (scene, name) in Screens)
            {
                var gameCpu = new List<double>();
                var bareCpu = new List<double>();
                var ratios = new List<double>();
                var drawn = new List<double>();
                for (int i = 0; i < runs; i++)
                {
                    var g = Game(scene, "--warmup", Count(WarmupFrames), "--frames", Count(frames));
                    var b = ChildRun.Start(bare, "--warmup", Count(WarmupFrames), "--frames", Count(frames));
                    failed |= g.ExitCode != 0 || b.ExitCode != 0;
                    gameCpu.Add(g.Value("cpu-per-second", "game"));
                    bareCpu.Add(b.Value("cpu-per-second", "game"));
                    ratios.Add(gameCpu[^1] / bareCpu[^1]);
                    drawn.Add(g.Value("frames-drawn", "game") / g.Value("frames", "game"));
                }
                focused[scene] = Median(gameCpu);
                string target = scene switch
                {
                    WindowScene.MainIdle => "<= 1.5",
                    WindowScene.MainBusy => "<= 2",
                    _ => $"<= the idle main screen ({Median(gameCpu) / focused[WindowScene.MainIdle]:F2} of it)",
                };
                Console.WriteLine($"  {name,-32} {Median(gameCpu),8:F3} {Median(bareCpu),8:F3} {Median(ratios),10:F2} {Median(drawn),6:P0}  {target}");
            }

            Console.WriteLine();
            Console.WriteLine($"  {"behind another window (after 2 s in front)",-40} {"game",8} {"/ focused",10} {"game time / wall",17}  target");
            int behindFrames = WarmupFrames + (int)Math.Round(seconds / Verdelle.Desktop.Hosting.FramePacer.BackgroundFrameInterval);
            foreach (var (scene, name) in Screens[..2])
            {
                var cpu = new List<double>();
                var pace = new List<double>();
                for (int i = 0; i < runs; i++)
                {
                    var g = Game(scene, "--simulate-unfocused", "--warmup", Count(WarmupFrames), "--frames", Count(behindFrames));
                    failed |= g.ExitCode != 0;
                    cpu.Add(g.Value("cpu-per-second", "game"));
                    pace.Add(g.Value("game-seconds", "game") / g.Value("seconds", "game"));
                }
                Console.WriteLine($"  {name,-40} {Median(cpu),8:F4} {Median(cpu) / focused[scene],10:F3} {Median(pace),17:F4}  <= 0.1, time exact");
            }

            var gameStart = new List<double>();
            var bareStart = new List<double>();
            var gamePeak = new List<double>();
            var barePeak = new List<double>();
            var startRatios = new List<double>();
            var peakRatios = new List<double>();
            for (int i = 0; i < StartupRuns; i++)
            {
                var g = Game(WindowScene.MainIdle, "--frames", "1");
                var b = ChildRun.Start(bare, "--frames", "1");
                failed |= g.ExitCode != 0 || b.ExitCode != 0;
                gameStart.Add(g.MillisecondsToFirstFrame);
                bareStart.Add(b.MillisecondsToFirstFrame);
                gamePeak.Add(g.PeakMiB);
                barePeak.Add(b.PeakMiB);
                startRatios.Add(g.MillisecondsToFirstFrame / b.MillisecondsToFirstFrame);
                peakRatios.Add(g.PeakMiB / b.PeakMiB);
            }
            Console.WriteLine();
            Console.WriteLine($"  {$"start-up (--frames 1), medians of {StartupRuns}",-40} {"game",8} {"bare",8} {"game/bare",10}  target");
            Console.WriteLine($"  {"to the first frame (ms)",-40} {Median(gameStart),8:F0} {Median(bareStart),8:F0} {Median(startRatios),10:F2}  <= 1.2");
            Console.WriteLine($"  {"peak memory (MiB)",-40} {Median(gamePeak),8:F1} {Median(barePeak),8:F1} {Median(peakRatios),10:F2}  <= 1.3");
            return failed ? 1 : 0;
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
    }

    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
