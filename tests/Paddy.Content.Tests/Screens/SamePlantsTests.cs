using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Plant selection's one button that takes the last battle's plants again, through the screen's own taps.</summary>
public class SamePlantsTests
{
    public static TheoryData<int[]?, int[], string, bool> Cases => new()
    {
        // last battle's plants, the slots tapped first → slots afterwards, Play shown
        { new[] { 3, 1, 0, 4, 2 }, Array.Empty<int>(), "3,1,0,4,2", true },
        { new[] { 3, 1, 0, 4, 2 }, new[] { 2, 4 }, "3,1,0,4,2", true },
        // Kind 7 is not open on a fresh install: it is left out, and Play waits for a fifth plant.
        { new[] { 0, 7, 2, 3, 4 }, Array.Empty<int>(), "0,2,3,4,-1", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_button_fills_the_slots_with_the_last_battles_open_plants(int[] last, int[] tappedFirst, string slots, bool play)
    {
        var run = new ContentRun();
        DataManager.Instance!.SelectPlantDone(last);
        run.Load(GameContent.PlantScene);
        run.Step();
        foreach (var kind in tappedFirst) run.Tap($"Plant {kind}");

        run.Tap("Same Plants");

        var screen = run.World.FindObjectOfType<SelectPlantUI>()!;
        Assert.Equal(slots, string.Join(",", screen.PlantSelect));
        Assert.Equal(play, run.Shown("Play"));
    }

    [Fact]
    public void The_button_is_hidden_before_any_battle()
    {
        var run = new ContentRun();
        run.Load(GameContent.PlantScene);
        run.Step();

        Assert.False(run.Shown("Same Plants"));
    }
}
