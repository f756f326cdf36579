namespace Paddy.Engine;

/// <summary>The colliders filed under one cell of the query grid, one unordered list per physics layer.</summary>
sealed class QueryCell
{
    readonly Collider[]?[] byLayer = new Collider[32][];
    readonly int[] counts = new int[32];

    /// <summary>Bit n is set while layer n has colliders here.</summary>
    public uint Layers { get; private set; }

    public ReadOnlySpan<Collider> On(int layer) => byLayer[layer].AsSpan(0, counts[layer]);

    public void Add(Collider c, int layer)
    {
        var list = byLayer[layer] ??= new Collider[4];
        var n = counts[layer];
        if (n == list.Length)
        {
            Array.Resize(ref list, n * 2);
            byLayer[layer] = list;
        }
        list[n] = c;
        counts[layer] = n + 1;
        Layers |= 1u << layer;
    }

    public void Remove(Collider c, int layer)
    {
        var list = byLayer[layer]!;
        var n = counts[layer];
        for (var i = 0; i < n; i++)
        {
            if (list[i] != c) continue;
            list[i] = list[n - 1];
            list[n - 1] = null!;
            counts[layer] = n - 1;
            if (n == 1) Layers &= ~(1u << layer);
            return;
        }
    }
}
