using System.Numerics;
using Paddy.Desktop.Rendering;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>The mouse stands in for the finger: its button and moves become the engine's press, drag and release.</summary>
public sealed class PointerBridge
{
    Vector2 last = new(-1f, -1f);

    public void Feed(PointerRouter pointer, Letterbox box)
    {
        var at = box.ToReference(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press(at);
        else if (at != last && Raylib.IsMouseButtonDown(MouseButton.Left)) pointer.Move(at);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(at);
        last = at;
    }
}
