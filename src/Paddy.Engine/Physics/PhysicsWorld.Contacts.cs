using System.Numerics;

namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<ContactEvent> events = new();
    readonly List<ContactEvent> pendingEnds = new();
    // The touching pairs by key, and ended pairs kept for reuse.
    readonly Dictionary<long, ContactPair> pairs = new();
    readonly Stack<ContactPair> sparePairs = new();
    // Each step's cells in the order the colliders first reach them, and the pairs of colliders found in
    // them as (lower slot << 32) | higher slot, in contact order.
    readonly List<GridCell> reached = new();
    readonly List<long> found = new();
    readonly List<long> foundInCell = new();
    // One group's bounds at a time, copied out so the inner pair loop reads them side by side.
    Bounds[] groupBounds = new Bounds[64];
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
        FindCandidates();
        foreach (var candidate in found)
        {
            var a = active[(int)(candidate >> 32)];
            var b = active[(int)(uint)candidate];
            if (!ShapesOverlap(a, b)) continue;
            if (pairs.TryGetValue(ContactPair.KeyOf(a, b), out var known)) known.Seen = stamp;
            else Touch(a, b);
        }
    }

    /// <summary>
    /// The pairs whose layers touch and whose bounds overlap. They come cell by cell, in the order the
    /// colliders (in slot order) first reach the cells, and within a cell in slot order, so contacts start
    /// in a fixed order; a pair sharing several cells comes in the cell of its overlap's lower corner.
    /// Pairs with a collider kept aside come last.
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
            for (var layers = cell.Layers; layers != 0; layers &= layers - 1)
            {
                var la = BitOperations.TrailingZeroCount(layers);
                // Each pair of layers once: this one with itself and with the higher ones it touches.
                for (var touched = collides[la] & cell.Layers & ~((1u << la) - 1); touched != 0; touched &= touched - 1)
                {
                    var lb = BitOperations.TrailingZeroCount(touched);
                    InCell(cell, cell.On(la), la == lb ? null : cell.On(lb));
                }
            }
            foundInCell.Sort();
            found.AddRange(foundInCell);
        }
        AsidePairs();
    }

    /// <summary>Pairs of <paramref name="group"/> with <paramref name="others"/>, or within the group when there are none, that this cell owns.</summary>
    void InCell(GridCell cell, List<Collider> group, List<Collider>? others)
    {
        var list = others ?? group;
        if (groupBounds.Length < list.Count) groupBounds = new Bounds[Math.Max(list.Count, groupBounds.Length * 2)];
        for (var q = 0; q < list.Count; q++) groupBounds[q] = list[q].measured;
        for (var p = 0; p < group.Count; p++)
        {
            var a = group[p].measured;
            for (var q = others == null ? p + 1 : 0; q < list.Count; q++)
            {
                ref readonly var b = ref groupBounds[q];
                if (!(a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y)) continue;
                // Both cover the cell of the overlap's lower corner: the pair belongs to that cell alone.
                var ca = group[p].filedCells;
                var cb = list[q].filedCells;
                if (Math.Max(ca.X0, cb.X0) != cell.X || Math.Max(ca.Y0, cb.Y0) != cell.Y) continue;
                foundInCell.Add(SlotPair(group[p], list[q]));
            }
        }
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
                found.Add(SlotPair(a, b));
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

    void CollectEnds()
    {
        foreach (var a in active)
        {
            // Newest first, as the pairs were found.
            var list = a.touching;
            for (var k = list.Count - 1; k >= 0; k--)
            {
                var pair = list[k];
                if (pair.Seen == stamp) continue;
                var other = pair.Other(a);
                events.Add(new ContactEvent(a, other, false, pair.ToldBy(a), pair.ToldBy(other)));
                Release(pair);
            }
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
