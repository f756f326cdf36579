using Paddy.Desktop.Tests.Reliability;
using Paddy.Desktop.Tests.Window;
using Paddy.Desktop.Text;
using SkiaSharp;

namespace Paddy.Desktop.Tests.Text;

/// <summary>The game draws its texts with the font it carries, so a system without fonts still reads Vietnamese.</summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class OwnFontWindowTests : IDisposable
{
    readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void With_fontconfig_given_no_fonts_the_Vietnamese_menu_is_drawn_as_with_a_Vietnamese_font()
    {
        var config = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(config, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        var noFonts = new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config };
        var font = Path.Combine(folder, "given.ttf");
        File.WriteAllBytes(font, OwnFont.Read());

        using var bare = Menu("bare", noFonts);
        using var given = Menu("given", noFonts, "--font", font);

        // The three buttons' labels, which stand still once the menu is in: the same pixels as drawn
        // with a font given by hand, which the built-in font would not draw.
        var labels = SKRectI.Create(bare.Width * 235 / 1280, bare.Height * 298 / 720, bare.Width * 290 / 1280, bare.Height * 290 / 720);
        Assert.Equal(Pixels(given, labels), Pixels(bare, labels));
    }

    /// <summary>The menu in Vietnamese, once it has settled.</summary>
    SKBitmap Menu(string name, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var shots = Path.Combine(folder, name);
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90), environment,
            ["--data-dir", Path.Combine(folder, name + "-data"), "--lang", "vi", "--quit-after", "8", "--screenshot-dir", shots, "--screenshot-every", "8", .. args]);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("built-in font", err);
        Assert.DoesNotContain("cannot be used", err);
        return SKBitmap.Decode(Assert.Single(Directory.GetFiles(shots, "*.png")));
    }

    static uint[] Pixels(SKBitmap bitmap, SKRectI area)
    {
        var pixels = new List<uint>();
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                pixels.Add((uint)bitmap.GetPixel(x, y));
        return pixels.ToArray();
    }
}
