using System.Diagnostics;
using System.Globalization;

namespace Verdelle.Bench.Headless;

/// <summary>
/// One run of the game's own executable (the one beside the benchmarks), from its start to its exit, with lines on
/// its standard input. Under GNU time (/usr/bin/time, when there is one) it also gives the run's peak memory.
/// </summary>
public static class GameProcess
{
    private const string Time = "/usr/bin/time";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>The peak resident memory of each run, in MiB, when it could be measured.</summary>
    public static List<double> PeakMegabytes { get; } = new();

    /// <summary>Runs <c>verdelle script</c> on the data folder (and document), feeding it the lines, and waits for it to quit.</summary>
    public static void Script(string dataDirectory, string? document, params string[] lines)
    {
        bool measured = File.Exists(Time);
        string peakFile = Path.Combine(dataDirectory, "peak.txt");
        var info = new ProcessStartInfo(measured ? Time : "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (measured)
        {
            foreach (var a in new[] { "-f", "%M", "-o", peakFile, "dotnet" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "verdelle.dll"));
        foreach (var a in new[] { "script", "--data-dir", dataDirectory, "--clock", PreparedGame.ClockText, "--seed", "1" }) info.ArgumentList.Add(a);
        if (document != null)
        {
            info.ArgumentList.Add("--game-data");
            info.ArgumentList.Add(document);
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("verdelle did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        foreach (var line in lines) process.StandardInput.WriteLine(line);
        process.StandardInput.Close();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("verdelle did not finish within " + Limit);
        }
        if (process.ExitCode != 0 || output.Result.Contains("error:", StringComparison.Ordinal))
            throw new InvalidOperationException("verdelle script failed (" + process.ExitCode + "): " + output.Result + errors.Result);
        if (measured && File.Exists(peakFile)
            && double.TryParse(File.ReadAllText(peakFile).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double kilobytes))
            PeakMegabytes.Add(kilobytes / 1024);
    }

    /// <summary>Writes the median peak of the runs so far to the benchmark's log, and starts over.</summary>
    public static void ReportPeak(string what)
    {
        if (PeakMegabytes.Count == 0)
        {
            Console.WriteLine("// " + what + ": peak memory not measured (no " + Time + ")");
            return;
        }
        PeakMegabytes.Sort();
        Console.WriteLine(FormattableString.Invariant($"// {what}: peak memory median {PeakMegabytes[PeakMegabytes.Count / 2]:F0} MiB over {PeakMegabytes.Count} runs (min {PeakMegabytes[0]:F0}, max {PeakMegabytes[^1]:F0})"));
        PeakMegabytes.Clear();
    }
}
