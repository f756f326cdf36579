/*
 * Checks the art book's SVG pictures against their declared sizes, and checks that the plant data,
 * templates and scenes hold only sprites the art book owns. SpritesOf gathers what an object's
 * components hold, and Strangers names those that are not the art book's own instances. The
 * template and scene tests also demand at least one sprite, because an empty list would pass
 * without testing anything.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Xml.Linq;
using Paddy.Engine;

namespace Paddy.Content.Tests;

/// <summary>Every picture is a well-formed SVG of the pixel size the art book gives it, and content uses only the art book's pictures.</summary>
public class ArtTests
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Sorted ordinally, so the test cases come in the same order on any machine and culture.
    /// </summary>
    public static IEnumerable<object[]> Pictures => ArtBook.All.Keys.Order(StringComparer.Ordinal).Select(n => new object[] { n });
    public static IEnumerable<object[]> Scenes => ContentScenes.Numbers;
    public static IEnumerable<object[]> Templates => ContentTemplates.Names;

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_parses_with_its_declared_pixel_size(string name)
    {
        var sprite = ArtBook.All[name];
        var svg = XDocument.Parse(ArtBook.Svg(name)).Root!;

        // The name is compared together with its namespace, so a root element called svg without
        // the SVG namespace fails.
        Assert.Equal(Svg + "svg", svg.Name);
        Assert.True(sprite.Width > 0 && sprite.Height > 0, $"{name} is {sprite.Width}×{sprite.Height}");
        Assert.Equal((sprite.Width, sprite.Height), (Pixels(svg, "width"), Pixels(svg, "height")));
        Assert.Equal(name, sprite.Name);
    }

    [Fact]
    public void The_data_uses_only_the_art_books_pictures()
    {
        var used = GameData.Shipped.Plants.plant.SelectMany(p => new[] { p.selectIcon, p.previewImage, p.selectButtonLock, p.selectButtonUnlock });

        Assert.Empty(Strangers(used));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_uses_only_the_art_books_pictures(string name)
    {
        var world = ContentTemplates.NewWorld();
        var root = world.Pool.Spawn(ContentTemplates.All[name].Template, Vector3.Zero);
        var used = ContentTemplates.Hierarchy(root).SelectMany(SpritesOf).ToList();

        Assert.NotEmpty(used);
        Assert.Empty(Strangers(used));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_uses_only_the_art_books_pictures(int scene)
    {
        var world = ContentScenes.Build(scene);
        var used = world.Objects.SelectMany(SpritesOf).ToList();

        Assert.NotEmpty(used);
        Assert.Empty(Strangers(used));
    }

    /// <summary>The window draws the first screen's pictures before its first frame: none it shows may be missing from them.</summary>
    [Fact]
    public void The_first_screens_pictures_are_every_picture_it_shows()
    {
        var world = ContentScenes.Build(GameContent.LoadingScene);
        var shown = world.Objects.SelectMany(SpritesOf).Select(s => s.Name).ToHashSet();

        // Compared as whole lists, so a picture listed but not shown fails just like one shown but
        // not listed. The shown side is a set, so a picture listed twice fails too.
        Assert.Equal(shown.Order(StringComparer.Ordinal), GameContent.FirstScreenArt.Select(s => s.Name).Order(StringComparer.Ordinal));
    }

    /// <summary>Pictures that the desktop could not draw: not the art book's sprite of that name.</summary>
    static List<string> Strangers(IEnumerable<Sprite> used) =>
        used.Where(s => !ArtBook.All.TryGetValue(s.Name, out var known) || !ReferenceEquals(known, s)).Select(s => s.Name).Distinct().ToList();

    /// <summary>Every sprite an object holds: renderers, images, clip frames and its behaviours' sprite fields.</summary>
    static IEnumerable<Sprite> SpritesOf(GameObject go)
    {
        // A sprite may be yielded more than once; the callers do not mind, as Strangers and the
        // set of shown names drop repeats.
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case SpriteRenderer { Sprite: { } s }:
                    yield return s;
                    break;
                case Image { Sprite: { } s }:
                    yield return s;
                    break;
                case Animator { Controller: { } controller }:
                    foreach (var f in controller.States.SelectMany(st => st.Clip.Frames)) yield return f.Sprite;
                    break;
            }
            // Reflection lets a new behaviour's public sprite field be covered with no change
            // here. Private fields and properties are not seen, nor are containers other than the
            // cases below; a null field matches no case.
            foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                switch (f.GetValue(c))
                {
                    case Sprite s:
                        yield return s;
                        break;
                    case Sprite[] many:
                        foreach (var s in many) yield return s;
                        break;
                    // The sprites sit one level deeper, inside the plant records, so their four
                    // picture fields are named one by one; a new picture field must be added here
                    // and in the data test.
                    case Game.PlantStorageList list:
                        foreach (var p in list.plant)
                            foreach (var s in new[] { p.selectIcon, p.previewImage, p.selectButtonLock, p.selectButtonUnlock })
                                yield return s;
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Takes "64" and "64px" alike as 64. NumberStyles.None allows digits only, so "64.5", "100%"
    /// or a negative size throws and fails the test.
    /// </summary>
    static int Pixels(XElement svg, string attribute)
    {
        var text = (string?)svg.Attribute(attribute) ?? throw new InvalidOperationException($"no {attribute}");
        return int.Parse(text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
