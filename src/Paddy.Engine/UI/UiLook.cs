using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// How an element and everything under it is shown for a moment, apart from its layout and its
/// animations: grown or shrunk about its centre, moved, and tinted. Buttons use it for hover and press.
/// </summary>
public readonly record struct UiLook(float Scale, Vector2 Offset, Color Tint)
{
    public static readonly UiLook Plain = new(1f, Vector2.Zero, Color.White);

    public bool IsPlain => this == Plain;
}
