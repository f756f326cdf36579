using System.Numerics;

namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    static readonly Comparison<Collider> ByOrder = static (a, b) => a.slot.CompareTo(b.slot);

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> along the ray. A zero direction returns
    /// a collider that contains the origin.
    /// </summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (direction == Vector2.Zero)
        {
            var inside = OverlapPoint(origin, layerMask);
            return new RaycastHit(inside, origin, 0f);
        }
        var dir = Vector2.Normalize(direction);
        Collider? best = null;
        var bestDistance = float.MaxValue;
        var end = origin + dir * distance;
        if (!Cells(Vector2.Min(origin, end), Vector2.Max(origin, end), layerMask, out var x0, out var y0, out var x1, out var y1))
        {
            for (var i = 0; i < active.Count; i++) RayTest(active[i], origin, dir, distance, layerMask, ref best, ref bestDistance);
        }
        else
        {
            var mark = grid.NextMark();
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                {
                    if (grid.At(x, y) is not { } cell) continue;
                    for (var bits = cell.Layers & (uint)layerMask; bits != 0; bits &= bits - 1)
                        foreach (var c in cell.On(BitOperations.TrailingZeroCount(bits)))
                            if (c.queryMark != mark)
                            {
                                c.queryMark = mark;
                                RayTest(c, origin, dir, distance, layerMask, ref best, ref bestDistance);
                            }
                }
            foreach (var c in grid.Aside) RayTest(c, origin, dir, distance, layerMask, ref best, ref bestDistance);
        }
        return best == null ? default : new RaycastHit(best, origin + dir * bestDistance, bestDistance);
    }

    // Of equally near colliders the first in collider order wins, as if every collider were tried in turn.
    static void RayTest(Collider c, Vector2 origin, Vector2 dir, float distance, int layerMask, ref Collider? best, ref float bestDistance)
    {
        if ((layerMask & (1 << c.GameObject.Layer)) == 0) return;
        if (!c.Raycast(origin, dir, distance, out var d)) return;
        if (d < bestDistance || (d == bestDistance && best != null && c.slot < best.slot))
        {
            bestDistance = d;
            best = c;
        }
    }

    /// <summary>A collider on <paramref name="layerMask"/> that contains the point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask)
    {
        if (!Cells(point, point, layerMask, out var x0, out var y0, out var x1, out var y1))
        {
            for (var i = 0; i < active.Count; i++)
            {
                var c = active[i];
                if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.OverlapPoint(point)) return c;
            }
            return null;
        }
        Collider? first = null;
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (grid.At(x, y) is not { } cell) continue;
                for (var bits = cell.Layers & (uint)layerMask; bits != 0; bits &= bits - 1)
                    foreach (var c in cell.On(BitOperations.TrailingZeroCount(bits)))
                        if ((first == null || c.slot < first.slot) && c.OverlapPoint(point)) first = c;
            }
        foreach (var c in grid.Aside)
            if ((layerMask & (1 << c.GameObject.Layer)) != 0 && (first == null || c.slot < first.slot) && c.OverlapPoint(point)) first = c;
        return first;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider on the mask that touches the circle, in collider order.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        var reach = new Vector2(radius, radius);
        if (!(radius >= 0f) || !Cells(center - reach, center + reach, layerMask, out var x0, out var y0, out var x1, out var y1))
        {
            for (var i = 0; i < active.Count; i++)
            {
                var c = active[i];
                if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.OverlapsCircle(center, radius)) results.Add(c);
            }
            return results.Count;
        }
        var mark = grid.NextMark();
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (grid.At(x, y) is not { } cell) continue;
                for (var bits = cell.Layers & (uint)layerMask; bits != 0; bits &= bits - 1)
                    foreach (var c in cell.On(BitOperations.TrailingZeroCount(bits)))
                    {
                        if (c.queryMark == mark) continue;
                        c.queryMark = mark;
                        if (c.OverlapsCircle(center, radius)) results.Add(c);
                    }
            }
        foreach (var c in grid.Aside)
            if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.OverlapsCircle(center, radius)) results.Add(c);
        if (results.Count > 1) results.Sort(ByOrder);
        return results.Count;
    }

    /// <summary>Every active collider whose object could take the pointer at a world point, in collider order.</summary>
    /// <remarks>Presses are rare, so this tests every collider rather than keeping every layer in the query grid.</remarks>
    internal void CollidersAt(Vector2 point, List<Collider> results)
    {
        results.Clear();
        for (var i = 0; i < active.Count; i++)
            if (active[i].OverlapPoint(point)) results.Add(active[i]);
    }

    /// <summary>
    /// Brings the query grid up to date and gives the cells that a box, widened a little against rounding,
    /// covers; false when the box is too large or not finite, and the query should test every collider.
    /// </summary>
    bool Cells(Vector2 min, Vector2 max, int layerMask, out int x0, out int y0, out int x1, out int y1)
    {
        Refresh();
        Query(layerMask);
        var slack = 1e-4f + 1e-5f * MathF.Max(MathF.Max(MathF.Abs(min.X), MathF.Abs(min.Y)), MathF.Max(MathF.Abs(max.X), MathF.Abs(max.Y)));
        var pad = new Vector2(slack, slack);
        return grid.Range(min - pad, max + pad, QueryGrid.MaxCellsPerQuery, out x0, out y0, out x1, out y1);
    }
}
