/*
 * Plants something, then steps through its waiting time and compares the display with the game's
 * own state at the start, on the way and at the end. The mine test reads the fill's scale and the
 * groove, with a pause in the middle; the card test reads the seconds on the slot's label.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>What takes its time shows it: a mine that wakes, and a card that recharges after a planting.</summary>
public class WakingTests
{
    [Fact]
    public void A_mine_shows_its_waking_fill_up_in_game_time_and_the_groove_goes_once_it_is_awake()
    {
        var run = new ContentRun().Battle();
        run.Drag(run.Centre("Slot 3"), run.Cell(4, 2));
        var mine = run.Manager.Planted.Values.Single();
        var waking = mine.GetComponent<MineWaking>()!;
        var charge = mine.GetComponent<ChargedMine>()!.chargeTime;
        var groove = waking.groove;
        Assert.True(groove.ActiveInHierarchy, "a mine just planted shows no waking");

        // The charge time is in seconds, so half of it at 60 steps a second should leave the fill
        // near half its width.
        run.Step((int)(charge / 2 * 60));
        Assert.InRange(waking.fill.LocalScale.X, 0.47f, 0.53f);
        // The fill grows from the groove's left end.
        Assert.InRange(waking.fill.Position.X - waking.width * waking.fill.LocalScale.X / 2f, groove.Transform.Position.X - waking.width / 2f - 0.01f,
            groove.Transform.Position.X - waking.width / 2f + 0.01f);

        run.Key(BattleKey.Pause);
        var paused = waking.fill.LocalScale.X;
        run.Step(180);
        Assert.Equal(paused, waking.fill.LocalScale.X);
        run.Key(BattleKey.Pause);

        // Each half is cut down to whole steps and may lose part of one; the two extra steps make
        // sure the full charge has passed.
        run.Step((int)(charge / 2 * 60) + 2);
        Assert.True(mine.GetComponent<ChargedMine>()!.growUp);
        Assert.False(groove.ActiveInHierarchy, "an awake mine still shows its waking");
    }

    [Fact]
    public void A_card_that_recharges_shows_its_seconds_left_and_nothing_once_ready()
    {
        var run = new ContentRun().Battle();
        var cooldown = GameData.Shipped.Plants.plant[0].cooldown;
        // Recharge labels count from 1 and slots from 0, so "Recharge 1" belongs to slot 0.
        var clock = run.Object("Recharge 1").GetComponent<Text>()!;
        Assert.Equal("", clock.Value);

        run.Drag(run.Centre("Slot 0"), run.Cell(0, 2));
        Assert.Equal($"{cooldown}", clock.Value);
        // Just over a second: with a cooldown of 5, about 3.98 s are left and show as 4, rounded
        // up.
        run.Step(61);
        Assert.Equal($"{cooldown - 1}", clock.Value);
        Assert.Equal("", run.Object("Recharge 2").GetComponent<Text>()!.Value);

        // The limit is a second beyond the cooldown, so a card that never gets ready fails below
        // instead of looping on.
        for (var i = 0; i < 60 * (cooldown + 1) && run.Manager.Cooldown[0]; i++)
        {
            run.Step();
            if (run.Manager.Cooldown[0]) Assert.NotEqual("", clock.Value);
        }
        Assert.False(run.Manager.Cooldown[0]);
        // The label gets one step after the cooldown ends to clear itself.
        run.Step();
        Assert.Equal("", clock.Value);
    }
}
