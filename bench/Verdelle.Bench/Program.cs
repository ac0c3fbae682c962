using BenchmarkDotNet.Running;

namespace Verdelle.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked by the arguments (e.g. --filter '*HeadlessFrame*'); "window-cpu" measures the
    /// desktop window against a bare Raylib window instead (it needs a display, see the README);
    /// "window-scene SCENE DIR [CLOCK]" writes one of its prepared data folders (Intro, MainIdle, MainBusy);
    /// "headless-game builtin|VENTURES DIR" writes the headless benchmarks' saved game (and document) to DIR.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "window-scene")
        {
            DateTime? clock = args.Length > 3 ? DateTime.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : null;
            Verdelle.Bench.Desktop.PreparedGame.Write(Enum.Parse<Verdelle.Bench.Desktop.WindowScene>(args[1]), args[2], clock);
            return;
        }
        if (args.Length >= 3 && args[0] == "headless-game")
        {
            using var game = args[1] == "builtin"
                ? Verdelle.Bench.Headless.PreparedGame.BuiltIn()
                : Verdelle.Bench.Headless.PreparedGame.Generated(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
            game.CopyTo(args[2]);
            return;
        }
        if (args.Length > 0 && args[0] == "window-cpu")
        {
            Environment.ExitCode = Verdelle.Bench.Desktop.WindowCpuBenchmark.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
