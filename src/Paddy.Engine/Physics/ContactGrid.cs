using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The broad phase of the contacts, built again each step: every collider is filed under the cells its
/// bounds cover, and the pairs whose layers touch and whose bounds overlap come out cell by cell, in the
/// order the cells were first covered and, within a cell, in collider order. That is exactly the order
/// of comparing the colliders of each cell pair by pair, so contacts start in a fixed order, but pairs
/// of layers that never touch are not looked at, and colliders on such layers are not filed at all.
/// </summary>
sealed class ContactGrid
{
    readonly CellTable table = new();
    Bounds[] bounds = Array.Empty<Bounds>();
    int[] layers = Array.Empty<int>();
    int[] cellX = new int[64];
    int[] cellY = new int[64];
    uint[] cellBits = new uint[64];
    int[] cellSize = new int[64];
    int[] cellStart = new int[64];
    int[] entryCell = new int[256];
    int[] entryIndex = new int[256];
    int[] sorted = new int[256];
    int[] group = new int[256];
    readonly int[] groupStart = new int[33];
    readonly int[] groupLayer = new int[32];
    long[] cellPairs = new long[64];
    long[] pairs = new long[256];
    int entries;
    int cellsMade;
    int found;

    /// <summary>Candidate pairs as (lower collider index &lt;&lt; 32) | higher index, in contact order.</summary>
    public ReadOnlySpan<long> Pairs => pairs.AsSpan(0, PairCount);

    public int PairCount { get; private set; }

    /// <summary>Files the first <paramref name="n"/> colliders by their bounds and layers, indexed by collider.</summary>
    public void Build(int n, Bounds[] colliderBounds, int[] colliderLayers, uint[] collides, float cellSizeUnits)
    {
        bounds = colliderBounds;
        layers = colliderLayers;
        table.Clear();
        cellsMade = 0;
        entries = 0;
        PairCount = 0;
        var inv = 1f / cellSizeUnits;
        for (var i = 0; i < n; i++)
        {
            var b = bounds[i];
            var layer = layers[i];
            var filed = collides[layer] != 0;
            var x0 = (int)MathF.Floor(b.Min.X * inv);
            var x1 = (int)MathF.Floor(b.Max.X * inv);
            var y0 = (int)MathF.Floor(b.Min.Y * inv);
            var y1 = (int)MathF.Floor(b.Max.Y * inv);
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                {
                    // Every collider numbers the cells it covers, filed or not: the numbering is the cell order.
                    var id = Cell(x, y);
                    if (!filed) continue;
                    if (entries == entryCell.Length)
                    {
                        Array.Resize(ref entryCell, entries * 2);
                        Array.Resize(ref entryIndex, entries * 2);
                    }
                    entryCell[entries] = id;
                    entryIndex[entries++] = i;
                    cellSize[id]++;
                    cellBits[id] |= 1u << layer;
                }
        }
        SortByCell();
        var cells = table.Count;
        for (var id = 0; id < cells; id++)
            if (cellSize[id] > 1) PairsOf(id, collides, inv);
    }

    int Cell(int x, int y)
    {
        var id = table.IdOf(((long)x << 32) ^ (uint)y);
        if (id < cellsMade) return id;
        cellsMade++;
        if (id == cellX.Length)
        {
            var size = id * 2;
            Array.Resize(ref cellX, size);
            Array.Resize(ref cellY, size);
            Array.Resize(ref cellBits, size);
            Array.Resize(ref cellSize, size);
            Array.Resize(ref cellStart, size);
        }
        cellX[id] = x;
        cellY[id] = y;
        cellBits[id] = 0;
        cellSize[id] = 0;
        return id;
    }

    /// <summary>Lays the entries out cell after cell, each cell's in collider order.</summary>
    void SortByCell()
    {
        var cells = table.Count;
        var at = 0;
        for (var id = 0; id < cells; id++)
        {
            cellStart[id] = at;
            at += cellSize[id];
        }
        if (sorted.Length < entries) sorted = new int[entryCell.Length];
        // The sizes count up again as the entries are placed, so each cell keeps collider order.
        for (var id = 0; id < cells; id++) cellSize[id] = 0;
        for (var e = 0; e < entries; e++)
        {
            var id = entryCell[e];
            sorted[cellStart[id] + cellSize[id]++] = entryIndex[e];
        }
    }

    void PairsOf(int id, uint[] collides, float inv)
    {
        var bits = cellBits[id];
        var start = cellStart[id];
        var size = cellSize[id];
        var ls = layers;
        var ids = sorted;
        if (group.Length < size) group = new int[Math.Max(size, group.Length * 2)];
        var members = group;
        // The cell's colliders grouped by layer, each group still in collider order.
        var groups = 0;
        var at = 0;
        for (var rest = bits; rest != 0; rest &= rest - 1)
        {
            var layer = BitOperations.TrailingZeroCount(rest);
            groupLayer[groups] = layer;
            groupStart[groups++] = at;
            for (var k = start; k < start + size; k++)
            {
                var i = ids[k];
                if (ls[i] == layer) members[at++] = i;
            }
        }
        groupStart[groups] = at;
        found = 0;
        for (var ga = 0; ga < groups; ga++)
        {
            var touches = collides[groupLayer[ga]];
            for (var gb = ga; gb < groups; gb++)
                if ((touches & (1u << groupLayer[gb])) != 0)
                    Compare(members, groupStart[ga], groupStart[ga + 1], ga == gb ? -1 : groupStart[gb], groupStart[gb + 1], cellX[id], cellY[id], inv);
        }
        if (found == 0) return;
        var span = cellPairs.AsSpan(0, found);
        span.Sort();
        if (PairCount + found > pairs.Length) Array.Resize(ref pairs, Math.Max(pairs.Length * 2, PairCount + found));
        span.CopyTo(pairs.AsSpan(PairCount));
        PairCount += found;
    }

    /// <summary>Compares group [a0, a1) with group [b0, b1), or with itself when <paramref name="b0"/> is -1.</summary>
    void Compare(int[] members, int a0, int a1, int b0, int b1, int cx, int cy, float inv)
    {
        var bs = bounds;
        for (var p = a0; p < a1; p++)
        {
            var i = members[p];
            var bi = bs[i];
            for (var q = b0 < 0 ? p + 1 : b0; q < b1; q++)
            {
                var j = members[q];
                ref readonly var bj = ref bs[j];
                if (!(bi.Min.X < bj.Max.X && bj.Min.X < bi.Max.X && bi.Min.Y < bj.Max.Y && bj.Min.Y < bi.Max.Y)) continue;
                // A pair sharing several cells is handled once: in the cell of its overlap's lower corner.
                if ((int)MathF.Floor(MathF.Max(bi.Min.X, bj.Min.X) * inv) != cx || (int)MathF.Floor(MathF.Max(bi.Min.Y, bj.Min.Y) * inv) != cy) continue;
                if (found == cellPairs.Length) Array.Resize(ref cellPairs, found * 2);
                cellPairs[found++] = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
            }
        }
    }
}
