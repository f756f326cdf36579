using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Turns raw pointer input into press, drag, release and tap events. The topmost UI element under
/// the pointer that takes it wins; otherwise the collider under the pointer in the world (through the
/// main camera), nearest first. Each event goes to the nearest object, from the hit one up through its
/// parents, that handles it; the release and the drags go to the objects the press found.
/// Pointer input comes only from the world's <see cref="InputEntry"/>, which queues it at the start of
/// a step (live, or played back); it is dispatched in order in the step's pointer phase, after which the
/// object under the pointer is told it is hovered (see <see cref="IPointerHoverHandler"/>).
/// Pointer input hides the keyboard's focus (see <see cref="FocusRouter"/>).
/// </summary>
public sealed class PointerRouter
{
    enum Kind
    {
        Press,
        Move,
        Release,
        Tap,
    }

    readonly World world;
    readonly List<(Kind Kind, Vector2 Position)> queue = new();
    readonly List<Collider> hits = new();
    GameObject? drag;
    GameObject? release;
    GameObject? tap;
    GameObject? pressedHover;
    GameObject? hovered;
    bool known;
    Vector2 pressPosition;

    internal PointerRouter(World world) => this.world = world;

    /// <summary>The pointer's latest position in reference pixels, as of the events dispatched so far.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The object told that the pointer is over it, or null.</summary>
    public GameObject? Hovered => hovered is { IsDestroyed: false } ? hovered : null;

    /// <summary>True when the pointer is over something that a click would act on now.</summary>
    public bool OverClickable => Hovered is { } h && HoverHandler(h) is { Clickable: true };

    /// <summary>True once a pointer event has been dispatched: the position is where the pointer is.</summary>
    public bool Known => known;

    /// <summary>Queues input that the input entry took, for this step's pointer phase.</summary>
    internal void Queue(InputKind kind, Vector2 screen) => queue.Add((kind switch
    {
        InputKind.Press => Kind.Press,
        InputKind.Move => Kind.Move,
        _ => Kind.Release,
    }, screen));

    /// <summary>
    /// Drops queued input and stands the pointer as it stood where a playback starts; the press it may
    /// hold, and what it hovered, belong to no object any more.
    /// </summary>
    internal void Restart(Vector2 screen, bool down, bool seen)
    {
        queue.Clear();
        Position = screen;
        IsDown = down;
        known = seen;
        pressPosition = screen;
        drag = null;
        release = null;
        tap = null;
        pressedHover = null;
        hovered = null;
    }

    /// <summary>The pointer's position in the world through the main camera.</summary>
    public Vector3 WorldPosition => ToWorld(Position);

    Vector3 ToWorld(Vector2 screen) => world.MainCamera?.ScreenToWorld(new Vector3(screen, 0f)) ?? new Vector3(screen, 0f);

    internal void Dispatch()
    {
        var count = queue.Count;
        if (count > 0) world.Focus.PointerUsed();
        for (var i = 0; i < count; i++)
        {
            var (kind, pos) = queue[i];
            Position = pos;
            known = true;
            switch (kind)
            {
                case Kind.Press:
                    OnPress(pos);
                    break;
                case Kind.Move:
                    OnMove(pos);
                    break;
                case Kind.Release:
                    OnRelease(pos);
                    break;
            }
        }
        queue.Clear();
        if (known) Hover();
    }

    /// <summary>Tells the object under the pointer, and the one it left, also when the screen changed under a still pointer.</summary>
    void Hover()
    {
        var now = Find<IPointerHoverHandler>(HitTest(Position));
        if (IsDown && now != pressedHover) now = null;
        if (now == Hovered) return;
        if (Hovered is { } left && HoverHandler(left) is { } exit) exit.OnPointerExit();
        hovered = now;
        if (now != null) HoverHandler(now)?.OnPointerEnter();
    }

    static IPointerHoverHandler? HoverHandler(GameObject go)
    {
        foreach (var c in go.components)
            if (c is IPointerHoverHandler h && c.enabledNow) return h;
        return null;
    }

