namespace Paddy.Game;

/// <summary>A wave: how many zombies it spawns and the pause after each spawn.</summary>
public sealed class Wave
{
    public int zombieNumber;
    public float delaySpawnTime;
}
