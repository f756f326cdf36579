namespace Paddy.Engine;

/// <summary>
/// Int and string values by key. Writes go to memory at once and to storage at the end of the step
/// in which they happened. In a sandbox the store holds other values for a while and keeps every write
/// in memory only; at its end the values from before are back, as if nothing had been written.
/// </summary>
public sealed class PreferenceStore
{
    readonly IPreferenceStorage storage;
    PreferenceData data;
    PreferenceData? outside;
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

    /// <summary>A copy of every value as it is now.</summary>
    public PreferenceData Snapshot() => data.Copy();

    /// <summary>Saves what is written so far, then holds a copy of <paramref name="values"/>, written to memory only, until <see cref="EndSandbox"/>.</summary>
    public void BeginSandbox(PreferenceData values)
    {
        if (outside != null) throw new InvalidOperationException("the preferences are in a sandbox already");
        FlushIfDirty();
        outside = data;
        data = values.Copy();
    }

    /// <summary>Forgets the sandbox's values and writes: the store holds again what it held before it.</summary>
    public void EndSandbox()
    {
        if (outside == null) return;
        data = outside;
        outside = null;
        dirty = false;
    }

    internal void FlushIfDirty()
    {
        if (dirty) Flush();
    }

    /// <summary>Writes everything to storage now; in a sandbox, nothing.</summary>
    public void Flush()
    {
        dirty = false;
        if (outside == null) storage.Save(data);
    }
}
