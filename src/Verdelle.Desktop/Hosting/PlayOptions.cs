using System.Globalization;
using Verdelle.Desktop.Measuring;

namespace Verdelle.Desktop.Hosting;

/// <summary>What a play session loads, how it draws and when it stops.</summary>
public sealed record PlayOptions
{
    public string? DataDirectory { get; init; }
    public string? GameDataFile { get; init; }
    public string? FontFile { get; init; }

    /// <summary>Quit after this many frames; 0: play until the window closes.</summary>
    public int Frames { get; init; }

    public string? ScreenshotFile { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Demo { get; init; }

    /// <summary>Draw every frame whole and swap buffers, as a fallback for a display that shows parts of the picture stale.</summary>
    public bool FullRedraw { get; init; }

    /// <summary>The benchmarks' measuring aids.</summary>
    public MeasuringOptions Measuring { get; init; } = new();

    public const int SmallestWindowSide = 64;
    public const int LargestWindowSide = 16384;

    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        if (w < SmallestWindowSide || h < SmallestWindowSide || w > LargestWindowSide || h > LargestWindowSide) return null;
        return (w, h);
    }
}
