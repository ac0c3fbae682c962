using System.Text.Json;
using Verdelle.Tests.Desktop;

namespace Verdelle.Tests.Scripting;

/// <summary>Runs the real executable's script command from the test output, with its own data folder.</summary>
public sealed class ScriptRun : IDisposable
{
    public ScriptRun() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "verdelle-script-" + Guid.NewGuid().ToString("N"));

    public string DataDirectory => Path.Combine(Folder, "data");

    /// <summary>Runs the script (lines joined by newlines) and returns the exit code, the answer lines and standard error.</summary>
    public (int ExitCode, string[] Answers, string Errors) Run(string script, params string[] options)
    {
        var result = VerdelleProcess.Run(Folder, ["script", "--data-dir", DataDirectory, .. options], script);
        return (result.ExitCode, result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), result.Errors);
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
