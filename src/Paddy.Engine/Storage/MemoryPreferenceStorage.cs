namespace Paddy.Engine;

/// <summary>Keeps preferences in memory only; a new world on the same instance sees what the last one saved.</summary>
public sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    PreferenceData saved = new();

    public int SaveCount { get; private set; }

    public PreferenceData Load() => saved.Copy();

    public void Save(PreferenceData data)
    {
        saved = data.Copy();
        SaveCount++;
    }
}
