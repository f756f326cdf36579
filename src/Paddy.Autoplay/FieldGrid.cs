using System.Numerics;
using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>The field as the player sees it: the lawn's 9 × 5 cells, and where on the screen each one lies.</summary>
sealed class FieldGrid
{
    public const int Columns = 9;
    public const int Rows = 5;

    readonly Camera camera;
    readonly Vector2 min;
    readonly Vector2 cell;

    FieldGrid(Camera camera, Vector2 min, Vector2 cell)
    {
        this.camera = camera;
        this.min = min;
        this.cell = cell;
    }

    /// <summary>The grid over the lawn (the object "Floor", whose box is the lawn drawn on the field), or null while no lawn is on screen.</summary>
    public static FieldGrid? Read(World world)
    {
        var lawn = ScreenReader.Shown(world, ObjectNames.Floor)?.GetComponent<BoxCollider>();
        if (lawn == null || world.MainCamera == null) return null;
        var b = lawn.Bounds;
        return new FieldGrid(world.MainCamera, b.Min, (b.Max - b.Min) / new Vector2(Columns, Rows));
    }

    public float CellWidth => cell.X;

    /// <summary>Column under a world x; below 0 left of the lawn, 9 or more right of it.</summary>
    public int ColumnOf(float x) => (int)MathF.Floor((x - min.X) / cell.X);

    public int RowOf(float y) => (int)MathF.Floor((y - min.Y) / cell.Y);

    public float CentreX(int column) => min.X + (column + 0.5f) * cell.X;

    public float LeftX(int column) => min.X + column * cell.X;

    public float RightEdge => min.X + Columns * cell.X;

    public Vector2 Screen(Vector3 world) => camera.WorldToScreen(world);

    public Vector2 CellScreen(int column, int row) =>
        camera.WorldToScreen(new Vector3(CentreX(column), min.Y + (row + 0.5f) * cell.Y, 0f));

    public static bool Inside(int column, int row) => column is >= 0 and < Columns && row is >= 0 and < Rows;
}
