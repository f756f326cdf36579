using System.Numerics;

namespace Paddy.Engine.Tests;

/// <summary>The grid broad phase must find exactly the contacts that comparing every pair would find.</summary>
public class BroadPhaseTests
{
    /// <summary>Keeps the set of pairs currently touching, from the starts and ends the world reports.</summary>
    sealed class PairTracker : Component, IContactStartHandler, IContactEndHandler
    {
        public HashSet<(long, long)> Touching = null!;

        public void OnContactStart(Collider other) => Assert.True(Touching.Add(Key(other)), $"start repeated for {Key(other)}");

        public void OnContactEnd(Collider other) => Assert.True(Touching.Remove(Key(other)), $"end without start for {Key(other)}");

        // Each side records the pair in its own direction, so a pair reported to both sides appears twice.
        (long, long) Key(Collider other) => (GameObject.Id, other.GameObject.Id);
    }

    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(2, 1f, true)]
    [InlineData(3, 0.37f, false)]
    [InlineData(4, 4f, false)]
    [InlineData(5, 0.37f, true)]
    public void TwoThousandCollidersGiveTheSameContactsAsAllPairs(int seed, float cellSize, bool outliers)
    {
        var random = new Random(seed);
        var touching = new HashSet<(long, long)>();
        var colliders = new List<Collider>();
        var world = Worlds.WithScene(w =>
        {
            w.Physics.CellSize = cellSize;
            w.Physics.SetLayerContact(1, 2, false);
            for (var i = 0; i < 2000; i++)
            {
                var go = w.CreateObject($"c{i}");
                go.Layer = random.Next(4);
                go.Position = RandomPoint(random);
                // Mostly small shapes, a few large ones that cover many cells.
                var size = random.NextDouble() < 0.05 ? 2f + 3f * random.NextSingle() : 0.1f + 0.9f * random.NextSingle();
                Collider c = random.Next(2) == 0
                    ? new BoxCollider { Size = new Vector2(size, size * (0.5f + random.NextSingle())) }
                    : new CircleCollider { Radius = size / 2f };
                c.Offset = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                go.Attach(c);
                go.Attach(new PairTracker { Touching = touching });
                colliders.Add(c);
            }
            if (!outliers) return;
            // Shapes the grid keeps aside: some covering very many cells, one without finite bounds, and a touching pair far out.
            for (var i = 0; i < 6; i++) colliders.Add(Add(w, touching, RandomPoint(random), new BoxCollider { Size = new Vector2(12f, 9f) }));
            colliders.Add(Add(w, touching, RandomPoint(random), new BoxCollider { Size = new Vector2(float.PositiveInfinity, 0.2f) }));
            colliders.Add(Add(w, touching, new Vector3(1e6f, 0f, 0f), new BoxCollider()));
            colliders.Add(Add(w, touching, new Vector3(1e6f + 0.5f, 0.25f, 0f), new CircleCollider()));
        });

        for (var round = 0; round < 4; round++)
        {
            // A new cell size files everything again, and must neither start nor end a contact.
            if (round == 2) world.Physics.CellSize = cellSize * 1.7f;
            world.Step();
            var expected = AllPairs(world, colliders);
            Assert.True(expected.Count > 500, $"too few contacts ({expected.Count}) to mean anything");
            Assert.Equal(expected.OrderBy(p => p), touching.OrderBy(p => p));
            foreach (var c in colliders)
                c.Transform.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f);
        }
    }

    static Collider Add(World w, HashSet<(long, long)> touching, Vector3 position, Collider c)
    {
        var go = w.CreateObject("outlier");
        go.Position = position;
        go.Attach(c);
        go.Attach(new PairTracker { Touching = touching });
        return c;
    }

    static Vector3 RandomPoint(Random random) =>
        // The field straddles the origin so that negative grid cells take part.
        new(-35f + 70f * random.NextSingle(), -20f + 40f * random.NextSingle(), 0f);

    static HashSet<(long, long)> AllPairs(World world, List<Collider> colliders)
    {
        var pairs = new HashSet<(long, long)>();
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var a = colliders[i];
                var b = colliders[j];
                if (!world.Physics.LayersContact(a.GameObject.Layer, b.GameObject.Layer) || !Overlap(a, b)) continue;
                pairs.Add((a.GameObject.Id, b.GameObject.Id));
                pairs.Add((b.GameObject.Id, a.GameObject.Id));
            }
        return pairs;
    }

    // Plain geometry, written apart from the engine's own narrow phase.
    static bool Overlap(Collider a, Collider b) => (a, b) switch
    {
        (BoxCollider x, BoxCollider y) => Box(x, out var xMin, out var xMax) && Box(y, out var yMin, out var yMax)
                                          && xMin.X < yMax.X && yMin.X < xMax.X && xMin.Y < yMax.Y && yMin.Y < xMax.Y,
        (CircleCollider x, CircleCollider y) => Vector2.Distance(x.Center, y.Center) < x.Radius + y.Radius,
        (BoxCollider x, CircleCollider y) => BoxCircle(x, y),
        (CircleCollider x, BoxCollider y) => BoxCircle(y, x),
        _ => false,
    };

    static bool Box(BoxCollider box, out Vector2 min, out Vector2 max)
    {
        min = box.Center - box.Size / 2f;
        max = box.Center + box.Size / 2f;
        return true;
    }

    static bool BoxCircle(BoxCollider box, CircleCollider circle)
    {
        Box(box, out var min, out var max);
        var nearest = Vector2.Clamp(circle.Center, min, max);
        return Vector2.Distance(nearest, circle.Center) < circle.Radius;
    }
}
