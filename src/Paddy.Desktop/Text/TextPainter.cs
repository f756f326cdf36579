using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Engine;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Text;

/// <summary>
/// Draws texts with one TrueType font that covers Vietnamese, loaded large with every codepoint the
/// game shows and filtered so that it stays crisp when drawn smaller. Should raylib fail to load it the
/// game falls back to raylib's own and says so once. Each text is drawn into a texture of its own once per
/// change (see <see cref="TextImages"/>), for the frame to draw in premultiplied alpha.
/// </summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>The size the font is loaded at; measurements depend on it, as glyph advances are whole pixels at this size.</summary>
    public const int LoadSize = 72;

    // Layouts are kept, so a frame that draws the same texts as the last one allocates nothing.
    const int MaxLayouts = 512;
    readonly Dictionary<TextLayoutKey, TextLayout> layouts = new();
    readonly TextImages images = new();
    readonly List<Vector2> lineAt = new();
    // OpenGL's GL_ONE, which raylib's bindings do not name.
    const int GlOne = 1;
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

    /// <summary>When set, the quad of every text drawn is also added to it.</summary>
    public List<DrawnQuad>? Recording { get; set; }

    /// <summary>Tells the painter a new frame began, so that it lets go of the pictures of texts no longer drawn.</summary>
    public void NextFrame() => images.NextFrame();

    /// <summary>
    /// Draws a text inside a rectangle given in window pixels, fitted as it would be at the reference
    /// resolution and scaled by <paramref name="scale"/>, in straight (not premultiplied) colours. It is
    /// drawn once into a texture of its own, outline and bold included; while nothing of it changes, a
    /// frame draws that texture alone, pixel for pixel where the text would have been drawn.
    /// </summary>
    public void Draw(Paddy.Engine.Text text, Rectangle box, float scale, Color color, Color outline)
    {
        if (color.A == 0 && outline.A == 0) return;
        var layout = LayoutOf(text, box.Width / scale, box.Height / scale);
        var (cornerX, cornerY) = (MathF.Floor(box.X), MathF.Floor(box.Y));
        var key = new TextImageKey(text.Value, box.Width, box.Height, box.X - cornerX, box.Y - cornerY, scale, text.FontSize * TextScale, text.MinFontSize,
            text.Wrap, text.Bold, text.Align, text.VerticalCenter, Packed(color), Packed(outline));
        if (!images.TryGet(key, out var image))
            image = Render(key, text, layout, box with { X = box.X - cornerX, Y = box.Y - cornerY }, scale, color, outline);
        // A render texture's rows run bottom up; its picture sits in the bottom rows.
        var quad = new DrawnQuad(image.Target.Texture, new Rectangle(0, 0, image.Width, -image.Height),
            new Rectangle(cornerX + image.Left, cornerY + image.Top, image.Width, image.Height), Vector2.Zero, 0f, Color.White);
        Recording?.Add(quad);
        Raylib.DrawTexturePro(quad.Texture, quad.Source, quad.Dest, quad.Origin, quad.Rotation, quad.Tint);
    }

    /// <summary>Draws the text's lines into a new picture; <paramref name="box"/> lies within a pixel of the picture's corner.</summary>
    unsafe TextImages.Image Render(in TextImageKey key, Paddy.Engine.Text text, TextLayout layout, Rectangle box, float scale, Color color, Color outline)
    {
        var size = layout.Size * scale;
        var spacing = size * TextFit.Spacing;
        var ring = outline.A > 0 ? MathF.Max(1f, size * 0.06f) : 0f;
        var bold = text.Bold ? MathF.Max(1f, size * 0.03f) : 0f;
        Place(text, layout, box, scale);
        // Glyphs reach a little past their line's measure.
        var reach = ring + 0.25f * size + 2f;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = 0; i < lineAt.Count; i++)
        {
            left = MathF.Min(left, lineAt[i].X - reach);
            right = MathF.Max(right, lineAt[i].X + layout.Widths[i] * scale + bold + reach);
            top = MathF.Min(top, lineAt[i].Y - reach);
            bottom = MathF.Max(bottom, lineAt[i].Y + size + reach);
        }
        var (x0, y0) = ((int)MathF.Floor(left), (int)MathF.Floor(top));
        var image = images.Add(key, x0, y0, Math.Max(1, (int)MathF.Ceiling(right) - x0), Math.Max(1, (int)MathF.Ceiling(bottom) - y0));
        Raylib.BeginTextureMode(image.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The font's glyphs hold straight alpha: drawn so, they leave premultiplied pixels in the texture.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, GlOne, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var shift = new Vector2(-x0, image.Target.Texture.Height - image.Height - y0);
        for (var i = 0; i < lineAt.Count; i++)
        {
            var at = lineAt[i] + shift;
            fixed (byte* bytes = layout.Lines[i])
            {
                var l = (sbyte*)bytes;
                if (ring > 0f)
                    for (var dx = -1; dx <= 1; dx++)
                        for (var dy = -1; dy <= 1; dy++)
                            if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, l, at + new Vector2(dx * ring, dy * ring), size, spacing, outline);
                Raylib.DrawTextEx(font, l, at, size, spacing, color);
                if (bold > 0f) Raylib.DrawTextEx(font, l, at + new Vector2(bold, 0f), size, spacing, color);
            }
        }
        Raylib.EndTextureMode();
        Premultiplied.Begin();
        return image;
    }

    /// <summary>Where each line of the text starts, in <see cref="lineAt"/>.</summary>
    void Place(Paddy.Engine.Text text, TextLayout layout, Rectangle box, float scale)
    {
        lineAt.Clear();
        var size = layout.Size * scale;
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
            lineAt.Add(new Vector2(x, y));
            y += size * TextFit.LineHeight;
        }
    }

    static uint Packed(Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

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
        images.Dispose();
        if (owned) Raylib.UnloadFont(font);
    }
}
