using Raylib_cs;

namespace Paddy.Desktop.Text;

/// <summary>
/// How wide raylib draws a line of text with one font: each codepoint's advance at the size the font
/// was loaded at, scaled to the size asked for, plus the spacing between codepoints. A codepoint the
/// font lacks is as wide as its '?', as raylib draws it.
/// </summary>
public sealed class FontMetrics
{
    readonly Dictionary<int, int> advances = new();
    readonly int fallback;
    readonly int baseSize;

    unsafe FontMetrics(GlyphInfo* glyphs, int count, int baseSize)
    {
        this.baseSize = baseSize;
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i];
            // Raylib steps over a glyph without an advance by the width of its picture.
            advances.TryAdd(g.Value, g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width + g.OffsetX);
        }
        fallback = advances.GetValueOrDefault('?');
    }

    /// <summary>The metrics of a font raylib has loaded.</summary>
    public static unsafe FontMetrics Of(Font font) => new(font.Glyphs, font.GlyphCount, font.BaseSize);

    /// <summary>
    /// Reads a font's metrics as <see cref="Raylib.LoadFontFromMemory(string, byte[], int, int[], int)"/> would
    /// load it, without a window (no texture is made); null when the bytes cannot be read as a font.
    /// </summary>
    public static unsafe FontMetrics? Load(byte[] data, int size, IReadOnlyList<int> codepoints)
    {
        var points = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = points)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, cps, points.Length, FontType.Default);
        if (glyphs == null) return null;
        try
        {
            return new FontMetrics(glyphs, points.Length, size);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, points.Length);
        }
    }

    /// <summary>The drawn width of one line, in the pixels that <paramref name="size"/> is given in.</summary>
    public float Width(string line, float size, float spacing)
    {
        var units = 0;
        var count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            units += advances.TryGetValue(rune.Value, out var a) ? a : fallback;
            count++;
        }
        return count == 0 ? 0f : units * size / baseSize + (count - 1) * spacing;
    }
}
