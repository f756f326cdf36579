using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>The battle's keys: each one pressed this frame reaches the battle at the start of the next step, where input belongs.</summary>
public static class KeyBridge
{
    static readonly (KeyboardKey Key, BattleKey Action)[] Keys =
    {
        (KeyboardKey.One, BattleKey.Slot1), (KeyboardKey.Two, BattleKey.Slot2), (KeyboardKey.Three, BattleKey.Slot3),
        (KeyboardKey.Four, BattleKey.Slot4), (KeyboardKey.Five, BattleKey.Slot5),
        (KeyboardKey.Kp1, BattleKey.Slot1), (KeyboardKey.Kp2, BattleKey.Slot2), (KeyboardKey.Kp3, BattleKey.Slot3),
        (KeyboardKey.Kp4, BattleKey.Slot4), (KeyboardKey.Kp5, BattleKey.Slot5),
        (KeyboardKey.S, BattleKey.Shovel), (KeyboardKey.Escape, BattleKey.Pause), (KeyboardKey.P, BattleKey.Pause),
        (KeyboardKey.F, BattleKey.Speed),
    };

    public static void Feed(World world)
    {
        foreach (var (key, action) in Keys)
            if (Raylib.IsKeyPressed(key)) world.Input.Post(GamePlatform.KeyCommand, (int)action);
    }
}
