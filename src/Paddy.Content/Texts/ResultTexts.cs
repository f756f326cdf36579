/*
 * Supplies the wording for the end of a battle and for the campaign's totals. Many entries are
 * templates with numbered slots such as {0}, to be filled with a value before they are shown. The
 * English and Vietnamese of an entry must keep the same slots, since one set of values has to suit
 * both.
 */
using Paddy.Game;

namespace Paddy.Content;

/// <summary>How a battle went, on the win and loss dialogs, and the campaign's totals on the ending panel.</summary>
public static class ResultTexts
{
    public static readonly Bilingual LevelWon = new("Level {0} won!", "Thắng màn {0}!");
    public static readonly Bilingual Stopped = new("Zombies stopped: {0}", "Zombie bị chặn: {0}");
    public static readonly Bilingual PlantsLost = new("Plants lost: {0}", "Cây bị mất: {0}");
    public static readonly Bilingual NewPlant = new("New plant!", "Cây mới!");

    /// <summary>The lane the zombies came through; the rows are named from the top down.</summary>
    public static readonly Bilingual LaneFell = new("They got in along the {0}.", "Chúng lọt vào theo {0}.");

    /// <summary>
    /// Index 0 is the top lane and index 4 the bottom one. The names are lower case and carry no
    /// article so that they fit inside LaneFell: index 2 gives "They got in along the middle row."
    /// </summary>
    public static readonly Bilingual[] Rows =
    {
        new("top row", "hàng trên cùng"),
        new("second row", "hàng thứ hai"),
        new("middle row", "hàng giữa"),
        new("fourth row", "hàng thứ tư"),
        new("bottom row", "hàng dưới cùng"),
    };

    // One tip, the first that fits how the battle was lost.
    public static readonly Bilingual NoShooterTip = new(
        "Tip: every row that zombies walk down needs a shooter of its own.",
        "Mẹo: hàng nào có zombie đi tới cũng cần một cây bắn riêng.");
    /// <summary>
    /// Restates the rule given in the help pages and in the scarecrow's line of PlantTexts, so the
    /// three must change together.
    /// </summary>
    public static readonly Bilingual FlyerTip = new(
        "Tip: flying zombies pass over every plant but the scarecrow, which swats them down.",
        "Mẹo: zombie bay vượt qua mọi cây, trừ bù nhìn, cây đánh rơi chúng.");
    public static readonly Bilingual RiceTip = new(
        "Tip: plant more rice early on; more rice flowers buy more plants.",
        "Mẹo: trồng thêm lúa từ sớm; nhiều bông lúa hơn mua được nhiều cây hơn.");
    public static readonly Bilingual WallTip = new(
        "Tip: a carrot wall in front of your shooters keeps the zombies in their fire.",
        "Mẹo: đặt tường cà rốt trước cây bắn để giữ zombie trong tầm bắn.");

    public static readonly Bilingual Totals = new("Your campaign", "Hành trình của bạn");
    /// <summary>
    /// The slots take the levels won first and the number of levels second, as in "Levels won:
    /// 3/10".
    /// </summary>
    public static readonly Bilingual LevelsWon = new("Levels won: {0}/{1}", "Màn đã thắng: {0}/{1}");
    public static readonly Bilingual TotalStopped = new("Zombies stopped: {0}", "Zombie bị chặn: {0}");
    public static readonly Bilingual TotalLost = new("Plants lost: {0}", "Cây bị mất: {0}");
    public static readonly Bilingual BattleTime = new("Time in battle: {0}", "Thời gian chiến đấu: {0}");
}
