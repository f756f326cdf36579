/*
 * Checks which font bytes FontLocator.Locate returns and what it reports. A usable file given by
 * path is returned as it is, without a word; no path or an unusable one gives the game's own font,
 * with a line only in the second case.
 */
using Paddy.Desktop.Text;
using static Paddy.Desktop.Tests.Text.SfntBuilder;

namespace Paddy.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("paddy-locator-");
    private readonly byte[] leaf = Font(Tables(Format4Map(Vietnamese, viaGlyphArray: false)));

    public FontLocatorTests()
    {
        File.WriteAllBytes(Path("Leaf-Sans.ttf"), leaf);
        // The first 40 bytes start like a font but lack its tables.
        File.WriteAllBytes(Path("broken.ttf"), leaf[..40]);
    }

    [Fact]
    public void Takes_the_given_font_when_it_can_be_used_and_says_nothing()
    {
        var errors = new StringWriter();

        Assert.Equal(leaf, FontLocator.Locate(Path("Leaf-Sans.ttf"), errors));
        Assert.Empty(errors.ToString());
    }

    // Without --font, or with one that cannot be used, the game's own font: never one of the system's.
    [Theory]
    [InlineData(null, false)]
    [InlineData("broken.ttf", true)]
    [InlineData("absent.ttf", true)]
    public void Falls_back_on_the_games_own_font(string? explicitFile, bool told)
    {
        var errors = new StringWriter();
        // Null has to stay null, as it stands for no font being given.
        var path = explicitFile is null ? null : Path(explicitFile);

        Assert.Equal(OwnFont.Read(), FontLocator.Locate(path, errors));
        Assert.Equal(told ? $"paddy: the font {path} cannot be used; drawing with the game's own" : "", errors.ToString().Trim());
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// This method hides the Path class within the type, so the class needs its full name here.
    /// </summary>
    private string Path(string name) => System.IO.Path.Combine(folder.FullName, name);
}
