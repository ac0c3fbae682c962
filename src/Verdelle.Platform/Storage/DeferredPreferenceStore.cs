namespace Verdelle.Platform.Storage;

/// <summary>
/// A store opened at its first use: a tool that may stop before it needs the player's store (the generator refusing
/// its parameters) never reads, moves or writes the player's file.
/// </summary>
public sealed class DeferredPreferenceStore(Func<IPreferenceStore> open) : IPreferenceStore
{
    private readonly Lazy<IPreferenceStore> store = new(open);

    /// <summary>True once the store behind it was opened.</summary>
    public bool IsOpen => store.IsValueCreated;

    public bool IsDirty => store.IsValueCreated && store.Value.IsDirty;

    public int GetInt(string key, int defaultValue = 0) => store.Value.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => store.Value.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => store.Value.GetString(key, defaultValue);
    public void SetInt(string key, int value) => store.Value.SetInt(key, value);
    public void SetFloat(string key, float value) => store.Value.SetFloat(key, value);
    public void SetString(string key, string value) => store.Value.SetString(key, value);
    public bool HasKey(string key) => store.Value.HasKey(key);
    public void DeleteKey(string key) => store.Value.DeleteKey(key);
    public void DeleteAll() => store.Value.DeleteAll();
    public string? KeepCopyAside(string label) => store.Value.KeepCopyAside(label);
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => store.Value.Snapshot();

    public void Flush()
    {
        if (store.IsValueCreated) store.Value.Flush();
    }

    public void FlushIfDirty()
    {
        if (store.IsValueCreated) store.Value.FlushIfDirty();
    }
}
