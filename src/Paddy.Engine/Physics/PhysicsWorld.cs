using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Trigger contacts and queries over the active colliders. Contacts are found each step through a
/// uniform grid (only colliders sharing a cell are compared) and reported as start and end to the
/// components of both objects; a collider that is disabled, deactivated or destroyed ends its contacts.
/// Queries go through a second grid that is kept up to date as colliders move, and allocate nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<Collider> active = new();
    readonly uint[] collides = new uint[32];
    readonly QueryGrid grid = new();
    // Bounds, layers, ids and circles (centre and radius; a negative radius for a box) of the active
    // colliders by slot, as of the last refresh: the contact phase tests and keys pairs from these alone.
    Bounds[] bounds = new Bounds[64];
    int[] layers = new int[64];
    int[] ids = new int[64];
    Vector3[] circles = new Vector3[64];
    // By slot: how many pairs each collider is in, and how many of them this step's broad phase found,
    // so that the search for ended pairs passes over colliders whose pairs all still touch.
    int[] touchCounts = new int[64];
    int[] seenCounts = new int[64];
    int nextId;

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
        if (c.id == 0) c.id = ++nextId;
        c.slot = active.Count;
        active.Add(c);
        if (bounds.Length < active.Count)
        {
            Array.Resize(ref bounds, bounds.Length * 2);
            Array.Resize(ref layers, bounds.Length);
            Array.Resize(ref ids, bounds.Length);
            Array.Resize(ref circles, bounds.Length);
            Array.Resize(ref touchCounts, bounds.Length);
            Array.Resize(ref seenCounts, bounds.Length);
        }
        ids[c.slot] = c.id;
        // The slot may have been another collider's, whose count it still holds.
        touchCounts[c.slot] = 0;
        Changed(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        // Its pairs end first, while every slot still is what the counts were kept by.
        for (var pair = c.firstTouch; pair != null;)
        {
            var next = pair.Next(c);
            pendingEnds.Add(new ContactEvent(c, pair.Other(c), false, pair.ToldBy(c), pair.ToldBy(pair.Other(c))));
            Release(pair);
            pair = next;
        }
        var slot = c.slot;
        var lastSlot = active.Count - 1;
        var last = active[lastSlot];
        active[slot] = last;
        bounds[slot] = bounds[lastSlot];
        layers[slot] = layers[lastSlot];
        ids[slot] = ids[lastSlot];
        circles[slot] = circles[lastSlot];
        touchCounts[slot] = touchCounts[lastSlot];
        last.slot = slot;
        active.RemoveAt(lastSlot);
        c.slot = -1;
        grid.Remove(c);
    }
}
