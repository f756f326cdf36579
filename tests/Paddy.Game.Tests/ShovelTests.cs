/*
 * Drags the shovel from its button to a cell and checks the plants, the preview and the button
 * image afterwards. WithMineAt prepares a battle with one mine planted through the manager, which
 * costs 25 of the 100 and sets slot 3 cooling. The shovel is carried on the same preview object as
 * a plant, so its sprite is checked as well as whether it is shown.
 */
using System.Numerics;

namespace Paddy.Game.Tests;

/// <summary>Taking the shovel, digging a plant up with it, and letting it go where there is nothing to dig.</summary>
public class ShovelTests
{
    static BattleFixture WithMineAt(int column, int row)
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(3);
        f.Manager.OnPointerClick(f.CellCentre(column, row));
        return f;
    }

    [Fact]
    public void TakingTheShovelHidesItsButtonImageAndCarriesTheShovelUnderTheFinger()
    {
        var f = new BattleFixture();

        f.World.Input.Press(BattleFixture.ShovelScreen);
        f.Step();
        f.World.Input.Move(f.CellScreen(5, 0));
        f.Step();

        Assert.Equal("shovel", f.OneShots[^1]);
        Assert.False(f.ShovelButton.Enabled);
        Assert.True(f.Preview.ActiveSelf);
        Assert.Same(BattleFixture.ShovelPreview, f.PreviewRenderer.Sprite);
        Assert.Equal(f.CellCentre(5, 0), f.Preview.Position);
    }

    [Fact]
    public void ReleasingTheShovelOverAPlantDestroysItAndFreesItsCell()
    {
        var f = WithMineAt(4, 2);
        // Key 22 is column 4 + row 2 * 9. The plant is fetched before the drag because digging
        // takes it out of Planted.
        var plant = f.Manager.Planted[22];

        f.Drag(BattleFixture.ShovelScreen, f.CellScreen(4, 2));

        Assert.True(plant.IsDestroyed);
        Assert.Empty(f.Manager.Planted);
        Assert.Equal(new[] { "shovel", "plant" }, f.OneShots.TakeLast(2));
        Assert.False(f.Preview.ActiveSelf);
        Assert.Equal(Vector3.Zero, f.Preview.Position);
        // Letting go hides the preview but leaves the shovel's sprite on it, unlike placing a
        // plant, which clears the sprite.
        Assert.Same(BattleFixture.ShovelPreview, f.PreviewRenderer.Sprite);
        Assert.True(f.ShovelButton.Enabled);
    }

    public static TheoryData<string> EmptyReleases => new() { "free cell", "off the floor" };

    [Theory]
    [MemberData(nameof(EmptyReleases))]
    public void ReleasingTheShovelWhereNoPlantStandsRemovesNothingAndBringsTheButtonImageBack(string where)
    {
        var f = WithMineAt(4, 2);
        var target = where == "free cell" ? f.CellScreen(5, 2) : BattleFixture.OffFloorScreen;

        f.Drag(BattleFixture.ShovelScreen, target);

        Assert.False(Assert.Single(f.Manager.Planted).Value.IsDestroyed);
        // The last sound is still the one for taking the shovel, so no digging sound followed.
        Assert.Equal("shovel", f.OneShots[^1]);
        Assert.True(f.ShovelButton.Enabled);
        Assert.False(f.Preview.ActiveSelf);
    }

    [Fact]
    public void DiggingUpGivesNoRiceFlowerBackAndLeavesTheSlotsCooldownRunning()
    {
        var f = WithMineAt(0, 0);
        f.Step(30);

        f.Manager.CleanerPlant(0);

        Assert.Equal(75, f.Manager.CurrentRiceFlower);
        Assert.True(f.Manager.Cooldown[3]);
        // 30 steps before the digging and 41 after make 71, with the slot still cooling; the 72nd
        // ends it. Digging neither restarts nor shortens the cooldown.
        f.Step(41);
        Assert.True(f.Manager.Cooldown[3]);
        f.Step();
        Assert.False(f.Manager.Cooldown[3]);
    }

    [Fact]
    public void APlantChoiceSurvivesTakingAndReleasingTheShovel()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(1);

        // The release is over a free cell with plant 1 chosen, yet it belongs to the shovel and
        // must not place that plant.
        f.Drag(BattleFixture.ShovelScreen, f.CellScreen(1, 1));

        Assert.Equal(1, f.Manager.CurrentSelectPlant);
        Assert.Empty(f.Manager.Planted);
    }
}
