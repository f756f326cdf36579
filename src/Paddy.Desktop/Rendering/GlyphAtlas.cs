using Raylib_cs;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// A TrueType font's glyphs drawn into one image, the way raylib's font loader draws them, but without
/// a window: a worker draws them while the window opens, and <see cref="ToFont"/> makes the texture on
/// the main thread once it is open.
/// </summary>
public sealed unsafe class GlyphAtlas
{
    // The space raylib's loader leaves around each glyph, so that filtering does not bleed between them.
    const int Padding = 4;

    readonly int size;
    readonly int count;
    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    Image image;

    GlyphAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.image = image;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> drawn at <paramref name="size"/> pixels, or null when the file cannot be read as a TrueType or OpenType font.</summary>
    public static GlyphAtlas? Draw(string path, int size, int[] codepoints)
    {
        // raylib's loader goes by the name's ending too.
        var ending = Path.GetExtension(path).ToLowerInvariant();
        if (ending is not (".ttf" or ".otf")) return null;
        var length = 0;
        var file = Raylib.LoadFileData(path, ref length);
        if (file == null) return null;
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, length, size, wanted, codepoints.Length, FontType.Default);
        }
        Raylib.UnloadFileData(file);
        if (glyphs == null) return null;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph keeps its own picture, cut from the atlas, as raylib's loader leaves it.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(image, recs[i]);
        }
        return new GlyphAtlas(size, codepoints.Length, glyphs, recs, image);
    }

    /// <summary>The font with its texture made from the atlas; call once, on the main thread, with the window open.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(image),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(image);
        image = default;
        return font;
    }
}
