/*
 * Walks the menu, the selection screens, the panels and a battle by keys or gamepad, and checks
 * which control has the focus after each step. A press that changes the scene is followed by
 * StepTo, which waits for the new scene, and a freshly opened panel by Settle, before more keys
 * are sent. The last tests switch between mouse, keyboard and gamepad, since the hints and the
 * reaction to a lost gamepad depend on the device used last.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Every screen and dialog by keys or a gamepad alone; the hints name the controls of the device used last.</summary>
public class MenuKeysTests
{
    [Fact]
    public void Keys_alone_go_from_the_menu_into_a_battle_and_back_out_through_the_leave_question()
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        // Nothing needs to have the focus before the first arrow, which puts it on the play
        // button.
        run.Key(BattleKey.Down);
        Assert.Equal(ObjectNames.PlayButton, run.Focused);
        run.Key(BattleKey.Press);
        StepTo(run, GameContent.LevelScene);
        Assert.Equal("Level 1", run.Focused);

        run.Key(BattleKey.Press);
        StepTo(run, GameContent.PlantScene);
        Assert.Equal("Plant 0", run.Focused);
        // Five presses with a Right between them choose plants 0 to 4 in order, which the battle's
        // SelectPlantIndex confirms below.
        run.Keys(BattleKey.Press, BattleKey.Right, BattleKey.Press, BattleKey.Right, BattleKey.Press,
            BattleKey.Right, BattleKey.Press, BattleKey.Right, BattleKey.Press);
        // The grid slides away and leaves the keys to Play.
        run.Step(30);
        Assert.Equal(ObjectNames.Play, run.Focused);
        run.Key(BattleKey.Press);
        StepTo(run, GameContent.BattleScene);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, run.Manager.SelectPlantIndex);
        Assert.Equal("Field Cursor", run.Focused);

        run.Key(BattleKey.Back);
        run.Settle();
        // Three Downs from Resume reach the button that opens the leave question. Its focus starts
        // on Stay, so a Left is needed before a press leaves.
        run.Keys(BattleKey.Down, BattleKey.Down, BattleKey.Down, BattleKey.Press);
        Assert.Equal("Stay", run.Focused);
        run.Settle();
        run.Keys(BattleKey.Left, BattleKey.Press);
        StepTo(run, GameContent.MenuScene);
        Assert.Equal(ObjectNames.PlayButton, run.Focused);
    }

    [Theory]
    [InlineData(GameContent.LevelScene, GameContent.MenuScene)]
    [InlineData(GameContent.PlantScene, GameContent.LevelScene)]
    public void Esc_and_B_go_back_from_the_selection_screens(int scene, int back)
    {
        // Each device gets its own run, because the first Back has already left the scene.
        foreach (var pad in new[] { false, true })
        {
            var run = new ContentRun();
            run.Load(scene);
            if (pad) run.Pad(BattleKey.Back);
            else run.Key(BattleKey.Back);
            StepTo(run, back);
        }
    }

    [Theory]
    [InlineData("Help Button", "Help")]
    [InlineData("Settings Button", "Settings")]
    [InlineData("Almanac Button", "Almanac")]
    public void A_menu_panel_opened_by_keys_takes_the_focus_and_Esc_closes_it_and_gives_the_focus_back_to_its_button(string button, string panel)
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        run.Key(BattleKey.Down);
        // Next is pressed until the wanted button has the focus, ten times at most; if it is not
        // reached, the panel check below fails.
        for (var i = 0; i < 10 && run.Focused != button; i++) run.Key(BattleKey.Next);
        run.Key(BattleKey.Press);
        Assert.True(run.Shown(panel));
        // The panel's own first control is not fixed here: any object inside it will do.
        Assert.True(Within(run.World.Focus.Focused!, run.Object(panel)), $"{run.Focused} is not on the {panel}");

        run.Settle();
        run.Key(BattleKey.Back);

        Assert.False(run.Shown(panel));
        Assert.Equal(button, run.Focused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_and_B_on_the_menu_show_the_way_out_and_only_a_press_on_it_leaves(bool pad)
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        void Press(BattleKey key)
        {
            if (pad) run.Pad(key);
            else run.Key(key);
        }

        Press(BattleKey.Back);
        Assert.Equal(ObjectNames.ExitButton, run.Focused);
        // The first Back moves the focus to the exit button, and a second must leave it there
        // without pressing it.
        Press(BattleKey.Back);
        run.Step();
        Assert.Equal((GameContent.MenuScene, ObjectNames.ExitButton), (run.World.ActiveSceneIndex, run.Focused));
        Press(BattleKey.Press);
        run.Step();
        Assert.Equal(GameContent.ThanksScene, run.World.ActiveSceneIndex);
    }

    [Fact]
    public void Level_selection_offers_the_highest_open_level_first()
    {
        var run = new ContentRun();
        // UnlockLevel counts from 0, so 3 opens "Level 1" to "Level 4".
        DataManager.Instance!.UnlockLevel = 3;
        run.Load(GameContent.LevelScene);

        // The first press shows the focus on the highest open level, the second finds no open
        // level further right and stays, and Left then goes to Level 3.
        run.Pad(BattleKey.Right);
        Assert.Equal("Level 4", run.Focused);
        run.Pad(BattleKey.Right);

        Assert.Equal("Level 4", run.Focused);
        run.Pad(BattleKey.Left);
        Assert.Equal("Level 3", run.Focused);
    }

    [Fact]
    public void Hints_and_key_labels_name_the_controls_of_the_device_used_last()
    {
        var run = new ContentRun();
        run.Load(GameContent.PlantScene);
        var said = new List<string>();
        void Say() => said.Add(run.Object("Put Back Hint").GetComponent<Text>()!.Value);
        Say();
        run.Key(BattleKey.Right);
        Say();
        run.Pad(BattleKey.Right);
        Say();
        // A tap counts as the mouse again, so the fourth text must equal the first.
        run.Tap("Plant 0");
        Say();
        Assert.Equal(new[] { "Click a chosen plant to put it back", "Press Enter on a chosen plant to put it back",
            "Press A on a chosen plant to put it back", "Click a chosen plant to put it back" }, said);

        run.Battle();
        run.Pad(BattleKey.Up);
        Assert.Equal("X", run.Object("Shovel Key").GetComponent<Text>()!.Value);
        // The cards have no gamepad button of their own, so their labels are empty until a key is
        // used.
        Assert.Equal("", run.Object("Key 1").GetComponent<Text>()!.Value);
        run.Key(BattleKey.Up);
        Assert.Equal("S", run.Object("Shovel Key").GetComponent<Text>()!.Value);
        Assert.Equal("1", run.Object("Key 1").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_gamepad_pulled_out_pauses_a_battle_played_with_it_only()
    {
        var run = new ContentRun().Battle();
        // The keyboard was used last, so losing the gamepad must not interrupt the battle; after a
        // gamepad press the same command pauses it.
        run.Key(BattleKey.Up);
        run.World.Input.Post(GamePlatform.PadLostCommand);
        run.Step();
        Assert.False(run.Manager.Pause);

        run.Pad(BattleKey.Up);
        run.World.Input.Post(GamePlatform.PadLostCommand);
        run.Step();
        Assert.True(run.Manager.Pause);
        Assert.Equal("Resume", run.Focused);
    }

    /// <summary>
    /// Climbs from the object through its parents, so the panel itself counts as within.
    /// </summary>
    static bool Within(GameObject go, GameObject panel)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == panel) return true;
        return false;
    }

    /// <summary>
    /// A scene change may take several steps, so this allows five seconds of them and then fails if
    /// the scene has not come.
    /// </summary>
    static void StepTo(ContentRun run, int scene)
    {
        for (var i = 0; i < 60 * 5 && run.World.ActiveSceneIndex != scene; i++) run.Step();
        Assert.Equal(scene, run.World.ActiveSceneIndex);
    }
}
