using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// An orthographic camera centred on its object. Screen points are in reference pixels
/// (1280×720, origin at the top-left, y down); world y points up.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Pixels per world unit at the reference resolution.</summary>
    public float PixelsPerUnit { get; set; } = Sprite.PixelsPerUnit;
    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// Moves the drawn picture of the world by so many reference pixels, for a shake: the view itself stays,
    /// so screen and world points convert as before.
    /// </summary>
    public Vector2 DrawOffset { get; set; }

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var c = Transform.Position;
        return new Vector3(
            c.X + (screen.X - ReferenceWidth / 2f) / PixelsPerUnit,
            c.Y - (screen.Y - ReferenceHeight / 2f) / PixelsPerUnit,
            0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Transform.Position;
        return new Vector2(
            (world.X - c.X) * PixelsPerUnit + ReferenceWidth / 2f,
            -(world.Y - c.Y) * PixelsPerUnit + ReferenceHeight / 2f);
    }

    protected internal override void OnEnabled() => World.MainCamera ??= this;

    protected internal override void OnDisabled()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }
}
