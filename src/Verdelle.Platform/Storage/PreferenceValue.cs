/*
 * Pairs one value with its kind; the factories zero or null the unused fields, so record equality,
 * which compares all four, depends only on kind and value.
 */
using System.Globalization;

namespace Verdelle.Platform.Storage;

public enum PreferenceKind { Int, Float, String }

/// <summary>One stored value with its kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string? StringValue)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0, null);
    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, null);
    public static PreferenceValue Of(string v) => new(PreferenceKind.String, 0, 0, v);

    /// <summary>
    /// Invariant culture keeps 0.5f as "0.5" even where the decimal separator is a comma.
    /// </summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue ?? "",
    };
}
