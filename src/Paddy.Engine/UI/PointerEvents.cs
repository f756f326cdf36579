namespace Paddy.Engine;

/// <summary>Authored wiring of pointer events to operations: what a press, a drag, a release and a tap on this object call.</summary>
public sealed class PointerEvents : Component, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler, IPointerTapHandler
{
    public List<Action<PointerEvent>> Press { get; } = new();
    public List<Action<PointerEvent>> Drag { get; } = new();
    public List<Action<PointerEvent>> Release { get; } = new();
    public List<Action<PointerEvent>> Tap { get; } = new();

    public void OnPointerPress(PointerEvent e) => Call(Press, e);
    public void OnPointerDrag(PointerEvent e) => Call(Drag, e);
    public void OnPointerRelease(PointerEvent e) => Call(Release, e);
    public void OnPointerTap(PointerEvent e) => Call(Tap, e);

    static void Call(List<Action<PointerEvent>> list, PointerEvent e)
    {
        for (var i = 0; i < list.Count; i++) list[i](e);
    }
}
