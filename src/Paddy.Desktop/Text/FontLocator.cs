namespace Paddy.Desktop.Text;

/// <summary>Chooses the font the texts are drawn with: the file given with --font when it can be used, else the game's own.</summary>
public static class FontLocator
{
    /// <returns>The chosen font file's bytes, which passed <see cref="FontFileCheck"/>.</returns>
    public static byte[] Locate(string? explicitFile, TextWriter errors)
    {
        if (explicitFile == null) return OwnFont.Read();
        if (FontFileCheck.Read(explicitFile) is { } chosen) return chosen;
        errors.WriteLine($"paddy: the font {explicitFile} cannot be used; drawing with the game's own");
        return OwnFont.Read();
    }
}
