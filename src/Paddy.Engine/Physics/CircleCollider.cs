/*
 * Tests points, rays and circles against a circle whose world radius is worked out from the
 * object's scale on each read. A new radius goes through Changed, so the physics world refiles an
 * active collider.
 */
using System.Numerics;

namespace Paddy.Engine;

/// <summary>A circle trigger; <see cref="Radius"/> scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    public float WorldRadius
    {
        get
        {
            var s = Transform.Scale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var r = WorldRadius;
            return Bounds.FromCenter(Center, new Vector2(r * 2f, r * 2f));
        }
    }

    internal override void Measure(out Bounds bounds, out Vector3 circle)
    {
        var r = WorldRadius;
        var c = Center;
        bounds = Bounds.FromCenter(c, new Vector2(r * 2f, r * 2f));
        circle = new Vector3(c, r);
    }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, Center) <= WorldRadius * WorldRadius;

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        var r = WorldRadius;
        var m = origin - Center;
        distance = 0f;
        var c = Vector2.Dot(m, m) - r * r;
        // Starting inside or on the rim counts as a hit at distance 0.
        if (c <= 0f) return true;
        var b = Vector2.Dot(m, direction);
        // From outside, a positive b means the ray heads away from the centre.
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        // The nearer root, valid for a unit direction only: centre 5 ahead, radius 1 gives b = -5,
        // c = 24, disc = 1, distance 4.
        distance = -b - MathF.Sqrt(disc);
        return distance <= maxDistance;
    }

    /// <summary>
    /// Strict, so circles that merely touch do not overlap.
    /// </summary>
    internal override bool OverlapsCircle(Vector2 center, float radius) =>
        Vector2.DistanceSquared(Center, center) < MathF.Pow(WorldRadius + radius, 2);
}
