using System.Diagnostics;

namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The real program under a virtual display with a gamepad played from a script at its pad bridge (this
/// machine has no pad): the window reads the scripted pad once a frame where it reads a real one.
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
            Press(pad, "A");
            window.WaitFor(w => w.Field("focus") == "Play_Button" && w.Field("device") == "gamepad", "the first button showing the focus on Play");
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

            Press(pad, "Back");
            window.WaitFor(w => w.Field("speed") == "2", "Back playing at double speed");
            window.WaitFor(w => w.Number("flowers") > 0, "a rice flower");
            Press(pad, "Y");
            window.WaitFor(w => w.Number("flowers") == 0 && w.Number("purse") == 75, "Y collecting the rice flower");

            Press(pad, "X");
            window.WaitFor(w => w.Field("shovel") == "1", "X taking the shovel");
            Press(pad, "B");
            window.WaitFor(w => w.Field("shovel") == "0" && w.Field("paused") == "0", "B putting the shovel back");

            pad.WriteLine("unplug");
            window.WaitFor(w => w.Field("paused") == "1" && w.Field("focus") == "Resume", "the battle pausing when the pad is pulled out");
            pad.WriteLine("plug");
            Press(pad, "Down");
            window.WaitFor(w => w.Field("focus") == "Restart", "the pad working again once plugged in");
            Press(pad, "B");
            window.WaitFor(w => w.Field("paused") == "0" && w.Field("focus") == "Field_Cursor", "B resuming the battle");
            Press(pad, "Start");
            window.WaitFor(w => w.Field("paused") == "1", "Start pausing");
            Assert.Equal("19", window.Field("planted"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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
