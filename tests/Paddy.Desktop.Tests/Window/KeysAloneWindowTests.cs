using System.Diagnostics;

namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The real program under a virtual display, played from its main menu to a won first level with key
/// events alone, sent to its window with xdotool; the mouse is never touched. On the way the keys go
/// where the screens are drawn, dialogs give the focus back to what opened them, a key chosen in the
/// settings takes over, and a dialog that has just opened lets no key meant for the battle press in it.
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
        window.Key("Escape");
        window.WaitFor(w => w.Field("focus") == "Exit_Button", "Esc on the menu showing the way out");
        Assert.Equal(1, window.Number("scene"));

        // In the settings, Right goes along the row as it is drawn; the speed gets a key of the player's
        // own; the settings collect the rice flowers, so that keys are not slower than a mouse at it.
        Until(window, "Tab", "Settings_Button");
        Open(window, "Return");
        Until(window, "Tab", "Music_Down");
        window.Key("Right");
        window.WaitFor(w => w.Field("focus") == "Music_Up", "Right from the music's minus to its plus");
        window.Key("Down");
        window.WaitFor(w => w.Field("focus") == "Effects_Up", "Down from the music's plus to the effects' plus");
        Until(window, "Tab", "Controls_Button");
        Open(window, "Return");
        Until(window, "Tab", "Key_Speed");
        window.Key("Return");
        window.WaitFor(w => w.Shows("Keep"), "the question for the speed's new key");
        window.Key("g");
        window.WaitFor(w => !w.Shows("Keep"), "G chosen for the speed");
        window.Key("Escape");
        window.WaitFor(w => w.Field("focus") == "Controls_Button", "Esc closing the keys' page and giving the focus back to its button");
        Until(window, "Tab", "Auto_Collect_Switch");
        window.Key("Return");
        window.Key("Escape");
        window.WaitFor(w => w.Field("focus") == "Settings_Button", "Esc closing the settings and giving the focus back to the gear");
        Until(window, "Tab", "Help_Button");
        window.Key("Return");
        Settled(window, w => w.Shows("Close"), "the help");
        window.Key("Escape");
        window.WaitFor(w => w.Field("focus") == "Help_Button", "Esc closing the help and giving the focus back to How to play");

        Until(window, "Up", "Play_Button");
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 2 && w.Field("focus") == "Level_1", "level selection, on the first level");
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 3 && w.Field("focus") == "Plant_0", "plant selection, on the first plant");
        window.Key("Return Right Return Right Return Right Return Right Return");
        window.WaitFor(w => w.Field("focus") == "Play", "Play taking the focus once five plants are chosen");
        // One plant put back from the fourth slot; Left from there goes into the grid, not to Back.
        window.Key("Right Up");
        window.WaitFor(w => w.Field("focus") == "Slot_3", "the fourth slot");
        window.Key("Return Left");
        window.WaitFor(w => w.Field("focus") == "Plant_4", "Left from a slot into the grid");
        window.Key("Left Return");
        window.WaitFor(w => w.Field("focus") == "Play", "Play again with the fifth plant");
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 4 && w.Field("focus") == "Field_Cursor", "the battle, with the cell cursor");
        window.Key("g");
        window.WaitFor(w => w.Field("speed") == "2", "2× speed from the key chosen for it");

        // E passes over the lotus, dearer than the purse, and comes round to the rice again.
        window.Key("e e e e e");
        window.WaitFor(w => w.Number("hand") == 0, "E round the cards that can be taken");
        window.Key("Escape");
        window.WaitFor(w => w.Number("hand") == -1 && w.Field("paused") == "0", "Esc putting the rice back");
        // A Return a moment after Esc, meant for the battle, presses nothing on the pause panel as it opens.
        window.Key("Escape Return");
        window.WaitFor(w => w.Field("paused") == "1" && w.Field("focus") == "Resume", "the pause panel");
        Thread.Sleep(600);
        Assert.Equal("1", window.Field("paused"));
        Settled(window, w => w.Field("paused") == "1", "the pause panel");
        window.Key("Return");
        window.WaitFor(w => w.Field("paused") == "0" && w.Field("focus") == "Field_Cursor", "Resume pressed once the panel has settled");

        var clock = Stopwatch.StartNew();
        while (!window.Shows("Next"))
        {
            Assert.False(window.Shows("Try again"), $"the battle was lost; the game said: {window.State}");
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(3), $"no win in three minutes; the game said: {window.State}");
            if (!Act(window)) Thread.Sleep(250);
        }

        window.WaitFor(w => w.Field("focus") == "Next", "the win dialog offering Next to the keys");
        Assert.Equal("keyboard", window.Field("device"));
        Settled(window, w => w.Field("focus") == "Next", "the win dialog");
        window.Key("Return");
        window.WaitFor(w => w.Number("scene") == 3 && w.Field("focus") == "Plant_0", "plant selection for the second level after Next");
        window.Key("Down");
        window.WaitFor(w => w.Field("focus") == "Same_Plants", "Down from the first plant to the same plants as last time");
        window.Key("Return");
        window.WaitFor(w => w.Field("focus") == "Play", "the same plants handing the focus to Play");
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

    /// <summary>A key that opens a dialog, and the moment the dialog lets pass before it takes keys.</summary>
    static void Open(DrivenWindow window, string key)
    {
        var before = window.Field("focus");
        window.Key(key);
        Settled(window, w => w.Field("focus") != before, "the dialog opened");
    }

    /// <summary>Waits for what is wanted and for the dialog on top to take keys again.</summary>
    static void Settled(DrivenWindow window, Func<DrivenWindow, bool> wanted, string what) =>
        window.WaitFor(w => wanted(w) && w.Field("ready") == "1", what + " and settled");

    /// <summary>Presses a key until the focus is where it is wanted (a dialog just opened lets the first presses pass).</summary>
    static void Until(DrivenWindow window, string key, string focus)
    {
        for (var i = 0; i < 30 && window.Field("focus") != focus; i++) window.Key(key);
        Assert.Equal(focus, window.Field("focus"));
    }
}
