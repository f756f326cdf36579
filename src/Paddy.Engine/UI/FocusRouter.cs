using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The way to the UI without a pointer. One element has the focus: a button that a click could reach
/// now, or a focus area (see <see cref="IFocusArea"/>). Moves go to the nearest such element in their
/// direction, cycling goes along the reading order, and a press clicks the focused button as the pointer
/// would. What a click could not reach (hidden, greyed, off the screen, under a dialog) cannot keep the
/// focus, so a dialog that opens takes it, and one that closes gives it back to the screen: at the end of
/// each step a focus that lost its element moves to the screen's first choice (an area, else a button
/// marked <see cref="Button.FocusFirst"/>, else the first in reading order).
/// The focus is shown from the first move, cycle or press, which only shows where it is; pointer input
/// hides it again. Hiding keeps the element, so the next key shows it where it was.
/// </summary>
public sealed partial class FocusRouter
{
    readonly World world;
    readonly List<GameObject> found = new();
    readonly Predicate<GameObject> unreachable;
    GameObject? focused;

    internal FocusRouter(World world)
    {
        this.world = world;
        unreachable = go => !Reachable(go);
    }

    /// <summary>The device the player used last: the pointer, until a key or a gamepad button says otherwise.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>True while the player moves by the focus: it is outlined, and an area shows its marker.</summary>
    public bool Shown { get; private set; }

    /// <summary>The element that has the focus while it is shown, or null.</summary>
    public GameObject? Focused => Shown && focused is { IsDestroyed: false } ? focused : null;

    /// <summary>Where the focus outline goes: the focused button as it is drawn, or null (hidden, none, or an area).</summary>
    public UiRect? Outline =>
        Focused is { } f && Area(f) == null && f.GetComponent<RectTransform>() is { } rect ? rect.DrawRect : null;

    /// <summary>
    /// Where the player points in the world: inside the focused area while the keys steer there (the cell
    /// cursor's cell), else the pointer's place through the main camera.
    /// </summary>
    public Vector3 Finger => Focused is { } f && Area(f)?.Finger is { } at ? at : world.Pointer.WorldPosition;

    /// <summary>A key or a gamepad button was used; pointer input tells the router itself.</summary>
    public void Use(InputDevice device) => LastDevice = device;

    /// <summary>Shows the focus: on its element if that can still be reached, else on the screen's first choice.</summary>
    public void Show()
    {
        Shown = true;
        Settle();
    }

    public void Hide() => Shown = false;

    /// <summary>Moves the focus one step (x to the right, y down): inside a focused area, else to the nearest element that way.</summary>
    public void Move(int x, int y)
    {
        if (!Reveal(out var from)) return;
        if (Area(from) is { } area && area.MoveInside(x, y)) return;
        if (Nearest(from, new Vector2(x, y)) is { } next) focused = next;
    }

    /// <summary>Tab (1) or Shift+Tab (-1): the next or previous element in reading order, round again at the ends.</summary>
    public void Cycle(int step)
    {
        if (!Reveal(out var from)) return;
        var order = ReadingOrder();
        var at = order.IndexOf(from);
        focused = order[((at + step) % order.Count + order.Count) % order.Count];
    }

    /// <summary>Presses the focused element: a click on a button, the area's own press inside an area.</summary>
    public void Press()
    {
        if (!Reveal(out var target)) return;
        if (Area(target) is { } area) area.PressInside();
        else world.Pointer.Click(target, target.GetComponent<RectTransform>()!.HitRect.Center);
        // What the press opened or closed takes or gives back the focus before anything reads it.
        Settle();
    }

    /// <summary>Esc: presses the topmost button marked <see cref="Button.Cancel"/> that a click could reach; false when there is none.</summary>
    public bool Cancel()
    {
        Collect();
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].GetComponent<Button>() is not { Cancel: true }) continue;
            world.Pointer.Click(found[i], found[i].GetComponent<RectTransform>()!.HitRect.Center);
            Settle();
            return true;
        }
        return false;
    }

    internal void PointerUsed()
    {
        LastDevice = InputDevice.Pointer;
        Shown = false;
    }

    /// <summary>End of a step: a shown focus whose element can no longer be reached moves to the screen's first choice.</summary>
    internal void Settle()
    {
        if (!Shown || focused != null && Reachable(focused)) return;
        focused = FirstChoice();
    }

    /// <summary>Shows a hidden focus, which is all the first key does; true when it was shown and stands on an element.</summary>
    bool Reveal(out GameObject target)
    {
        var wasShown = Shown;
        Show();
        target = focused!;
        return wasShown && focused != null;
    }

    static IFocusArea? Area(GameObject go) => go.GetComponent<IFocusArea>();
}
