using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The keys: each one pressed since the last frame, also one let go again within the frame, reaches the
/// game at the start of the next step, where input belongs. The arrows, W, A, D (and S, unless it is
/// chosen for something), Enter, Space, Esc, Backspace, Tab and 1–5 keep their meanings; the letters and
/// digits chosen for the battle's actions ask for those (see <see cref="ControlMap"/>). While the settings
/// wait for a key to choose, a key that may be chosen is the choice instead. The arrows, W, A, S, D and
/// Tab repeat while held, as the system repeats keys.
/// </summary>
public static class KeyBridge
{
    static readonly (KeyboardKey Key, BattleKey Action)[] Fixed =
    {
        (KeyboardKey.One, BattleKey.Slot1), (KeyboardKey.Two, BattleKey.Slot2), (KeyboardKey.Three, BattleKey.Slot3),
        (KeyboardKey.Four, BattleKey.Slot4), (KeyboardKey.Five, BattleKey.Slot5),
        (KeyboardKey.Kp1, BattleKey.Slot1), (KeyboardKey.Kp2, BattleKey.Slot2), (KeyboardKey.Kp3, BattleKey.Slot3),
        (KeyboardKey.Kp4, BattleKey.Slot4), (KeyboardKey.Kp5, BattleKey.Slot5),
        (KeyboardKey.Escape, BattleKey.Back), (KeyboardKey.Backspace, BattleKey.Back),
        (KeyboardKey.Up, BattleKey.Up), (KeyboardKey.W, BattleKey.Up), (KeyboardKey.Down, BattleKey.Down),
        (KeyboardKey.Left, BattleKey.Left), (KeyboardKey.A, BattleKey.Left), (KeyboardKey.Right, BattleKey.Right),
        (KeyboardKey.D, BattleKey.Right), (KeyboardKey.Enter, BattleKey.Press), (KeyboardKey.KpEnter, BattleKey.Press),
        (KeyboardKey.Space, BattleKey.Press), (KeyboardKey.Tab, BattleKey.Next),
    };

    static readonly KeyboardKey[] Repeating =
    {
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right,
        KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D, KeyboardKey.Tab,
    };

    public static void Feed(World world)
    {
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // Alt+Enter is the fullscreen switch's.
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // raylib's queue of pressed keys keeps the quick taps that its per-frame key state loses.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // A Shift+Tab quicker than a frame leaves Shift in the queue before Tab, though no longer down.
            if (pressed is KeyboardKey.LeftShift or KeyboardKey.RightShift) shift = true;
            if (pressed is KeyboardKey.Enter && alt) continue;
            Send(world, pressed, shift);
        }
        foreach (var key in Repeating)
            if (Raylib.IsKeyPressedRepeat(key)) Send(world, key, shift);
    }

    static void Send(World world, KeyboardKey pressed, bool shift)
    {
        if (Name(pressed) is { } name && Array.IndexOf(ControlMap.Keys, name) is var choice and >= 0)
        {
            if (ControlsPanel.Listening(world) == InputDevice.Keyboard)
            {
                world.Input.Post(GamePlatform.ChooseKeyCommand, choice);
                return;
            }
            if (ControlMap.ActionOfKey(world.Preferences, name) is { } action)
            {
                world.Input.Post(GamePlatform.KeyCommand, (int)action);
                return;
            }
        }
        // S left to no action is the down of W, A, S, D.
        if (pressed == KeyboardKey.S) world.Input.Post(GamePlatform.KeyCommand, (int)BattleKey.Down);
        foreach (var (key, action) in Fixed)
        {
            if (key != pressed) continue;
            var asked = action == BattleKey.Next && shift ? BattleKey.Previous : action;
            world.Input.Post(GamePlatform.KeyCommand, (int)asked);
        }
    }

    /// <summary>A letter's or a digit's name, as the keys that may be chosen go by; null for any other key.</summary>
    static string? Name(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        _ => null,
    };
}
