namespace Verdelle.Platform.Services;

/// <summary>Writes warnings and errors (and, if asked, information) to standard error.</summary>
public sealed class ConsoleLogSink(bool includeInformation = false) : ILogSink
{
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Information && !includeInformation) return;
        Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
    }
}
