using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Plant selection names its cards, counts the plants chosen, and says what the plant pointed at, or else the one chosen last, does.</summary>
public class PlantCardNameTests
{
    static string Text(ContentRun run, string name) => run.Object(name).GetComponent<Text>()!.Value;

    [Fact]
    public void Cards_are_named_the_choice_counted_and_a_plant_explained()
    {
        var run = new ContentRun("vi");
        run.Load(GameContent.PlantScene);
        run.Step();
        var info = GameData.Shipped.PlantInfo;
        var kinds = GameData.Shipped.Plants.plant;
        string Does(int kind) => PlantTexts.Of(kinds[kind]).Vietnamese;

        for (var k = 0; k < kinds.Length; k++)
            Assert.Equal(k <= Config.defaultPlantUnlock ? info[k].Vietnamese : SelectPlantUI.lockedPrice, Text(run, $"Name {k}"));
        Assert.Equal("0/5", Text(run, "Chosen Count"));
        Assert.Equal(PlantChoiceTexts.PointAtOne.Vietnamese, Text(run, "Does"));

        foreach (var k in new[] { 1, 0, 3 }) run.Tap($"Plant {k}");
        run.Step();
        Assert.Equal("3/5", Text(run, "Chosen Count"));
        Assert.Equal((info[3].Vietnamese, Does(3)), (Text(run, "Name"), Text(run, "Does")));

        run.Hover(run.Centre("Plant 4"));
        Assert.Equal((info[4].Vietnamese, Does(4)), (Text(run, "Name"), Text(run, "Does")));
        run.Hover(run.Centre($"Plant {kinds.Length - 1}"));
        Assert.Equal((SelectPlantUI.lockedPrice, PlantChoiceTexts.Closed.Vietnamese), (Text(run, "Name"), Text(run, "Does")));
        // Off the cards, the plant chosen last again.
        run.Hover(new System.Numerics.Vector2(1200, 40));
        Assert.Equal(info[3].Vietnamese, Text(run, "Name"));
    }

    [Fact]
    public void Every_plant_kind_of_the_game_says_what_it_does_in_both_languages()
    {
        Assert.All(GameData.Shipped.Plants.plant, p =>
        {
            var line = PlantTexts.Of(p);
            Assert.False(string.IsNullOrWhiteSpace(line.English), p.template.Name);
            Assert.False(string.IsNullOrWhiteSpace(line.Vietnamese), p.template.Name);
        });
        Assert.Equal(PlantTemplates.ByName.Keys.Order(), PlantTexts.About.Keys.Order());
    }
}
