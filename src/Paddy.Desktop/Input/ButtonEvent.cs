using System.Numerics;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>A mouse button going down or up, where the pointer was (window pixels) when it happened.</summary>
public readonly record struct ButtonEvent(MouseButton Button, bool Down, Vector2 Position);
