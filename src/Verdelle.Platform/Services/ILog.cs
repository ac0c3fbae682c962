namespace Verdelle.Platform.Services;

public enum LogLevel { Information, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Somewhere log entries go: the console, a file, memory.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
