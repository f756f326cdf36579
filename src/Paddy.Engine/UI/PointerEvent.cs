using System.Numerics;

namespace Paddy.Engine;

/// <summary>A pointer event: where it is on the screen (reference pixels) and in the world (through the main camera).</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector3 WorldPosition, Vector2 PressPosition);
