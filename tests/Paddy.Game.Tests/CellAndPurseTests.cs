/*
 * Covers what happens to a battle's cells and purse when a plant dies, rice flower is added or the
 * battle is loaded again. Planting takes two calls, first choosing a slot and then clicking a
 * cell, and files the plant under column + row * 9. PlantDestroy turns a position back into that
 * key and removes the entry.
 */
using System.Numerics;

namespace Paddy.Game.Tests;

/// <summary>A dying plant freeing its cell, and rice flower added to the purse.</summary>
public class CellAndPurseTests
{
    [Fact]
    public void PlantDestroyFreesTheCellUnderThePositionAndLeavesThePlantObjectAlone()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(3);
        f.Manager.OnPointerClick(f.CellCentre(7, 3));
        // Column 7 in row 3 has the key 7 + 27 = 34.
        var plant = f.Manager.Planted[7 + 3 * 9];

        // The offset stays within the cell, so the lookup must go by cell and not by exact
        // position.
        f.Manager.PlantDestroy(plant.Position + new Vector3(0.3f, -0.4f, 0f));

        Assert.Empty(f.Manager.Planted);
        // Freeing the cell does not destroy or hide the plant; ending the object is left to
        // others.
        Assert.False(plant.IsDestroyed);
        Assert.True(plant.ActiveSelf);

        // Slot 3 is still cooling down from the first planting, so another slot is used to prove
        // that the cell is free.
        f.Manager.SelectPlant(1);
        f.Manager.OnPointerClick(f.CellCentre(7, 3));
        Assert.Equal("rice", f.Manager.Planted[7 + 3 * 9].Name);
    }

    [Fact]
    public void PlantDestroyForACellWithoutAPlantChangesNothing()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(3);
        f.Manager.OnPointerClick(f.CellCentre(7, 3));

        f.Manager.PlantDestroy(f.CellCentre(6, 3));

        Assert.Equal(7 + 3 * 9, Assert.Single(f.Manager.Planted).Key);
    }

    [Fact]
    public void AddedRiceFlowerRaisesThePurseAndTheCounterWithoutAnUpperLimit()
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(3);
        f.Manager.OnPointerClick(f.CellCentre(0, 0));
        // The plant costs 25, which leaves 75 of the starting 100.
        Assert.Equal(75, f.Manager.CurrentRiceFlower);

        f.Manager.AddRiceFlower(25);
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.Equal("100", f.RiceText.Value);

        f.Manager.AddRiceFlower(99_900);
        Assert.Equal(100_000, f.Manager.CurrentRiceFlower);
        Assert.Equal("100000", f.RiceText.Value);
    }

    [Fact]
    public void EveryBattleStartsWithAFullPurseNoCooldownAndNothingChosen()
    {
        // A reversed order differs from the default, so finding it after the reload shows that the
        // chosen plants carry over while the battle's own state is reset.
        var f = new BattleFixture(new BattleSetup { Slots = new[] { 4, 3, 2, 1, 0 } });
        f.Manager.SelectPlant(1);
        f.Manager.OnPointerClick(f.CellCentre(0, 0));

        f.Reload();

        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.Equal("100", f.RiceText.Value);
        Assert.Equal(new bool[5], f.Manager.Cooldown);
        Assert.Empty(f.Manager.Planted);
        // Slots run from 0 to 4, and 5 stands for no choice.
        Assert.Equal(5, f.Manager.CurrentSelectPlant);
        Assert.Equal(new[] { 4, 3, 2, 1, 0 }, f.Manager.SelectPlantIndex);
    }
}
