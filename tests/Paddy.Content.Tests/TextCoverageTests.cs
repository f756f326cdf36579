/*
 * Gathers the texts the game can show from the stored translations, plant titles, static text
 * tables, fallback constants and built scenes, and checks each against Glyphs.Covers. Each source
 * is turned into pairs of a place and a text, and Uncovered reduces these to messages for the
 * failing ones, so an empty list means success. The last fact tests Covers itself, since the
 * others would pass if it accepted everything.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The font is loaded with the glyph set only, so every text the game can show must lie inside it.</summary>
public class TextCoverageTests
{
    public static IEnumerable<object[]> ScenesAndLanguages => ContentScenes.NumbersAndLanguages;

    [Fact]
    public void The_stored_texts_in_both_languages_are_covered()
    {
        Assert.Empty(Uncovered(LocalizedTexts.All.SelectMany(t => new[] { ($"{t.Key} (en)", t.English), ($"{t.Key} (vi)", t.Vietnamese) })));
    }

    [Fact]
    public void The_plant_titles_are_covered()
    {
        Assert.Empty(Uncovered(GameData.Shipped.PlantInfo.SelectMany(p => new[] { ($"{p.Name} (en)", p.English), ($"{p.Name} (vi)", p.Vietnamese) })));
    }

    /// <summary>The tables of texts the game writes at run time, every one of their texts in both languages.</summary>
    [Fact]
    public void The_text_tables_are_covered()
    {
        // Tables are found by namespace and by a name ending in Texts, so a new one that keeps to
        // both is checked without being listed.
        var tables = typeof(GameContent).Assembly.GetTypes().Where(t => t.Namespace == "Paddy.Content" && t.Name.EndsWith("Texts", StringComparison.Ordinal));
        var texts = new List<(string, string)>();
        foreach (var table in tables)
            foreach (var field in table.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
            {
                // Dictionaries need their own arm because they enumerate as key and value pairs,
                // not as Bilingual values. Fields of other types contribute nothing.
                var values = field.GetValue(null) switch
                {
                    Bilingual b => new[] { b },
                    IEnumerable<Bilingual> many => many.ToArray(),
                    IReadOnlyDictionary<string, Bilingual> byName => byName.Values.ToArray(),
                    _ => Array.Empty<Bilingual>(),
                };
                foreach (var b in values) texts.AddRange(new[] { ($"{table.Name}.{field.Name} (en)", b.English), ($"{table.Name}.{field.Name} (vi)", b.Vietnamese) });
            }

        // Guards the search itself: if reflection found no table, the list would be empty and the
        // next line would pass for nothing.
        Assert.Contains(texts, t => t.Item1.StartsWith(nameof(ResultTexts), StringComparison.Ordinal));
        Assert.Empty(Uncovered(texts));
    }

    [Fact]
    public void The_games_own_fallback_texts_are_covered()
    {
        Assert.Empty(Uncovered(new[]
        {
            ("gift fallback", GameManager.hasGiftFallback),
            ("no gift fallback", GameManager.noGiftFallback),
            ("locked price", SelectPlantUI.lockedPrice),
        }));
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void Every_label_of_a_scene_is_covered(int scene, string language)
    {
        var world = ContentScenes.Build(scene, language);
        var texts = new List<(string, string)>();
        foreach (var go in world.Objects)
        {
            // A label's current value is checked as well as both its languages, since plain Text
            // objects have no translations to read.
            if (go.GetComponent<Text>() is { } t) texts.Add((go.Name, t.Value));
            if (go.GetComponent<LocalizedLabel>() is { } l) texts.AddRange(new[] { ($"{go.Name} (en)", l.english), ($"{go.Name} (vi)", l.vietnamese) });
        }

        Assert.NotEmpty(texts);
        Assert.Empty(Uncovered(texts));
    }

    [Fact]
    public void A_character_outside_the_set_is_found()
    {
        Assert.False(Glyphs.Covers("Chúc mừng ☺", out var missing));
        Assert.Equal('☺', missing);
        // Here the accents are separate combining characters after their letters; such a spelling
        // must count as covered too.
        Assert.True(Glyphs.Covers("Chu\u0301c mư\u0300ng", out _));
    }

    static List<string> Uncovered(IEnumerable<(string Where, string Text)> texts) =>
        texts.Where(t => !Glyphs.Covers(t.Text, out _))
            .Select(t =>
            {
                // The filter above discards the character it found, so Covers is asked again to
                // name it in the message.
                Glyphs.Covers(t.Text, out var missing);
                return $"{t.Where}: U+{missing:X4} in \"{t.Text}\"";
            })
            .ToList();
}
