namespace Paddy.Engine;

/// <summary>One cell of the query grid: the colliders filed under it, by layer.</summary>
sealed class QueryCell
{
    readonly Collider[]?[] byLayer = new Collider[32][];
    readonly int[] counts = new int[32];

    /// <summary>A bit for each layer with at least one collider here.</summary>
    public uint Layers { get; private set; }

    public ReadOnlySpan<Collider> On(int layer) => byLayer[layer].AsSpan(0, counts[layer]);

    public void Add(Collider c, int layer, ColliderArrays arrays)
    {
        var list = byLayer[layer] ??= arrays.Rent(4);
        var n = counts[layer];
        if (n == list.Length)
        {
            var bigger = arrays.Rent(n * 2);
            list.AsSpan().CopyTo(bigger);
            arrays.Return(list);
            byLayer[layer] = list = bigger;
        }
        list[n] = c;
        counts[layer] = n + 1;
        Layers |= 1u << layer;
    }

    public void Remove(Collider c, int layer, ColliderArrays arrays)
    {
        var list = byLayer[layer]!;
        var n = counts[layer];
        for (var i = 0; i < n; i++)
        {
            if (list[i] != c) continue;
            list[i] = list[n - 1];
            list[n - 1] = null!;
            counts[layer] = n - 1;
            if (n == 1)
            {
                Layers &= ~(1u << layer);
                // Empty: its array may serve a crowded cell elsewhere.
                arrays.Return(list);
                byLayer[layer] = null;
            }
            return;
        }
    }
}
