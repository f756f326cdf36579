namespace Paddy.Engine;

/// <summary>Keeps preferences in memory only; a new world on the same instance sees what the last one saved.</summary>
public sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    PreferenceData saved;

    /// <param name="start">What the storage holds before anything is saved to it; nothing when null.</param>
    public MemoryPreferenceStorage(PreferenceData? start = null) => saved = start?.Copy() ?? new PreferenceData();

    public int SaveCount { get; private set; }

    public PreferenceData Load() => saved.Copy();

    public void Save(PreferenceData data)
    {
        saved = data.Copy();
        SaveCount++;
    }
}
