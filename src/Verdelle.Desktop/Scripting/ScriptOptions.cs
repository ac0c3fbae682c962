using System.Globalization;

namespace Verdelle.Desktop.Scripting;

/// <summary>A scripted run: where the player's files live, what to load, the clock, the seed, the window.</summary>
public sealed record ScriptOptions
{
    public string? DataDirectory { get; init; }
    public string? GameDataFile { get; init; }
    public DateTime? Clock { get; init; }
    public int? Seed { get; init; }
    public bool Window { get; init; }

    /// <summary>With the window: every frame drawn whole rather than only what changed.</summary>
    public bool FullRedraw { get; init; }

    // ISO 8601 forms of a local date and time; an offset or Z is turned into local time.
    private static readonly string[] ClockFormats =
    {
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK",
        "yyyy-MM-dd'T'HH:mmK",
        "yyyy-MM-dd",
    };

    /// <summary>The local time the text names; null when it is not one of the ISO 8601 forms.</summary>
    public static DateTime? ParseClock(string text)
        => DateTime.TryParseExact(text, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var parsed)
            ? DateTime.SpecifyKind(parsed, DateTimeKind.Local)
            : null;

    public static int? ParseSeed(string text)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed) ? seed : null;
}
