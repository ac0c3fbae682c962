using System.Globalization;
using Verdelle.Platform.Services;

namespace Verdelle.Platform.Storage;

/// <summary>
/// A store held in memory only, for tests and for runs that must not touch the disk. As a last line of defence
/// it refuses to store a number that is not finite (a float, or a text that reads as NaN or infinity): the error
/// is logged and the last good value stays.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);
    private readonly LogHub? refusals;
    private Dictionary<string, PreferenceValue>? keptCopy;

    public MemoryPreferenceStore(LogHub? log = null) => refusals = log;

    public bool IsDirty { get; protected set; }

    /// <summary>What <see cref="KeepCopyAside"/> kept, for inspection; null until it was asked.</summary>
    public IReadOnlyDictionary<string, PreferenceValue>? KeptCopy => keptCopy;

    public int GetInt(string key, int defaultValue = 0)
        => Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.StringValue ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Refuse(key, value.ToString("R", CultureInfo.InvariantCulture));
            return;
        }
        Set(key, PreferenceValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        if (IsNonFiniteNumber(value))
        {
            Refuse(key, "\"" + value + "\"");
            return;
        }
        Set(key, PreferenceValue.Of(value ?? ""));
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        Values.Clear();
        IsDirty = true;
    }

    public virtual void Flush() => IsDirty = false;

    /// <summary>Keeps a copy of the values as they are now, once (there is no file to copy); says where it is.</summary>
    public virtual string? KeepCopyAside(string label)
    {
        keptCopy ??= new Dictionary<string, PreferenceValue>(Values, StringComparer.Ordinal);
        return "a copy in memory (" + label + ")";
    }

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(Values);

    /// <summary>A text that reads as a number under either conventions but not as a finite one ("NaN", "∞", "1e400").</summary>
    public static bool IsNonFiniteNumber(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        return (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var invariant) && !double.IsFinite(invariant))
               || (double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var device) && !double.IsFinite(device));
    }

    private void Refuse(string key, string shown)
        => refusals?.Error($"Refused to store {shown} under '{key}': it is not a finite number; the last good value stays.");

    private void Set(string key, PreferenceValue value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        IsDirty = true;
    }
}
