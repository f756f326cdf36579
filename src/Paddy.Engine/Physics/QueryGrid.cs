using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The broad phase of the queries: each active collider filed under the cells its bounds cover, by
/// layer. The physics world files a collider again only when its bounds or layer may have changed.
/// A collider covering very many cells, or with bounds that are not finite, is kept aside and tested
/// by every query.
/// </summary>
sealed class QueryGrid
{
    const int MaxCellsPerCollider = 256;

    /// <summary>A query covering more cells than this tests every collider instead.</summary>
    public const int MaxCellsPerQuery = 1024;

    readonly Dictionary<long, QueryCell> cells = new();
    readonly ColliderArrays arrays = new();
    readonly List<Collider> aside = new();
    float inv = 1f;
    int mark;

    public float Inverse => inv;

    public IReadOnlyList<Collider> Aside => aside;

    /// <summary>A number no collider carries yet, for marking the colliders one query has seen.</summary>
    public int NextMark() => ++mark;

    /// <summary>Forgets every filing, for a new cell size; the caller files the colliders again.</summary>
    public void Reset(float inverseCellSize, List<Collider> active)
    {
        inv = inverseCellSize;
        foreach (var c in active) c.filed = false;
        cells.Clear();
        aside.Clear();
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
        for (var x = c.fileX0; x <= c.fileX1; x++)
            for (var y = c.fileY0; y <= c.fileY1; y++)
                cells[Key(x, y)].Remove(c, c.fileLayer, arrays);
    }

    public void File(Collider c, Bounds b, int layer)
    {
        var finite = float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y);
        int x0 = 0, y0 = 0, x1 = 0, y1 = 0;
        var big = !finite || !Range(b.Min, b.Max, MaxCellsPerCollider, out x0, out y0, out x1, out y1);
        if (c.filed && c.fileLayer == layer && (big ? c.filedAside : !c.filedAside && c.fileX0 == x0 && c.fileY0 == y0 && c.fileX1 == x1 && c.fileY1 == y1))
            return;
        Remove(c);
        c.filed = true;
        c.fileLayer = layer;
        c.filedAside = big;
        if (big)
        {
            aside.Add(c);
            return;
        }
        c.fileX0 = x0;
        c.fileY0 = y0;
        c.fileX1 = x1;
        c.fileY1 = y1;
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new QueryCell();
                cell.Add(c, layer, arrays);
            }
    }

    /// <summary>The cells covering a box, unless they are more than <paramref name="limit"/> or the box is not finite.</summary>
    public bool Range(Vector2 min, Vector2 max, int limit, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        var fx0 = MathF.Floor(min.X * inv);
        var fy0 = MathF.Floor(min.Y * inv);
        var fx1 = MathF.Floor(max.X * inv);
        var fy1 = MathF.Floor(max.Y * inv);
        if (!(fx1 >= fx0 && fy1 >= fy0) || fx0 < int.MinValue / 2 || fx1 > int.MaxValue / 2 || fy0 < int.MinValue / 2 || fy1 > int.MaxValue / 2)
            return false;
        if ((fx1 - fx0 + 1f) * (fy1 - fy0 + 1f) > limit) return false;
        x0 = (int)fx0;
        y0 = (int)fy0;
        x1 = (int)fx1;
        y1 = (int)fy1;
        return true;
    }

    public QueryCell? At(int x, int y) => cells.TryGetValue(Key(x, y), out var cell) ? cell : null;

    static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;
}
