/*
 * Covers the two ways to place a plant: dragging it from its slot to a cell, and choosing it first
 * and then pressing the floor. Input set on f.World.Input is handled in the next f.Step, while
 * SelectPlant and OnPointerClick reach the manager directly. Planted is keyed by column + row * 9,
 * and CurrentSelectPlant is 5 when nothing is chosen, one past the slots 0 to 4.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>Taking a plant from the bar, carrying its preview and letting it go; presses on the floor; refused choices.</summary>
public class PlacingTests
{
    [Fact]
    public void HoldingAPlantAndReleasingItOverAFreeCellPlacesItAndChargesItsSlot()
    {
        var f = new BattleFixture();

        f.World.Input.Press(BattleFixture.SlotScreen(1));
        f.Step();
        Assert.Equal(1, f.Manager.CurrentSelectPlant);
        Assert.True(f.Preview.ActiveSelf);
        Assert.Same(f.Plants.plant[1].previewImage, f.PreviewRenderer.Sprite);

        f.World.Input.Move(f.CellScreen(2, 3));
        f.Step();
        Assert.Equal(f.CellCentre(2, 3), f.Preview.Position);

        f.World.Input.Release(f.CellScreen(2, 3));
        f.Step();

        var plant = f.Manager.Planted[2 + 3 * 9];
        Assert.Equal("rice", plant.Name);
        Assert.Equal(f.CellCentre(2, 3), plant.Position);
        Assert.Equal(SortingLayerManager.plantMidTop, plant.GetComponent<SpriteRenderer>()!.SortingLayerName);
        // Slot 1 costs 50 of the 100 the battle starts with.
        Assert.Equal(50, f.Manager.CurrentRiceFlower);
        Assert.Equal("50", f.RiceText.Value);
        Assert.Equal(new[] { false, true, false, false, false }, f.Manager.Cooldown);
        Assert.Equal(5, f.Manager.CurrentSelectPlant);
        Assert.False(f.Preview.ActiveSelf);
        Assert.Null(f.PreviewRenderer.Sprite);
        Assert.Equal(Vector3.Zero, f.Preview.Position);
        Assert.Equal(new[] { "transition", "select", "plant" }, f.OneShots);
    }

    public static TheoryData<string> FailedReleases => new() { "occupied cell", "off the floor" };

    [Theory]
    [MemberData(nameof(FailedReleases))]
    public void ReleasingOverAnOccupiedCellOrOffTheFloorPlacesNothingAndEndsTheHolding(string where)
    {
        var f = new BattleFixture();
        // A mine from slot 3 takes column 4, row 2 (key 22) before the drag; the values noted next
        // keep its price, cooldown and sounds out of the comparison.
        f.Manager.SelectPlant(3);
        f.Manager.OnPointerClick(f.CellCentre(4, 2));
        var purse = f.Manager.CurrentRiceFlower;
        var cooldowns = f.Manager.Cooldown.ToArray();
        var sounds = f.OneShots.Count;

        var target = where == "occupied cell" ? f.CellScreen(4, 2) : BattleFixture.OffFloorScreen;
        f.Drag(BattleFixture.SlotScreen(1), target);

        Assert.Single(f.Manager.Planted);
        Assert.Equal("mine", f.Manager.Planted[4 + 2 * 9].Name);
        Assert.Equal(purse, f.Manager.CurrentRiceFlower);
        Assert.Equal(cooldowns, f.Manager.Cooldown);
        Assert.Equal(5, f.Manager.CurrentSelectPlant);
        Assert.False(f.Preview.ActiveSelf);
        // The drag gives only the sound of taking the plant: a failed release is silent, with
        // neither "plant" nor "buzzer".
        Assert.Equal(new[] { "select" }, f.OneShots.Skip(sounds));
    }

    // Purse 100 at the start; slot prices 100, 50, 50, 25, 175.
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(4, 0, false, false)]
    [InlineData(4, 75, false, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(3, 500, true, false)]
    public void AChoiceIsRefusedWhileItsSlotCoolsDownOrWhenThePurseIsBelowThePrice(int slot, int added, bool cooling, bool accepted)
    {
        var f = new BattleFixture();
        // Placing from slot 3 costs 25 and leaves 75, so the slot is still affordable. The refusal
        // can then come only from the cooldown, and adding 500 does not lift it.
        if (cooling)
        {
            f.Manager.SelectPlant(slot);
            f.Manager.OnPointerClick(f.CellCentre(0, 0));
        }
        // A purse equal to the price is enough: 100 + 75 meets slot 4's 175, and 100 alone meets
        // slot 0's 100.
        f.Manager.AddRiceFlower(added);
        var sounds = f.OneShots.Count;
        var shown = f.Preview.ActiveSelf;

        f.Manager.SelectPlant(slot);

        Assert.Equal(accepted ? slot : 5, f.Manager.CurrentSelectPlant);
        Assert.Equal(accepted || shown, f.Preview.ActiveSelf);
        Assert.Equal(accepted ? "select" : "buzzer", Assert.Single(f.OneShots.Skip(sounds)));
        Assert.Equal(!accepted, f.RiceAnimator.IsTriggerSet(AnimatorHashString.buzzer));
    }

    [Fact]
    public void ARefusedChoiceLeavesTheHeldPlantAndItsPreviewAsTheyWere()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(1);

        // Slot 4 costs 175 against a purse of 100, so this is refused, and the earlier choice of
        // slot 1 must survive it.
        f.Manager.SelectPlant(4);

        Assert.Equal(1, f.Manager.CurrentSelectPlant);
        Assert.True(f.Preview.ActiveSelf);
        Assert.Same(f.Plants.plant[1].previewImage, f.PreviewRenderer.Sprite);
        Assert.Equal("buzzer", f.OneShots[^1]);
    }

    [Fact]
    public void ReleasingAfterARefusedPressPlacesNothingAndHidesThePreview()
    {
        var f = new BattleFixture();

        // Slot 4 is too dear, so the press chooses nothing and the release has no plant to place,
        // even over a free cell.
        f.Drag(BattleFixture.SlotScreen(4), f.CellScreen(1, 1));

        Assert.Empty(f.Manager.Planted);
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.False(f.Preview.ActiveSelf);
        Assert.Equal(new[] { "transition", "buzzer" }, f.OneShots);
    }

    [Fact]
    public void APressOnTheFloorPlacesTheChosenPlantOnceAndThenNothingIsChosen()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(2);

        // The first tap places the wall and clears the choice. The second lands on the taken cell
        // and the third on a free one, and neither may plant or charge again.
        f.Tap(f.CellScreen(6, 1));
        f.Tap(f.CellScreen(6, 1));
        f.Tap(f.CellScreen(7, 1));

        var plant = Assert.Single(f.Manager.Planted);
        Assert.Equal(6 + 1 * 9, plant.Key);
        Assert.Equal("wall", plant.Value.Name);
        Assert.Equal(50, f.Manager.CurrentRiceFlower);
        Assert.Equal(5, f.Manager.CurrentSelectPlant);
        Assert.Equal(1, f.OneShots.Count(s => s == "plant"));
    }

    [Fact]
    public void APressOnTheFloorWithNothingChosenChangesNothing()
    {
        var f = new BattleFixture();

        f.Tap(f.CellScreen(3, 3));

        Assert.Empty(f.Manager.Planted);
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.All(f.Manager.Cooldown, Assert.False);
        Assert.Equal(new[] { "transition" }, f.OneShots);
    }

    [Fact]
    public void APlantChosenBeforeAPauseIsStillPlacedByAPressWhilePaused()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(1);
        f.Manager.PauseGame();

        // Pausing sets the time scale to 0, yet steps still run and read input, so the press is
        // handled.
        f.Tap(f.CellScreen(0, 4));

        Assert.Equal("rice", f.Manager.Planted[0 + 4 * 9].Name);
        Assert.Equal(50, f.Manager.CurrentRiceFlower);
    }
}
