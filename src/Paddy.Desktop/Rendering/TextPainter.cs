using System.Numerics;
using System.Text;
using Paddy.Content;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Draws texts with one TrueType font that covers Vietnamese, loaded large with every codepoint the
/// game shows and filtered so that it stays crisp when drawn smaller. Without such a font the game
/// falls back to raylib's own and says so once.
/// </summary>
public sealed class TextPainter : IDisposable
{
    const int LoadSize = 72;

    // Layouts are kept, so a frame that draws the same texts as the last one allocates nothing.
    const int MaxLayouts = 512;
    readonly Dictionary<TextLayoutKey, TextLayout> layouts = new();
    readonly List<string> lines = new();
    readonly StringBuilder line = new();
    Font font;
    readonly bool owned;

    public TextPainter(string? explicitFont, TextWriter errors)
    {
        if (explicitFont != null && !FontFileCheck.IsUsable(explicitFont))
            errors.WriteLine($"paddy: the font {explicitFont} cannot be used; looking for another");
        var path = new FontLocator().Locate(explicitFont);
        if (path != null)
        {
            var codepoints = Glyphs.Codepoints.ToArray();
            font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            owned = Raylib.IsFontValid(font);
        }
        if (!owned)
        {
            errors.WriteLine("paddy: no font with Vietnamese letters was found; texts use the built-in font");
            font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Makes the font's smaller sizes so that it stays crisp when drawn small. It takes a good while on a
    /// software renderer, so the window calls it once its first frame is on screen; until then texts are
    /// drawn from the full size alone.
    /// </summary>
    public void Sharpen()
    {
        if (!owned || font.Texture.Mipmaps > 1) return;
        // Halved on the processor and uploaded whole: a software renderer asked to make the sizes itself
        // builds a drawing program for it that stays in memory for the rest of the run.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageMipmaps(ref image);
        var sharpened = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = sharpened;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    public bool HasVietnameseFont => owned;

    /// <summary>Draws a text inside a rectangle given in window pixels, with the sizes of the text scaled by <paramref name="scale"/>.</summary>
    public unsafe void Draw(Paddy.Engine.Text text, Rectangle box, float scale, Color color, Color outline)
    {
        var size = text.FontSize * scale;
        var spacing = size * 0.02f;
        var layout = LayoutOf(text.Value, text.Wrap ? box.Width : float.MaxValue, size, spacing);
        var lineHeight = size * 1.15f;
        var total = lineHeight * layout.Lines.Count;
        var y = text.VerticalCenter ? box.Y + (box.Height - total) / 2f : box.Y;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var width = layout.Widths[i];
            var x = text.Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            var at = new Vector2(x, y);
            fixed (byte* bytes = layout.Lines[i])
            {
                var l = (sbyte*)bytes;
                if (outline.A > 0)
                {
                    var o = MathF.Max(1f, size * 0.06f);
                    for (var dx = -1; dx <= 1; dx++)
                        for (var dy = -1; dy <= 1; dy++)
                            if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, l, at + new Vector2(dx * o, dy * o), size, spacing, outline);
                }
                Raylib.DrawTextEx(font, l, at, size, spacing, color);
                if (text.Bold) Raylib.DrawTextEx(font, l, at + new Vector2(MathF.Max(1f, size * 0.03f), 0f), size, spacing, color);
            }
            y += lineHeight;
        }
    }

    TextLayout LayoutOf(string value, float maxWidth, float size, float spacing)
    {
        var key = new TextLayoutKey(value, maxWidth, size, spacing);
        if (layouts.TryGetValue(key, out var layout)) return layout;
        if (layouts.Count >= MaxLayouts) layouts.Clear();
        layout = new TextLayout();
        Layout(value, maxWidth, size, spacing);
        foreach (var l in lines)
        {
            layout.Lines.Add(Encoding.UTF8.GetBytes(l + "\0"));
            layout.Widths.Add(Raylib.MeasureTextEx(font, l, size, spacing).X);
        }
        layouts[key] = layout;
        return layout;
    }

    void Layout(string value, float maxWidth, float size, float spacing)
    {
        lines.Clear();
        foreach (var paragraph in value.Normalize(NormalizationForm.FormC).Split('\n'))
        {
            line.Clear();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, spacing).X > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            lines.Add(line.ToString());
        }
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
