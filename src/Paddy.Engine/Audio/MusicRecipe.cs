namespace Paddy.Engine;

/// <summary>A piece of music: tracks played together at a tempo in beats per minute.</summary>
public sealed record MusicRecipe(double Tempo, bool Loop, IReadOnlyList<MusicTrack> Tracks);
