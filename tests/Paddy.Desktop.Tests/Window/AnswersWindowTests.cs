/*
 * Drives the real window through one long run: a click on a locked level, then a battle that is
 * restarted. Screen pixels prove that the note appeared, and the state report proves the rest.
 * Each step begins where the one before left the game, so the order matters, and each WaitFor
 * holds the test until the game has caught up.
 */
namespace Paddy.Desktop.Tests.Window;

/// <summary>The real window answers what a player tries: a locked level, and playing a battle again from the start.</summary>
public class AnswersWindowTests
{
    // Where level selection says why a locked level does not open.
    const int NoteX = 140, NoteY = 540, NoteWidth = 1000, NoteHeight = 40;

    [DrivenWindowFact]
    public void A_locked_level_answers_a_click_and_restarting_a_battle_asks_first()
    {
        using var window = new DrivenWindow();
        window.Click("Play Button");
        window.WaitFor(w => w.Number("scene") == 2, "level selection");
        Thread.Sleep(500);
        // Taken before the click and after half a second on the scene, as the later grab is
        // compared with this one and anything still moving here would count as a note.
        var bare = window.Pixels(NoteX, NoteY, NoteWidth, NoteHeight);

        // A fresh game has the first level open only.
        window.Click("Level 2");
        Thread.Sleep(400);
        var noted = ScreenPixels.Differing(bare, window.Pixels(NoteX, NoteY, NoteWidth, NoteHeight));
        Assert.True(noted > 0.03, $"no note under the tiles after a click on a locked level ({noted:P1} of its place changed)");
        // Gives a wrongly opened level time to change the scene; checked at once, a late change
        // would slip through.
        Thread.Sleep(1200);
        Assert.Equal(2, window.Number("scene"));

        window.Click("Level 1");
        window.WaitFor(w => w.Number("scene") == 3, "plant selection");
        for (var kind = 0; kind < 5; kind++) window.Click($"Plant {kind}");
        window.Click("Play");
        window.WaitFor(w => w.Number("scene") == 4 && w.Field("purse") == "100", "the battle");
        // Cells are numbered row times 9 plus column, so column 1 of row 2 reads 2 * 9 + 1 = 19.
        window.Drag("Slot 0", window.Cell(1, 2));
        window.WaitFor(w => w.Field("planted") == "19", "the rice planted");

        window.Key("Escape");
        window.WaitFor(w => w.Field("paused") == "1", "the pause panel");
        window.Click("Restart");
        window.WaitFor(w => w.Shows("Confirm Restart"), "the question before the level starts again");
        // The rice must still stand while the question is open: asking alone restarts nothing.
        Assert.Equal("19", window.Field("planted"));
        window.Key("Escape");
        window.WaitFor(w => !w.Shows("Confirm Restart") && w.Shows("Resume"), "Esc keeping on, back on the pause panel");
        Assert.Equal("19", window.Field("planted"));

        window.Key("r");
        window.WaitFor(w => w.Shows("Confirm Restart"), "R asking first");
        window.Key("r");
        window.WaitFor(w => w.Field("planted") == "" && w.Field("paused") == "0" && w.Field("purse") == "100", "a second R playing the level again");
    }
}
