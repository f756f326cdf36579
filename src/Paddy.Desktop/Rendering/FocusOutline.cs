using System.Numerics;
using Paddy.Content;
using Paddy.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Draws the keys' focus round the focused button, over everything: a dark and a light line one inside
/// the other, and gold corner marks that breathe in and out, so the focus shows by its shape and its
/// motion on any colour, not by a colour alone.
/// </summary>
public static class FocusOutline
{
    const float Gap = 5f;
    const float Dark = 5f;
    const float Light = 3f;
    const float Mark = 22f;
    const float MarkWidth = 6f;


    public static void Draw(World world, Letterbox box)
    {
        if (world.Focus.Outline is not { } r) return;
        var s = box.Scale;
        var at = box.ToWindow(new Vector2(r.X - Gap, r.Y - Gap));
        var outer = new Rectangle(at.X, at.Y, (r.Width + 2 * Gap) * s, (r.Height + 2 * Gap) * s);
        Raylib.DrawRectangleLinesEx(outer, Dark * s, Overlay.Ink);
        Raylib.DrawRectangleLinesEx(Inset(outer, Dark * s), Light * s, Overlay.Cream);
        // The marks swell out from the corners and back, once a second.
        var swell = (3f + 3f * MathF.Sin((float)Raylib.GetTime() * MathF.Tau)) * s;
        var o = Inset(outer, -swell - MarkWidth * s);
        Corner(o.X, o.Y, 1, 1, s);
        Corner(o.X + o.Width, o.Y, -1, 1, s);
        Corner(o.X, o.Y + o.Height, 1, -1, s);
        Corner(o.X + o.Width, o.Y + o.Height, -1, -1, s);
    }

    /// <summary>An L of two bars from a corner, each outlined in ink.</summary>
    static void Corner(float x, float y, int dx, int dy, float s)
    {
        var w = MarkWidth * s;
        var l = Mark * s;
        L(x, y, dx * l, dy * l, dx * w, dy * w, 2f * s, Overlay.Ink);
        L(x, y, dx * l, dy * l, dx * w, dy * w, 0f, Overlay.Gold);
    }

    static void L(float x, float y, float lx, float ly, float wx, float wy, float grow, Color color)
    {
        Raylib.DrawRectangleRec(Bar(x, y, lx, wy, grow), color);
        Raylib.DrawRectangleRec(Bar(x, y, wx, ly, grow), color);
    }

    static Rectangle Bar(float x, float y, float w, float h, float grow) =>
        new(MathF.Min(x, x + w) - grow, MathF.Min(y, y + h) - grow, MathF.Abs(w) + 2 * grow, MathF.Abs(h) + 2 * grow);

    static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);
}
