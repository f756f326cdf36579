using Raylib_cs;

using Color = Raylib_cs.Color;
using EngineColor = Paddy.Engine.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Every picture the desktop draws holds premultiplied colours (each one already multiplied by its own
/// alpha), and so does every tint it is drawn with. One blend mode then serves the whole frame: a quad
/// whose tint has no alpha adds its picture to what lies beneath (a flash), and a picture drawn into a
/// texture and that texture drawn look just as the picture drawn straight.
/// </summary>
public static class Premultiplied
{
    /// <summary>Sets the frame's one blend mode; the scene painter does so first, and what is drawn over it after keeps it.</summary>
    public static void Begin() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    public static Color Of(EngineColor c) => Of(ScenePainter.ToRaylib(c));

    public static Color Of(Color straight) => new(
        (byte)((straight.R * straight.A + 127) / 255),
        (byte)((straight.G * straight.A + 127) / 255),
        (byte)((straight.B * straight.A + 127) / 255),
        straight.A);

    /// <summary>A tint that adds the picture, times <paramref name="amount"/> (0 to 1), to what lies beneath.</summary>
    public static Color Adding(float amount)
    {
        var a = (byte)Math.Clamp(amount * 255f + 0.5f, 0f, 255f);
        return new Color(a, a, a, (byte)0);
    }
}
