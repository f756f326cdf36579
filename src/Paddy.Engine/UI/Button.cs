namespace Paddy.Engine;

/// <summary>Calls its click listeners when tapped; shrinks a little while pressed so a press is felt.</summary>
public sealed class Button : Component, IPointerTapHandler, IPointerPressHandler, IPointerReleaseHandler
{
    readonly List<Action> listeners = new();

    public bool Interactable { get; set; } = true;

    public void AddListener(Action listener) => listeners.Add(listener);

    public int ListenerCount => listeners.Count;

    /// <summary>Calls the listeners as a tap would.</summary>
    public void Click()
    {
        if (!Interactable) return;
        for (var i = 0; i < listeners.Count; i++) listeners[i]();
    }

    public void OnPointerTap(PointerEvent e) => Click();

    public void OnPointerPress(PointerEvent e) => Squeeze(0.94f);

    public void OnPointerRelease(PointerEvent e) => Squeeze(1f);

    void Squeeze(float scale)
    {
        if (GetComponent<Image>() is { } img && Interactable) img.AnimScale = new System.Numerics.Vector2(scale, scale);
    }
}
