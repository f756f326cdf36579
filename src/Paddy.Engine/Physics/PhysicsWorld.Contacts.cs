using System.Numerics;
using System.Runtime.InteropServices;

namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<ContactEvent> events = new();
    readonly List<ContactEvent> pendingEnds = new();
    // The touching pairs by key, and ended pairs kept for reuse.
    readonly Dictionary<long, ContactPair> pairs = new();
    readonly Stack<ContactPair> sparePairs = new();
    // The pairs this step found (new ones too), and those it did not find again.
    int seen;
    readonly List<ContactPair> ended = new();
    static readonly Comparison<ContactPair> ByEndOrder = static (x, y) =>
    {
        var (a, b) = (x.FirstSide, y.FirstSide);
        return a != b ? a.slot.CompareTo(b.slot) : y.PlaceIn(b).CompareTo(x.PlaceIn(a));
    };
    // Each step's cells in the order the colliders first reach them, and the new pairs found in them as
    // (lower slot << 32) | higher slot, in contact order.
    readonly List<GridCell> reached = new();
    readonly List<long> found = new();
    readonly List<long> foundInCell = new();
    // For each layer, the bounds of the cell's list, copied out so that the pair tests read them side by
    // side, and which layers of the cell are copied, and sorted, so far.
    readonly Bounds[]?[] layerBounds = new Bounds[32][];
    uint copiedLayers;
    uint sortedLayers;
    // From how many pairs in a cell a sweep costs less than testing every pair (measured on the stress
    // battle, where a cell's lists hold up to some 80 shots and 15 zombies and test about 100 pairs).
    const int SweptFrom = 1024;
    long stamp;

    readonly record struct ContactEvent(Collider A, Collider B, bool Start, bool TellA = true, bool TellB = true);

    internal void UpdateContacts()
    {
        stamp++;
        events.Clear();
        events.AddRange(pendingEnds);
        pendingEnds.Clear();
        FindPairs();
        CollectEnds();
        Dispatch();
    }

    void FindPairs()
    {
        seen = 0;
        FindCandidates();
        foreach (var pair in found) Touch(active[(int)(pair >> 32)], active[(int)(uint)pair]);
    }

    /// <summary>
    /// Two colliders whose bounds overlap: when their shapes touch, a pair already known is seen again at
    /// once, and a new one is noted in <paramref name="fresh"/>, since pairs start in a fixed order.
    /// </summary>
    void Meet(Collider a, Collider b, List<long> fresh)
    {
        if (!ShapesOverlap(a, b)) return;
        seen++;
        if (pairs.TryGetValue(ContactPair.KeyOf(a, b), out var known)) known.Seen = stamp;
        else fresh.Add(SlotPair(a, b));
    }

    /// <summary>
    /// Meets the pairs whose layers touch and whose bounds overlap, and lists the new ones that touch. They
    /// come cell by cell, in the order the colliders (in slot order) first reach the cells, and within a
    /// cell in slot order, so contacts start in a fixed order; a pair sharing several cells comes in the
    /// cell of its overlap's lower corner. Pairs with a collider kept aside come last.
    /// </summary>
    void FindCandidates()
    {
        found.Clear();
        reached.Clear();
        foreach (var c in active)
            if (!c.filedAside) grid.Reach(c, stamp, reached);
        foreach (var cell in reached)
        {
            foundInCell.Clear();
            copiedLayers = sortedLayers = 0;
            for (var layers = cell.Layers; layers != 0; layers &= layers - 1)
            {
                var la = BitOperations.TrailingZeroCount(layers);
                // Each pair of layers once: this one with itself and with the higher ones it touches.
                for (var touched = collides[la] & cell.Layers & ~((1u << la) - 1); touched != 0; touched &= touched - 1)
                {
                    var lb = BitOperations.TrailingZeroCount(touched);
                    InCell(cell, la, lb);
                }
            }
            foundInCell.Sort();
            found.AddRange(foundInCell);
        }
        AsidePairs();
    }

    /// <summary>
    /// The pairs between two layers' lists of a cell (or within one layer's, when <paramref name="lb"/> is
    /// <paramref name="la"/>) that the cell owns. A crowded cell is swept along x, the others compare
    /// every pair: a cell's lists are short, and keeping them in order costs more than it saves until
    /// they hold many pairs.
    /// </summary>
    void InCell(GridCell cell, int la, int lb)
    {
        var na = cell.On(la).Count;
        var nb = cell.On(lb).Count;
        var crowded = (la == lb ? na * (na - 1) / 2 : na * nb) >= SweptFrom;
        var a = crowded ? Sorted(cell, la) : Copied(cell, la);
        var ca = CollectionsMarshal.AsSpan(cell.On(la));
        if (la == lb)
        {
            for (var p = 0; p < a.Length; p++)
                for (var q = p + 1; q < a.Length && (!crowded || a[q].Min.X < a[p].Max.X); q++)
                    TestInCell(cell, ca[p], a[p], ca[q], a[q]);
            return;
        }
        var b = crowded ? Sorted(cell, lb) : Copied(cell, lb);
        var cb = CollectionsMarshal.AsSpan(cell.On(lb));
        if (!crowded)
        {
            for (var p = 0; p < a.Length; p++)
                for (var q = 0; q < b.Length; q++) TestInCell(cell, ca[p], a[p], cb[q], b[q]);
            return;
        }
        // Each collider, taken in order of left edge from both lists, meets those of the other list that
        // start at or after it and before its right edge: each pair that overlaps along x meets once.
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (a[i].Min.X <= b[j].Min.X)
            {
                for (var q = j; q < b.Length && b[q].Min.X < a[i].Max.X; q++) TestInCell(cell, ca[i], a[i], cb[q], b[q]);
                i++;
            }
            else
            {
                for (var p = i; p < a.Length && a[p].Min.X < b[j].Max.X; p++) TestInCell(cell, ca[p], a[p], cb[j], b[j]);
                j++;
            }
        }
    }

    void TestInCell(GridCell cell, Collider a, in Bounds ab, Collider b, in Bounds bb)
    {
        if (!BoundsOverlap(ab, bb)) return;
        // Both cover the cell of the overlap's lower corner: the pair belongs to that cell alone.
        var ca = a.filedCells;
        var cb = b.filedCells;
        if (Math.Max(ca.X0, cb.X0) != cell.X || Math.Max(ca.Y0, cb.Y0) != cell.Y) return;
        Meet(a, b, foundInCell);
    }

    /// <summary>The bounds of a cell's list on one layer, copied once per cell and step.</summary>
    Span<Bounds> Copied(GridCell cell, int layer)
    {
        var list = cell.On(layer);
        ref var buffer = ref layerBounds[layer];
        if ((copiedLayers & (1u << layer)) != 0) return buffer.AsSpan(0, list.Count);
        copiedLayers |= 1u << layer;
        if (buffer == null || buffer.Length < list.Count) buffer = new Bounds[Math.Max(list.Count, 2 * (buffer?.Length ?? 8))];
        for (var k = 0; k < list.Count; k++) buffer[k] = list[k].measured;
        return buffer.AsSpan(0, list.Count);
    }

    /// <summary>
    /// The same in order of left edge. The list is put in that order too, so that next step, when little
    /// has moved, it needs little sorting.
    /// </summary>
    Span<Bounds> Sorted(GridCell cell, int layer)
    {
        var bounds = Copied(cell, layer);
        if ((sortedLayers & (1u << layer)) != 0) return bounds;
        sortedLayers |= 1u << layer;
        var colliders = CollectionsMarshal.AsSpan(cell.On(layer));
        for (var k = 1; k < colliders.Length; k++)
        {
            var b = bounds[k];
            if (bounds[k - 1].Min.X <= b.Min.X) continue;
            // Out of place: it goes after the last of those before it that start no further right.
            int lo = 0, hi = k;
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (bounds[mid].Min.X <= b.Min.X) lo = mid + 1;
                else hi = mid;
            }
            var c = colliders[k];
            bounds[lo..k].CopyTo(bounds[(lo + 1)..]);
            colliders[lo..k].CopyTo(colliders[(lo + 1)..]);
            bounds[lo] = b;
            colliders[lo] = c;
        }
        return bounds;
    }

    void AsidePairs()
    {
        var aside = grid.Aside;
        if (aside.Count == 0) return;
        var start = found.Count;
        foreach (var a in aside)
            foreach (var b in active)
            {
                if (b == a || (b.filedAside && b.slot < a.slot)) continue;
                if (!LayersContact(a.layer, b.layer) || !BoundsOverlap(a.measured, b.measured)) continue;
                Meet(a, b, found);
            }
        found.Sort(start, found.Count - start, null);
    }

    static long SlotPair(Collider a, Collider b) =>
        a.slot < b.slot ? ((long)a.slot << 32) | (uint)b.slot : ((long)b.slot << 32) | (uint)a.slot;

    static bool BoundsOverlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The exact test after the bounds test, on the shapes as last measured.</summary>
    static bool ShapesOverlap(Collider a, Collider b)
    {
        var ca = a.measuredCircle;
        var cb = b.measuredCircle;
        // Two boxes touch exactly when their bounds overlap, which the grid has just tested on the same bounds.
        if (ca.Z < 0f && cb.Z < 0f) return true;
        if (ca.Z < 0f) return Collider.BoxCircle(a.measured, new Vector2(cb.X, cb.Y), cb.Z);
        if (cb.Z < 0f) return Collider.BoxCircle(b.measured, new Vector2(ca.X, ca.Y), ca.Z);
        return Vector2.DistanceSquared(new Vector2(ca.X, ca.Y), new Vector2(cb.X, cb.Y)) < MathF.Pow(ca.Z + cb.Z, 2);
    }

    void Touch(Collider a, Collider b)
    {
        var pair = sparePairs.Count > 0 ? sparePairs.Pop() : new ContactPair();
        pair.Join(a, b, stamp);
        pairs.Add(pair.Key, pair);
        events.Add(new ContactEvent(a, b, true));
    }

    /// <summary>
    /// Ends the pairs no longer found, in the order of a walk over the colliders in collider order that
    /// ends each one's pairs newest first: each pair ends at the side that walk meets first.
    /// </summary>
    void CollectEnds()
    {
        // Nearly every step finds every pair again, or all but a few.
        var unseen = pairs.Count - seen;
        if (unseen == 0) return;
        ended.Clear();
        foreach (var pair in pairs.Values)
        {
            if (pair.Seen == stamp) continue;
            ended.Add(pair);
            if (ended.Count == unseen) break;
        }
        ended.Sort(ByEndOrder);
        foreach (var pair in ended)
        {
            var a = pair.FirstSide;
            var other = pair.Other(a);
            events.Add(new ContactEvent(a, other, false, pair.ToldBy(a), pair.ToldBy(other)));
            Release(pair);
        }
    }

    void Release(ContactPair pair)
    {
        pairs.Remove(pair.Key);
        pair.Leave();
        sparePairs.Push(pair);
    }

    void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Start)
            {
                // A start whose pair ended while earlier events ran is dropped, and so is its end.
                if (!e.A.IsActive || !e.B.IsActive || !pairs.TryGetValue(ContactPair.KeyOf(e.A, e.B), out var pair)) continue;
                // NOTE: both sides count as told before either handler runs, so one side leaving in its
                // handler neither hides the start from the other side nor leaves it an end without a start.
                pair.MarkTold(e.A);
                pair.MarkTold(e.B);
                SendStart(e.A, e.B);
                SendStart(e.B, e.A);
            }
            else
            {
                if (e.TellA) SendEnd(e.A, e.B);
                if (e.TellB) SendEnd(e.B, e.A);
            }
        }
        events.Clear();
    }

    static void SendStart(Collider self, Collider other)
    {
        foreach (var handler in self.StartHandlers)
            if (((Component)handler).enabledNow) handler.OnContactStart(other);
    }

    static void SendEnd(Collider self, Collider other)
    {
        if (self.GameObject.IsDestroyed) return;
        foreach (var handler in self.EndHandlers)
            if (((Component)handler).enabledNow) handler.OnContactEnd(other);
    }
}
