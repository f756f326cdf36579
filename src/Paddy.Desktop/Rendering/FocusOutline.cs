using System.Numerics;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Draws the keys' focus round the focused button, over everything: a dark and a light line one inside
/// the other, and gold corner marks that breathe in and out, so the focus shows by its shape and its
/// motion on any colour, not by a colour alone. The high-contrast outline of the settings is thicker,
/// black and bright yellow, and keeps still. While a dialog that has just taken the focus still ignores
/// the keys, the light line runs round the button as the wait fills, and the marks come once it is over.
/// </summary>
public static class FocusOutline
{
    const float Gap = 5f;
    const float Mark = 22f;
    const float MarkWidth = 6f;

    readonly record struct Look(float Dark, float Light, Color DarkColor, Color LightColor, Color MarkColor, bool Breathes);

    static readonly Look Usual = new(5f, 3f, Overlay.Ink, Overlay.Cream, Overlay.Gold, true);
    static readonly Look HighContrast = new(7f, 6f, Color.Black, new Color(255, 230, 0, 255), new Color(255, 230, 0, 255), false);

    public static void Draw(World world, Letterbox box)
    {
        if (world.Focus.Outline is not { } r) return;
        var look = PlayerSettings.HighContrastFocus(world.Preferences) ? HighContrast : Usual;
        var s = box.Scale;
        var at = box.ToWindow(new Vector2(r.X - Gap, r.Y - Gap));
        var outer = new Rectangle(at.X, at.Y, (r.Width + 2 * Gap) * s, (r.Height + 2 * Gap) * s);
        Raylib.DrawRectangleLinesEx(outer, look.Dark * s, look.DarkColor);
        var inner = Inset(outer, look.Dark * s);
        if (world.Focus.Readiness < 1f)
        {
            foreach (var bar in Filled(inner, look.Light * s, world.Focus.Readiness)) Raylib.DrawRectangleRec(bar, look.LightColor);
            return;
        }
        Raylib.DrawRectangleLinesEx(inner, look.Light * s, look.LightColor);
        // The marks swell out from the corners and back, once a second.
        var swell = (look.Breathes ? 3f + 3f * MathF.Sin((float)Raylib.GetTime() * MathF.Tau) : 3f) * s;
        var o = Inset(outer, -swell - MarkWidth * s);
        Corner(o.X, o.Y, 1, 1, s, look.MarkColor);
        Corner(o.X + o.Width, o.Y, -1, 1, s, look.MarkColor);
        Corner(o.X, o.Y + o.Height, 1, -1, s, look.MarkColor);
        Corner(o.X + o.Width, o.Y + o.Height, -1, -1, s, look.MarkColor);
    }

    /// <summary>
    /// The band of <paramref name="width"/> inside a rectangle's edge that a share of the way round it
    /// covers, clockwise from the top-left corner: top, right, bottom, left.
    /// </summary>
    public static IEnumerable<Rectangle> Filled(Rectangle r, float width, float share)
    {
        var left = Math.Clamp(share, 0f, 1f) * 2f * (r.Width + r.Height);
        var top = MathF.Min(left, r.Width);
        if (top > 0f) yield return new Rectangle(r.X, r.Y, top, width);
        left -= top;
        var right = MathF.Min(left, r.Height);
        if (right > 0f) yield return new Rectangle(r.X + r.Width - width, r.Y, width, right);
        left -= right;
        var bottom = MathF.Min(left, r.Width);
        if (bottom > 0f) yield return new Rectangle(r.X + r.Width - bottom, r.Y + r.Height - width, bottom, width);
        left -= bottom;
        var rise = MathF.Min(left, r.Height);
        if (rise > 0f) yield return new Rectangle(r.X, r.Y + r.Height - rise, width, rise);
    }

    /// <summary>An L of two bars from a corner, each outlined in ink.</summary>
    static void Corner(float x, float y, int dx, int dy, float s, Color color)
    {
        var w = MarkWidth * s;
        var l = Mark * s;
        L(x, y, dx * l, dy * l, dx * w, dy * w, 2f * s, Overlay.Ink);
        L(x, y, dx * l, dy * l, dx * w, dy * w, 0f, color);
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
