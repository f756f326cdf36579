namespace Paddy.Engine;

/// <summary>A sound effect: layers mixed together; it lasts until its last layer ends.</summary>
public sealed record SoundRecipe(IReadOnlyList<SoundLayer> Layers);
