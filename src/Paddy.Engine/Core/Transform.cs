using System.Numerics;

namespace Paddy.Engine;

/// <summary>Position, rotation about z (degrees), scale, parent and ordered children of a scene object.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    // The components here that hear about moves (nearly always one at most, kept at hand), how many
    // they are, and how many listen here and below: a move tells no one in a subtree where no one listens.
    ITransformListener? listener;
    List<ITransformListener>? moreListeners;
    int ownListeners;
    int listening;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    // Tells the components here and below that listen; what they make of it is their business.
    void Moved()
    {
        if (listening == 0) return;
        if (listener != null)
        {
            listener.OnTransformChanged();
            if (moreListeners != null)
                for (var i = 0; i < moreListeners.Count; i++) moreListeners[i].OnTransformChanged();
        }
        if (listening == ownListeners) return;
        for (var i = 0; i < children.Count; i++) children[i].Moved();
    }

    internal void Listen(ITransformListener added)
    {
        if (listener == null) listener = added;
        else (moreListeners ??= new List<ITransformListener>()).Add(added);
        ownListeners++;
        CountListeners(1);
    }

    // Adds to the count of listeners here and in every ancestor.
    void CountListeners(int change)
    {
        for (var t = this; t != null; t = t.Parent) t.listening += change;
    }

    public Transform GetChild(int index) => children[index];

    public void SetParent(Transform? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        Unparent();
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            parent.CountListeners(listening);
        }
        Moved();
    }

    internal void DetachFromParent()
    {
        Unparent();
        Moved();
    }

    void Unparent()
    {
        if (Parent == null) return;
        Parent.CountListeners(-listening);
        Parent.children.Remove(this);
        Parent = null;
    }

    public float Rotation => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;

    public Vector3 Scale => Parent == null ? LocalScale : Parent.Scale * LocalScale;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotate, then offset: with scale 2, rotation 90 and position (5, 0, 0), local
        // (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (5, 2, 0).
        var s = local * LocalScale;
        var r = Rotate(new Vector2(s.X, s.Y), LocalRotation);
        var p = new Vector3(r.X, r.Y, s.Z) + LocalPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost ancestor first, then this level's offset, rotation and scale; each
        // scale component must be nonzero for a finite result.
        var p = (Parent == null ? world : Parent.InverseTransformPoint(world)) - LocalPosition;
        var r = Rotate(new Vector2(p.X, p.Y), -LocalRotation);
        return new Vector3(r.X, r.Y, p.Z) / LocalScale;
    }

    /// <summary>Moves the object along its own axes.</summary>
    public void Translate(Vector3 delta)
    {
        // The delta is turned but not scaled, so its length is in world units whatever the scale.
        var r = Rotate(new Vector2(delta.X, delta.Y), Rotation);
        Position += new Vector3(r.X, r.Y, delta.Z);
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var rad = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
