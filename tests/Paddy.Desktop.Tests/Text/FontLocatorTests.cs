/*
 * Checks which font FontLocator picks, using a fake tool runner that prints paths from a temporary
 * folder in place of fontconfig. The constructor fills that folder with four good fonts and a
 * broken one before each test. One last test uses the real runner, so its result depends on the
 * machine.
 */
using Paddy.Desktop.Text;
using static Paddy.Desktop.Tests.Text.SfntBuilder;

namespace Paddy.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("paddy-locator-");

    public FontLocatorTests()
    {
        // All four files hold the same bytes, so only their names and the order of the sources can
        // decide between them.
        var font = Font(Tables(Format4Map(Vietnamese, viaGlyphArray: false)));
        foreach (var name in new[] { "Leaf-Sans.ttf", "Leaf-Sans-Bold.ttf", "Leaf-Serif.ttf", "Leaf-SansMono.ttf" })
        {
            File.WriteAllBytes(Path(name), font);
        }

        // The header and seven table records take 124 bytes, so 40 bytes end inside the second
        // record.
        File.WriteAllBytes(Path("broken.ttf"), font[..40]);
    }

    // Null fontconfig output stands for a tool that is missing or failed.
    [Theory]
    [InlineData("Leaf-Serif.ttf", "Leaf-Sans.ttf", "Leaf-Sans.ttf", "Leaf-Serif.ttf")]
    [InlineData("broken.ttf", "Leaf-Serif.ttf", "Leaf-Sans.ttf", "Leaf-Serif.ttf")]
    [InlineData("absent.ttf", null, "Leaf-Sans.ttf", "Leaf-Sans.ttf")]
    [InlineData(null, "broken.ttf", "Leaf-Sans-Bold.ttf Leaf-SansMono.ttf Leaf-Serif.ttf Leaf-Sans.ttf", "Leaf-Sans.ttf")]
    [InlineData(null, "", "broken.ttf Leaf-Sans-Bold.ttf Leaf-Serif.ttf", "Leaf-Serif.ttf")]
    [InlineData(null, null, "broken.ttf Leaf-SansMono.ttf Leaf-Sans-Bold.ttf", "Leaf-Sans-Bold.ttf")]
    [InlineData("broken.ttf", "broken.ttf", "broken.ttf", null)]
    [InlineData("broken.ttf", null, null, null)]
    public void Takes_the_first_usable_font_in_order_of_preference(
        string? explicitFile, string? matched, string? listed, string? expected)
    {
        // Any program but fc-match gets the listed names. The list's own order does not decide:
        // Sans wins from last place, and Serif wins over a Bold listed before it.
        var locator = new FontLocator((program, _) => Output(program == "fc-match" ? matched : listed));

        var found = locator.Locate(explicitFile is null ? null : Path(explicitFile));

        Assert.Equal(expected is null ? null : Path(expected), found);
    }

    [Fact]
    public void Leaves_fontconfig_alone_when_the_given_font_is_usable()
    {
        // Records each program asked for; an empty list shows that the given font ended the
        // search.
        var asked = new List<string>();
        var locator = new FontLocator((program, _) =>
        {
            asked.Add(program);
            return null;
        });

        Assert.Equal(Path("Leaf-Serif.ttf"), locator.Locate(Path("Leaf-Serif.ttf")));
        Assert.Empty(asked);
    }

    [Fact]
    public void Finds_nothing_or_a_usable_font_on_this_machine()
    {
        // The broken file forces the search past the given font to what the machine offers.
        var found = new FontLocator().Locate(Path("broken.ttf"));

        Assert.True(found is null || FontFileCheck.IsUsable(found), found);
    }

    public void Dispose() => folder.Delete(recursive: true);

    // Fontconfig prints one path a line; the table names files by their short names.
    private string? Output(string? names) =>
        names is null
            ? null
            : string.Concat(names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => Path(n) + "\n"));

    /// <summary>
    /// This method hides System.IO.Path inside the class, hence the full name.
    /// </summary>
    private string Path(string name) => System.IO.Path.Combine(folder.FullName, name);
}
