using BenchmarkDotNet.Running;

namespace Verdelle.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks picked by the arguments (e.g. --filter '*HeadlessFrame*').</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
