/*
 * Keeps canvases sorted on insertion, so PointerRouter can hit-test the topmost first by walking
 * the list from its end.
 */
namespace Paddy.Engine;

/// <summary>The active canvases, back to front.</summary>
public sealed class UiRoots
{
    readonly List<Canvas> canvases = new();

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas c)
    {
        canvases.Add(c);
        // List.Sort is unstable, so Id settles equal SortOrders; a SortOrder changed later counts
        // only at the next Add.
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id));
    }

    internal void Remove(Canvas c) => canvases.Remove(c);
}
