/*
 * Plays battles by keys or gamepad and checks what the cursor, the hand, the purse and the focus
 * show after each press. Each test starts its own ContentRun, sends keys that act on the cursor's
 * cell, and reads the result from the manager or from the static pickers of that battle.
 * WaitForFlower is shared by the flower tests and steps the battle until the first flower lies on
 * the field. The last test records a whole battle and compares its outcome with a replay.
 */
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The cell cursor: a battle played with keys alone, as the pointer would play it.</summary>
public class CursorTests
{
    [Fact]
    public void The_preview_and_the_cell_cue_stand_at_the_cursor_until_the_mouse_takes_them_back()
    {
        var run = new ContentRun().Battle();
        run.Keys(BattleKey.Right, BattleKey.Right, BattleKey.Up, BattleKey.Slot1);

        // The cursor starts on column 0 of the middle row, 2. Two Rights would give column 2, but
        // the outcome is column 1, as the first only shows the cursor; Up gives row 3, and 0.5
        // reaches the cell's centre.
        var cell = run.Manager.Origin.Position + new Vector3(1.5f, 3.5f, 0f);
        Assert.Equal(cell, run.Manager.preview.Transform.Position);
        Assert.Equal(cell, run.Object("Cell Cue").Transform.Position);
        Assert.True(run.Shown("Cursor"));
        // Over the cell as the camera draws it.
        var corner = run.World.MainCamera!.WorldToScreen(cell + new Vector3(-0.5f, 0.5f, 0f));
        Assert.Equal(new UiRect(corner.X, corner.Y, 100, 100), run.Object("Cursor").GetComponent<RectTransform>()!.Rect);

        // A mouse move takes the preview back to the pointer, and the cursor and its focus go.
        run.Hover(run.Cell(6, 1));
        Assert.Equal(run.World.MainCamera!.ScreenToWorld(new Vector3(run.Cell(6, 1), 0f)), run.Manager.preview.Transform.Position);
        Assert.False(run.Shown("Cursor"));
        Assert.Null(run.Focused);
    }

