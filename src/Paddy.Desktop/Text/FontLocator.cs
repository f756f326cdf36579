namespace Paddy.Desktop.Text;

/// <summary>Finds a font file that covers Vietnamese: the user's choice first, then fontconfig's, then the system's own on Windows and macOS.</summary>
/// <param name="runTool">Runs a program with arguments and returns its output, or null on failure.</param>
public sealed class FontLocator(Func<string, IReadOnlyList<string>, string?> runTool)
{
    public FontLocator()
        : this((program, arguments) => ToolRunner.Run(program, arguments, ToolRunner.DefaultTimeout))
    {
    }

    /// <returns>A path that passed <see cref="FontFileCheck.IsUsable(string)"/>, or null when none did.</returns>
    public string? Locate(string? explicitFile) =>
        Candidates(explicitFile).FirstOrDefault(p => !string.IsNullOrWhiteSpace(p) && FontFileCheck.IsUsable(p));

    // Lazy, so fontconfig is only asked when the earlier candidates fail.
    private IEnumerable<string?> Candidates(string? explicitFile)
    {
        yield return explicitFile;
        yield return runTool("fc-match", ["-f", "%{file}", "sans-serif:lang=vi"])?.Trim();
        var listed = Lines(runTool("fc-list", ["-f", "%{file}\n", ":lang=vi"]));
        foreach (var path in listed.OrderBy(Preference).ThenBy(p => p, StringComparer.Ordinal))
        {
            yield return path;
        }
        foreach (var path in SystemFonts())
        {
            yield return path;
        }
    }

    // Windows and macOS have no fontconfig: there the fonts that come with the system and cover
    // Vietnamese are tried by name.
    private static IEnumerable<string> SystemFonts()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return new[] { "segoeui.ttf", "arial.ttf", "tahoma.ttf" }.Select(name => Path.Combine(fonts, name));
        }
        return OperatingSystem.IsMacOS()
            ? ["/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Tahoma.ttf", "/Library/Fonts/Arial Unicode.ttf"]
            : [];
    }

    private static IEnumerable<string> Lines(string? text) =>
        (text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // Lower is better: a plain sans face reads best on buttons and labels.
    private static int Preference(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        bool Has(string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
        var styled = Has("Bold") || Has("Italic") || Has("Oblique") || Has("Mono");
        return (styled ? 2 : 0) + (Has("Sans") ? 0 : 1);
    }
}
