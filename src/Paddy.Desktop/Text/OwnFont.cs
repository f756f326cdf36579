using System.Reflection;

namespace Paddy.Desktop.Text;

/// <summary>
/// The game's own font, Be Vietnam Pro Medium (SIL Open Font License 1.1, its licence beside it in
/// Fonts/), built into the program so that every system draws the texts alike, Vietnamese included,
/// whatever fonts it has.
/// </summary>
public static class OwnFont
{
    const string Resource = "Fonts/BeVietnamPro-Medium.ttf";

    /// <summary>The font file's bytes.</summary>
    public static byte[] Read()
    {
        using var stream = typeof(OwnFont).Assembly.GetManifestResourceStream(Resource)
                           ?? throw new InvalidOperationException($"{Resource} is missing from the program");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
