using System.Diagnostics;
using System.Text.Json;

namespace Verdelle.Tests.Scripting;

/// <summary>Runs the real executable's script command from the test output, with its own data folder.</summary>
public sealed class ScriptRun : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public ScriptRun() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "verdelle-script-" + Guid.NewGuid().ToString("N"));

    public string DataDirectory => Path.Combine(Folder, "data");

    /// <summary>Runs the script (lines joined by newlines) and returns the exit code, the answer lines and standard error.</summary>
    public (int ExitCode, string[] Answers, string Errors) Run(string script, params string[] options)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "verdelle.dll"));
        info.ArgumentList.Add("script");
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataDirectory);
        foreach (var o in options) info.ArgumentList.Add(o);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("verdelle script did not finish within " + Limit);
        }
        var answers = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (process.ExitCode, answers, errors.Result);
    }

    /// <summary>Runs a script that must succeed, and returns its answers.</summary>
    public string[] Answers(string script, params string[] options)
    {
        var (exit, answers, errors) = Run(script, options);
        Assert.True(exit == 0, $"verdelle script exited with {exit}: {errors}");
        return answers;
    }

    public static JsonElement Json(string answer)
    {
        using var document = JsonDocument.Parse(answer);
        return document.RootElement.Clone();
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
