/*
 * Checks raycasts, point tests and circle overlaps against a row of shapes whose edges are known
 * numbers. Row builds the world through Add, and the tests compare the collider, distance or count
 * that a query returns. The tests do not step the world themselves, so a query must answer for the
 * objects as they stand at the call.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class PhysicsQueryTests
{
    /// <summary>A row of targets along +x: box "b2" at x=2 (layer 1), circle "c4" at x=4 (layer 2), box "b6" at x=6 (layer 1), each 1 wide.</summary>
    static World Row()
    {
        return Worlds.Started(w =>
        {
            Add(w, "b2", 2f, 1, new BoxCollider { Size = Vector2.One });
            Add(w, "c4", 4f, 2, new CircleCollider { Radius = 0.5f });
            Add(w, "b6", 6f, 1, new BoxCollider { Size = Vector2.One });
            // Switched off and placed past the end of the row, so a query that ignored Enabled
            // would find it from x = 7 or at x = 8.
            var off = Add(w, "off", 8f, 1, new BoxCollider { Size = Vector2.One });
            off.GetComponent<Collider>()!.Enabled = false;
        });
    }

    static GameObject Add(World w, string name, float x, int layer, Collider c)
    {
        var go = w.CreateObject(name);
        go.Layer = layer;
        go.Position = new Vector3(x, 0f, 0f);
        go.Attach(c);
        return go;
    }

    /// <summary>
    /// The shapes span 1.5 to 2.5, 3.5 to 4.5 and 5.5 to 6.5. From 0 the ray meets b2 after 1.5, so
    /// a length of 1.4 finds nothing. A direction of 5 gives the same 1.5, as distance is in world
    /// units. A ray that begins inside a shape hits it at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 10f, -1, "b2", 1.5f)]
    [InlineData(0f, 5f, 10f, -1, "b2", 1.5f)]
    [InlineData(0f, 1f, 1.4f, -1, null, 0f)]
    [InlineData(0f, 1f, 10f, 1 << 2, "c4", 3.5f)]
    [InlineData(0f, 1f, 10f, 1 << 3, null, 0f)]
    [InlineData(5f, 1f, 10f, -1, "b6", 0.5f)]
    [InlineData(5f, -1f, 10f, -1, "c4", 0.5f)]
    [InlineData(5f, -1f, 10f, 1 << 1, "b2", 2.5f)]
    [InlineData(7f, 1f, 10f, -1, null, 0f)]
    [InlineData(2.2f, 1f, 10f, -1, "b2", 0f)]
    public void RaycastFindsTheNearestColliderOnTheMaskWithinTheLength(float fromX, float dirX, float length, int mask, string? expected, float distance)
    {
        var world = Row();

        var hit = world.Physics.Raycast(new Vector2(fromX, 0f), new Vector2(dirX, 0f), length, mask);

        Assert.Equal(expected, hit.Collider?.GameObject.Name);
        Assert.Equal(expected != null, hit.Hit);
        if (expected != null)
        {
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Equal(fromX + Math.Sign(dirX) * distance, hit.Point.X, 3);
        }
    }

    [Fact]
    public void RaycastAlongADiagonalReachesAnOffsetShape()
    {
        var world = Worlds.Started(w =>
        {
            var go = Add(w, "moved", 0f, 0, new CircleCollider { Radius = 0.5f, Offset = new Vector2(3f, 3f) });
            go.Position = Vector3.Zero;
        });

        var hit = world.Physics.Raycast(Vector2.Zero, new Vector2(1f, 1f), 10f, LayerMask.Everything);

        Assert.Equal("moved", hit.Collider?.GameObject.Name);
        // The circle's centre is about 4.243 away and its edge 0.5 nearer, at 3.743, though the
        // object itself stands at the origin.
        Assert.Equal(3f * MathF.Sqrt(2f) - 0.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(4.2f, -1, "c4")]
    [InlineData(6.4f, -1, "b6")]
    [InlineData(6.4f, 1 << 2, null)]
    [InlineData(3f, -1, null)]
    [InlineData(8f, -1, null)]
    public void ZeroDirectionReturnsTheColliderThatContainsThePoint(float x, int mask, string? expected)
    {
        var world = Row();

        // With no direction the ray becomes a point test. The point (4.2, 0.2) is about 0.28 from
        // the circle's centre, within its radius of 0.5.
        var hit = world.Physics.Raycast(new Vector2(x, 0.2f), Vector2.Zero, 0f, mask);

        Assert.Equal(expected, hit.Collider?.GameObject.Name);
    }

    /// <summary>
    /// A radius of 1.6 around 4 spans 2.4 to 5.6, past the box edges at 2.5 and 5.5; with 1.4 it
    /// spans 2.6 to 5.4 and misses both.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.1f, -1, new[] { "c4" })]
    [InlineData(4f, 1.6f, -1, new[] { "b2", "c4", "b6" })]
    [InlineData(4f, 1.6f, 1 << 1, new[] { "b2", "b6" })]
    [InlineData(4f, 1.4f, 1 << 1, new string[0])]
    [InlineData(3f, 0.6f, -1, new[] { "b2", "c4" })]
    [InlineData(8f, 0.3f, -1, new string[0])]
    public void OverlapCircleFindsEveryColliderOnTheMaskThatTouchesTheCircle(float x, float radius, int mask, string[] expected)
    {
        var world = Row();
        // The list starts with a null entry that the call has to clear; were it kept, reading the
        // names below would throw.
        var results = new List<Collider> { null! };

        var count = world.Physics.OverlapCircle(new Vector2(x, 0f), radius, mask, results);

        Assert.Equal(expected.Length, count);
        Assert.Equal(expected.OrderBy(n => n), results.Select(c => c.GameObject.Name).OrderBy(n => n));
    }

    [Fact]
    public void QueriesSkipCollidersOfInactiveObjects()
    {
        var world = Row();
        world.FindObject("b2")!.SetActive(false);

        var hit = world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Everything);
        var inside = world.Physics.Raycast(new Vector2(2f, 0f), Vector2.Zero, 0f, LayerMask.Everything);

        Assert.Equal("c4", hit.Collider?.GameObject.Name);
        Assert.False(inside.Hit);
    }

    [Fact]
    public void LayerMaskOfCombinesLayers()
    {
        // Layer 31 is the sign bit of an int mask, so the check for it must hold for a negative
        // number too.
        var mask = LayerMask.Of(1, 5, 31);

        Assert.True(LayerMask.Contains(mask, 5));
        Assert.True(LayerMask.Contains(mask, 31));
        Assert.False(LayerMask.Contains(mask, 2));
        Assert.True(LayerMask.Contains(LayerMask.Everything, 17));
    }
}
