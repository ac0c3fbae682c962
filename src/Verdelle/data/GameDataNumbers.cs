using System.Globalization;

namespace Verdelle.Data;

/// <summary>
/// The number conventions of the game-data document. Each element is read with one of them: the invariant
/// ones in the "any" style (a comma is a group separator), or the device's in float or integer style.
/// </summary>
public static class GameDataNumbers
{
    public const NumberStyles DeviceFloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool TryInvariantFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    public static bool TryInvariantDouble(string text, out double value)
        => double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    public static bool TryDeviceFloat(string text, out float value)
        => float.TryParse(text, DeviceFloatStyle, CultureInfo.CurrentCulture, out value);

    public static bool TryDeviceInt(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);
}
