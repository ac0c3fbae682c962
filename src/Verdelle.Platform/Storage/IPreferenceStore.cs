namespace Verdelle.Platform.Storage;

/// <summary>
/// A key-value store of integers, floats and texts. A missing key (or one holding another kind of value)
/// reads as the default: 0, 0.0 or "".
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when values changed since the last write to lasting storage.</summary>
    bool IsDirty { get; }

    /// <summary>Writes to lasting storage now (a no-op for a store that has none).</summary>
    void Flush();

    void FlushIfDirty()
    {
        if (IsDirty) Flush();
    }

    /// <summary>
    /// Keeps the stored values as they were loaded somewhere safe, once (a hand-edited value is about to be
    /// replaced); says where, or null when there is nothing to keep.
    /// </summary>
    string? KeepCopyAside(string label) => null;

    /// <summary>Every key and its value, for inspection and tests.</summary>
    IReadOnlyDictionary<string, PreferenceValue> Snapshot();
}
