namespace Paddy.Engine;

/// <summary>
/// Int and string values by key. Writes go to memory at once and to storage at the end of the step
/// in which they happened.
/// </summary>
public sealed class PreferenceStore
{
    readonly IPreferenceStorage storage;
    readonly PreferenceData data;
    bool dirty;

    public PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        data = storage.Load();
    }

    public bool HasKey(string key) => data.Ints.ContainsKey(key) || data.Strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => data.Ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => data.Strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        data.Strings.Remove(key);
        if (data.Ints.TryGetValue(key, out var old) && old == value) return;
        data.Ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        data.Ints.Remove(key);
        if (data.Strings.TryGetValue(key, out var old) && old == value) return;
        data.Strings[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        dirty |= data.Ints.Remove(key) | data.Strings.Remove(key);
    }

    public bool IsDirty => dirty;

    internal void FlushIfDirty()
    {
        if (dirty) Flush();
    }

    /// <summary>Writes everything to storage now.</summary>
    public void Flush()
    {
        dirty = false;
        storage.Save(data);
    }
}
