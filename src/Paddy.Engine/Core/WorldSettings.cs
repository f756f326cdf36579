namespace Paddy.Engine;

/// <summary>What a world is made with; everything has a headless default.</summary>
public sealed class WorldSettings
{
    /// <summary>Sorting layers in drawing order, back to front; "Default" is added first when missing.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = Array.Empty<string>();
    public IAudioBackend? Audio { get; init; }
    public IPreferenceStorage? PreferenceStorage { get; init; }
    public IDocumentStorage? Documents { get; init; }
    public ISystemServices? Services { get; init; }
    public IClock? Clock { get; init; }
    public string? LanguageOverride { get; init; }
    public int? Seed { get; init; }
}
