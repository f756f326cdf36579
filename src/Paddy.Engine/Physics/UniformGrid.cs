using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The broad phase of contacts and queries: square cells over the part of the plane where colliders
/// have been, each active collider filed under every cell its bounds cover, by layer. The covered area
/// grows as colliders reach further out. A collider that would cover very many cells, lies too far out
/// or has bounds that are not finite is kept aside instead, and every contact test and query looks at it.
/// </summary>
sealed class UniformGrid
{
    const int MaxCellsPerCollider = 256;
    const int MaxCells = 1 << 16;
    // Room left around the covered area when it grows, so that a crowd moving out grows it rarely.
    const int Margin = 8;

    /// <summary>A query covering more cells than this tests every collider instead.</summary>
    public const int MaxCellsPerQuery = 1024;

    GridCell?[] cells = [];
    CellRange covered;
    readonly List<Collider> aside = new();

    /// <summary>Cells per world unit.</summary>
    public float Inverse { get; private set; } = 1f;

    public IReadOnlyList<Collider> Aside => aside;

    /// <summary>Forgets every filing, for a new cell size; the caller files the colliders again.</summary>
    public void Reset(float inverseCellSize)
    {
        Inverse = inverseCellSize;
        cells = [];
        covered = default;
        aside.Clear();
    }

    /// <summary>Files the collider under the cells of its measured bounds and layer, unless it is filed there already.</summary>
    public void File(Collider c)
    {
        var b = c.measured;
        var inRange = Range(b.Min, b.Max, MaxCellsPerCollider, out var range);
        // Nearly always after a move: still under the very cells it was filed under.
        if (inRange && c.filed && !c.filedAside && c.filedLayer == c.layer && c.filedCells == range) return;
        var inCells = inRange && Cover(range);
        var sameLayer = c.filed && c.filedLayer == c.layer;
        if (sameLayer && inCells && !c.filedAside)
        {
            if (c.filedCells != range) Move(c, range);
            return;
        }
        if (sameLayer && !inCells && c.filedAside) return;
        Remove(c);
        c.filed = true;
        c.filedLayer = c.layer;
        c.filedAside = !inCells;
        if (!inCells)
        {
            aside.Add(c);
            return;
        }
        c.filedCells = range;
        for (var x = range.X0; x <= range.X1; x++)
            for (var y = range.Y0; y <= range.Y1; y++)
                (cells[Index(x, y)] ??= new GridCell(x, y)).Add(c, c.layer);
    }

    // Leaves the cells it no longer covers and joins those it newly covers; the rest keep it.
    void Move(Collider c, CellRange range)
    {
        var old = c.filedCells;
        for (var x = old.X0; x <= old.X1; x++)
            for (var y = old.Y0; y <= old.Y1; y++)
                if (!range.Contains(x, y)) cells[Index(x, y)]!.Remove(c, c.layer);
        for (var x = range.X0; x <= range.X1; x++)
            for (var y = range.Y0; y <= range.Y1; y++)
                if (!old.Contains(x, y)) (cells[Index(x, y)] ??= new GridCell(x, y)).Add(c, c.layer);
        c.filedCells = range;
    }

    public void Remove(Collider c)
    {
        if (!c.filed) return;
        c.filed = false;
        if (c.filedAside)
        {
            aside.Remove(c);
            return;
        }
        var r = c.filedCells;
        for (var x = r.X0; x <= r.X1; x++)
            for (var y = r.Y0; y <= r.Y1; y++)
                cells[Index(x, y)]!.Remove(c, c.filedLayer);
    }

    /// <summary>The cells covering a box, unless they are more than <paramref name="limit"/> or the box is not finite.</summary>
    public bool Range(Vector2 min, Vector2 max, int limit, out CellRange range)
    {
        range = default;
        var x0 = MathF.Floor(min.X * Inverse);
        var y0 = MathF.Floor(min.Y * Inverse);
        var x1 = MathF.Floor(max.X * Inverse);
        var y1 = MathF.Floor(max.Y * Inverse);
        if (!(x1 >= x0 && y1 >= y0) || x0 < int.MinValue / 2 || x1 > int.MaxValue / 2 || y0 < int.MinValue / 2 || y1 > int.MaxValue / 2)
            return false;
        if ((x1 - x0 + 1f) * (y1 - y0 + 1f) > limit) return false;
        range = new CellRange((int)x0, (int)y0, (int)x1, (int)y1);
        return true;
    }

    /// <summary>Adds each cell of the collider's that is not marked with <paramref name="mark"/> yet to <paramref name="order"/>, and marks it.</summary>
    public void Reach(Collider c, long mark, List<GridCell> order)
    {
        var r = c.filedCells;
        for (var x = r.X0; x <= r.X1; x++)
        {
            // A column's cells lie next to each other.
            var i = Index(x, r.Y0);
            for (var y = r.Y0; y <= r.Y1; y++, i++)
            {
                var cell = cells[i]!;
                if (cell.Reached == mark) continue;
                cell.Reached = mark;
                order.Add(cell);
            }
        }
    }

    /// <summary>The cell at (x, y), or null where no collider was ever filed.</summary>
    public GridCell? At(int x, int y) => covered.Contains(x, y) && cells.Length > 0 ? cells[Index(x, y)] : null;

    int Index(int x, int y) => (x - covered.X0) * (covered.Y1 - covered.Y0 + 1) + (y - covered.Y0);

    /// <summary>Grows the covered area to take in the range; false when it would grow too large.</summary>
    bool Cover(CellRange r)
    {
        if (cells.Length > 0 && covered.Contains(r.X0, r.Y0) && covered.Contains(r.X1, r.Y1)) return true;
        var grown = cells.Length == 0
            ? new CellRange(r.X0 - Margin, r.Y0 - Margin, r.X1 + Margin, r.Y1 + Margin)
            : new CellRange(Math.Min(covered.X0, r.X0 - Margin), Math.Min(covered.Y0, r.Y0 - Margin),
                Math.Max(covered.X1, r.X1 + Margin), Math.Max(covered.Y1, r.Y1 + Margin));
        if (((long)grown.X1 - grown.X0 + 1) * ((long)grown.Y1 - grown.Y0 + 1) > MaxCells) return false;
        var old = cells;
        var was = covered;
        cells = new GridCell?[(grown.X1 - grown.X0 + 1) * (grown.Y1 - grown.Y0 + 1)];
        covered = grown;
        if (old.Length == 0) return true;
        for (var x = was.X0; x <= was.X1; x++)
            for (var y = was.Y0; y <= was.Y1; y++)
                cells[Index(x, y)] = old[(x - was.X0) * (was.Y1 - was.Y0 + 1) + (y - was.Y0)];
        return true;
    }
}
