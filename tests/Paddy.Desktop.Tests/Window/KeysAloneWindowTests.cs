using System.Diagnostics;

namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The real program under a virtual display, played from its main menu to a won first level with key
/// events alone, sent to its window with xdotool; the mouse is never touched.
/// </summary>
public class KeysAloneWindowTests
{
    // Rice first, then a bamboo shooter for each lane with zombies in it, the rest of the rice, and shooters for the rest.
    static readonly int[] RiceRows = { 2, 1, 3, 0, 4 };
    const int Rice = 0;
    const int Bamboo = 1;

    [DrivenWindowFact]
    public void Keys_alone_play_the_first_level_from_the_menu_to_the_win_dialog()
    {
        using var window = new DrivenWindow();
        window.Key("Down");
        window.WaitFor(w => w.Field("focus") == "Play_Button", "the first key showing the focus on Play");

        // The settings collect the rice flowers, so that keys are not slower than a mouse at it.
        Until(window, "Tab", "Settings_Button");
        window.Key("Return");
        Until(window, "Tab", "Auto_Collect_Switch");
        window.Key("Return");
        window.Key("Escape");
        window.WaitFor(w => w.Field("focus") == "Play_Button", "Esc closing the settings and giving the focus back");

        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 2 && w.Field("focus") == "Level_1", "level selection, on the first level");
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 3 && w.Field("focus") == "Plant_0", "plant selection, on the first plant");
        window.Key("Return Right Return Right Return Right Return Right Return");
        window.WaitFor(w => w.Field("focus") == "Play", "Play taking the focus once five plants are chosen");
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 4 && w.Field("focus") == "Field_Cursor", "the battle, with the cell cursor");
        window.Key("f");
        window.WaitFor(w => w.Field("speed") == "2", "2× speed");

        var clock = Stopwatch.StartNew();
        while (!window.Shows("Next"))
        {
            Assert.False(window.Shows("Try again"), $"the battle was lost; the game said: {window.State}");
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(3), $"no win in three minutes; the game said: {window.State}");
            if (!Act(window)) Thread.Sleep(250);
        }

        window.WaitFor(w => w.Field("focus") == "Next", "the win dialog offering Next to the keys");
        Assert.Equal("keyboard", window.Field("device"));
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 3, "plant selection for the second level after Next");
    }

    /// <summary>One planting, the most pressing first; false when nothing can be bought yet.</summary>
    static bool Act(DrivenWindow window)
    {
        var purse = window.Number("purse");
        var planted = Cells(window.Field("planted"));
        var zombies = Cells(window.Field("zombies"));
        var rice = planted.Count(c => c % 9 == 0);
        int Shooters(int row) => planted.Count(c => c / 9 == row && c % 9 is 1 or 2);
        var free = RiceRows.Where(r => !planted.Contains(r * 9)).ToArray();
        var beset = zombies.Distinct().Where(r => Shooters(r) < Math.Min(2, zombies.Count(z => z == r))).ToArray();
        var bare = RiceRows.Where(r => Shooters(r) == 0).ToArray();
        if (rice < 2 && purse >= 50) return Plant(window, Rice, 0, free[0]);
        if (beset.Length > 0 && purse >= 100) return Plant(window, Bamboo, planted.Contains(beset[0] * 9 + 2) ? 1 : 2, beset[0]);
        if (rice < 4 && purse >= 50 && free.Length > 0) return Plant(window, Rice, 0, free[0]);
        if (bare.Length > 0 && purse >= 100) return Plant(window, Bamboo, 2, bare[0]);
        return false;
    }

    /// <summary>The card's key, the arrows to the cell, Enter; false when the card was not ready (it still cools down).</summary>
    static bool Plant(DrivenWindow window, int slot, int column, int row)
    {
        window.Key($"{slot + 1}");
        if (!window.Soon(w => w.Number("hand") == slot, TimeSpan.FromSeconds(1))) return false;
        var at = window.Field("cursor").Split(',').Select(int.Parse).ToArray();
        var moves = Enumerable.Repeat(column > at[0] ? "Right" : "Left", Math.Abs(column - at[0]))
            .Concat(Enumerable.Repeat(row > at[1] ? "Up" : "Down", Math.Abs(row - at[1])));
        var keys = string.Join(' ', moves.Append("Return"));
        window.Key(keys);
        var cell = column + row * 9;
        window.WaitFor(w => Cells(w.Field("planted")).Contains(cell) && w.Number("hand") == -1, $"a plant on cell {cell} after '{keys}'");
        return true;
    }

    static List<int> Cells(string list) => list.Length == 0 ? new List<int>() : list.Split(',').Select(int.Parse).ToList();

    static void Until(DrivenWindow window, string key, string focus)
    {
        for (var i = 0; i < 20 && window.Field("focus") != focus; i++) window.Key(key);
        Assert.Equal(focus, window.Field("focus"));
    }
}
