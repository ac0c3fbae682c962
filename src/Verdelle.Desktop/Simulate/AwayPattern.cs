using System.Globalization;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// When the player has the game open: for <see cref="Open"/> at the start of every <see cref="Period"/>
/// ("1m/2h" is one minute every two hours). The game is closed the rest of the time.
/// </summary>
public sealed record AwayPattern(TimeSpan Open, TimeSpan Period)
{
    public static readonly AwayPattern IdlerDefault = new(TimeSpan.FromMinutes(1), TimeSpan.FromHours(2));

    public override string ToString() => Write(Open) + "/" + Write(Period);

    /// <summary>Parses OPEN/PERIOD, each a number with s, m, h or d ("90s/30m"); on a mistake null and why.</summary>
    public static AwayPattern? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Split('/');
        if (parts.Length != 2 || !TryDuration(parts[0], out var open) || !TryDuration(parts[1], out var period))
        {
            error = $"--away needs OPEN/PERIOD such as 1m/2h (s, m, h or d), not '{text}'";
            return null;
        }
        if (open <= TimeSpan.Zero || period <= open)
        {
            error = $"--away needs an open time above zero and shorter than its period, not '{text}'";
            return null;
        }
        return new AwayPattern(open, period);
    }

    private static bool TryDuration(string text, out TimeSpan duration)
    {
        duration = default;
        text = text.Trim();
        if (text.Length < 2) return false;
        double unit = char.ToLowerInvariant(text[^1]) switch
        {
            's' => 1,
            'm' => 60,
            'h' => 3600,
            'd' => 86400,
            _ => 0,
        };
        if (unit == 0) return false;
        if (!double.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount)) return false;
        double seconds = amount * unit;
        if (!double.IsFinite(seconds) || seconds > TimeSpan.FromDays(3650).TotalSeconds) return false;
        duration = TimeSpan.FromSeconds(seconds);
        return true;
    }

    private static string Write(TimeSpan span)
    {
        var inv = CultureInfo.InvariantCulture;
        if (span.TotalSeconds % 86400 == 0) return (span.TotalSeconds / 86400).ToString(inv) + "d";
        if (span.TotalSeconds % 3600 == 0) return (span.TotalSeconds / 3600).ToString(inv) + "h";
        if (span.TotalSeconds % 60 == 0) return (span.TotalSeconds / 60).ToString(inv) + "m";
        return span.TotalSeconds.ToString(inv) + "s";
    }
}
