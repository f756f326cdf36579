namespace Paddy.Game;

/// <summary>The 22 levels; level n is at position n.</summary>
public sealed class LevelStorageList
{
    public Level[] level = Array.Empty<Level>();
}
