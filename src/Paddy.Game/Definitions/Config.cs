/*
 * Keeps shared default numbers and key strings as compile-time constants.
 */
namespace Paddy.Game;

/// <summary>The game's fixed numbers and preference keys.</summary>
public static class Config
{
    public const int defaultMaxLevel = 22;
    public const int defaultPlantCount = 5;
    public const int defaultLevelUnlock = 0;
    /// <summary>
    /// An inclusive kind number counted from 0: 4 opens kinds 0 to 4.
    /// </summary>
    public const int defaultPlantUnlock = 4;
    public const int defaultRiceFlower = 100;
    public const string levelDataName = "Level";
    public const string plantDataName = "Plant";
}
