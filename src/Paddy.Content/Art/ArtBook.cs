using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Paddy.Engine;

namespace Paddy.Content;

/// <summary>
/// Every picture of the game, by name ("plants/rice_idle"), made from the SVG files under Art/:
/// its pixel size is read from the file, its pivot from its folder (plants stand on their soil mound,
/// zombies on their feet, scenery on its foot). The desktop layer rasterises the same files.
/// </summary>
public static partial class ArtBook
{
    const string Prefix = "Art/";
    static readonly Assembly Assembly = typeof(ArtBook).Assembly;
    static readonly Lazy<IReadOnlyDictionary<string, Sprite>> sprites = new(LoadAll);

    public static IReadOnlyDictionary<string, Sprite> All => sprites.Value;

    /// <summary>The sprite of that name; a missing name is a content error.</summary>
    public static Sprite Get(string name) =>
        sprites.Value.TryGetValue(name, out var s) ? s : throw new ContentException($"Art/{name}.svg", name, "sprite", "no such picture");

    public static bool Exists(string name) => sprites.Value.ContainsKey(name);

    /// <summary>The SVG text of a sprite.</summary>
    public static string Svg(string name)
    {
        using var stream = Assembly.GetManifestResourceStream(Prefix + name + ".svg")
                           ?? throw new ContentException($"Art/{name}.svg", name, "sprite", "no such picture");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static IReadOnlyDictionary<string, Sprite> LoadAll()
    {
        var result = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var resource in Assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Prefix, StringComparison.Ordinal) || !resource.EndsWith(".svg", StringComparison.Ordinal)) continue;
            var name = resource[Prefix.Length..^4];
            var (w, h) = ReadSize(name, Svg(name));
            result[name] = new Sprite(name, w, h, PivotFor(name));
        }
        return result;
    }

    static Vector2 PivotFor(string name) => name switch
    {
        _ when name.StartsWith(PictureNames.PlantFolder, StringComparison.Ordinal) => new Vector2(0.5f, 0.62f),
        _ when name.StartsWith(PictureNames.ZombieFolder + PictureNames.Kite, StringComparison.Ordinal) => new Vector2(0.5f, 0.55f),
        _ when name.StartsWith(PictureNames.ZombieFolder, StringComparison.Ordinal) => new Vector2(0.5f, 0.67f),
        _ when name.StartsWith("scenery/", StringComparison.Ordinal) => new Vector2(0.5f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };

    static (int, int) ReadSize(string name, string svg)
    {
        var m = SizePattern().Match(svg);
        if (!m.Success) throw new ContentException($"Art/{name}.svg", name, "width/height", "the svg element has no pixel size");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex("<svg[^>]*?\\swidth=\"(\\d+)\"[^>]*?\\sheight=\"(\\d+)\"", RegexOptions.Singleline)]
    private static partial Regex SizePattern();
}
