/*
 * Holds the shipped level, plant and title data to the rules the campaign relies on: counts,
 * unlock order, when the kite zombie may appear, and which template and picture names exist. The
 * tests read the loaded tables through GameData.Shipped, except the last, which parses the
 * embedded JSON itself so that names are checked as the files spell them. Levels are counted from
 * 0, as array indexes, and unlockLevel is compared with those same indexes.
 */
using System.Text.Json;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The data the game ships with loads and keeps the campaign's rules.</summary>
public class ShippedDataTests
{
    const int Levels = 22;
    const int OpenKinds = 5;

    readonly GameData data = GameData.Shipped;

    [Fact]
    public void There_are_22_levels_and_at_least_five_plant_kinds_each_with_its_titles()
    {
        Assert.Equal(Levels, data.Levels.level.Length);
        Assert.True(data.Plants.plant.Length >= OpenKinds, $"only {data.Plants.plant.Length} plant kinds");
        Assert.Equal(data.Plants.plant.Length, data.PlantInfo.Count);
        // Equal counts alone would let one title stand twice and another be absent, so the names
        // must also be distinct.
        Assert.Equal(data.PlantInfo.Count, data.PlantInfo.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void Every_wave_brings_at_least_one_zombie_and_every_level_has_a_zombie_kind()
    {
        Assert.All(data.Levels.level.Select((l, i) => (l, i)), x =>
        {
            Assert.True(x.l.wave.Length >= 1, $"level[{x.i}] has no wave");
            Assert.True(x.l.zombie.Length >= 1, $"level[{x.i}] has no zombie kind");
            Assert.All(x.l.wave, w => Assert.True(w.zombieNumber >= 1, $"level[{x.i}] has a wave of {w.zombieNumber}"));
        });
    }

    [Fact]
    public void Kinds_after_the_first_five_open_at_strictly_rising_levels_from_1_to_21()
    {
        // The split goes by position: the first five entries of the plant array are left out, so
        // reordering that array changes which kinds this rule covers.
        var later = data.Plants.plant.Skip(OpenKinds).Select(p => p.unlockLevel).ToArray();

        Assert.All(later, u => Assert.InRange(u, 1, Levels - 1));
        // Sorting and dropping duplicates leaves only a strictly rising list unchanged: 3, 5, 5
        // becomes 3, 5 and 5, 3 becomes 3, 5, and both fail.
        Assert.Equal(later.Order().Distinct(), later);
    }

    [Fact]
    public void The_flying_kind_comes_only_once_the_scarecrow_can_be_open()
    {
        var scarecrow = Assert.Single(data.Plants.plant, p => p.template == PlantTemplates.Scarecrow);
        var flyerLevels = data.Levels.level
            .Select((l, i) => (l, i))
            .Where(x => x.l.zombie.Any(z => z.template == ZombieTemplates.Kite))
            .Select(x => x.i)
            .ToArray();

        // Assert.All passes on an empty list, so without this line the rule would hold vacuously
        // if no level sent the kite.
        Assert.NotEmpty(flyerLevels);
        Assert.All(flyerLevels, i => Assert.True(i >= scarecrow.unlockLevel,
            $"level[{i}] sends the kite zombie but the scarecrow opens at {scarecrow.unlockLevel}"));
    }

    [Fact]
    public void Each_zombie_kind_keeps_one_look_number_in_every_level()
    {
        var ids = data.Levels.level.SelectMany(l => l.zombie).GroupBy(z => z.template).ToDictionary(g => g.Key.Name, g => g.Select(z => z.zombieID).Distinct().ToArray());

        Assert.All(ids, kv => Assert.True(kv.Value.Length == 1, $"{kv.Key} has look numbers {string.Join(", ", kv.Value)}"));
        // Different kinds must also have different numbers. Taking v[0] is enough because the line
        // above has shown that each kind has just one.
        Assert.Equal(ids.Count, ids.Values.Select(v => v[0]).Distinct().Count());
    }

    [Fact]
    public void Every_template_and_picture_the_files_name_exists()
    {
        using var plants = JsonDocument.Parse(ShippedText.Of(GameData.PlantsFile));
        using var levels = JsonDocument.Parse(ShippedText.Of(GameData.LevelsFile));
        var missing = new List<string>();

        foreach (var p in plants.RootElement.GetProperty("plant").EnumerateArray())
        {
            var name = p.GetProperty("name").GetString();
            // Misses are collected rather than asserted one by one, so a single run reports them
            // all.
            if (!PlantTemplates.ByName.ContainsKey(p.GetProperty("template").GetString()!)) missing.Add($"{name}: template");
            foreach (var field in new[] { "selectIcon", "previewImage", "selectButtonLock", "selectButtonUnlock" })
                if (!ArtBook.All.ContainsKey(p.GetProperty(field).GetString()!)) missing.Add($"{name}: {field}");
        }
        foreach (var z in levels.RootElement.GetProperty("level").EnumerateArray().SelectMany(l => l.GetProperty("zombie").EnumerateArray()))
            if (!ZombieTemplates.ByName.ContainsKey(z.GetProperty("template").GetString()!)) missing.Add($"zombie {z.GetProperty("template")}");

        Assert.Empty(missing);
    }
}
