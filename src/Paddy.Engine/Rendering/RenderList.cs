namespace Paddy.Engine;

/// <summary>The sprites of active objects, handed to the drawing code in their drawing order.</summary>
public sealed class RenderList
{
    static readonly Comparison<SpriteRenderer> ByKey = static (a, b) => a.SortKey.CompareTo(b.SortKey);
    readonly List<SpriteRenderer> sprites = new();

    public int Count => sprites.Count;

    internal void Add(SpriteRenderer s)
    {
        s.renderSlot = sprites.Count;
        sprites.Add(s);
    }

    // Collect sorts by a unique key, so the list's own order does not matter and a removal can fill the gap with the last.
    internal void Remove(SpriteRenderer s)
    {
        var i = s.renderSlot;
        if (i < 0 || i >= sprites.Count || sprites[i] != s) return;
        var last = sprites[^1];
        sprites[i] = last;
        last.renderSlot = i;
        sprites.RemoveAt(sprites.Count - 1);
        s.renderSlot = -1;
    }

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
