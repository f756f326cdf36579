using System.Numerics;
using Paddy.Desktop.Rendering;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>
/// The mouse stands in for the finger: its button and moves become the engine's press, drag and release.
/// With <see cref="Hover"/>, moves with the button up keep the pointer's position current too, for the
/// cell cue and for a plant taken with a key.
/// </summary>
public sealed class PointerBridge
{
    Vector2 last = new(-1f, -1f);

    public bool Hover { get; init; }

    public void Feed(PointerRouter pointer, Letterbox box)
    {
        var at = box.ToReference(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press(at);
        else if (at != last && (Hover || Raylib.IsMouseButtonDown(MouseButton.Left))) pointer.Move(at);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(at);
        last = at;
    }
}
