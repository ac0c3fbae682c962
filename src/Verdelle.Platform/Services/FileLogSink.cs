using System.Globalization;
using System.Text;

namespace Verdelle.Platform.Services;

/// <summary>
/// Appends every entry, with its time and level, to a log file in the data directory. Past about 1 MiB the file
/// becomes "verdelle.log.1" (one old generation is kept) and a new one starts. Logging never fails the game:
/// a file that cannot be written is reported once on standard error, and entries that cannot be written are dropped.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    public const string DefaultFileName = "verdelle.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    private const string OldGenerationSuffix = ".1";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly Func<DateTime> now;
    private bool reportedFailure;

    public FileLogSink(string filePath, long maxBytes = DefaultMaxBytes, Func<DateTime>? now = null)
    {
        FilePath = Path.GetFullPath(filePath);
        MaxBytes = maxBytes;
        this.now = now ?? (() => DateTime.Now);
    }

    public string FilePath { get; }
    public string OldGenerationPath => FilePath + OldGenerationSuffix;
    public long MaxBytes { get; }

    public void Write(LogEntry entry)
    {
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
                if (size >= MaxBytes) File.Move(FilePath, OldGenerationPath, overwrite: true);
            }
            catch (Exception e)
            {
                ReportOnce(e);
            }
        }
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
