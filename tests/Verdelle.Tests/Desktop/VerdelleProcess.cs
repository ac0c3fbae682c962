/*
 * Starts the built program as a child process and hands back its exit code and both output
 * streams. Run sets up the arguments and environment, feeds the input, waits up to the limit and
 * then collects the text.
 */
using System.Diagnostics;

namespace Verdelle.Tests.Desktop;

/// <summary>What a run of the real executable gave back.</summary>
public sealed record ProcessResult(int ExitCode, string Output, string Errors);

/// <summary>Runs the real verdelle executable from the test output.</summary>
public static class VerdelleProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Runs verdelle with the arguments and the input; <paramref name="environment"/> sets variables (null: removes them).</summary>
    public static ProcessResult Run(string workingDirectory, IEnumerable<string> args, string input = "",
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "verdelle.dll"));
        // ArgumentList quotes each argument itself, so paths with spaces arrive whole.
        foreach (var a in args) info.ArgumentList.Add(a);
        // The child inherits this process's variables; only the named ones are changed.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(input);
        // Closing sends end of input, so a child that reads to the end can go on.
        process.StandardInput.Close();
        if (!process.WaitForExit(Limit))
        {
            // Children of the process are stopped too, so none outlives the failed test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("verdelle did not finish within " + Limit);
        }
        return new ProcessResult(process.ExitCode, output.Result, errors.Result);
    }
}
