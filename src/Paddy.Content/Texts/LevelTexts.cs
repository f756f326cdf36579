using Paddy.Game;

namespace Paddy.Content;

/// <summary>The texts of level selection that the game writes at run time.</summary>
public static class LevelTexts
{
    /// <summary>Under the tiles when a locked one is clicked: the level clicked, and the highest open one, which opens the next.</summary>
    public static readonly Bilingual Locked = new("Level {0} is still locked. Win level {1} to open the next one.",
        "Màn {0} vẫn còn khóa. Thắng màn {1} để mở màn tiếp theo.");
}
