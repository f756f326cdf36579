using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Text;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>Texts laid out with the metrics of the font the game finds: they shrink to fit, and a text that cannot is told.</summary>
public sealed class TextFitTests
{
    static readonly Lazy<FontMetrics> Metrics = new(() =>
    {
        var path = new FontLocator().Locate(null) ?? throw new InvalidOperationException("fontconfig finds no font with Vietnamese letters");
        return FontMetrics.Load(path, TextPainter.LoadSize, Glyphs.Codepoints) ?? throw new InvalidOperationException($"{path} cannot be read");
    });

    [Theory]
    [InlineData("A line that is much too long for its box", false, 200f, 40f)]
    [InlineData("Words that wrap over far too many lines for a box this small", true, 200f, 40f)]
    public void A_text_that_cannot_fit_even_at_its_smallest_size_is_found(string value, bool wrap, float width, float height)
    {
        var layout = TextFit.Fit(Metrics.Value, value, width, height, 28f, 20f, wrap);

        Assert.False(layout.Fits);
        Assert.Equal(20f, layout.Size);
    }

    [Fact]
    public void A_text_too_wide_at_its_size_shrinks_until_it_fits()
    {
        const string value = "Congratulations !!!";
        var wide = Metrics.Value.Width(value, 40f, 40f * TextFit.Spacing);

        var layout = TextFit.Fit(Metrics.Value, value, wide * 0.8f, 60f, 40f, 20f, wrap: false);

        Assert.True(layout.Fits);
        Assert.InRange(layout.Size, 30f, 33f);
        Assert.InRange(layout.Width, wide * 0.7f, wide * 0.8f + 0.5f);
    }

    /// <summary>Raylib's own measure, on the same glyphs read without a window, agrees with the metrics the layout uses.</summary>
    [Theory]
    [InlineData("Congratulations !!!", 40f)]
    [InlineData("Chúc mừng !!! Cảm ơn đã chơi !", 22f)]
    [InlineData("Tốc độ: 0,22 ô mỗi giây", 15f)]
    public unsafe void Lines_are_as_wide_as_raylib_measures_them(string line, float size)
    {
        var path = new FontLocator().Locate(null)!;
        var data = File.ReadAllBytes(path);
        var points = Glyphs.Codepoints.ToArray();
        Raylib_cs.GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = points)
            glyphs = Raylib_cs.Raylib.LoadFontData(bytes, data.Length, TextPainter.LoadSize, cps, points.Length, Raylib_cs.FontType.Default);
        var recs = new Raylib_cs.Rectangle[points.Length];
        for (var i = 0; i < recs.Length; i++) recs[i] = new Raylib_cs.Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
        try
        {
            fixed (Raylib_cs.Rectangle* r = recs)
            {
                var font = new Raylib_cs.Font { BaseSize = TextPainter.LoadSize, GlyphCount = points.Length, Glyphs = glyphs, Recs = r };
                var spacing = size * TextFit.Spacing;
                Assert.Equal(Raylib_cs.Raylib.MeasureTextEx(font, line.Normalize(System.Text.NormalizationForm.FormC), size, spacing).X,
                    Metrics.Value.Width(line.Normalize(System.Text.NormalizationForm.FormC), size, spacing), 0.01f);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, points.Length);
        }
    }
}
