/*
 * Drives a battle by holding buttons and a stick on a HandPad and letting the PadBridge carry them
 * to the world, then checks the cursor, hand, pause and speed. Press and Lean both end in Frames,
 * which runs bridge and world in step, so pad changes have no effect until a frame is run. The
 * cursor is looked up through FieldCursor.Instance at each use, and the scene is already built
 * when a test starts. Plugged has to be set before presses count.
 */
using System.Numerics;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;
using Paddy.Tests;

namespace Paddy.Content.Tests;

/// <summary>A battle played through the gamepad bridge, a frame at a time, with a pad held as hands would hold it.</summary>
public class PadBridgeTests
{
    const float Frame = 1f / 60f;

    readonly HandPad pad = new();
    readonly PadBridge bridge;
    readonly World world = ContentScenes.Build(GameContent.BattleScene);

    public PadBridgeTests() => bridge = new PadBridge(pad);

    static FieldCursor Cursor => FieldCursor.Instance;

    [Fact]
    public void Each_button_does_its_part_of_a_battle()
    {
        pad.Plugged = true;
        Press(PadButton.A);
        Assert.Equal("Field Cursor", world.Focus.Focused?.Name);
        Press(PadButton.RightShoulder);
        Assert.Equal(0, PlayerHand.Instance.HeldSlot);
        Press(PadButton.A);
        Assert.Single(GameManager.Instance.Planted);
        Press(PadButton.X);
        Assert.True(PlayerHand.Instance.Holding);
        Press(PadButton.B);
        Assert.False(PlayerHand.Instance.Holding);
        Press(PadButton.Back);
        Assert.Equal(2f, GameSpeed.Rate);
        Press(PadButton.Start);
        Assert.True(GameManager.Instance.Pause);
        Assert.Equal("Resume", world.Focus.Focused?.Name);
        Press(PadButton.B);
        Assert.False(GameManager.Instance.Pause);
        Assert.Equal(InputDevice.Gamepad, world.Focus.LastDevice);
    }

    /// <summary>(stick x, frames held) → how far right the cursor went: a step at once, again after 0.4 s, then every 0.12 s.</summary>
    [Theory]
    [InlineData(0.45f, 60, 0)]
    [InlineData(0.9f, 1, 1)]
    [InlineData(0.9f, 20, 1)]
    [InlineData(0.9f, 28, 2)]
    [InlineData(0.9f, 36, 3)]
    public void The_stick_moves_past_its_dead_zone_and_repeats_while_held(float x, int frames, int moved)
    {
        // At 60 frames a second 20 frames are 0.33 s, before the first repeat; 28 are 0.47 s, past
        // 0.4; 36 are 0.6 s, past 0.52 but short of 0.64, so the cursor stands at 3.
        pad.Plugged = true;
        // The first press only shows the cursor.
        Press(PadButton.Right);
        pad.Stick = new Vector2(x, 0.2f);
        Frames(frames);
        pad.Stick = Vector2.Zero;
        Frames(1);

        Assert.Equal(moved, Cursor.column);
    }

    [Fact]
    public void A_stick_leaning_back_short_of_the_middle_keeps_its_way_and_the_d_pad_goes_first()
    {
        pad.Plugged = true;
        Press(PadButton.Up);
        // 0.4 is too weak to start a move but still counts as held, so the second 0.9 is no new
        // push. Only 0.2 lets go, and the next 0.9 steps again.
        foreach (var x in new[] { 0.9f, 0.4f, 0.9f }) Lean(x);
        Assert.Equal(1, Cursor.column);
        foreach (var x in new[] { 0.2f, 0.9f }) Lean(x);
        Assert.Equal(2, Cursor.column);

        // The stick is still at 0.9 here, yet only the row changes.
        pad.Down.Add(PadButton.Up);
        Frames(1);

        Assert.Equal((2, 3), (Cursor.column, Cursor.row));
    }

    void Lean(float x)
    {
        pad.Stick = new Vector2(x, 0f);
        Frames(1);
    }

    [Fact]
    public void A_pad_plugged_in_mid_battle_works_at_once_and_pulled_out_pauses_the_battle()
    {
        Press(PadButton.Start);
        Assert.False(GameManager.Instance.Pause);

        pad.Plugged = true;
        Press(PadButton.A);
        Press(PadButton.Right);
        Assert.Equal(1, Cursor.column);
        // Right stays in Down through the unplugging and the return, so the last check shows that
        // a button still held does not move the cursor.
        pad.Down.Add(PadButton.Right);
        pad.Plugged = false;
        Frames(1);

        Assert.True(GameManager.Instance.Pause);
        pad.Plugged = true;
        Frames(1);
        Assert.Equal(1, Cursor.column);
    }

    /// <summary>
    /// The second frame lets the bridge see the release; without it a second press of the same
    /// button would look like one long hold.
    /// </summary>
    void Press(PadButton button)
    {
        pad.Down.Add(button);
        Frames(1);
        pad.Down.Remove(button);
        Frames(1);
    }

    void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            bridge.Read(Frame);
            bridge.Send(world);
            world.Step();
        }
    }
}
