using Paddy.Game;

namespace Paddy.Autoplay;

/// <summary>
/// How one battle of the built-in player ended: level (0-based), outcome, its length, how many zombies
/// got as far as the column next to the farmhouse, and the nearest column any zombie reached (0 is that column).
/// </summary>
public sealed record BattleResult(int Level, bool Won, double GameSeconds, long Steps, int ReachedLastColumn, int NearestColumn)
{
    /// <summary>The line printed at the end of a battle, e.g. {"level":0,"result":"won","gameSeconds":151.2,"steps":9072}.</summary>
    public string ToJson() => BattleLine.Campaign(Level, Won, GameSeconds, Steps);
}
