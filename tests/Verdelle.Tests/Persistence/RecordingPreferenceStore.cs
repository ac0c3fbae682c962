/*
 * Wraps a memory store so that tests can check the order and kind of writes as well as the final
 * values. The three Set methods note the write and then pass it on; the other calls go straight
 * through.
 */
using Verdelle.Platform.Storage;

namespace Verdelle.Tests.Persistence;

/// <summary>A memory store that also records every write in order, with the kind of value written.</summary>
public sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();

    /// <summary>
    /// Keeps repeated writes of a key as separate entries, where the store holds only the last
    /// value. Tests clear it after their setup.
    /// </summary>
    public List<(string Key, PreferenceValue Value)> Writes { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    /// <summary>
    /// The overload of PreferenceValue.Of follows the argument type, which is how the kind gets
    /// recorded.
    /// </summary>
    public void SetInt(string key, int value) { Writes.Add((key, PreferenceValue.Of(value))); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes.Add((key, PreferenceValue.Of(value))); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Writes.Add((key, PreferenceValue.Of(value))); inner.SetString(key, value); }

    public bool HasKey(string key) => inner.HasKey(key);
    /// <summary>
    /// Deletions leave no trace in Writes and do not remove earlier entries from it.
    /// </summary>
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public bool IsDirty => inner.IsDirty;
    public void Flush() => inner.Flush();
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => inner.Snapshot();
}
