using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// A trigger shape on a scene object, axis-aligned in world space (objects with colliders are not rotated).
/// Contacts with other colliders are reported to the components of both objects each step. When its
/// object moves or its shape or layer changes, it has the physics world measure and file it again.
/// </summary>
public abstract class Collider : Component, ITransformListener
{
    bool enabled = true;
    Vector2 offset;
    // Its object's contact handlers in component order, found again after a component joins.
    IContactStartHandler[]? startHandlers;
    IContactEndHandler[]? endHandlers;

    // What the physics world keeps of it. Its place among the active colliders (-1 while inactive), and a
    // number of its own for the keys of its pairs.
    internal int slot = -1;
    internal int id;
    // As last measured: bounds, circle (centre and radius; a negative radius for a box) and layer.
    internal Bounds measured;
    internal Vector3 measuredCircle;
    internal int layer;
    // Where the grid filed it.
    internal bool filed;
    internal bool filedAside;
    internal int filedLayer;
    internal CellRange filedCells;
    // The pairs it touches, oldest first, with gaps where pairs left (see ContactPair).
    internal readonly List<ContactPair?> touching = new();
    internal int touchingGaps;

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Changed();
        }
    }

    /// <summary>A disabled collider has no contacts and is found by no query; disabling it ends its contacts.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!enabledNow) return;
            if (value) World.Physics.Register(this);
            else World.Physics.Unregister(this);
        }
    }

    /// <summary>True while the collider takes part in contacts and queries.</summary>
    public bool IsActive => slot >= 0;

    public string Tag => GameObject.Tag;

    public Vector2 Center
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>World-space bounds.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The bounds, and for a circle its centre and radius (x, y, r); a box gives a negative radius.</summary>
    internal abstract void Measure(out Bounds bounds, out Vector3 circle);

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Distance along a unit direction at which the ray enters the shape (0 when it starts inside).</summary>
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance);

    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    /// <summary>Its bounds may have changed: while active, it is measured and filed again at once.</summary>
    private protected void Changed()
    {
        if (slot >= 0) World.Physics.Refile(this);
    }

    // The transform only tells that it moved; whether the grid must hear of it is the collider's business.
    void ITransformListener.OnTransformChanged() => Changed();

    internal override void OnLayerChanged() => Changed();

    internal override void OnSiblingAdded()
    {
        startHandlers = null;
        endHandlers = null;
    }

    internal IContactStartHandler[] StartHandlers => startHandlers ??= Handlers<IContactStartHandler>();

    internal IContactEndHandler[] EndHandlers => endHandlers ??= Handlers<IContactEndHandler>();

    T[] Handlers<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in GameObject.components)
            if (c is T t) found.Add(t);
        return found.ToArray();
    }

    protected internal override void OnEnabled()
    {
        if (enabled) World.Physics.Register(this);
    }

    protected internal override void OnDisabled()
    {
        if (slot >= 0) World.Physics.Unregister(this);
    }

    internal static bool BoxCircle(Bounds box, Vector2 center, float radius)
    {
        var closest = Vector2.Clamp(center, box.Min, box.Max);
        return Vector2.DistanceSquared(closest, center) < radius * radius;
    }
}
