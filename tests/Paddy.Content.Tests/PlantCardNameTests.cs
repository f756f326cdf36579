/*
 * Plays the plant selection scene and reads its name and explanation texts after each tap, hover
 * or key. The Text and Line helpers fetch the current values from the run on every call, so the
 * order of action, step and check matters. One test uses the pointer, another walks the same cards
 * by keys or pad, and the last checks the text tables without any scene. Expected words come from
 * the shipped data, so new wording does not break them.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>
/// Plant selection names its cards, counts the plants chosen, says which level the choice is for, and what the
/// plant looked at (by the pointer, the keys or the pad, on a card or in a slot) does, also with five chosen.
/// </summary>
public class PlantCardNameTests
{
    static string Text(ContentRun run, string name) => run.Object(name).GetComponent<Text>()!.Value;

    static (string, string) Line(ContentRun run) => (Text(run, "Name"), Text(run, "Does"));

    [Fact]
    public void Cards_are_named_the_choice_counted_and_the_plant_pointed_at_explained_until_the_pointer_leaves_it()
    {
        var run = new ContentRun("vi");
        // currentLevel counts from 0 and the screen from 1, so 6 is shown as level 7.
        DataManager.Instance!.currentLevel = 6;
        run.Load(GameContent.PlantScene);
        run.Step();
        var info = GameData.Shipped.PlantInfo;
        var kinds = GameData.Shipped.Plants.plant;
        string Does(int kind) => PlantTexts.Of(kinds[kind]).Vietnamese;

        // defaultPlantUnlock is the index of the last open plant, not a count, hence the <=.
        // Closed cards show the locked mark in place of a name.
        for (var k = 0; k < kinds.Length; k++)
            Assert.Equal(k <= Config.defaultPlantUnlock ? info[k].Vietnamese : SelectPlantUI.lockedPrice, Text(run, $"Name {k}"));
        Assert.Equal("0/5", Text(run, "Chosen Count"));
        Assert.Equal("Màn 7", Text(run, "Level"));
        Assert.Equal(("", PlantChoiceTexts.LookAtOne.Pointer.Vietnamese), Line(run));

        // The order of the taps decides the slots: plant 1 goes first and so lies in slot 0, which
        // the hover below relies on.
        foreach (var k in new[] { 1, 0, 3 }) run.Tap($"Plant {k}");
        run.Step();
        Assert.Equal("3/5", Text(run, "Chosen Count"));
        Assert.Equal((info[3].Vietnamese, Does(3)), Line(run));

        run.Hover(run.Centre("Plant 4"));
        Assert.Equal((info[4].Vietnamese, Does(4)), Line(run));
        run.Hover(run.Centre("Slot 0"));
        Assert.Equal((info[1].Vietnamese, Does(1)), Line(run));
        // The last kind is still closed at this point, so neither its name nor its work may be
        // given away.
        run.Hover(run.Centre($"Plant {kinds.Length - 1}"));
        Assert.Equal((SelectPlantUI.lockedPrice, PlantChoiceTexts.Closed.Vietnamese), Line(run));
        // Off the cards, no plant is spoken of any more.
        run.Hover(new System.Numerics.Vector2(1200, 40));
        Assert.Equal(("", PlantChoiceTexts.LookAtOne.Pointer.Vietnamese), Line(run));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_follows_the_keys_and_the_pads_focus_and_stays_with_five_chosen(bool pad)
    {
        var run = new ContentRun();
        run.Load(GameContent.PlantScene);
        run.Step();
        void Press(BattleKey key)
        {
            if (pad) run.Pad(key);
            else run.Key(key);
        }
        var info = GameData.Shipped.PlantInfo;

        // The first press only brings the focus onto plant 0; the second moves it on to plant 1.
        Press(BattleKey.Right);
        Assert.Equal("Plant 0", run.Focused);
        Assert.Equal(info[0].English, Text(run, "Name"));
        Press(BattleKey.Right);
        Assert.Equal(info[1].English, Text(run, "Name"));
        // From plant 1 this picks 1, steps right and picks 2, goes two left and picks 0, three
        // right and picks 3, one right and picks 4. The fifth choice sends the focus to the play
        // button, where no plant is looked at.
        foreach (var key in new[] { BattleKey.Press, BattleKey.Right, BattleKey.Press, BattleKey.Left, BattleKey.Left, BattleKey.Press,
                     BattleKey.Right, BattleKey.Right, BattleKey.Right, BattleKey.Press, BattleKey.Right, BattleKey.Press })
            Press(key);
        Assert.Equal("5/5", Text(run, "Chosen Count"));
        Assert.Equal(ObjectNames.Play, run.Focused);
        Assert.Equal(("", (pad ? PlantChoiceTexts.LookAtOne.Gamepad : PlantChoiceTexts.LookAtOne.Keyboard).English), Line(run));

        // Going up from the play button must reach a card, also when all five places are taken.
        Press(BattleKey.Up);
        Assert.True(run.Shown("Plant 4"));
        Assert.Equal("Plant 4", run.Focused);
        Assert.Equal((info[4].English, PlantTexts.Of(GameData.Shipped.Plants.plant[4]).English), Line(run));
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
        // Comparing the names both ways also catches a text left behind for a plant that has no
        // template.
        Assert.Equal(PlantTemplates.ByName.Keys.Order(), PlantTexts.About.Keys.Order());
    }
}
