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
        else OnScreen(world.Focus, key);
    }

    /// <summary>The gamepad in use was unplugged: a battle played with it pauses, as it would for a lost window.</summary>
    public static void PadLost(World world)
    {
        if (world.Focus.LastDevice == InputDevice.Gamepad) PlayerPause.Instance?.Pause();
    }

    /// <summary>What a key does to a screen's focus; S is the down of W, A, S, D here, and the shoulders cycle.</summary>
    internal static void OnScreen(FocusRouter focus, BattleKey key)
    {
        switch (key)
        {
            case BattleKey.Up: focus.Move(0, -1); break;
            case BattleKey.Down or BattleKey.Shovel: focus.Move(0, 1); break;
            case BattleKey.Left: focus.Move(-1, 0); break;
            case BattleKey.Right: focus.Move(1, 0); break;
            case BattleKey.Next or BattleKey.CardNext: focus.Cycle(1); break;
            case BattleKey.Previous or BattleKey.CardPrevious: focus.Cycle(-1); break;
            case BattleKey.Press: focus.Press(); break;
            case BattleKey.Back: focus.Cancel(); break;
        }
    }
}
