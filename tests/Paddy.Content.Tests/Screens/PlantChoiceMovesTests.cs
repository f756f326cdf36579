/*
 * Loads the plant selection scene through a ContentRun and checks where the focus lands after each
 * key. Both tests begin with Screen, which can store a last battle's choice first; that choice
 * decides whether the Same Plants button is there to be reached. Taps fill the slots where a test
 * needs them full, and the moves themselves are made by keys.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Plant selection by the keys: moves that follow the screen as it is drawn, and the focus on Play once the choice is full.</summary>
public class PlantChoiceMovesTests
{
    static ContentRun Screen(bool lastChoice)
    {
        var run = new ContentRun();
        // Stored before the scene loads, so the screen finds a last choice when it starts.
        if (lastChoice) DataManager.Instance!.SelectPlantDone(new[] { 3, 1, 0, 4, 2 });
        run.Load(GameContent.PlantScene);
        run.Step();
        run.Key(BattleKey.Right);
        return run;
    }

    static void FocusOn(ContentRun run, string name)
    {
        // Forty presses bound the search, so a name that Next never reaches fails at the assert
        // instead of looping for ever.
        for (var i = 0; i < 40 && run.Focused != name; i++) run.Key(BattleKey.Next);
        Assert.Equal(name, run.Focused);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void Left_from_a_slot_goes_into_the_grid_to_the_last_open_card_of_the_row(bool lastChoice, int slot)
    {
        var run = Screen(lastChoice);
        foreach (var kind in new[] { 0, 1, 2, 3, 4 }) run.Tap($"Plant {kind}");
        run.Tap("Slot 0");
        run.Key(BattleKey.Down);
        FocusOn(run, $"Slot {slot}");

        run.Key(BattleKey.Left);

        // One card is expected from every slot tried, whether or not a last choice was stored.
        Assert.Equal($"Plant {Config.defaultPlantUnlock}", run.Focused);
    }

    [Fact]
    public void Down_from_the_first_plant_comes_to_same_plants_and_the_same_plants_give_the_focus_to_Play()
    {
        var run = Screen(lastChoice: true);
        Assert.Equal("Plant 0", run.Focused);

        run.Key(BattleKey.Down);
        Assert.Equal("Same Plants", run.Focused);
        run.Key(BattleKey.Left);
        Assert.Equal(ObjectNames.Back, run.Focused);
        run.Key(BattleKey.Right);
        run.Key(BattleKey.Press);

        // The order 3,1,0,4,2 is kept as stored, not sorted by kind.
        Assert.Equal("3,1,0,4,2", string.Join(",", run.World.FindObjectOfType<SelectPlantUI>()!.PlantSelect));
        Assert.Equal(ObjectNames.Play, run.Focused);
    }
}
