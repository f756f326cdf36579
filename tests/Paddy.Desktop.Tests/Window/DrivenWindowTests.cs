/*
 * Plays the first level's battle in the real window, once for planting, digging and Esc, once for
 * the gift dialog, double speed and dimmed cards. Both tests start from ToFirstBattle with a purse
 * of 100 and five cards, and wait on the state report after each input. Brightness is read from
 * the screen, to show that what is reported is also drawn.
 */
namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The real program under a virtual display, played through its window as a person would: every click
/// here but the drag is a zero-length click, its press and release inside one frame.
/// </summary>
public class DrivenWindowTests
{
    [DrivenWindowFact]
    public void Clicks_plant_and_dig_as_drags_do_and_esc_puts_back_before_it_pauses()
    {
        using var window = new DrivenWindow();
        window.ToFirstBattle();

        window.Click("Slot 0");
        window.WaitFor(w => w.Field("hand") == "0", "the rice in the hand after a click on its slot");
        window.Move(window.Cell(2, 1));
        window.Click(window.Cell(2, 1));
        // A planted cell reads as row * 9 + column: column 2 of row 1 is 11, and column 4 of row 3
        // below is 31. The rice costs 50, then the mushroom 25, which takes the purse from 100 to
        // 50 to 25.
        window.WaitFor(w => w.Field("planted") == "11" && w.Field("purse") == "50", "the rice planted by a second click");

        window.Drag("Slot 3", window.Cell(4, 3));
        window.WaitFor(w => w.Field("planted") == "11,31" && w.Field("purse") == "25", "the mushroom planted by a drag");

        window.Click("Shovel Slot");
        window.WaitFor(w => w.Field("shovel") == "1", "the shovel in the hand");
        window.Click(window.Cell(2, 1));
        window.WaitFor(w => w.Field("planted") == "31" && w.Field("shovel") == "0", "the rice dug up by a second click");

        window.Click("Shovel Slot");
        window.WaitFor(w => w.Field("shovel") == "1", "the shovel in the hand again");
        window.Key("Escape");
        window.WaitFor(w => w.Field("shovel") == "0" && w.Field("paused") == "0", "Esc putting the shovel back without pausing");
        // Only this second press may pause, as the first was spent on the shovel.
        window.Key("Escape");
        window.WaitFor(w => w.Field("paused") == "1", "Esc pausing once nothing is held");
        Assert.Equal("31", window.Field("planted"));
    }

    [DrivenWindowFact]
    public void A_dialog_holds_the_battle_and_gives_back_two_times_speed_and_a_card_lights_when_the_purse_reaches_it()
    {
        using var window = new DrivenWindow();
        window.ToFirstBattle();
        window.Key("f");
        window.WaitFor(w => w.Field("speed") == "2", "2× speed");

        // One digit for each card, in slot order: with 100 in the purse only the lotus at 125 is
        // out of reach.
        window.WaitFor(w => w.Field("dim") == "00001", "the lotus, dearer than the purse, dimmed");
        var dimmed = window.Brightness("Slot 4", 60, 50);
        var lit = window.Brightness("Slot 0", 60, 50);
        Assert.True(dimmed < lit * 0.75, $"the dimmed card is not darker ({dimmed:0} against {lit:0})");

        window.Click("Gift Button");
        window.WaitFor(w => w.Field("held") == "1", "the gift offer holding the battle");
        var time = window.Number("time");
        // At double speed an unheld battle would move on by about 4 s here, enough to show in a
        // clock of whole seconds.
        Thread.Sleep(2000);
        Assert.Equal(time, window.Number("time"));

        // The video covers the screen for five seconds, then the gift message says the 200 came.
        window.Click("Watch");
        window.WaitFor(w => w.Field("purse") == "300", "the gift paid out after the video");
        window.WaitFor(w => w.Field("dim") == "00000", "the lotus lit once the purse reached it");
        // The message still holds the battle after the video, so the clock has not moved since the
        // offer opened.
        Assert.Equal(time, window.Number("time"));

        window.Click("Close");
        window.WaitFor(w => w.Field("held") == "0", "the battle going on once the message closed");
        // Measured once the message and the dim behind it are gone.
        Assert.True(window.Brightness("Slot 4", 60, 50) > dimmed * 1.3, "the lit card is not brighter");
        var from = window.Number("time");
        Thread.Sleep(3000);
        var gone = window.Number("time") - from;
        // Double speed gives about 6 s and normal speed about 3; 5 leaves room for the second that
        // rounding to whole seconds can lose.
        Assert.True(gone >= 5, $"{gone} s of game time in 3 s: not at 2× again");
        Assert.Equal("2", window.Field("speed"));
    }
}
