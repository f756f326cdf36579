using Paddy.Engine;

namespace Paddy.Bench.Stress;

/// <summary>
/// Objects the driver keeps alive, one per slot. The pool hands a despawned instance to whoever spawns
/// next, so a slot only counts its object while that object is active and was last spawned for it.
/// </summary>
public sealed class Slots
{
    readonly GameObject?[] items;
    int[] ownerById = new int[1024];

    public Slots(int count) => items = new GameObject?[count];

    public int Length => items.Length;

    /// <summary>The slot's object while it is in play, else null.</summary>
    public GameObject? Live(int slot)
    {
        var go = items[slot];
        return go is { ActiveSelf: true } && ownerById[go.Id] == slot + 1 ? go : null;
    }

    public void Set(int slot, GameObject go)
    {
        if (go.Id >= ownerById.Length) Array.Resize(ref ownerById, (int)Math.Max(go.Id + 1, ownerById.Length * 2L));
        ownerById[go.Id] = slot + 1;
        items[slot] = go;
    }
}
