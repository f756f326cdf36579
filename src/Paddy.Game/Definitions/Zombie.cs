using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A zombie kind of a level, with the points that decide how often it is picked.</summary>
public sealed class Zombie
{
    public int zombieID;
    public int summonPoint;
    public int storagePoint;
    public Template template = null!;
}