    [Fact]
    public void Enter_collects_the_flowers_of_its_cell_before_it_plants_and_C_the_nearest_anywhere()
    {
        var run = new ContentRun().Battle();
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 2));
        // The first Right shows the cursor on (0, 2), the second moves it to (1, 2), one cell
        // beside the flower.
        run.Keys(BattleKey.Right, BattleKey.Right);
        var flowers = WaitForFlower(run);

        // Press reaches just the cursor's own cell, so the flower next to it must stay.
        run.Key(BattleKey.Press);
        Assert.Equal(1, flowers.Lying);
        run.Keys(BattleKey.Left, BattleKey.Slot4);
        run.Sound.Clear();
        run.Key(BattleKey.Press);
        Assert.Equal(0, flowers.Lying);
        Assert.Contains(Sounds.PickUp.Name, run.Sound.OneShots);
        // The press was spent on the flower, so the mushroom of slot index 3 is still in the hand
        // and unpaid for.
        Assert.Equal(3, run.Manager.CurrentSelectPlant);
        run.Step(60);
        Assert.Equal(100 - 50 + 25, run.Manager.CurrentRiceFlower);

        // Back empties the hand, and the three Rights take the cursor to column 3, away from the
        // plant, so that Collect has to reach beyond its cell.
        run.Keys(BattleKey.Back, BattleKey.Right, BattleKey.Right, BattleKey.Right);
        WaitForFlower(run);
        run.Key(BattleKey.Collect);
        run.Step(60);
        Assert.Equal(0, flowers.Lying);
        Assert.Equal(100 - 50 + 50, run.Manager.CurrentRiceFlower);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void A_flower_picked_up_by_key_the_moment_it_lands_flies_to_the_purse(InputDevice device)
    {
        var run = new ContentRun().Battle();
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 2));
        var flowers = WaitForFlower(run);

        // The first flower of the battle, pressed for in the very next step: before its own first frame.
        if (device == InputDevice.Gamepad) run.Pad(BattleKey.Collect);
        else run.Key(BattleKey.Collect);
        // The flower leaves the field at once but pays on reaching the purse, so the flight gets
        // 60 steps before the purse is read.
        run.Step(60);

        Assert.Equal(0, flowers.Lying);
        Assert.Equal(100 - 50 + 25, run.Manager.CurrentRiceFlower);
    }

    [Fact]
    public void Q_and_E_step_through_the_cards_that_can_be_taken_from_the_held_one_and_from_the_shovel()
    {
        var run = new ContentRun().Battle();
        var held = new List<int>();
        void Press(BattleKey key)
        {
            run.Key(key);
            held.Add(PlayerHand.Instance.HeldSlot);
        }
        // Six presses give 0, 1, 2, 3, then pass over slot 4 (125 against a purse of 100) to 0 and
        // 1.
        for (var i = 0; i < 6; i++) Press(BattleKey.CardNext);
        run.Keys(BattleKey.Back, BattleKey.Shovel);
        // The last card asked for was 1, so stepping back gives 0, then wraps past slot 4 to 3.
        Press(BattleKey.CardPrevious);
        Press(BattleKey.CardPrevious);
        run.Key(BattleKey.Back);
        run.Tap("Slot 1");
        Press(BattleKey.CardNext);

        // The lotus, dearer than the purse, is passed over both ways; from the shovel, which goes back, the
        // step goes on from the card asked for last; a card clicked is stepped from.
        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1, 0, 3, 2 }, held);
        Assert.True(run.Object("Shovel").GetComponent<Image>()!.Enabled);
        Assert.DoesNotContain(Sounds.Buzzer.Name, run.Sound.OneShots);
    }

    [Fact]
    public void With_no_card_to_take_Q_and_E_refuse_the_next_as_a_click_does_and_say_so()
    {
        var run = new ContentRun().Battle();
        // Rice and carrot at 50 each use up the whole 100, so no card can be paid for.
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 0));
        run.Drag(run.Centre("Slot 2"), run.Cell(0, 1));
        Assert.Equal(0, run.Manager.CurrentRiceFlower);
        run.Sound.Clear();

        run.Key(BattleKey.CardNext);

        // -1 is an empty hand.
        Assert.Equal(-1, PlayerHand.Instance.HeldSlot);
        Assert.Equal(new[] { Sounds.Buzzer.Name }, run.Sound.OneShots);
    }

    [Fact]
    public void Esc_puts_back_then_pauses_and_the_focus_goes_to_the_pause_panel_and_back_to_the_field()
    {
        var run = new ContentRun().Battle();
        run.Keys(BattleKey.Right, BattleKey.Slot1, BattleKey.Back);
        Assert.False(PlayerHand.Instance.Holding);
        Assert.False(run.Manager.Pause);

        // With nothing left in the hand, the same key now pauses.
        run.Key(BattleKey.Back);
        Assert.True(run.Manager.Pause);
        Assert.Equal("Resume", run.Focused);
        // A panel that has just come up does not take keys yet; Settle waits until it does.
        run.Settle();
        run.Key(BattleKey.Down);
        Assert.Equal("Restart", run.Focused);

        run.Key(BattleKey.Back);
        Assert.False(run.Manager.Pause);
        Assert.Equal("Field Cursor", run.Focused);
    }

    [Theory]
    [InlineData(true, ObjectNames.Next)]
    [InlineData(false, ObjectNames.TryAgain)]
    public void An_ended_battle_offers_the_way_on_to_the_keys_once_keys_meant_for_the_battle_have_passed(bool won, string button)
    {
        var run = new ContentRun().Battle();
        run.Key(BattleKey.Right);
        // The end is called directly, so the test need not play a battle through.
        if (won) run.Manager.Winner();
        else run.Manager.Loser();
        run.Step();
        Assert.Equal(button, run.Focused);

        // A Return or a Q meant for the battle, as the dialog came, neither presses nor moves anything in it.
        run.Keys(BattleKey.Press, BattleKey.CardPrevious, BattleKey.Left);
        run.Step();
        Assert.Equal(GameContent.BattleScene, run.World.ActiveSceneIndex);
        Assert.Equal(button, run.Focused);
        run.Settle();
        run.Key(BattleKey.Press);
        run.Step();

        Assert.Equal(GameContent.PlantScene, run.World.ActiveSceneIndex);
    }

    [Fact]
    public void A_battle_played_by_keys_plays_again_the_same_from_its_replay_watched_with_the_mouse()
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        // Keys already steer as the battle opens: its first arrow moves the cursor.
        run.Key(BattleKey.Down);
        run.Battle();
        run.Keys(BattleKey.Right, BattleKey.Slot1, BattleKey.Press, BattleKey.Right, BattleKey.Right, BattleKey.Slot4, BattleKey.Press);
        // A cell's key is column + row * 9: the plants stand in columns 1 and 3 of row 2, keys 19
        // and 21.
        Assert.Equal(new[] { 1 + 2 * 9, 3 + 2 * 9 }, run.Manager.Planted.Keys.Order());
        // The battle runs on untouched until its end leaves a replay, for at most 300 seconds of
        // steps.
        for (var i = 0; i < 60 * 300 && GamePlatform.Replays.Last == null; i++) run.Step();
        var replay = GamePlatform.Replays.Last!;

        var watching = new ContentRun();
        GameContent.Watch(watching.World, replay);
        // The 120 steps beyond the recorded length leave room for the outcome to be reported.
        for (var i = 0; i < replay.Steps + 120 && GamePlatform.Replays.Outcome == null; i++) watching.Step();

        Assert.Equal((replay.Line, replay.State), GamePlatform.Replays.Outcome);
    }

    /// <summary>
    /// Steps up to 30 seconds for a flower and returns the picker with exactly one lying; the
    /// assertion fails the calling test when none came.
    /// </summary>
    internal static FlowerPicker WaitForFlower(ContentRun run)
    {
        var flowers = FlowerPicker.Instance;
        for (var i = 0; i < 60 * 30 && flowers.Lying == 0; i++) run.Step();
        Assert.Equal(1, flowers.Lying);
        return flowers;
    }
}
