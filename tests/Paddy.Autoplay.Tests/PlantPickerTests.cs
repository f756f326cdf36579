using System.Numerics;
using Paddy.Content;

namespace Paddy.Autoplay.Tests;

/// <summary>The five plants the built-in player takes into a battle, from the game's own cards, as each skill reads the level.</summary>
public class PlantPickerTests
{
    static readonly LevelPreview Farmers = new(new HashSet<string> { "farmer" }, false);
    static readonly LevelPreview Helmets = new(new HashSet<string> { "farmer", "hat" }, false);
    static readonly LevelPreview Kites = new(new HashSet<string> { "farmer", "kite" }, true);

    public static TheoryData<string, int, string, string[], string[]> Bars => new()
    {
        // A newcomer: rice and the dearest shooter first, whatever else fills the bar.
        { "novice", 4, "farmers", [], ["rice", "lotus"] },
        { "novice", 5, "farmers", [], ["rice", "frost"] },
        // It keeps to the shooter it has seen win, even when a dearer one has opened.
        { "novice", 7, "farmers", ["plants/lotus_lobber"], ["rice", "lotus"] },
        // A flyer in the preview: the plant that shoots flyers comes third, where it plants it.
        { "novice", 9, "kites", [], ["rice", "chili", "scarecrow"] },
        // The others read the level: the cheapest shooter, the newest kind, a wall, and against light zombies a
        // cheap mine before the strongest shooter, even when the newest kind is the other mine.
        { "expert", 4, "farmers", [], ["rice", "bamboo", "carrot", "mushroom", "lotus"] },
        { "casual", 5, "farmers", [], ["rice", "bamboo", "frost", "carrot", "mushroom"] },
        { "casual", 6, "farmers", [], ["rice", "bamboo", "peanut", "carrot", "mushroom"] },
        // Against pot helmets the shooter that hits hardest, and no mine while the bar has other room.
        { "expert", 8, "helmets", [], ["rice", "bamboo", "pumpkin", "carrot", "lotus"] },
        { "expert", 10, "kites", [], ["rice", "bamboo", "scarecrow", "dragon", "carrot"] },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void Each_skill_picks_its_bar_from_what_the_level_shows(string skill, int open, string level, string[] seenWin, string[] expected)
    {
        var preview = level switch { "helmets" => Helmets, "kites" => Kites, _ => Farmers };

        var picked = PlantPicker.Pick(Cards(open), preview, PlayerSkill.Named(skill)!, seenWin.ToHashSet(), 5);

        Assert.Equal(5, picked.Select(c => c.Position).Distinct().Count());
        Assert.Equal(expected, picked.Take(expected.Length).Select(c => GameData.Shipped.PlantInfo[c.Position].Name));
    }

    /// <summary>The plant-selection grid as it shows the game's own kinds: open ones with their prices, the rest locked.</summary>
    static List<PlantCard> Cards(int open) =>
        GameData.Shipped.Plants.plant.Select((p, i) => new PlantCard(i, p.selectButtonUnlock.Name, i <= open ? p.consumePrice : -1, Vector2.Zero)).ToList();
}
