namespace Paddy.Game;

/// <summary>A level: its waves, played one after another, and the zombie kinds that may appear.</summary>
public sealed class Level
{
    public Wave[] wave = Array.Empty<Wave>();
    public Zombie[] zombie = Array.Empty<Zombie>();
}
