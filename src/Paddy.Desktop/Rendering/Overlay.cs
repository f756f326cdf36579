using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Text;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>What the window draws over the scene shares: the game's palette as raylib's colours, and bold captions placed in reference pixels.</summary>
public static class Overlay
{
    public static readonly Color Ink = ScenePainter.ToRaylib(Palette.Ink);
    public static readonly Color Cream = ScenePainter.ToRaylib(Palette.Cream);
    public static readonly Color Gold = ScenePainter.ToRaylib(Palette.Gold);

    /// <summary>The ink, see-through by <paramref name="alpha"/>, for the bands and discs under captions (premultiplied, as the frame draws).</summary>
    public static Color Shade(byte alpha) => Premultiplied.Of(Ink with { A = alpha });

    /// <summary>A rectangle of reference pixels as the window draws it.</summary>
    public static Rectangle ToWindow(Letterbox box, Rectangle at) =>
        new(box.ToWindow(new Vector2(at.X, at.Y)), at.Width * box.Scale, at.Height * box.Scale);

    /// <summary>A bold caption, outlined in ink, fitted to a rectangle of reference pixels (down to <paramref name="minSize"/>).</summary>
    public static void Caption(TextPainter texts, Letterbox box, string value, Rectangle at, float size, float minSize, Color color)
    {
        var text = new Paddy.Engine.Text { Value = value, FontSize = size, MinFontSize = minSize, Bold = true };
        texts.Draw(text, ToWindow(box, at), box.Scale, color, Ink);
    }
}
