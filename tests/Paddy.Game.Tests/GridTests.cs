/*
 * Checks how the battle manager maps points to cells, through the plants that end up in `Planted`.
 * World points become grid points by subtracting the floor's lower left corner, and a cell number
 * is column plus nine times row, counted from the bottom left. Most tests select or drag a plant,
 * release it at a chosen point and read back its key, position or sorting layer. One test calls
 * the two calculation methods directly with grid points the floor does not contain.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The battle grid laid over the floor: cell size, origin, cell numbers, cell centres and row layers.</summary>
public class GridTests
{
    [Fact]
    public void FirstFrameMeasuresTheCellsAndPutsTheOriginAtTheFloorsLowerLeftCorner()
    {
        var f = new BattleFixture();

        Assert.Equal(1f, f.Manager.cellWidth);
        Assert.Equal(1f, f.Manager.cellHeight);
        // The default floor is 9 by 5 and centred on zero, so its corner lies half of each size
        // away, at -4.5 and -2.5.
        Assert.Equal(new Vector3(-4.5f, -2.5f, 0f), f.Manager.Origin.Position);
        Assert.Equal("Floor Origin", f.Manager.Origin.GameObject.Name);
    }

    [Fact]
    public void CellsOfAnOffCentreFloorTakeWidthFromColumnsAndHeightFromRows()
    {
        // The floor splits into 9 columns and 5 rows: 18 / 9 = 2 wide and 7.5 / 5 = 1.5 high. The
        // corner is 1 - 9 = -8 across and 0.5 - 3.75 = -3.25 up.
        var f = new BattleFixture(new BattleSetup { FloorSize = new Vector2(18f, 7.5f), FloorCenter = new Vector2(1f, 0.5f) });

        Assert.Equal(2f, f.Manager.cellWidth);
        Assert.Equal(1.5f, f.Manager.cellHeight);
        Assert.Equal(new Vector3(-8f, -3.25f, 0f), f.Manager.Origin.Position);

        f.Manager.SelectPlant(3);
        f.Manager.OnPointerClick(new Vector3(3.9f, 1.4f, 0f));

        // Grid point (11.9, 4.65): column 5, row 3, centre (11, 5.25) in the grid frame.
        var plant = Assert.Single(f.Manager.Planted);
        Assert.Equal(5 + 3 * 9, plant.Key);
        AssertNear(new Vector3(3f, 2f, 0f), plant.Value.Position);
    }

    /// <summary>
    /// A point on a border between cells belongs to the cell right of and above it: (-3.5, -1.5) is
    /// grid point (1, 1), hence cell 1 + 9 = 10.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -2.2f, 4, 0f, -2f, SortingLayerManager.plantBottom)]
    [InlineData(4.4f, 2.4f, 44, 4f, 2f, SortingLayerManager.plantTop)]
    [InlineData(-4.5f, -2.5f, 0, -4f, -2f, SortingLayerManager.plantBottom)]
    [InlineData(-3.5f, -1.5f, 10, -3f, -1f, SortingLayerManager.plantMidBottom)]
    [InlineData(-0.01f, 0f, 22, 0f, 0f, SortingLayerManager.plantMid)]
    [InlineData(1f, 1f, 32, 1f, 1f, SortingLayerManager.plantMidTop)]
    public void APointIsPlacedAtItsCellsCentreInItsRowsLayer(float x, float y, int cell, float cx, float cy, string layer)
    {
        var f = new BattleFixture();
        f.Manager.SelectPlant(3);

        f.Manager.OnPointerClick(new Vector3(x, y, 0f));

        var plant = f.Manager.Planted[cell];
        AssertNear(new Vector3(cx, cy, 0f), plant.Position);
        Assert.Equal(layer, plant.GetComponent<SpriteRenderer>()!.SortingLayerName);
    }

    [Fact]
    public void RowsBeyondTheFifthDrawInTheDefaultLayer()
    {
        // Height grows with the row count, which keeps cells one unit high; row index 5 is then
        // the sixth row, for which no plant layer is expected.
        var f = new BattleFixture(new BattleSetup { FloorHeight = 6, FloorSize = new Vector2(9f, 6f) });
        f.Manager.SelectPlant(3);

        f.Manager.OnPointerClick(f.CellCentre(2, 5));

        var plant = f.Manager.Planted[2 + 5 * 9];
        Assert.Equal(SortingLayers.Default, plant.GetComponent<SpriteRenderer>()!.SortingLayerName);
    }

    /// <summary>
    /// Coordinates are cut towards zero. For (-1.5, -2.2) that gives -1 and -2: the cell uses
    /// absolute values, 1 + 2 * 9 = 19, while the centre keeps the signs, -1 + 0.5 = -0.5 and -2 +
    /// 0.5 = -1.5.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.5f, 0, 0.5f, 0.5f)]
    [InlineData(-1.5f, -2.2f, 19, -0.5f, -1.5f)]
    [InlineData(8.999f, 4.999f, 44, 8.5f, 4.5f)]
    public void GridCoordinatesLeftOfOrBelowTheOriginCountColumnsByAbsoluteValueButCentresKeepTheirSign(
        float gx, float gy, int cell, float px, float py)
    {
        var f = new BattleFixture();
        var p = new Vector3(gx, gy, 0f);

        Assert.Equal(cell, f.Manager.CellCalculate(p));
        AssertNear(new Vector3(px - 4.5f, py - 2.5f, 0f), f.Manager.PositionCalculate(p));
    }

    // Points on the floor's far edges, which its box counts as inside: the bottom row's right edge
    // (x = 1090 of the 1280-wide screen), the top edge, and the top right corner.
    [Theory]
    [InlineData(4.5f, -2f, 8, 4f, -2f)]
    [InlineData(0f, 2.5f, 40, 0f, 2f)]
    [InlineData(4.5f, 2.5f, 44, 4f, 2f)]
    public void APlantLetGoOnTheFloorsFarEdgeStandsInTheLastColumnOrRow(float x, float y, int cell, float cx, float cy)
    {
        var f = new BattleFixture();

        f.Drag(BattleFixture.SlotScreen(3), BattleFixture.ScreenOf(new Vector3(x, y, 0f)));

        var plant = Assert.Single(f.Manager.Planted);
        Assert.Equal(cell, plant.Key);
        AssertNear(new Vector3(cx, cy, 0f), plant.Value.Position);
    }

    [Fact]
    public void TheShovelLetGoOnTheRightEdgeDigsUpTheRowsLastPlantAndNotTheNextRowsFirst()
    {
        var f = new BattleFixture();
        // These two plants take cells 8 and 9, neighbours in number but at opposite ends of two
        // rows, so a column that overflowed would dig up the wrong one.
        f.PlaceWithPointer(3, 8, 0);
        f.PlaceWithPointer(1, 0, 1);
        var nextRowsFirst = f.Manager.Planted[9];

        f.Drag(BattleFixture.ShovelScreen, BattleFixture.ScreenOf(new Vector3(4.5f, -2f, 0f)));

        Assert.Equal(new[] { 9 }, f.Manager.Planted.Keys);
        Assert.False(nextRowsFirst.IsDestroyed);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Centres come from float arithmetic, so positions are compared by distance and not for
        // exact equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
    }
}
