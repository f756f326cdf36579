/*
 * Tests points, rays and circles against a rectangle worked out from the object's centre and scale
 * on each read. A new size goes through Changed, so the physics world refiles an active collider.
 */
using System.Numerics;

namespace Paddy.Engine;

/// <summary>A box trigger; <see cref="Size"/> is in the object's own units and scales with it.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            Changed();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var s = Transform.Scale;
            // Absolute values keep width and height from going negative when a mirrored object has
            // a negative scale.
            return Bounds.FromCenter(Center, new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)));
        }
    }

    internal override void Measure(out Bounds bounds, out Vector3 circle)
    {
        bounds = Bounds;
        // The negative radius sends ShapesOverlap down its box branches.
        circle = new Vector3(0f, 0f, -1f);
    }

    public override bool OverlapPoint(Vector2 point) => Bounds.Contains(point);

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        var b = Bounds;
        var tMin = 0f;
        var tMax = maxDistance;
        distance = 0f;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? direction.X : direction.Y;
            var lo = axis == 0 ? b.Min.X : b.Min.Y;
            var hi = axis == 0 ? b.Max.X : b.Max.Y;
            // Parallel to this axis, the ray can only hit if it starts between the two sides.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            // Sides at 2 and 4 seen from 0 along +1 give 2 and 4; along -1, tMax falls to -2, a
            // miss.
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }

    internal override bool OverlapsCircle(Vector2 center, float radius) => BoxCircle(Bounds, center, radius);
}
