namespace Paddy.Engine;

/// <summary>One cell of the uniform grid: the colliders filed under it, by layer, in no particular order.</summary>
sealed class GridCell
{
    readonly List<Collider>?[] byLayer = new List<Collider>?[32];

    public GridCell(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }
    public int Y { get; }

    /// <summary>A bit for each layer with at least one collider here.</summary>
    public uint Layers { get; private set; }

    /// <summary>The contact phase's mark of the last step that reached this cell.</summary>
    public long Reached;

    public List<Collider> On(int layer) => byLayer[layer]!;

    public void Add(Collider c, int layer)
    {
        (byLayer[layer] ??= new List<Collider>()).Add(c);
        Layers |= 1u << layer;
    }

    public void Remove(Collider c, int layer)
    {
        var list = byLayer[layer]!;
        var i = 0;
        while (list[i] != c) i++;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0) Layers &= ~(1u << layer);
    }
}
