using System.Numerics;
using Paddy.Desktop.Rendering;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>
/// The mouse stands in for the finger: its left button and moves go to the world's input entry as press,
/// move and release, each at the place where it happened, and a right click puts back what the battle's
/// hand holds. With <see cref="Hover"/>, moves with the button up keep the pointer's position current too
/// (for the hover looks, the cell cue and a plant taken by a click or a key), and the pointer becomes
/// a hand over what can be clicked.
/// </summary>
public sealed class PointerBridge
{
    static readonly Vector2 Outside = new(-1f, -1f);

    readonly ButtonEvents buttons;
    Vector2 last = Outside;
    bool down;
    bool hand;

    public PointerBridge(ButtonEvents buttons) => this.buttons = buttons;

    public bool Hover { get; init; }

    public void Feed(World world, Letterbox box)
    {
        var input = world.Input;
        if (buttons.Hooked)
            foreach (var e in buttons.Take()) Button(world, e.Button, e.Down, box.ToReference(e.Position));
        else
        {
            // Without the button callback a press and release inside one frame are lost.
            var at = box.ToReference(Raylib.GetMousePosition());
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Button(world, MouseButton.Left, true, at);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Button(world, MouseButton.Left, false, at);
            if (Raylib.IsMouseButtonPressed(MouseButton.Right)) Button(world, MouseButton.Right, true, at);
        }
        var now = down || Raylib.IsCursorOnScreen() ? box.ToReference(Raylib.GetMousePosition()) : Outside;
        MoveTo(input, now);
    }

    /// <summary>
    /// Where the left button went down since the last frame, in reference pixels, for an overlay that
    /// takes the pointer while it covers the screen: the world hears none of it, then or later.
    /// </summary>
    public List<Vector2> TakePresses(Letterbox box)
    {
        var presses = new List<Vector2>();
        if (buttons.Hooked)
        {
            foreach (var e in buttons.Take())
                if (e.Button == MouseButton.Left && e.Down) presses.Add(box.ToReference(e.Position));
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left)) presses.Add(box.ToReference(Raylib.GetMousePosition()));
        return presses;
    }

    /// <summary>The hand over what can be clicked; called after the steps, when the screen is as it will be drawn.</summary>
    public void ShowCursor(PointerRouter pointer)
    {
        var wanted = Hover && pointer.OverClickable;
        if (wanted == hand) return;
        hand = wanted;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    void Button(World world, MouseButton button, bool isDown, Vector2 at)
    {
        if (button == MouseButton.Right)
        {
            if (isDown) world.Input.Post(GamePlatform.KeyCommand, (int)BattleKey.PutBack);
            return;
        }
        if (button != MouseButton.Left || isDown == down) return;
        MoveTo(world.Input, at);
        down = isDown;
        if (isDown) world.Input.Press(at);
        else world.Input.Release(at);
    }

    void MoveTo(InputEntry input, Vector2 at)
    {
        if (at == last) return;
        last = at;
        if (Hover || down) input.Move(at);
    }
}
