using System.Diagnostics;
using System.Globalization;

namespace Verdelle.Bench.Desktop;

/// <summary>One child process of the window benchmark: the key=value lines it printed, when its first frame came, its peak memory.</summary>
public sealed class ChildRun
{
    private readonly List<Dictionary<string, string>> lines = new();

    /// <summary>Wall time from starting the process until it printed its first frame.</summary>
    public double MillisecondsToFirstFrame { get; private set; } = double.NaN;

    /// <summary>The largest resident memory the process had, in MiB, as Linux counts it (NaN elsewhere).</summary>
    public double PeakMiB { get; private set; } = double.NaN;

    public int ExitCode { get; private set; }

    public static ChildRun Start(string assembly, params string[] args)
    {
        var run = new ChildRun();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(assembly);
        foreach (var a in args) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + assembly);
        var errors = process.StandardError.ReadToEndAsync();
        using var stop = new CancellationTokenSource();
        var peak = Task.Run(() => WatchPeak(process.Id, stop.Token));
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("first-frame-ms=", StringComparison.Ordinal) && double.IsNaN(run.MillisecondsToFirstFrame))
                run.MillisecondsToFirstFrame = clock.Elapsed.TotalMilliseconds;
            var fields = new Dictionary<string, string>();
            foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = part.IndexOf('=');
                if (eq > 0) fields[part[..eq]] = part[(eq + 1)..];
            }
            if (fields.Count > 0) run.lines.Add(fields);
        }
        process.WaitForExit();
        stop.Cancel();
        run.PeakMiB = peak.Result;
        run.ExitCode = process.ExitCode;
        if (run.ExitCode != 0) Console.Error.WriteLine(errors.Result);
        return run;
    }

    /// <summary>A figure of the line that has it (and, when given, the phase).</summary>
    public double Value(string key, string? phase = null)
    {
        foreach (var fields in lines)
        {
            if (phase != null && (!fields.TryGetValue("phase", out var p) || p != phase)) continue;
            if (fields.TryGetValue(key, out var v)) return double.Parse(v, CultureInfo.InvariantCulture);
        }
        return double.NaN;
    }

    /// <summary>Reads the kernel's high-water mark of the process's resident memory until it ends; the last value read.</summary>
    private static double WatchPeak(int pid, CancellationToken stop)
    {
        string status = $"/proc/{pid}/status";
        double peak = double.NaN;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                foreach (var line in File.ReadLines(status))
                {
                    if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                    var kib = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    peak = double.Parse(kib, CultureInfo.InvariantCulture) / 1024;
                    break;
                }
            }
            catch (IOException)
            {
                break;
            }
            catch (UnauthorizedAccessException)
            {
                break;
            }
            Thread.Sleep(2);
        }
        return peak;
    }
}
