using System.Numerics;

namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    static readonly Comparison<Collider> BySlot = static (a, b) => a.slot.CompareTo(b.slot);

    // The colliders one query looks at; queries run no game code, so one list serves them all.
    readonly List<Collider> candidates = new();
    readonly Stack<List<Collider>> lent = new();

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
        var end = origin + dir * distance;
        Collider? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in Candidates(Vector2.Min(origin, end), Vector2.Max(origin, end), layerMask))
        {
            if (!c.Raycast(origin, dir, distance, out var d)) continue;
            // Of equally near colliders the first in collider order wins, as if every collider were tried in turn.
            if (d < bestDistance || (d == bestDistance && best != null && c.slot < best.slot))
            {
                bestDistance = d;
                best = c;
            }
        }
        return best == null ? default : new RaycastHit(best, origin + dir * bestDistance, bestDistance);
    }

    /// <summary>The first collider in collider order on <paramref name="layerMask"/> that contains the point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider? first = null;
        foreach (var c in Candidates(point, point, layerMask))
            if ((first == null || c.slot < first.slot) && c.OverlapPoint(point)) first = c;
        return first;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider on the mask that touches the circle, in collider order.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        var reach = new Vector2(radius, radius);
        foreach (var c in Candidates(center - reach, center + reach, layerMask))
            if (c.OverlapsCircle(center, radius)) results.Add(c);
        results.Sort(BySlot);
        return results.Count;
    }

    /// <summary>
    /// An empty list for query results, for callers that query now and then rather than keeping a list
    /// of their own; hand it back with <see cref="GiveBack"/> when done.
    /// </summary>
    public List<Collider> Lend() => lent.Count > 0 ? lent.Pop() : new List<Collider>();

    /// <summary>Takes back a list from <see cref="Lend"/>.</summary>
    public void GiveBack(List<Collider> list)
    {
        list.Clear();
        lent.Push(list);
    }

    /// <summary>Every active collider whose object could take the pointer at a world point, in collider order.</summary>
    /// <remarks>Presses are rare, so this tests every collider on every layer.</remarks>
    internal void CollidersAt(Vector2 point, List<Collider> results)
    {
        results.Clear();
        foreach (var c in active)
            if (c.OverlapPoint(point)) results.Add(c);
    }

    /// <summary>
    /// Each active collider on the mask filed under a cell that a box, widened a little against rounding,
    /// covers, once; every collider on the mask when the box covers too many cells or is not finite.
    /// </summary>
    List<Collider> Candidates(Vector2 min, Vector2 max, int layerMask)
    {
        candidates.Clear();
        var slack = 1e-4f + 1e-5f * MathF.Max(MathF.Max(MathF.Abs(min.X), MathF.Abs(min.Y)), MathF.Max(MathF.Abs(max.X), MathF.Abs(max.Y)));
        var pad = new Vector2(slack, slack);
        if (!grid.Range(min - pad, max + pad, UniformGrid.MaxCellsPerQuery, out var range))
        {
            foreach (var c in active)
                if (LayerMask.Contains(layerMask, c.layer)) candidates.Add(c);
            return candidates;
        }
        for (var x = range.X0; x <= range.X1; x++)
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                if (grid.At(x, y) is not { } cell) continue;
                for (var layers = cell.Layers & (uint)layerMask; layers != 0; layers &= layers - 1)
                    foreach (var c in cell.On(BitOperations.TrailingZeroCount(layers)))
                    {
                        // A collider covering several of the cells is taken in the first of them only.
                        if (Math.Max(c.filedCells.X0, range.X0) == x && Math.Max(c.filedCells.Y0, range.Y0) == y) candidates.Add(c);
                    }
            }
        foreach (var c in grid.Aside)
            if (LayerMask.Contains(layerMask, c.layer)) candidates.Add(c);
        return candidates;
    }
}
