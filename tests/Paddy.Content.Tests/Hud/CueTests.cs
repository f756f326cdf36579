/*
 * Presses and moves the pointer in a fresh battle, then reads the cue object or the slot card a
 * few steps later. The first theory varies what is held and where it hovers; the second compares a
 * slot that refuses with one that gives its plant.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Cues that do not rest on colour alone: the cell under a held plant, and a refused slot's shake.</summary>
public class CueTests
{
    [Theory]
    [InlineData("free cell", "ui/cell_ok")]
    [InlineData("taken cell", "ui/cell_no")]
    [InlineData("off the floor", null)]
    [InlineData("shovel", null)]
    [InlineData("nothing held", null)]
    public void The_cell_under_a_held_plant_is_outlined_when_free_and_crossed_when_taken(string situation, string? cue)
    {
        var run = new ContentRun().Battle();
        // Every case starts with a plant in cell (2, 2), which is what makes "taken cell" taken.
        run.Drag(run.Centre("Slot 3"), run.Cell(2, 2));
        var target = situation switch
        {
            "taken cell" => run.Cell(2, 2),
            "off the floor" => new System.Numerics.Vector2(100, 400),
            _ => run.Cell(5, 1),
        };
        // With nothing held the press falls on the target itself, so no slot or shovel is picked
        // up first.
        var from = situation switch
        {
            "shovel" => run.Centre("Shovel Slot"),
            "nothing held" => target,
            _ => run.Centre("Slot 0"),
        };
        run.World.Input.Press(from);
        run.Step();
        run.World.Input.Move(target);
        run.Step();

        var renderer = run.Object("Cell Cue").GetComponent<SpriteRenderer>()!;
        // An inactive cue counts as null, whatever sprite it still carries.
        Assert.Equal(cue, renderer.GameObject.ActiveSelf ? renderer.Sprite!.Name : null);
        if (cue != null)
            Assert.True(System.Numerics.Vector3.Distance(run.World.MainCamera!.ScreenToWorld(new System.Numerics.Vector3(target, 0f)), renderer.Transform.Position) < 1e-4f,
                $"the cue at {renderer.Transform.Position} is not on the cell at {target}");
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void A_refused_slot_shakes_and_a_taken_one_does_not(int slot, bool shakes)
    {
        var run = new ContentRun().Battle();
        run.World.Input.Press(run.Centre($"Slot {slot}"));
        run.Step(3);

        var card = run.Object($"Slot {slot}");
        Assert.Equal(shakes ? "Shake" : "Still", card.GetComponent<Animator>()!.StateName);
        // The state name alone would not prove movement, so the sideways offset is read too, three
        // steps into the shake.
        Assert.Equal(shakes, card.GetComponent<Image>()!.AnimOffset.X != 0f);
    }
}
