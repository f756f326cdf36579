using System.Numerics;

namespace Paddy.Engine;

/// <summary>Receives the start of a trigger contact with another collider.</summary>
public interface IContactStartHandler
{
    void OnContactStart(Collider other);
}

/// <summary>Receives the end of a trigger contact, also when the other side was disabled, despawned or destroyed.</summary>
public interface IContactEndHandler
{
    void OnContactEnd(Collider other);
}

/// <summary>Receives a pointer press on its object (a UI element, or a collider in the world).</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(PointerEvent e);
}

/// <summary>Receives pointer moves while the press that started on its object is held.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent e);
}

/// <summary>Receives the release of a press that started on its object, wherever the pointer is.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(PointerEvent e);
}

/// <summary>Receives a tap: a press and a release on the same object.</summary>
public interface IPointerTapHandler
{
    void OnPointerTap(PointerEvent e);
}

/// <summary>
/// Told when the pointer comes over its object and when it leaves (while a press is held, only the
/// pressed object counts as under the pointer). <see cref="Clickable"/> says whether a click would do
/// something now; the desktop shows a hand over it.
/// </summary>
public interface IPointerHoverHandler
{
    bool Clickable { get; }

    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>
/// A UI element with a focus of its own inside it, such as a grid of cells. While it has the world's
/// focus (see <see cref="FocusRouter"/>) the moves and presses go to it; a move it cannot make inside
/// carries the focus on to the nearest element that way. An area takes the focus first when its screen
/// opens, and it shows its own marker: the focus outline is never drawn around an area.
/// </summary>
public interface IFocusArea
{
    /// <summary>Where the inner focus stands, in canvas pixels; a move out of the area starts from here.</summary>
    UiRect InnerRect { get; }

    /// <summary>Moves the inner focus one step (x to the right, y down); false when the step would leave the area.</summary>
    bool MoveInside(int x, int y);

    void PressInside();

    /// <summary>Where the inner focus points in the world, which stands in for the pointer while the area has the shown focus; null leaves the pointer's.</summary>
    Vector3? Finger { get; }
}
