using System.Globalization;

namespace Verdelle.Persistence;

/// <summary>
/// The moment of a save as stored under "SaveDateTime": the decimal text of the local time's signed 64-bit form
/// (UTC ticks with the local-time mark in the top bit, so the text is negative).
/// </summary>
public static class SaveMoment
{
    private const long UtcTicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const long ClearBit = 0x4000_0000_0000_0000;

    public static string Encode(DateTime now) => AsLocal(now).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored moment in universal time. A text that is no 64-bit number, lacks the local-time mark, or does not
    /// hold a date gives false, like a missing one.
    /// </summary>
    public static bool TryDecode(string text, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary)
            && !long.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out binary))
            return false;
        // Bit 63 marks a local time and bit 62 is clear; bits 0 to 61 are the moment in universal time.
        if (binary >= 0 || (binary & ClearBit) != 0) return false;
        long ticks = binary & UtcTicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    /// <summary>Universal time of a wall-clock reading, whatever its kind says.</summary>
    public static DateTime ToUtc(DateTime time) => AsLocal(time).ToUniversalTime();

    private static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Local => time,
        DateTimeKind.Utc => time.ToLocalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Local),
    };
}
