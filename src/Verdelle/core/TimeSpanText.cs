using System.Globalization;

namespace Verdelle.Core;

/// <summary>
/// Writes a span of time as the screen shows it: "12 s" under a minute, "3 min" under an hour, "8 h 0 min" under
/// a day, then "2 d 5 h", up to "1000+ d". The span is taken to the nearest second, then each unit shown is whole
/// (rounded down), so 8 hours and 29 seconds read "8 h 0 min".
/// </summary>
public static class TimeSpanText
{
    private const long Minute = 60, Hour = 3600, Day = 86400;
    private const long MostDays = 1000;

    /// <summary>The span as text; "" for a span that is not a number, "0 s" for a negative one.</summary>
    public static string Format(double seconds)
    {
        if (double.IsNaN(seconds)) return "";
        long shown = Shown(seconds);
        var culture = CultureInfo.CurrentCulture;
        if (shown >= MostDays * Day) return MostDays.ToString(culture) + "+ d";
        if (shown < Minute) return shown.ToString(culture) + " s";
        if (shown < Hour) return (shown / Minute).ToString(culture) + " min";
        if (shown < Day) return (shown / Hour).ToString(culture) + " h " + (shown % Hour / Minute).ToString(culture) + " min";
        return (shown / Day).ToString(culture) + " d " + (shown % Day / Hour).ToString(culture) + " h";
    }

    /// <summary>
    /// The span to the second, in its two largest units ("42 s", "8 min 3 s", "8 h 0 min", "3 d 4 h"), for a figure
    /// that counts up (time played) rather than a wait; "0 s" for a span that is negative or not a number.
    /// </summary>
    public static string Precise(double seconds)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds)) return "0 s";
        if (seconds >= MostDays * Day) return Format(seconds);
        long whole = (long)Math.Floor(seconds);
        var culture = CultureInfo.CurrentCulture;
        if (whole < Minute) return whole.ToString(culture) + " s";
        if (whole < Hour) return (whole / Minute).ToString(culture) + " min " + (whole % Minute).ToString(culture) + " s";
        return Format(whole);
    }

    /// <summary>
    /// The span in whole seconds as its text shows it: two spans with the same value read the same, so a view can
    /// compare this number and write the text again only when it changes. -1 for a span that is not a number.
    /// </summary>
    public static long Shown(double seconds)
    {
        if (double.IsNaN(seconds)) return -1;
        if (!(seconds > 0)) return 0;
        if (seconds >= MostDays * Day) return MostDays * Day;
        long whole = (long)Math.Round(seconds, MidpointRounding.AwayFromZero);
        if (whole < Minute) return whole;
        if (whole < Hour) return whole / Minute * Minute;
        if (whole < Day) return whole / Minute * Minute;
        return whole / Hour * Hour;
    }
}
