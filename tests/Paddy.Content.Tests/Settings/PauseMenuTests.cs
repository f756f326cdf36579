/*
 * Opens the pause panel in a running battle by key, pad and tap, and checks which panels show,
 * where the focus is and whether the battle survived. Where that last point matters, a plant is
 * dragged onto the field first: if it is still in Manager.Planted the battle went on, and an empty
 * list means it began again. Panels lie in layers, with the restart question and the settings over
 * the pause panel, and Back closes one layer at a time.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The pause panel: resume, the level again with the same plants after a question, the settings over it, and the menu after a question.</summary>
public class PauseMenuTests
{
    /// <summary>Playing again from the start loses the battle so far, so it asks first; R twice, or the button and the question's Restart, go.</summary>
    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("pad")]
    public void Restart_asks_first_then_plays_the_same_level_again_with_the_same_plants(string how)
    {
        var run = new ContentRun().Battle(level: 3);
        // Copied before the restart, so the later comparison is against the plants as they were
        // then.
        var plants = run.Manager.SelectPlantIndex.ToArray();
        run.Drag(run.Centre("Slot 0"), run.Cell(1, 1));
        run.Key(BattleKey.Pause);
        // On the pad, Collect does in the pause panel what the Restart key does on the keyboard.
        if (how == "key") run.Key(BattleKey.Restart);
        else if (how == "pad") run.Pad(BattleKey.Collect);
        else run.Tap("Restart");
        run.Step(2);

        Assert.True(run.Shown("Restart Panel"));
        // Asking alone must cost nothing: the plant is still there until the question is answered.
        Assert.Single(run.Manager.Planted);
        // Key and pad confirm by the same press again, while the tap goes to the question's own
        // button.
        if (how == "key") run.Key(BattleKey.Restart);
        else if (how == "pad") run.Pad(BattleKey.Collect);
        else run.Tap("Confirm Restart");
        run.Step(2);

        Assert.Equal(GameContent.BattleScene, run.World.ActiveSceneIndex);
        // A new battle of the same level: still level 3, but with 100 rice flowers, no pause and
        // time at normal speed.
        Assert.Equal((3, 100, false, 1f), (run.Manager.CurrentLevel, run.Manager.CurrentRiceFlower, run.Manager.Pause, run.World.Time.TimeScale));
        Assert.Empty(run.Manager.Planted);
        Assert.Equal(plants, run.Manager.SelectPlantIndex);
    }

    [Theory]
    [InlineData("Keep Playing")]
    [InlineData("Esc")]
    public void Keeping_on_from_the_restart_question_leaves_the_battle_paused_as_it_was(string how)
    {
        var run = new ContentRun().Battle();
        run.Drag(run.Centre("Slot 0"), run.Cell(1, 1));
        run.Key(BattleKey.Pause);
        run.Tap("Restart");
        // Back answers the question as Keep Playing does, and leaves the pause panel under it
        // open.
        if (how == "Esc") run.Key(BattleKey.Back);
        else run.Tap(how);
        run.Step(2);

        Assert.False(run.Shown("Restart Panel"));
        Assert.True(run.Shown("Pause Panel"));
        Assert.Single(run.Manager.Planted);
        Assert.True(run.World.Time.Held);
    }

    [Fact]
    public void The_keys_start_the_restart_question_on_keeping_on()
    {
        var run = new ContentRun().Battle();
        run.Keys(BattleKey.Right, BattleKey.Back);
        Assert.Equal("Resume", run.Focused);

        run.Key(BattleKey.Restart);

        // The focus starts on the answer that loses nothing, so a Press straight after the
        // question keeps the battle.
        Assert.Equal("Keep Playing", run.Focused);
    }

    [Fact]
    public void R_restarts_only_from_the_pause_panel_itself()
    {
        var run = new ContentRun().Battle();
        run.Drag(run.Centre("Slot 0"), run.Cell(1, 1));
        // R is tried twice where it must do nothing: here in the running battle, and below with
        // the settings lying over the pause panel.
        run.Key(BattleKey.Restart);
        run.Key(BattleKey.Pause);
        run.Tap("Settings Button");
        run.Key(BattleKey.Restart);
        run.Step(2);

        Assert.Single(run.Manager.Planted);
        Assert.True(run.Shown("Settings"));
    }

    [Fact]
    public void The_settings_opened_from_the_pause_panel_give_the_focus_back_to_its_settings_button()
    {
        var run = new ContentRun().Battle();
        run.Key(BattleKey.Pause);
        run.Settle();
        // Ten presses bound the search. If the button is never reached, the check that the
        // settings are shown fails.
        for (var i = 0; i < 10 && run.Focused != "Settings Button"; i++) run.Key(BattleKey.Next);
        run.Key(BattleKey.Press);
        Assert.True(run.Shown("Settings"));
        run.Settle();

        run.Key(BattleKey.Back);

        Assert.Equal((false, true), (run.Shown("Settings"), run.Shown("Pause Panel")));
        Assert.Equal("Settings Button", run.Focused);
    }

    [Fact]
    public void Esc_closes_the_settings_then_the_panel_and_the_settings_change_the_game_at_once()
    {
        var run = new ContentRun().Battle();
        // With no panel open, Back opens the pause panel, just as Pause does.
        run.Key(BattleKey.Back);
        run.Tap("Settings Button");
        run.Tap("Music Down");
        // One press takes a tenth off the full volume.
        Assert.Equal(0.9f, run.World.Audio.MusicVolume);

        run.Key(BattleKey.Back);
        Assert.Equal((false, true), (run.Shown("Settings"), run.Shown("Pause Panel")));
        run.Key(BattleKey.Back);
        Assert.Equal((false, false), (run.Shown("Pause Panel"), run.Manager.Pause));
    }
}
