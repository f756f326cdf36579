namespace Paddy.Engine;

/// <summary>
/// Trigger contacts and queries over the active colliders, through one uniform grid that the colliders
/// are filed in. A collider whose object moved, or whose shape or layer changed, files itself again at
/// once. Contacts are found each step (only colliders sharing a cell are compared) and reported as
/// start and end to the components of both objects; a collider that is disabled, deactivated or
/// destroyed ends its contacts. Queries allocate nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<Collider> active = new();
    readonly uint[] collides = new uint[32];
    readonly UniformGrid grid = new();
    int nextId;

    internal PhysicsWorld()
    {
        Array.Fill(collides, uint.MaxValue);
    }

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
        Refile(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        // Its pairs end first, oldest first.
        for (var i = 0; i < c.touching.Count; i++)
        {
            if (c.touching[i] is not { } pair) continue;
            var other = pair.Other(c);
            pendingEnds.Add(new ContactEvent(c, other, false, pair.ToldBy(c), pair.ToldBy(other)));
            Release(pair);
        }
        c.touching.Clear();
        c.touchingGaps = 0;
        var last = active[^1];
        active[c.slot] = last;
        last.slot = c.slot;
        active.RemoveAt(active.Count - 1);
        c.slot = -1;
        grid.Remove(c);
    }
}
