/*
 * Plays the opening of a level up to the moment a hint is due, then does what the hint teaches and
 * looks at the card and arrows again. HintGuide supplies the expected texts and Hint reads the
 * text on view. The later tests compare screen rectangles, so that cards and arrows leave the
 * lanes, slots and wave bar uncovered.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The first levels' hints: each shown once, gone when its lesson is done, and back from the help page.</summary>
public class HintTests
{
    [Fact]
    public void The_planting_hint_opens_the_first_level_and_goes_once_a_plant_is_placed()
    {
        var run = new ContentRun().Battle();
        // At 60 steps a second this is one step past two seconds, when the hint is due.
        run.Step(60 * 2 + 1);
        Assert.True(run.Shown("Hint Card"));
        Assert.True(run.Shown("Hint Arrow Up"));
        Assert.Equal(Guide(run).plantHint.Pointer.English, Hint(run));

        run.Drag(run.Centre("Slot 0"), run.Cell(0, 2));

        Assert.False(run.Shown("Hint Card"));
        Assert.False(run.Shown("Hint Arrow Up"));
    }

    [Fact]
    public void The_rice_flower_hint_points_at_the_first_flower_and_goes_when_one_is_picked_up()
    {
        var run = new ContentRun().Battle();
        // Planting from slot 0 ends the planting hint and provides the plant that yields the
        // flower.
        run.Drag(run.Centre("Slot 0"), run.Cell(4, 2));
        // The wait is capped at 60 seconds of steps, so a flower that never comes fails the test
        // instead of hanging it.
        for (var i = 0; i < 60 * 60 && run.World.FindObjectOfType<RiceFlower>() == null; i++) run.Step();
        // One more step lets the guide notice the flower before the hint is read.
        run.Step();
        var flower = run.World.FindObjectOfType<RiceFlower>()!;
        Assert.Equal(Guide(run).riceHint.Pointer.English, Hint(run));
        var arrow = run.Object("Hint Arrow Down").GetComponent<RectTransform>()!.Rect;
        Assert.Equal(run.World.MainCamera!.WorldToScreen(flower.Transform.Position).X, arrow.Center.X, 0.5f);

        var purse = run.Manager.CurrentRiceFlower;
        run.Tap(run.World.MainCamera!.WorldToScreen(flower.Transform.Position));
        // A picked flower glides to the counter before it counts.
        run.Step(60);

        Assert.True(run.Manager.CurrentRiceFlower > purse);

        Assert.False(run.Shown("Hint Card"));
    }

    [Fact]
    public void A_hint_seen_is_not_shown_again_until_the_help_page_brings_it_back()
    {
        var run = new ContentRun().Battle();
        run.Step(60 * 3);
        Assert.True(run.Shown("Hint Card"));

        // The seen hint has to survive a restart, so the check goes on with the run that Restart
        // returns.
        run = run.Restart().Battle();
        run.Step(60 * 3);
        Assert.False(run.Shown("Hint Card"));

        run.Load(GameContent.MenuScene);
        run.Tap("Help Button");
        run.Tap("Hints Again");
        Assert.Equal(LiveTexts.HintsBack.English, run.Object("Hints Note").GetComponent<Text>()!.Value);
        run.Battle();
        run.Step(60 * 3);
        Assert.True(run.Shown("Hint Card"));
    }

    [Fact]
    public void The_shovel_hint_comes_a_while_into_the_second_level_only()
    {
        // The first level gets a plant on the lawn and 30 seconds, more than the 26 the second
        // level needs, so neither a lack of plants nor of time explains the missing hint.
        var first = new ContentRun().Battle(level: 0);
        first.Drag(first.Centre("Slot 3"), first.Cell(0, 0));
        first.Step(60 * 30);
        Assert.NotEqual(Guide(first).shovelHint.In(first.World, InputDevice.Pointer), Hint(first));

        var second = new ContentRun("vi").Battle(level: 1);
        second.Step(60 * 26);
        Assert.Equal(Guide(second).shovelHint.In(second.World, InputDevice.Pointer), Hint(second));
        Assert.True(second.Shown("Hint Arrow Up"));
    }

    /// <summary>The rows run across the whole screen (zombies come in from beyond the lawn), so a card may only lie above or below them.</summary>
    [Theory]
    [InlineData("Hint Card")]
    [InlineData("Zombie Card")]
    public void A_card_shown_during_a_battle_covers_no_lane(string card)
    {
        var run = new ContentRun().Battle();
        run.Step();
        // Screen y grows downwards, so the highest row has the smallest y. The 50 on either side
        // widens the band beyond the points Cell gives for the outer rows.
        var top = run.Cell(0, run.Manager.floorHeight - 1).Y - 50f;
        var bottom = run.Cell(0, 0).Y + 50f;

        // The rectangle is read without waiting for the card to show; its place is what counts.
        var rect = run.Object(card).GetComponent<RectTransform>()!.Rect;

        Assert.True(rect.Y >= bottom || rect.Y + rect.Height <= top, $"{card} at {rect} covers rows between y {top} and {bottom}");
    }

    /// <summary>The help says to plant rice first: the planting hint shows the rice card, wherever it stands in the bar, and hides none of it.</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 0)]
    [InlineData(new[] { 1, 2, 0, 3, 4 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 0)]
    public void The_planting_hint_points_at_the_foot_of_the_rice_card(int[] plants, int card)
    {
        var run = new ContentRun();
        // Level and chosen plants must be set before the battle scene loads. Plant 0 is the rice:
        // in slot 0 or slot 2 the arrow follows it, and when it was not chosen the arrow falls
        // back to slot 0.
        DataManager.Instance!.currentLevel = 0;
        DataManager.Instance.SelectPlantDone(plants);
        run.Load(GameContent.BattleScene);
        run.Step(60 * 2 + 1);

        var arrow = run.Object("Hint Arrow Up").GetComponent<RectTransform>()!.Rect;
        var slot = run.Object($"Slot {card}").GetComponent<RectTransform>()!.Rect;
        Assert.Equal(slot.Center.X, arrow.Center.X, 0.5f);
        // The arrow's top edge meets the card's bottom edge, so it points up from below.
        Assert.Equal(slot.Y + slot.Height, arrow.Y, 0.5f);
        for (var s = 0; s < plants.Length; s++)
            Assert.False(Overlap(arrow, run.Object($"Slot {s}").GetComponent<RectTransform>()!.Rect), $"the arrow lies over the card of slot {s}");
    }

    [Fact]
    public void The_hint_card_leaves_the_wave_bar_its_head_and_its_flags_in_view()
    {
        var run = new ContentRun().Battle();
        run.Step(60 * 2 + 1);
        Assert.True(run.Shown("Hint Card"));
        var card = run.Object("Hint Card").GetComponent<RectTransform>()!.Rect;

        var flags = run.Object("Wave Flags").Transform.Children.Select(c => c.GameObject).ToList();
        // Without this an empty flag list would pass, as the loop would then check the slider and
        // head alone.
        Assert.NotEmpty(flags);
        foreach (var part in flags.Append(run.Object("Zombie Slider")).Append(run.Object("Head")))
        {
            var rect = part.GetComponent<RectTransform>()!.DrawRect;
            Assert.False(Overlap(card, rect), $"the hint card at {card} covers the {part.Name} at {rect}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at y 10 and one starting at y 10 are apart.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// A hidden card gives an empty string, so a match with a hint's text also proves that the card
    /// is showing.
    /// </summary>
    static string Hint(ContentRun run) => run.Shown("Hint Card") ? run.Object("Hint").GetComponent<Text>()!.Value : "";

    static HintGuide Guide(ContentRun run) => run.Object("Battle Comforts").GetComponent<HintGuide>()!;
}
