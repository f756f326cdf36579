namespace Paddy.Game;

/// <summary>
/// How the endless mode's waves grow, as its data writes it down: wave k (from 0) has
/// <c>firstZombies + moreZombiesPerWave × k</c> zombies (rounded down), spawned <c>firstDelay × delayFactor^k</c>
/// seconds apart but never closer than <c>shortestDelay</c>, and its zombies walk <c>1 + fasterPerWave × k</c>
/// times their own speed, up to <c>fastest</c> times. The zombie kinds are picked as a level's are.
/// </summary>
public sealed class EndlessRule
{
    /// <summary>Most zombies a wave may hold, however far the rule has grown.</summary>
    public const int MaxZombies = 1000;

    public Zombie[] zombie = Array.Empty<Zombie>();
    public int firstZombies;
    public float moreZombiesPerWave;
    public float firstDelay;
    public float delayFactor;
    public float shortestDelay;
    public float fasterPerWave;
    public float fastest;

    public Wave WaveAt(int k) => new()
    {
        zombieNumber = (int)Math.Min(MaxZombies, firstZombies + Math.Floor(moreZombiesPerWave * (double)k)),
        delaySpawnTime = (float)Math.Max(shortestDelay, firstDelay * Math.Pow(delayFactor, k)),
    };

    /// <summary>How many times its own speed a zombie of wave k walks.</summary>
    public float SpeedAt(int k) => (float)Math.Min(fastest, 1.0 + fasterPerWave * (double)k);
}
