using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// A trigger shape on a scene object, axis-aligned in world space (objects with colliders are not rotated).
/// Contacts with other colliders are reported to the components of both objects each step.
/// </summary>
public abstract class Collider : Component
{
    internal int slot = -1;
    // The pairs it touches, oldest first, linked through the pairs themselves.
    internal ContactPair? firstTouch;
    internal ContactPair? lastTouch;
    bool enabled = true;
    Vector2 offset;

    // Bookkeeping of the physics world: a number for contact pairs, and where the query grid filed the collider.
    internal int id;
    internal bool filed;
    internal bool filedAside;
    internal bool gridChanged;
    internal int fileLayer;
    internal int fileX0;
    internal int fileY0;
    internal int fileX1;
    internal int fileY1;
    internal int queryMark;

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Tells the physics world that the bounds may have changed.</summary>
    private protected void ShapeChanged()
    {
        if (slot >= 0) World.Physics.Changed(this);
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
