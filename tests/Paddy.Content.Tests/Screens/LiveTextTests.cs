/*
 * Gathers the texts the game puts together while running and asks Glyphs whether the font covers
 * each character, naming the first missing one by its code. Fixed texts are collected from the
 * fields of LiveTexts by reflection, while almanac pages have to be opened one by one in a real
 * scene, once for each language.
 */
using System.Reflection;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>What the game writes at run time lies inside the font's glyph set, in both languages.</summary>
public class LiveTextTests
{
    public static IEnumerable<object[]> Languages => new[] { new object[] { "en" }, new object[] { "vi" } };

    [Fact]
    public void Every_text_written_at_run_time_is_covered()
    {
        // A new public static field is picked up by itself, but it must be a Bilingual or an array
        // of them, or the cast throws.
        var texts = typeof(LiveTexts).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(f => f.GetValue(null) is Bilingual[] all ? all : new[] { (Bilingual)f.GetValue(null)! })
            .SelectMany(b => new[] { b.English, b.Vietnamese });

        Assert.All(texts, t => Assert.True(Glyphs.Covers(t, out var missing), $"U+{missing:X4} in \"{t}\""));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_page_of_the_almanac_is_covered(string language)
    {
        var run = new ContentRun(language);
        // Opens every plant and marks every zombie as met before the scene loads, so that the real
        // pages are read.
        run.World.Preferences.SetInt(Config.plantDataName, GameData.Shipped.Plants.plant.Length - 1);
        foreach (var t in ZombieTemplates.ByName.Values) PlayerSettings.SetMet(run.World.Preferences, t);
        run.Load(GameContent.MenuScene);
        var almanac = run.Object("Almanac").GetComponent<Almanac>()!;
        almanac.Open();
        var shown = new List<string>();
        for (var k = 0; k < almanac.plantButtons.Length; k++)
        {
            almanac.ShowPlant(k);
            // Each page overwrites the same two texts, so they are copied out at once.
            shown.AddRange(new[] { almanac.title.Value, almanac.figures.Value });
        }
        for (var z = 0; z < almanac.zombieButtons.Length; z++)
        {
            almanac.ShowZombie(z);
            shown.AddRange(new[] { almanac.title.Value, almanac.figures.Value });
        }

        Assert.All(shown, t => Assert.True(Glyphs.Covers(t, out var missing), $"U+{missing:X4} in \"{t}\""));
        // Shows that the pages were really filled and in the language asked for, as empty texts
        // would pass the check above.
        Assert.Contains(shown, t => t.Contains(language == "vi" ? "bông lúa" : "rice flower", StringComparison.Ordinal));
    }
}