    void OnPress(Vector2 pos)
    {
        if (IsDown) OnRelease(pos);
        IsDown = true;
        pressPosition = pos;
        var target = HitTest(pos);
        drag = Find<IPointerDragHandler>(target);
        release = Find<IPointerReleaseHandler>(target);
        tap = Find<IPointerTapHandler>(target);
        pressedHover = Find<IPointerHoverHandler>(target);
        var e = Event(pos);
        Send(Find<IPointerPressHandler>(target), Kind.Press, e);
    }

    void OnMove(Vector2 pos)
    {
        if (!IsDown) return;
        var e = Event(pos);
        Send(drag, Kind.Move, e);
    }

    void OnRelease(Vector2 pos)
    {
        if (!IsDown) return;
        IsDown = false;
        var e = Event(pos);
        var r = release;
        var t = tap;
        drag = null;
        release = null;
        tap = null;
        pressedHover = null;
        Send(r, Kind.Release, e);
        if (t != null && Find<IPointerTapHandler>(HitTest(pos)) == t) Send(t, Kind.Tap, e);
    }

    PointerEvent Event(Vector2 pos) => new(pos, ToWorld(pos), pressPosition);

    /// <summary>
    /// Gives an object the whole of a click at a screen point, its press, release and tap, as a click
    /// there would give them (to it or the nearest parent that takes each), without moving the pointer:
    /// the keyboard's press of a focused button, or a rice flower picked up for the player.
    /// </summary>
    public void Click(GameObject target, Vector2 screen)
    {
        var e = new PointerEvent(screen, ToWorld(screen), screen);
        Send(Find<IPointerPressHandler>(target), Kind.Press, e);
        Send(Find<IPointerReleaseHandler>(target), Kind.Release, e);
        Send(Find<IPointerTapHandler>(target), Kind.Tap, e);
    }

    /// <summary>Hands the event to every active handler of that kind on the object (a drag for a move).</summary>
    static void Send(GameObject? target, Kind kind, PointerEvent e)
    {
        if (target == null || !target.ActiveInHierarchy) return;
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            switch (kind)
            {
                case Kind.Press when c is IPointerPressHandler h && c.enabledNow: h.OnPointerPress(e); break;
                case Kind.Move when c is IPointerDragHandler h && c.enabledNow: h.OnPointerDrag(e); break;
                case Kind.Release when c is IPointerReleaseHandler h && c.enabledNow: h.OnPointerRelease(e); break;
                case Kind.Tap when c is IPointerTapHandler h && c.enabledNow: h.OnPointerTap(e); break;
            }
        }
    }

    /// <summary>The object that would take a press at this screen point, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        var canvases = world.Ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitUi(canvases[i].GameObject, screen);
            if (hit != null) return hit;
        }
        return HitWorld(screen);
    }

    static GameObject? HitUi(GameObject node, Vector2 screen)
    {
        if (!node.ActiveSelf) return null;
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitUi(children[i].GameObject, screen);
            if (hit != null) return hit;
        }
        var g = node.GetComponent<Graphic>();
        if (g is not { Enabled: true, RaycastTarget: true }) return null;
        var rect = node.GetComponent<RectTransform>();
        return rect != null && rect.HitRect.Contains(screen) ? node : null;
    }

    GameObject? HitWorld(Vector2 screen)
    {
        if (world.MainCamera == null) return null;
        var p = world.MainCamera.ScreenToWorld(new Vector3(screen, 0f));
        world.Physics.CollidersAt(new Vector2(p.X, p.Y), hits);
        GameObject? best = null;
        foreach (var c in hits)
        {
            var go = c.GameObject;
            if (!HandlesPointer(go)) continue;
            if (best == null || Nearer(go, best)) best = go;
        }
        hits.Clear();
        return best;
    }

    static bool Nearer(GameObject a, GameObject b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        return za != zb ? za < zb : a.Id > b.Id;
    }

    static bool HandlesPointer(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.components)
                if (c is IPointerPressHandler or IPointerTapHandler or IPointerReleaseHandler or IPointerDragHandler) return true;
        return false;
    }

    /// <summary>The nearest object, from the hit one up through its parents, with an active handler of that kind.</summary>
    static GameObject? Find<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.components)
                if (c is T && c.enabledNow) return t.GameObject;
        return null;
    }
}
