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
    // Cells are numbered through a dense array while the covered area is no larger than this, else through a hash table.
    const long MaxDenseCells = 1 << 16;

    readonly CellTable table = new();
    Bounds[] bounds = Array.Empty<Bounds>();
    int[] layers = Array.Empty<int>();
    int[] ranges = new int[256];
    int[] dense = new int[1024];
    int[] denseMark = new int[1024];
    int mark;
    int cellsMade;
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
    readonly int[] layerCount = new int[32];
    long[] cellPairs = new long[64];
    long[] pairs = new long[256];
    int entries;
    int found;

    /// <summary>Candidate pairs as (lower collider index &lt;&lt; 32) | higher index, in contact order.</summary>
    public ReadOnlySpan<long> Pairs => pairs.AsSpan(0, PairCount);

    public int PairCount { get; private set; }

    /// <summary>Files the first <paramref name="n"/> colliders by their bounds and layers, indexed by collider.</summary>
    public void Build(int n, Bounds[] colliderBounds, int[] colliderLayers, uint[] collides, float cellSizeUnits)
    {
        bounds = colliderBounds;
        layers = colliderLayers;
        entries = 0;
        cellsMade = 0;
        PairCount = 0;
        var inv = 1f / cellSizeUnits;
        var useDense = Ranges(n, inv, out var minX, out var minY, out var spanY);
        if (!useDense) table.Clear();
        else if (++mark == int.MaxValue)
        {
            Array.Clear(denseMark);
            mark = 1;
        }
        var r = ranges;
        for (var i = 0; i < n; i++)
        {
            var layer = layers[i];
            var filed = collides[layer] != 0;
            int x0 = r[4 * i], y0 = r[4 * i + 1], x1 = r[4 * i + 2], y1 = r[4 * i + 3];
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                {
                    // Every collider numbers the cells it covers, filed or not: the numbering is the cell order.
                    var id = useDense ? DenseCell(x, y, (long)(x - minX) * spanY + (y - minY)) : Cell(x, y);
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
        for (var id = 0; id < cellsMade; id++)
            if (cellSize[id] > 1) PairsOf(id, collides, inv);
    }

    /// <summary>Works out each collider's cells, and whether the area they cover is small enough for the dense array.</summary>
    bool Ranges(int n, float inv, out int minX, out int minY, out long spanY)
    {
        if (ranges.Length < 4 * n) ranges = new int[Math.Max(4 * n, ranges.Length * 2)];
        var r = ranges;
        int loX = int.MaxValue, loY = int.MaxValue, hiX = int.MinValue, hiY = int.MinValue;
        for (var i = 0; i < n; i++)
        {
            ref readonly var b = ref bounds[i];
            var x0 = r[4 * i] = (int)MathF.Floor(b.Min.X * inv);
            var y0 = r[4 * i + 1] = (int)MathF.Floor(b.Min.Y * inv);
            var x1 = r[4 * i + 2] = (int)MathF.Floor(b.Max.X * inv);
            var y1 = r[4 * i + 3] = (int)MathF.Floor(b.Max.Y * inv);
            loX = Math.Min(loX, Math.Min(x0, x1));
            loY = Math.Min(loY, Math.Min(y0, y1));
            hiX = Math.Max(hiX, Math.Max(x0, x1));
            hiY = Math.Max(hiY, Math.Max(y0, y1));
        }
        minX = loX;
        minY = loY;
        spanY = (long)hiY - loY + 1;
        var area = ((long)hiX - loX + 1) * spanY;
        if (n == 0 || area > MaxDenseCells) return false;
        if (dense.Length < area)
        {
            dense = new int[Math.Max(area, dense.Length * 2)];
            denseMark = new int[dense.Length];
            mark = 0;
        }
        return true;
    }

    int DenseCell(int x, int y, long index)
    {
        if (denseMark[index] == mark) return dense[index];
        denseMark[index] = mark;
        return dense[index] = NewCell(x, y);
    }

    int Cell(int x, int y)
    {
        var id = table.IdOf(((long)x << 32) ^ (uint)y);
        return id < cellsMade ? id : NewCell(x, y);
    }

    int NewCell(int x, int y)
    {
        var id = cellsMade++;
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
        var at = 0;
        for (var id = 0; id < cellsMade; id++)
        {
            cellStart[id] = at;
            at += cellSize[id];
            // Counts up again as the entries are placed.
            cellSize[id] = 0;
        }
        if (sorted.Length < entries) sorted = new int[entryCell.Length];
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
        // The cell's colliders grouped by layer (counting sort), each group still in collider order.
        for (var rest = bits; rest != 0; rest &= rest - 1) layerCount[BitOperations.TrailingZeroCount(rest)] = 0;
        for (var k = start; k < start + size; k++) layerCount[ls[ids[k]]]++;
        var groups = 0;
        var at = 0;
        for (var rest = bits; rest != 0; rest &= rest - 1)
        {
            var layer = BitOperations.TrailingZeroCount(rest);
            groupLayer[groups] = layer;
            groupStart[groups++] = at;
            var count = layerCount[layer];
            layerCount[layer] = at;
            at += count;
        }
        groupStart[groups] = at;
        for (var k = start; k < start + size; k++)
        {
            var i = ids[k];
            group[layerCount[ls[i]]++] = i;
        }
        found = 0;
        for (var ga = 0; ga < groups; ga++)
        {
            var touches = collides[groupLayer[ga]];
            for (var gb = ga; gb < groups; gb++)
                if ((touches & (1u << groupLayer[gb])) != 0)
                    Compare(groupStart[ga], groupStart[ga + 1], ga == gb ? -1 : groupStart[gb], groupStart[gb + 1], cellX[id], cellY[id], inv);
        }
        if (found == 0) return;
        SortFound();
        if (PairCount + found > pairs.Length) Array.Resize(ref pairs, Math.Max(pairs.Length * 2, PairCount + found));
        cellPairs.AsSpan(0, found).CopyTo(pairs.AsSpan(PairCount));
        PairCount += found;
    }

    /// <summary>Compares group [a0, a1) with group [b0, b1), or with itself when <paramref name="b0"/> is -1.</summary>
    void Compare(int a0, int a1, int b0, int b1, int cx, int cy, float inv)
    {
        var bs = bounds;
        var members = group;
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

    /// <summary>Puts the cell's pairs in collider order; cells hold few, so insertion sort unless there are many.</summary>
    void SortFound()
    {
        if (found > 32)
        {
            cellPairs.AsSpan(0, found).Sort();
            return;
        }
        var a = cellPairs;
        for (var i = 1; i < found; i++)
        {
            var v = a[i];
            var j = i - 1;
            while (j >= 0 && a[j] > v)
            {
                a[j + 1] = a[j];
                j--;
            }
            a[j + 1] = v;
        }
    }
}
