using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>
/// The battle's keys: each one pressed since the last frame, also one let go again within the frame,
/// reaches the battle at the start of the next step, where input belongs.
/// </summary>
public static class KeyBridge
{
    static readonly (KeyboardKey Key, BattleKey Action)[] Keys =
    {
        (KeyboardKey.One, BattleKey.Slot1), (KeyboardKey.Two, BattleKey.Slot2), (KeyboardKey.Three, BattleKey.Slot3),
        (KeyboardKey.Four, BattleKey.Slot4), (KeyboardKey.Five, BattleKey.Slot5),
        (KeyboardKey.Kp1, BattleKey.Slot1), (KeyboardKey.Kp2, BattleKey.Slot2), (KeyboardKey.Kp3, BattleKey.Slot3),
        (KeyboardKey.Kp4, BattleKey.Slot4), (KeyboardKey.Kp5, BattleKey.Slot5),
        (KeyboardKey.S, BattleKey.Shovel), (KeyboardKey.Escape, BattleKey.Back), (KeyboardKey.P, BattleKey.Pause),
        (KeyboardKey.F, BattleKey.Speed), (KeyboardKey.R, BattleKey.Restart),
    };

    public static void Feed(World world)
    {
        // raylib's queue of pressed keys keeps the quick taps that its per-frame key state loses.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            foreach (var (key, action) in Keys)
                if (key == pressed) world.Input.Post(GamePlatform.KeyCommand, (int)action);
    }
}
