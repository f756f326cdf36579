using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The gamepad's buttons and stick become the player's keys. The d-pad and the left stick (past a dead
/// zone, on its stronger axis) move, repeating while held; the other buttons do what the player chose
/// for them (see <see cref="ControlMap"/>): as the game comes, A presses, B goes back, X takes the
/// shovel, Y collects a rice flower, the shoulders step through the cards, Start pauses and Back switches
/// the speed. While the settings wait for a button to choose, the next one pressed is the choice. A pad
/// plugged in at any time works from its first press; one pulled out pauses a battle played with it.
/// </summary>
public sealed class PadBridge
{
    public const float DeadZone = 0.5f;

    // A stick that leans in keeps its direction until it is back within this.
    public const float LetGoZone = 0.35f;

    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;

    readonly IPadSource source;
    readonly bool[] down = new bool[Enum.GetValues<PadButton>().Length];
    readonly bool[] pressed = new bool[Enum.GetValues<PadButton>().Length];
    readonly List<BattleKey> asked = new();
    readonly List<PadButton> buttons = new();
    bool connected;
    bool lost;
    (int X, int Y) held;
    bool heldByStick;
    float heldFor;

    public PadBridge(IPadSource source) => this.source = source;

    /// <summary>True when the button went down at the last <see cref="Read"/>.</summary>
    public bool WasPressed(PadButton button) => pressed[(int)button];

    /// <summary>Reads the pad for a frame of <paramref name="seconds"/>: what was pressed, and the moves due.</summary>
    public void Read(float seconds)
    {
        Array.Clear(pressed);
        asked.Clear();
        buttons.Clear();
        var now = source.Poll();
        if (connected && !now) lost = true;
        connected = now;
        for (var b = 0; b < down.Length; b++)
        {
            var isDown = now && source.IsDown((PadButton)b);
            pressed[b] = isDown && !down[b];
            down[b] = isDown;
        }
        foreach (var (_, button) in ControlMap.PadActions)
            if (pressed[(int)button]) buttons.Add(button);
        Direction(seconds);
    }

    /// <summary>Hands what the last read asked for to the game, at the start of its next step: a choice of button, or the keys.</summary>
    public void Send(World world)
    {
        if (lost) world.Input.Post(GamePlatform.PadLostCommand);
        lost = false;
        var choosing = ControlsPanel.Listening(world) == InputDevice.Gamepad;
        foreach (var button in buttons)
        {
            if (choosing) world.Input.Post(GamePlatform.ChooseButtonCommand, (int)button);
            else if (ControlMap.ActionOfButton(world.Preferences, button) is { } action) world.Input.Post(GamePlatform.PadCommand, (int)action);
        }
        foreach (var key in asked) world.Input.Post(GamePlatform.PadCommand, (int)key);
        buttons.Clear();
        asked.Clear();
    }

    void Direction(float seconds)
    {
        var dir = Pressed(PadButton.Left, PadButton.Right, PadButton.Up, PadButton.Down);
        var byStick = dir == (0, 0);
        if (byStick) dir = Stick();
        if (dir != held)
        {
            held = dir;
            heldByStick = byStick;
            heldFor = 0f;
            if (dir != (0, 0)) Move(dir);
            return;
        }
        if (dir == (0, 0)) return;
        heldFor += seconds;
        if (heldFor < RepeatDelay) return;
        heldFor -= RepeatEvery;
        Move(dir);
    }

    (int X, int Y) Pressed(PadButton left, PadButton right, PadButton up, PadButton downward) =>
        (down[(int)right] ? 1 : down[(int)left] ? -1 : 0, down[(int)right] || down[(int)left] ? 0 : down[(int)downward] ? 1 : down[(int)up] ? -1 : 0);

    /// <summary>The stick's direction on its stronger axis once past the dead zone, kept until it is nearly back.</summary>
    (int X, int Y) Stick()
    {
        if (!connected) return (0, 0);
        var s = source.LeftStick;
        if (heldByStick && held != (0, 0) && (held.X * s.X > LetGoZone || held.Y * s.Y > LetGoZone)) return held;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < DeadZone) return (0, 0);
        return MathF.Abs(s.X) >= MathF.Abs(s.Y) ? (Math.Sign(s.X), 0) : (0, Math.Sign(s.Y));
    }

    void Move((int X, int Y) dir) => asked.Add(dir switch
    {
        (1, _) => BattleKey.Right,
        (-1, _) => BattleKey.Left,
        (_, 1) => BattleKey.Down,
        _ => BattleKey.Up,
    });
}
