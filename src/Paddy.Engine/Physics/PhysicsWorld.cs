using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Trigger contacts and queries over the active colliders. Contacts are found each step through a
/// uniform grid (only colliders sharing a cell are compared) and reported as start and end to the
/// components of both objects; a collider that is disabled, deactivated or destroyed ends its contacts.
/// Queries allocate nothing.
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> active = new();
    readonly uint[] collides = new uint[32];
    readonly List<ContactEvent> events = new();
    readonly List<ContactEvent> pendingEnds = new();
    readonly Dictionary<long, List<int>> cells = new();
    readonly List<List<int>> usedCells = new();
    readonly Stack<List<int>> spareCells = new();
    Bounds[] bounds = new Bounds[64];
    long stamp;

    readonly record struct ContactEvent(Collider A, Collider B, bool Start, bool TellA = true, bool TellB = true);

    internal PhysicsWorld()
    {
        Array.Fill(collides, uint.MaxValue);
    }

    /// <summary>Side of one broad-phase cell in world units.</summary>
    public float CellSize { get; set; } = 1f;

    public int ActiveCount => active.Count;

    /// <summary>Whether colliders on two layers report contacts with each other (all pairs do by default).</summary>
    public void SetLayerContact(int a, int b, bool contact)
    {
        if (contact)
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
        else
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
    }

    public bool LayersContact(int a, int b) => (collides[a] & (1u << b)) != 0;

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        c.slot = active.Count;
        active.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        var last = active[^1];
        active[c.slot] = last;
        last.slot = c.slot;
        active.RemoveAt(active.Count - 1);
        c.slot = -1;
        foreach (var t in c.touching)
        {
            var otherTold = RemoveTouch(t.Other, c);
            pendingEnds.Add(new ContactEvent(c, t.Other, false, t.Told, otherTold));
        }
        c.touching.Clear();
    }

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
        for (var i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (c.Raycast(origin, dir, distance, out var d) && d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best == null ? default : new RaycastHit(best, origin + dir * bestDistance, bestDistance);
    }

    /// <summary>A collider on <paramref name="layerMask"/> that contains the point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.OverlapPoint(point)) return c;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider on the mask that touches the circle.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.OverlapsCircle(center, radius)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>Every active collider whose object could take the pointer at a world point.</summary>
    internal void CollidersAt(Vector2 point, List<Collider> results)
    {
        results.Clear();
        for (var i = 0; i < active.Count; i++)
            if (active[i].OverlapPoint(point)) results.Add(active[i]);
    }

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
        var n = active.Count;
        if (bounds.Length < n) bounds = new Bounds[Math.Max(n, bounds.Length * 2)];
        foreach (var list in usedCells)
        {
            list.Clear();
            spareCells.Push(list);
        }
        usedCells.Clear();
        cells.Clear();
        var inv = 1f / CellSize;
        for (var i = 0; i < n; i++)
        {
            var b = bounds[i] = active[i].Bounds;
            var x0 = (int)MathF.Floor(b.Min.X * inv);
            var x1 = (int)MathF.Floor(b.Max.X * inv);
            var y0 = (int)MathF.Floor(b.Min.Y * inv);
            var y1 = (int)MathF.Floor(b.Max.Y * inv);
            for (var x = x0; x <= x1; x++)
                for (var y = y0; y <= y1; y++)
                {
                    var key = ((long)x << 32) ^ (uint)y;
                    if (!cells.TryGetValue(key, out var list))
                    {
                        list = spareCells.Count > 0 ? spareCells.Pop() : new List<int>();
                        cells[key] = list;
                        usedCells.Add(list);
                    }
                    list.Add(i);
                }
        }
        foreach (var (key, list) in cells)
        {
            var cx = (int)(key >> 32);
            var cy = (int)(uint)key;
            for (var p = 0; p < list.Count; p++)
            {
                var ia = list[p];
                var a = active[ia];
                var la = a.GameObject.Layer;
                for (var q = p + 1; q < list.Count; q++)
                {
                    var ib = list[q];
                    var b = active[ib];
                    if ((collides[la] & (1u << b.GameObject.Layer)) == 0) continue;
                    var ba = bounds[ia];
                    var bb = bounds[ib];
                    if (!ba.Overlaps(bb)) continue;
                    // A pair sharing several cells is handled once: in the cell of its overlap's lower corner.
                    var ox = (int)MathF.Floor(MathF.Max(ba.Min.X, bb.Min.X) * inv);
                    var oy = (int)MathF.Floor(MathF.Max(ba.Min.Y, bb.Min.Y) * inv);
                    if (ox != cx || oy != cy) continue;
                    if (!a.Overlaps(b)) continue;
                    Touch(a, b);
                }
            }
        }
    }

    void Touch(Collider a, Collider b)
    {
        var list = a.touching;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Other != b) continue;
            var kept = list[i];
            kept.Seen = stamp;
            list[i] = kept;
            return;
        }
        list.Add(new Collider.Touch { Other = b, Seen = stamp });
        b.touching.Add(new Collider.Touch { Other = a, Seen = stamp });
        events.Add(new ContactEvent(a, b, true));
    }

    void CollectEnds()
    {
        for (var i = 0; i < active.Count; i++)
        {
            var a = active[i];
            var list = a.touching;
            for (var k = list.Count - 1; k >= 0; k--)
            {
                var t = list[k];
                if (t.Seen == stamp) continue;
                // The reverse entry carries the stamp only when the pair was seen from the other side.
                if (SeenFromOther(t.Other, a)) continue;
                list.RemoveAt(k);
                var otherTold = RemoveTouch(t.Other, a);
                events.Add(new ContactEvent(a, t.Other, false, t.Told, otherTold));
            }
        }
    }

    bool SeenFromOther(Collider other, Collider a)
    {
        foreach (var t in other.touching)
            if (t.Other == a) return t.Seen == stamp;
        return false;
    }

    /// <summary>Removes the entry and returns whether its side had been told of the start.</summary>
    static bool RemoveTouch(Collider from, Collider other)
    {
        var list = from.touching;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Other != other) continue;
            var told = list[i].Told;
            list.RemoveAt(i);
            return told;
        }
        return false;
    }

    static void MarkTold(Collider self, Collider other)
    {
        var list = self.touching;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Other != other) continue;
            var t = list[i];
            t.Told = true;
            list[i] = t;
            return;
        }
    }

    void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Start)
            {
                // A start whose pair ended while earlier events ran is dropped, and so is its end.
                if (!e.A.IsActive || !e.B.IsActive || !Touching(e.A, e.B)) continue;
                // NOTE: both sides count as told before either handler runs, so one side leaving in its
                // handler neither hides the start from the other side nor leaves it an end without a start.
                MarkTold(e.A, e.B);
                MarkTold(e.B, e.A);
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

    static bool Touching(Collider a, Collider b)
    {
        foreach (var t in a.touching)
            if (t.Other == b) return true;
        return false;
    }

    static void SendStart(Collider self, Collider other)
    {
        var list = self.GameObject.components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is IContactStartHandler h && list[i].enabledNow) h.OnContactStart(other);
    }

    static void SendEnd(Collider self, Collider other)
    {
        if (self.GameObject.IsDestroyed) return;
        var list = self.GameObject.components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is IContactEndHandler h && list[i].enabledNow) h.OnContactEnd(other);
    }
}
