namespace Verdelle.Platform.Services;

/// <summary>Keeps the most recent entries in memory (bounded, so a long session cannot grow it without end).</summary>
public sealed class MemoryLogSink : ILogSink
{
    public const int Capacity = 10_000;
    private readonly List<LogEntry> entries = new();
    private int readMark;

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogEntry entry)
    {
        if (entries.Count >= Capacity)
        {
            entries.RemoveRange(0, Capacity / 2);
            readMark = Math.Max(0, readMark - Capacity / 2);
        }
        entries.Add(entry);
    }

    /// <summary>The entries written since the last call.</summary>
    public List<LogEntry> TakeNew()
    {
        var fresh = entries.GetRange(readMark, entries.Count - readMark);
        readMark = entries.Count;
        return fresh;
    }

    public bool Contains(LogLevel level, string message)
        => entries.Exists(e => e.Level == level && e.Message == message);

    public void Clear()
    {
        entries.Clear();
        readMark = 0;
    }
}
