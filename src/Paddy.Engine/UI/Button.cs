using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Calls its click listeners when tapped, and shows what it will do: it grows a little while the pointer
/// is over it, sinks and darkens while pressed, and greys out, with everything on it, while it cannot
/// be used.
/// </summary>
public sealed class Button : Component, IPointerTapHandler, IPointerPressHandler, IPointerReleaseHandler, IPointerHoverHandler
{
    public static readonly UiLook HoverLook = new(1.06f, Vector2.Zero, Color.White);
    public static readonly UiLook PressedLook = new(0.96f, new Vector2(0f, 3f), new Color(0.82f, 0.82f, 0.82f));
    public static readonly UiLook DisabledLook = new(1f, Vector2.Zero, new Color(0.55f, 0.55f, 0.55f, 0.75f));

    readonly List<Action> listeners = new();
    // Where a move from this button goes, by way: left, right, up, down.
    readonly GameObject?[] leads = new GameObject?[4];
    bool interactable = true;
    bool hovered;
    bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ShowLook();
        }
    }

    /// <summary>Usable, and a click on it would do something: it has listeners, or presses or taps wired on its object.</summary>
    public bool Clickable =>
        interactable && (listeners.Count > 0 || GetComponent<PointerEvents>() is { } wired && (wired.Press.Count > 0 || wired.Tap.Count > 0));

    /// <summary>Takes the keyboard's focus first when its screen or dialog opens (see <see cref="FocusRouter"/>).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>What Esc or the gamepad's back button presses: the way back from its screen, or what closes its dialog.</summary>
    public bool Cancel { get; set; }

    /// <summary>
    /// Esc or the gamepad's back button shows the focus on it, without pressing it, where no button is
    /// marked <see cref="Cancel"/>: the way out of a screen with no way back, which one press too many
    /// must not take.
    /// </summary>
    public bool CancelFocus { get; set; }

    /// <summary>
    /// A move from this button that way (x to the right, y down) goes to <paramref name="to"/> while a
    /// click could reach it, rather than to the nearest element; null gives the way back to the nearest.
    /// </summary>
    public void LeadTo(int x, int y, GameObject? to) => leads[Way(x, y)] = to;

    /// <summary>Where a move that way leads, or null for the nearest element.</summary>
    public GameObject? LeadFor(int x, int y) => leads[Way(x, y)] is { IsDestroyed: false } lead ? lead : null;

    static int Way(int x, int y) => x < 0 ? 0 : x > 0 ? 1 : y < 0 ? 2 : 3;

    public void AddListener(Action listener) => listeners.Add(listener);

    public int ListenerCount => listeners.Count;

    /// <summary>Calls the listeners as a tap would.</summary>
    public void Click()
    {
        if (!Interactable) return;
        for (var i = 0; i < listeners.Count; i++) listeners[i]();
    }

    public void OnPointerTap(PointerEvent e) => Click();

    public void OnPointerPress(PointerEvent e) => Show(hovered, true);

    public void OnPointerRelease(PointerEvent e) => Show(hovered, false);

    public void OnPointerEnter() => Show(true, pressed);

    public void OnPointerExit() => Show(false, pressed);

    protected internal override void OnEnabled() => ShowLook();

    protected internal override void OnDisabled() => Show(false, false);

    void Show(bool over, bool down)
    {
        hovered = over;
        pressed = down;
        ShowLook();
    }

    void ShowLook()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        // A button that would do nothing (a locked card) neither grows nor sinks.
        rect.Look = !interactable ? DisabledLook : !Clickable ? UiLook.Plain : pressed && hovered ? PressedLook : hovered ? HoverLook : UiLook.Plain;
    }
}
