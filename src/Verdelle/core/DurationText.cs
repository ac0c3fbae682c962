using System.Globalization;

namespace Verdelle.Core;

/// <summary>
/// A span of time as the screen writes it, in its two largest units: "42 s", "8 min 3 s", "8 h 0 min", "3 d 4 h".
/// Seconds are whole (a part second is dropped); a span that is negative or not a number reads "0 s".
/// </summary>
public static class DurationText
{
    private const long Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;

    public static string Write(double seconds)
    {
        // Beyond this the whole seconds no longer fit a long; such a span reads in days alone.
        const double longest = 9e15;
        if (!(seconds > 0) || !double.IsFinite(seconds)) return "0 s";
        if (seconds >= longest) return Number(Math.Floor(seconds / Day)) + " d";
        long whole = (long)Math.Floor(seconds);
        if (whole < Minute) return Number(whole) + " s";
        if (whole < Hour) return Number(whole / Minute) + " min " + Number(whole % Minute) + " s";
        if (whole < Day) return Number(whole / Hour) + " h " + Number(whole % Hour / Minute) + " min";
        return Number(whole / Day) + " d " + Number(whole % Day / Hour) + " h";
    }

    private static string Number(double value) => value.ToString("0", CultureInfo.CurrentCulture);
}
