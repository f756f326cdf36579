namespace Paddy.Content;

/// <summary>What the player reads about a plant kind: its short name and its name in both languages.</summary>
public sealed record PlantInfo(string Name, string English, string Vietnamese);
