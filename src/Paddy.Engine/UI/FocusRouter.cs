using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The way to the UI without a pointer. One element has the focus: a button that a click could reach
/// now, or a focus area (see <see cref="IFocusArea"/>). Moves go to the nearest such element in their
/// direction, those in line first, cycling goes along the reading order, and a press clicks the focused
/// button as the pointer would. What a click could not reach (hidden, greyed, off the screen, under a
/// dialog) cannot keep the focus, so a dialog that opens takes it, and one that closes gives it back to
/// the element the dialog came over (the button that opened it), else to the screen's first choice (an
/// area, else a button marked <see cref="Button.FocusFirst"/>, else the first in reading order); this
/// settles at the end of each step. A dialog that takes the focus onto a button ignores the keys for
/// <see cref="SettleSteps"/> steps, so that a key meant for what stood there before presses nothing in it.
/// The focus is shown from the first move, cycle or press, which only shows where it is; pointer input
/// hides it again. Hiding keeps the element, so the next key shows it where it was.
/// </summary>
public sealed partial class FocusRouter
{
    /// <summary>Steps a dialog that took the focus ignores the keys for: 0.4 s.</summary>
    public const int SettleSteps = 24;

    readonly World world;
    readonly List<GameObject> found = new();
    readonly Predicate<GameObject> unreachable;
    readonly Predicate<GameObject> uncovered;
    // The elements that had the focus when a dialog came over them, the latest last.
    readonly List<GameObject> covered = new();
    GameObject? focused;
    long takenAt = long.MinValue / 2;

    internal FocusRouter(World world)
    {
        this.world = world;
        unreachable = go => !Reachable(go);
        uncovered = go => Standing(go) != Stand.Covered;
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

    /// <summary>From 0 when a dialog has just taken the focus to 1 once the keys act on it again.</summary>
    public float Readiness => Math.Clamp((world.Time.Frame - takenAt) / (float)SettleSteps, 0f, 1f);

    /// <summary>True unless a dialog took the focus too short a while ago for the keys to act on it.</summary>
    public bool Ready => world.Time.Frame - takenAt >= SettleSteps;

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

    /// <summary>
    /// Gives the focus to an element a click could reach now, shown or not: the way on that a screen
    /// offers once it is ready (Play once the choice is made). Nothing changes when it cannot be reached.
    /// </summary>
    public void Offer(GameObject element)
    {
        if (Reachable(element)) focused = element;
    }

    /// <summary>
    /// Moves the focus one step (x to the right, y down): inside a focused area, else where the focused
    /// button leads that way (see <see cref="Button.LeadTo"/>), else to the nearest element that way.
    /// </summary>
    public void Move(int x, int y)
    {
        if (!Reveal(out var from) || !Ready) return;
        if (Area(from) is { } area && area.MoveInside(x, y)) return;
        if (from.GetComponent<Button>()?.LeadFor(x, y) is { } lead && Reachable(lead)) focused = lead;
        else if (Nearest(from, new Vector2(x, y)) is { } next) focused = next;
    }

    /// <summary>Tab (1) or Shift+Tab (-1): the next or previous element in reading order, round again at the ends.</summary>
    public void Cycle(int step)
    {
        if (!Reveal(out var from) || !Ready) return;
        var order = ReadingOrder();
        var at = order.IndexOf(from);
        focused = order[((at + step) % order.Count + order.Count) % order.Count];
    }

    /// <summary>Presses the focused element: a click on a button, the area's own press inside an area.</summary>
    public void Press()
    {
        if (!Reveal(out var target) || !Ready) return;
        if (Area(target) is { } area) area.PressInside();
        else world.Pointer.Click(target, target.GetComponent<RectTransform>()!.HitRect.Center);
        // What the press opened or closed takes or gives back the focus before anything reads it.
        Settle();
    }

    /// <summary>
    /// Esc: presses the topmost button marked <see cref="Button.Cancel"/> that a click could reach, else
    /// shows the focus on the one marked <see cref="Button.CancelFocus"/>; false when there is neither.
    /// </summary>
    public bool Cancel()
    {
        if (!Ready) return true;
        Collect();
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].GetComponent<Button>() is not { Cancel: true }) continue;
            world.Pointer.Click(found[i], found[i].GetComponent<RectTransform>()!.HitRect.Center);
            Settle();
            return true;
        }
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].GetComponent<Button>() is not { CancelFocus: true }) continue;
            Shown = true;
            focused = found[i];
            return true;
        }
        return false;
    }

    internal void PointerUsed()
    {
        LastDevice = InputDevice.Pointer;
        Shown = false;
    }

    /// <summary>
    /// End of a step. A focus whose element a dialog came over moves into the dialog, and the element is
    /// kept to take it back; one whose element went (a dialog closed) goes back to the latest kept element
    /// a click can reach again, else to the screen's first choice. A hidden focus follows too, so the
    /// next key shows it where it would stand.
    /// </summary>
    internal void Settle()
    {
        if (focused == null && !Shown) return;
        if (focused != null && Reachable(focused))
        {
            if (covered.Count > 0) covered.RemoveAll(uncovered);
            return;
        }
        if (focused != null && Standing(focused) == Stand.Covered)
        {
            covered.Add(focused);
            focused = FirstChoice();
            if (focused != null && Area(focused) == null) takenAt = world.Time.Frame;
            return;
        }
        focused = TakeBack() ?? FirstChoice();
        // What the keys meet now was there before the dialog: they act on it at once.
        takenAt = long.MinValue / 2;
    }

    /// <summary>The latest kept element that a click can reach again, no longer kept; null when none can.</summary>
    GameObject? TakeBack()
    {
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            var stand = Standing(covered[i]);
            if (stand == Stand.Covered) continue;
            var go = covered[i];
            covered.RemoveAt(i);
            if (stand == Stand.Reached) return go;
        }
        return null;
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
