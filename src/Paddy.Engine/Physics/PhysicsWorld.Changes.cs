namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    // What may have changed since the last refresh: transforms that moved (their colliders and those
    // below them) and colliders whose shape or layer changed, or that just became active.
    readonly List<Transform> moved = new();
    readonly List<Collider> changed = new();
    uint queriedLayers;

    /// <summary>The transform or one of its ancestors moved, turned or scaled: its colliders may have new bounds.</summary>
    internal void Moved(Transform t)
    {
        if (t.gridMoved) return;
        t.gridMoved = true;
        moved.Add(t);
    }

    /// <summary>The collider's shape or its object's layer changed.</summary>
    internal void Changed(Collider c)
    {
        if (c.slot < 0 || c.gridChanged) return;
        c.gridChanged = true;
        changed.Add(c);
    }

    /// <summary>
    /// Brings the cached bounds and layers of the active colliders, and the query grid, up to date with
    /// what changed since the last time; with a new cell size, everything is filed again.
    /// </summary>
    void Refresh()
    {
        var inv = 1f / CellSize;
        if (inv != grid.Inverse)
        {
            grid.Reset(inv, active);
            foreach (var c in active) Changed(c);
        }
        for (var i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.gridMoved = false;
            NoteColliders(t);
        }
        moved.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            c.gridChanged = false;
            if (c.slot < 0) continue;
            c.Measure(out var b, out circles[c.slot]);
            bounds[c.slot] = b;
            var layer = layers[c.slot] = c.GameObject.Layer;
            if ((queriedLayers & (1u << layer)) != 0) grid.File(c, b, layer);
            else grid.Remove(c);
        }
        changed.Clear();
    }

    /// <summary>
    /// Starts keeping the query grid for the layers of the mask it does not keep yet. Only layers that
    /// some query asked for are kept, so shots and effects that nothing looks for cost no filing.
    /// </summary>
    void Query(int layerMask)
    {
        var added = (uint)layerMask & ~queriedLayers;
        if (added == 0) return;
        queriedLayers |= added;
        for (var i = 0; i < active.Count; i++)
            if ((added & (1u << layers[i])) != 0) grid.File(active[i], bounds[i], layers[i]);
    }

    void NoteColliders(Transform t)
    {
        var go = t.GameObject;
        if (go.firstCollider is { } first)
        {
            Changed(first);
            foreach (var c in go.moreColliders) Changed(c);
        }
        if (t.collidersBelow == 0) return;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) NoteColliders(children[i]);
    }
}
