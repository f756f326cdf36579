using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<ContactEvent> events = new();
    readonly List<ContactEvent> pendingEnds = new();
    readonly ContactGrid contactGrid = new();
    // The touching pairs by key, each with the last step the broad phase found it, so that a pair still
    // touching is marked found without a look at the pair itself.
    readonly Dictionary<long, Touching> pairs = new();
    // Pairs free for reuse, linked through themselves.
    ContactPair? sparePairs;
    long stamp;

    record struct Touching(ContactPair Pair, long Seen);

    readonly record struct ContactEvent(Collider A, Collider B, bool Start, bool TellA = true, bool TellB = true);

    internal void UpdateContacts()
    {
        stamp++;
        events.Clear();
        events.AddRange(pendingEnds);
        pendingEnds.Clear();
        FindPairs();
        CollectEnds();
        // A burst of contacts (a crowd arriving at once) leaves the table mostly empty, its pairs spread thin.
        if (pairs.Count * 8 < pairs.Capacity && pairs.Capacity > 1024) pairs.TrimExcess(pairs.Count * 2);
        Dispatch();
    }

    void FindPairs()
    {
        Refresh();
        contactGrid.Build(active.Count, bounds, layers, collides, CellSize);
        Array.Clear(seenCounts, 0, active.Count);
        foreach (var candidate in contactGrid.Pairs)
        {
            var i = (int)(candidate >> 32);
            var j = (int)(uint)candidate;
            if (!ShapesOverlap(i, j)) continue;
            // A pair still touching is known by its ids alone, without a look at either collider.
            var key = ContactPair.KeyOf(ids[i], ids[j]);
            ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            if (!Unsafe.IsNullRef(ref known)) known.Seen = stamp;
            else Touch(active[i], active[j], key);
            seenCounts[i]++;
            seenCounts[j]++;
        }
    }

    /// <summary>The exact test after the grid's bounds test, on the shapes measured at the last refresh.</summary>
    bool ShapesOverlap(int i, int j)
    {
        var ci = circles[i];
        var cj = circles[j];
        // Two boxes touch exactly when their bounds overlap, which the grid has just tested on the same bounds.
        if (ci.Z < 0f && cj.Z < 0f) return true;
        if (ci.Z < 0f) return Collider.BoxCircle(bounds[i], new Vector2(cj.X, cj.Y), cj.Z);
        if (cj.Z < 0f) return Collider.BoxCircle(bounds[j], new Vector2(ci.X, ci.Y), ci.Z);
        return Vector2.DistanceSquared(new Vector2(ci.X, ci.Y), new Vector2(cj.X, cj.Y)) < MathF.Pow(ci.Z + cj.Z, 2);
    }

    void Touch(Collider a, Collider b, long key)
    {
        var pair = sparePairs ?? new ContactPair();
        sparePairs = pair.NextSpare;
        pair.NextSpare = null;
        pair.Join(a, b);
        pairs.Add(key, new Touching(pair, stamp));
        touchCounts[a.slot]++;
        touchCounts[b.slot]++;
        events.Add(new ContactEvent(a, b, true));
    }

    void CollectEnds()
    {
        for (var i = 0; i < active.Count; i++)
        {
            if (seenCounts[i] == touchCounts[i]) continue;
            // Newest first, as the pairs were found.
            var a = active[i];
            for (var pair = a.lastTouch; pair != null;)
            {
                var previous = pair.Previous(a);
                if (pairs[pair.Key].Seen != stamp)
                {
                    var other = pair.Other(a);
                    events.Add(new ContactEvent(a, other, false, pair.ToldBy(a), pair.ToldBy(other)));
                    Release(pair);
                }
                pair = previous;
            }
        }
    }

    void Release(ContactPair pair)
    {
        touchCounts[pair.Low.slot]--;
        touchCounts[pair.High.slot]--;
        pairs.Remove(pair.Key);
        pair.Leave();
        pair.NextSpare = sparePairs;
        sparePairs = pair;
    }

    void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Start)
            {
                // A start whose pair ended while earlier events ran is dropped, and so is its end.
                if (!e.A.IsActive || !e.B.IsActive || !pairs.TryGetValue(ContactPair.KeyOf(e.A, e.B), out var touching)) continue;
                var pair = touching.Pair;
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
        var handlers = self.GameObject.StartHandlers;
        for (var i = 0; i < handlers.Length; i++)
            if (((Component)handlers[i]).enabledNow) handlers[i].OnContactStart(other);
    }

    static void SendEnd(Collider self, Collider other)
    {
        if (self.GameObject.IsDestroyed) return;
        var handlers = self.GameObject.EndHandlers;
        for (var i = 0; i < handlers.Length; i++)
            if (((Component)handlers[i]).enabledNow) handlers[i].OnContactEnd(other);
    }
}
