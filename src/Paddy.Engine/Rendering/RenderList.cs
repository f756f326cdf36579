namespace Paddy.Engine;

/// <summary>The sprites of active objects, handed to the drawing code in their drawing order.</summary>
public sealed class RenderList
{
    static readonly Comparison<SpriteRenderer> ByKey = static (a, b) => a.SortKey.CompareTo(b.SortKey);
    readonly List<SpriteRenderer> sprites = new();

    public int Count => sprites.Count;

    internal void Add(SpriteRenderer s) => sprites.Add(s);

    internal void Remove(SpriteRenderer s) => sprites.Remove(s);

    /// <summary>Fills <paramref name="result"/> (cleared first) with the visible sprites, back to front.</summary>
    public void Collect(List<SpriteRenderer> result)
    {
        result.Clear();
        foreach (var s in sprites)
            if (s.Visible && s.Sprite != null) result.Add(s);
        // Keys are unique (creation id breaks ties), so any sort gives the one stable order.
        result.Sort(ByKey);
    }
}
