using System.Diagnostics;

namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The real program under a virtual display with a gamepad played from a script at its pad bridge (this
/// machine has no pad): the window reads the scripted pad once a frame where it reads a real one. The pad
/// shows the menu's way out, chooses a button of its own in the settings, reaches the battle's cards and
/// top bar from the field, steps past cards it cannot take, and restarts the level from the pause panel.
/// </summary>
public class GamepadWindowTests
{
    [DrivenWindowFact]
    public void A_gamepad_drives_the_menus_and_a_battle_and_may_be_pulled_out_and_plugged_in_again()
    {
        var folder = DesktopProcess.TempFolder();
        var pipe = Path.Combine(folder, "pad");
        using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
        try
        {
            using var window = new DrivenWindow(new Dictionary<string, string> { ["PADDY_PAD_SCRIPT"] = pipe });
            // Opening the pipe waits for the game's pad to open its end; shared, so that it is not locked against the game.
            using var pad = new StreamWriter(new FileStream(pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            pad.WriteLine("plug");
            window.WaitFor(w => w.Number("scene") == 1 && w.Field("ready") == "1", "the menu");
            Press(pad, "A");
            window.WaitFor(w => w.Field("focus") == "Play_Button" && w.Field("device") == "gamepad", "the first button showing the focus on Play");
            Press(pad, "B");
            window.WaitFor(w => w.Field("focus") == "Exit_Button", "B on the menu showing the way out");
            Assert.Equal(1, window.Number("scene"));

            // The speed on Y, of the pad's own choice; the rice flowers' Y goes to Back in exchange.
            foreach (var button in new[] { "Up", "Up" }) Press(pad, button);
            // Right along the top row, past the mute switches and the almanac, to the gear.
            for (var i = 0; i < 6 && !window.Soon(w => w.Field("focus") == "Settings_Button", TimeSpan.FromMilliseconds(300)); i++) Press(pad, "Right");
            window.WaitFor(w => w.Field("focus") == "Settings_Button", "the gear");
            Opens(window, pad, "A");
            foreach (var button in new[] { "Down", "Down", "Down", "Down", "Down" }) Press(pad, button);
            window.WaitFor(w => w.Field("focus") == "Controls_Button", "the keys' page's button");
            Opens(window, pad, "A");
            foreach (var button in new[] { "Down", "Down", "Down", "Down", "Down", "Down" }) Press(pad, button);
            window.WaitFor(w => w.Field("focus") == "Button_Speed", "the speed's button");
            Press(pad, "A");
            window.WaitFor(w => w.Shows("Keep"), "the question for the speed's new button");
            Press(pad, "Y");
            window.WaitFor(w => !w.Shows("Keep"), "Y chosen for the speed");
            Press(pad, "B");
            window.WaitFor(w => w.Field("focus") == "Controls_Button", "B closing the page and giving the focus back to its button");
            Press(pad, "B");
            window.WaitFor(w => w.Field("focus") == "Settings_Button", "B closing the settings and giving the focus back to the gear");
            for (var i = 0; i < 6 && !window.Soon(w => w.Field("focus") == "Play_Button", TimeSpan.FromMilliseconds(300)); i++) Press(pad, "Left");
            window.WaitFor(w => w.Field("focus") == "Play_Button", "Play again");

            Press(pad, "A");
            window.WaitFor(w => w.Number("scene") == 2 && w.Field("focus") == "Level_1", "level selection");
            Press(pad, "A");
            window.WaitFor(w => w.Number("scene") == 3 && w.Field("focus") == "Plant_0", "plant selection");
            foreach (var button in new[] { "A", "Right", "A", "Right", "A", "Right", "A", "Right", "A" }) Press(pad, button);
            window.WaitFor(w => w.Field("focus") == "Play", "Play once five plants are chosen");
            Press(pad, "A");
            window.WaitFor(w => w.Number("scene") == 4 && w.Field("focus") == "Field_Cursor", "the battle");

            // The stick to the next cell, the right shoulder to the rice, A to plant it.
            pad.WriteLine("stick 0.9 0.1");
            Thread.Sleep(120);
            pad.WriteLine("stick 0 0");
            window.WaitFor(w => w.Field("cursor") == "1,2", "the stick moving the cursor one cell");
            Press(pad, "RightShoulder");
            window.WaitFor(w => w.Field("hand") == "0", "the rice taken with the right shoulder");
            Press(pad, "A");
            window.WaitFor(w => w.Field("planted") == "19" && w.Field("purse") == "50", "the rice planted with A");
            // From the rice, cooling down, past the bamboo shooter, dearer than the purse, to the carrot.
            Press(pad, "RightShoulder");
            window.WaitFor(w => w.Field("hand") == "2", "the shoulder passing over the cards that cannot be taken");
            Press(pad, "B");
            window.WaitFor(w => w.Field("hand") == "-1", "B putting the carrot back");

            // Up from the field's top row to the bar: a card taken by A, the speed switch and the pause button.
            foreach (var button in new[] { "Up", "Up", "Up", "Right", "Right" }) Press(pad, button);
            window.WaitFor(w => w.Field("focus") == "Slot_3", "the mushroom's card, up from the field");
            Press(pad, "A");
            window.WaitFor(w => w.Field("hand") == "3" && w.Field("focus") == "Field_Cursor", "the mushroom in the hand and the focus back on the field");
            Press(pad, "B");
            foreach (var button in new[] { "Up", "Up", "Up", "Right", "Right", "Right", "Right", "Right" }) Press(pad, button);
            window.WaitFor(w => w.Field("focus") == "Speed_Button", "the speed switch on the top bar");
            Press(pad, "A");
            window.WaitFor(w => w.Field("speed") == "2", "the top bar's switch playing at double speed");
            Press(pad, "Y");
            window.WaitFor(w => w.Field("speed") == "0.5", "Y, chosen for the speed, playing at half speed");
            Press(pad, "Y");
            Press(pad, "Y");
            window.WaitFor(w => w.Field("speed") == "2", "round again to double speed");
            Press(pad, "Down");
            window.WaitFor(w => w.Number("flowers") > 0, "a rice flower");
            Press(pad, "Back");
            window.WaitFor(w => w.Number("flowers") == 0 && w.Number("purse") == 75, "Back, which took the rice flowers' place, collecting one");

            Press(pad, "X");
            window.WaitFor(w => w.Field("shovel") == "1", "X taking the shovel");
            Press(pad, "B");
            window.WaitFor(w => w.Field("shovel") == "0" && w.Field("paused") == "0", "B putting the shovel back");

            pad.WriteLine("unplug");
            window.WaitFor(w => w.Field("paused") == "1" && w.Field("focus") == "Resume", "the battle pausing when the pad is pulled out");
            pad.WriteLine("plug");
            window.WaitFor(w => w.Field("ready") == "1", "the pause panel settled");
            Press(pad, "Down");
            window.WaitFor(w => w.Field("focus") == "Restart", "the pad working again once plugged in");
            Press(pad, "B");
            window.WaitFor(w => w.Field("paused") == "0" && w.Field("focus") == "Field_Cursor", "B resuming the battle");
            Assert.Equal("19", window.Field("planted"));

            foreach (var button in new[] { "Up", "Up", "Up", "Right", "Right", "Right", "Right", "Right", "Right", "Right" }) Press(pad, button);
            window.WaitFor(w => w.Field("focus") == "Pause_Button", "the pause button on the top bar");
            Opens(window, pad, "A");
            window.WaitFor(w => w.Field("paused") == "1", "the top bar's button pausing");
            // The collect button restarts from the pause panel: it asks first, and a second press says yes.
            Opens(window, pad, "Back");
            Press(pad, "Back");
            window.WaitFor(w => w.Field("planted") == "" && w.Field("paused") == "0" && w.Field("purse") == "100", "the collect button restarting the level from the pause panel");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A button that opens a dialog, then the moment the dialog lets pass before it takes the pad's buttons.</summary>
    static void Opens(DrivenWindow window, StreamWriter pad, string button)
    {
        var before = window.Field("focus");
        Press(pad, button);
        window.WaitFor(w => w.Field("focus") != before && w.Field("ready") == "1", "the dialog opened and settled");
    }

    /// <summary>Down long enough for a frame to see it, as a thumb would press it, then up.</summary>
    static void Press(StreamWriter pad, string button)
    {
        pad.WriteLine($"down {button}");
        Thread.Sleep(80);
        pad.WriteLine($"up {button}");
        Thread.Sleep(150);
    }
}
