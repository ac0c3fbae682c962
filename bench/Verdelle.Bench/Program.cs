using BenchmarkDotNet.Running;

namespace Verdelle.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked by the arguments (e.g. --filter '*HeadlessFrame*'); "window-cpu" measures the
    /// desktop window against a bare Raylib window instead (it needs a display, see the README).
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window-cpu")
        {
            Environment.ExitCode = Verdelle.Bench.Desktop.WindowCpuBenchmark.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
