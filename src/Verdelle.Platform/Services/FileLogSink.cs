using System.Globalization;
using System.Text;

namespace Verdelle.Platform.Services;

/// <summary>
/// Appends entries, with their time and level, to a log file in the data directory. Past about 1 MiB the file
/// becomes "NAME.1" (the older generations move up to "NAME.2" and so on, as many as kept) and a new one starts.
/// A sink may take only warnings and errors, so that routine lines never push them out. Logging never fails the
/// game: a file that cannot be written is reported once on standard error, and entries that cannot be written are
/// dropped.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    public const string DefaultFileName = "verdelle.log";
    public const string ProblemsFileName = "verdelle-problems.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    /// <summary>Old generations of the problems log: at one error a minute (the most the game writes for long) ten files hold over 30 days.</summary>
    public const int ProblemsGenerations = 9;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly Func<DateTime> now;
    private bool reportedFailure;

    public FileLogSink(string filePath, long maxBytes = DefaultMaxBytes, Func<DateTime>? now = null,
        int oldGenerations = 1, LogLevel minimumLevel = LogLevel.Information)
    {
        FilePath = Path.GetFullPath(filePath);
        MaxBytes = maxBytes;
        OldGenerations = Math.Max(1, oldGenerations);
        MinimumLevel = minimumLevel;
        this.now = now ?? (() => DateTime.Now);
    }

    public string FilePath { get; }
    public string OldGenerationPath => GenerationPath(1);
    public long MaxBytes { get; }
    public int OldGenerations { get; }
    public LogLevel MinimumLevel { get; }

    /// <summary>"NAME.n", the n-th older generation.</summary>
    public string GenerationPath(int n) => FilePath + "." + n.ToString(CultureInfo.InvariantCulture);

    public void Write(LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        lock (gate)
        {
            try
            {
                var bytes = Utf8.GetBytes(Format(entry));
                long size;
                // Opened per entry: entries are few, and nothing stays locked if the player moves the file.
                using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
                {
                    stream.Write(bytes);
                    size = stream.Length;
                }
                if (size >= MaxBytes) Rotate();
            }
            catch (Exception e)
            {
                ReportOnce(e);
            }
        }
    }

    private void Rotate()
    {
        for (int n = OldGenerations - 1; n >= 1; n--)
        {
            if (File.Exists(GenerationPath(n))) File.Move(GenerationPath(n), GenerationPath(n + 1), overwrite: true);
        }
        File.Move(FilePath, GenerationPath(1), overwrite: true);
    }

    private string Format(LogEntry entry)
    {
        var stamp = now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var message = entry.Message.Replace("\r\n", "\n").Replace("\n", "\n    ");
        return $"{stamp} [{entry.Level}] {message}\n";
    }

    private void ReportOnce(Exception e)
    {
        if (reportedFailure) return;
        reportedFailure = true;
        try { Console.Error.WriteLine($"[Warning] The log file {FilePath} cannot be written ({e.Message}); file logging is skipped."); }
        catch (IOException) { }
    }
}
