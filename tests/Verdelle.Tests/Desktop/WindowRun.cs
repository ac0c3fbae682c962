/*
 * Gives a test a uniquely named temporary folder for one program's data and screenshot, runs the
 * program against it and deletes it on Dispose.
 */
namespace Verdelle.Tests.Desktop;

/// <summary>Runs the real verdelle executable from the test output with a fresh data folder.</summary>
public sealed class WindowRun : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Folder already has its value here.
    /// </summary>
    public WindowRun() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "verdelle-window-" + Guid.NewGuid().ToString("N"));

    public string Screenshot => Path.Combine(Folder, "frame.png");

    public (int ExitCode, string Errors) Run(params string[] args)
    {
        // The data folder is passed first, followed by the test's own arguments.
        var result = VerdelleProcess.Run(AppContext.BaseDirectory, ["--data-dir", Path.Combine(Folder, "data"), .. args]);
        return (result.ExitCode, result.Errors);
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
