namespace Paddy.Content;

/// <summary>
/// Upper limits of the plant and level data, far above any level worth playing: a slip of the keyboard
/// must not make a wave that never ends, a wait of years, or a sum that no longer fits in a number.
/// With these a level holds at most 100 000 zombies, and no summon counter passes 10^8.
/// </summary>
public static class DataLimits
{
    public const int ZombiesPerWave = 1000;
    public const int WavesPerLevel = 100;
    public const float SpawnDelaySeconds = 600f;
    public const int SummonPoints = 1000;
    public const int StoragePoints = 1000;
    public const int Price = 10_000;
    public const int CooldownSeconds = 600;
}
