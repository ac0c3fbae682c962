namespace Verdelle.Platform.Services;

/// <summary>The log: every entry goes to each sink; the memory sink keeps them for tests and scripts.</summary>
public sealed class LogHub
{
    private readonly List<ILogSink> sinks = new();

    public LogHub(params ILogSink[] sinks)
    {
        Memory = new MemoryLogSink();
        this.sinks.Add(Memory);
        this.sinks.AddRange(sinks);
    }

    public MemoryLogSink Memory { get; }

    public void Info(string message) => Write(LogLevel.Information, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in sinks) sink.Write(entry);
    }
}
