using System.Numerics;
using Paddy.Content;
using Paddy.Engine;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Text;

/// <summary>
/// Draws texts with one TrueType font that covers Vietnamese, loaded large with every codepoint the
/// game shows and filtered so that it stays crisp when drawn smaller. Should raylib fail to load it the
/// game falls back to raylib's own and says so once.
/// </summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>The size the font is loaded at; measurements depend on it, as glyph advances are whole pixels at this size.</summary>
    public const int LoadSize = 72;

    // Layouts are kept, so a frame that draws the same texts as the last one allocates nothing.
    const int MaxLayouts = 512;
    readonly Dictionary<TextLayoutKey, TextLayout> layouts = new();
    readonly FontMetrics metrics;
    Font font;
    readonly bool owned;

    /// <summary>Loads the font asked for, or, when it cannot be used, the game's own.</summary>
    public TextPainter(string? explicitFont, TextWriter errors)
        : this(Find(explicitFont, errors), errors)
    {
    }

    /// <summary>Loads the font <paramref name="found"/> (by <see cref="Find"/>).</summary>
    public TextPainter(FoundFont found, TextWriter errors)
    {
        var codepoints = Glyphs.Codepoints.ToArray();
        font = Raylib.LoadFontFromMemory(".ttf", found.Data, LoadSize, codepoints, codepoints.Length);
        owned = Raylib.IsFontValid(font);
        if (!owned)
        {
            errors.WriteLine("paddy: the font could not be loaded; texts use the built-in font, which has no Vietnamese letters");
            font = Raylib.GetFontDefault();
            metrics = FontMetrics.Of(font);
            return;
        }
        metrics = FontMetrics.Of(font);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// The font to load: the one asked for when it can be used, else the game's own. Reading and checking
    /// it needs no window, so the window does it while it opens.
    /// </summary>
    public static FoundFont Find(string? explicitFont, TextWriter errors) => new(FontLocator.Locate(explicitFont, errors));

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

    /// <summary>The player's text size: every text is asked for at this many times its size, as far as its box has room.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>
    /// Draws a text inside a rectangle given in window pixels, fitted as it would be at the reference
    /// resolution and scaled by <paramref name="scale"/>.
    /// </summary>
    public unsafe void Draw(Paddy.Engine.Text text, Rectangle box, float scale, Color color, Color outline)
    {
        var layout = LayoutOf(text, box.Width / scale, box.Height / scale);
        var size = layout.Size * scale;
        var spacing = size * TextFit.Spacing;
        var y = text.VerticalCenter ? box.Y + (box.Height - layout.Height * scale) / 2f : box.Y;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var width = layout.Widths[i] * scale;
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
            y += size * TextFit.LineHeight;
        }
    }

    TextLayout LayoutOf(Paddy.Engine.Text text, float width, float height)
    {
        var key = new TextLayoutKey(text.Value, width, height, text.FontSize * TextScale, TextFit.Smallest(text), text.Wrap);
        if (layouts.TryGetValue(key, out var layout)) return layout;
        if (layouts.Count >= MaxLayouts) layouts.Clear();
        layout = TextFit.Fit(metrics, text, width, height, TextScale);
        layouts[key] = layout;
        return layout;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
