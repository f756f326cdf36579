namespace Paddy.Engine;

/// <summary>
/// Int and string values by key. Writes go to memory at once and to storage at the end of the step
/// in which they happened. A value can be held: played other than as stored, in memory only, while saves
/// keep what was stored for it. In a sandbox the store holds other values for a while and keeps every
/// write in memory only; at its end the values from before are back, as if nothing had been written.
/// </summary>
public sealed class PreferenceStore
{
    readonly IPreferenceStorage storage;
    PreferenceData data;
    // For each held key, how a save puts back what was stored for it.
    Dictionary<string, Action<PreferenceData>> held = new(StringComparer.Ordinal);
    PreferenceData? outside;
    Dictionary<string, Action<PreferenceData>>? outsideHeld;
    bool dirty;

    public PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        data = storage.Load();
    }

    public bool HasKey(string key) => data.Ints.ContainsKey(key) || data.Strings.ContainsKey(key);

    /// <summary>True when <paramref name="key"/> holds a number (not a text).</summary>
    public bool HasInt(string key) => data.Ints.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => data.Ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => data.Strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        held.Remove(key);
        data.Strings.Remove(key);
        if (data.Ints.TryGetValue(key, out var old) && old == value) return;
        data.Ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        held.Remove(key);
        data.Ints.Remove(key);
        if (data.Strings.TryGetValue(key, out var old) && old == value) return;
        data.Strings[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        held.Remove(key);
        dirty |= data.Ints.Remove(key) | data.Strings.Remove(key);
    }

    /// <summary>
    /// Plays <paramref name="key"/> as <paramref name="value"/> in memory only: reads give it, and saves
    /// keep what was stored for the key until the key is written.
    /// </summary>
    public void Hold(string key, int value)
    {
        if (!held.ContainsKey(key))
        {
            var wasInt = data.Ints.TryGetValue(key, out var storedInt);
            var wasText = data.Strings.TryGetValue(key, out var storedText);
            held[key] = saved =>
            {
                saved.Ints.Remove(key);
                saved.Strings.Remove(key);
                if (wasInt) saved.Ints[key] = storedInt;
                if (wasText) saved.Strings[key] = storedText!;
            };
        }
        data.Strings.Remove(key);
        data.Ints[key] = value;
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
        outsideHeld = held;
        data = values.Copy();
        held = new Dictionary<string, Action<PreferenceData>>(StringComparer.Ordinal);
    }

    /// <summary>Forgets the sandbox's values and writes: the store holds again what it held before it.</summary>
    public void EndSandbox()
    {
        if (outside == null) return;
        data = outside;
        held = outsideHeld!;
        outside = null;
        outsideHeld = null;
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
        if (outside != null) return;
        if (held.Count == 0)
        {
            storage.Save(data);
            return;
        }
        var saved = data.Copy();
        foreach (var putBack in held.Values) putBack(saved);
        storage.Save(saved);
    }
}
