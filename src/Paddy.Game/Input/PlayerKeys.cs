using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Where the desktop's keys and gamepad buttons come in. Each one says which device was used, so that
/// hints name its keys. A battle reads them (see <see cref="BattleKeys"/>); every other screen moves,
/// cycles and presses its focus with them, and Esc or B goes back.
/// </summary>
public static class PlayerKeys
{
    public static void Press(World world, BattleKey key, InputDevice device)
    {
        world.Focus.Use(device);
        if (BattleKeys.Instance is { } battle) battle.Press(key);
        else OnScreen(world, key);
    }

    /// <summary>The gamepad in use was unplugged: a battle played with it pauses, as it would for a lost window.</summary>
    public static void PadLost(World world)
    {
        if (world.Focus.LastDevice == InputDevice.Gamepad) PlayerPause.Instance?.Pause();
    }

    /// <summary>What a key does to a screen's focus; S is the down of W, A, S, D here, whatever it is chosen for, and the shoulders cycle.</summary>
    internal static void OnScreen(World world, BattleKey key)
    {
        var focus = world.Focus;
        if (focus.LastDevice == InputDevice.Keyboard && key != BattleKey.Down && ControlMap.KeyOf(world.Preferences, key) == "S") key = BattleKey.Down;
        switch (key)
        {
            case BattleKey.Up: focus.Move(0, -1); break;
            case BattleKey.Down: focus.Move(0, 1); break;
            case BattleKey.Left: focus.Move(-1, 0); break;
            case BattleKey.Right: focus.Move(1, 0); break;
            case BattleKey.Next or BattleKey.CardNext: focus.Cycle(1); break;
            case BattleKey.Previous or BattleKey.CardPrevious: focus.Cycle(-1); break;
            case BattleKey.Press: focus.Press(); break;
            case BattleKey.Back: focus.Cancel(); break;
        }
    }
}
