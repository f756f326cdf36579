using System.Numerics;
using Paddy.Engine;

namespace Paddy.Desktop.Rendering;

/// <summary>Fits the 1280×720 picture into the window, keeping its shape, with bars where the window's shape differs.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Camera.ReferenceWidth, windowHeight / Camera.ReferenceHeight);
        var offset = new Vector2((windowWidth - Camera.ReferenceWidth * scale) / 2f, (windowHeight - Camera.ReferenceHeight * scale) / 2f);
        return new Letterbox(scale, offset);
    }

    public Vector2 ToWindow(Vector2 reference) => reference * Scale + Offset;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;
}
