using System.Numerics;

namespace Paddy.Engine.Tests;

/// <summary>
/// Queries go through a grid that is kept up to date as things change. Whatever moved, turned, scaled,
/// changed parent (also under plain objects with no collider, which moves then reach through), shape or
/// layer, or was switched off and on, each query must answer exactly what trying every active collider
/// in collider order would.
/// </summary>
public class QueryGridTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 3f)]
    public void QueriesAfterEveryKindOfChangeMatchTryingEveryCollider(int seed, float cellSize)
    {
        var random = new Random(seed);
        var colliders = new List<Collider>();
        var plain = new List<Transform>();
        var world = Worlds.Started(w =>
        {
            w.Physics.CellSize = cellSize;
            for (var i = 0; i < 20; i++) plain.Add(w.CreateObject($"plain{i}").Transform);
            for (var i = 0; i < 300; i++)
            {
                var go = w.CreateObject($"c{i}");
                go.Layer = random.Next(4);
                go.Position = new Vector3(-10f + 20f * random.NextSingle(), -6f + 12f * random.NextSingle(), 0f);
                Collider c = random.Next(2) == 0
                    ? new BoxCollider { Size = new Vector2(0.2f + random.NextSingle(), 0.2f + random.NextSingle()) }
                    : new CircleCollider { Radius = 0.1f + 0.5f * random.NextSingle() };
                go.Attach(c);
                colliders.Add(c);
            }
            // Shapes the grid keeps aside: a few covering very many cells, one without finite bounds, and two far out.
            foreach (var (x, size) in new[] { (0f, 14f), (-3f, 11f), (2f, float.PositiveInfinity), (1e6f, 1f), (1e6f + 0.4f, 1f) })
            {
                var go = w.CreateObject("outlier");
                go.Position = new Vector3(x, 0f, 0f);
                var c = new BoxCollider { Size = new Vector2(size, size) };
                go.Attach(c);
                colliders.Add(c);
            }
        });

        for (var round = 0; round < 40; round++)
        {
            for (var k = 0; k < 30; k++) Change(colliders[random.Next(colliders.Count)], colliders, plain, random);
            for (var q = 0; q < 20; q++)
            {
                var from = new Vector2(-11f + 22f * random.NextSingle(), -7f + 14f * random.NextSingle());
                var mask = random.Next(3) == 0 ? LayerMask.Everything : 1 << random.Next(4);
                var dir = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                // Now and then a ray long enough to cover more cells than a query walks, or reaching the far ones.
                var length = q % 7 == 0 ? 2e6f : 12f * random.NextSingle();
                var hit = world.Physics.Raycast(from, dir, length, mask);
                Assert.Same(ExpectedRay(colliders, from, Vector2.Normalize(dir), length, mask), hit.Collider);
                Assert.Same(colliders.Where(c => c.IsActive).OrderBy(c => c.slot)
                    .FirstOrDefault(c => (mask & (1 << c.GameObject.Layer)) != 0 && c.OverlapPoint(from)), world.Physics.OverlapPoint(from, mask));
                var found = new List<Collider>();
                var radius = 2f * random.NextSingle();
                world.Physics.OverlapCircle(from, radius, mask, found);
                Assert.Equal(colliders.Where(c => c.IsActive && (mask & (1 << c.GameObject.Layer)) != 0 && c.OverlapsCircle(from, radius))
                    .OrderBy(c => c.slot), found);
            }
            if (round % 5 == 0) world.Step();
            // A new cell size files everything again.
            if (round == 20) world.Physics.CellSize = cellSize * 1.6f;
        }
    }

    static void Change(Collider c, List<Collider> all, List<Transform> plain, Random random)
    {
        var go = c.GameObject;
        switch (random.Next(10))
        {
            case 0: go.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 3f; break;
            case 1: go.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f); break;
            case 2: go.Layer = random.Next(4); break;
            case 3: c.Enabled = !c.Enabled; break;
            case 4: go.SetActive(!go.ActiveSelf); break;
            case 5: c.Offset = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f); break;
            case 6:
                // Hanging under another object: moving or scaling that one moves this one.
                Hang(go.Transform, random.Next(3) == 0 ? all[random.Next(all.Count)].Transform : plain[random.Next(plain.Count)], random);
                break;
            case 7:
                if (go.Transform.Parent is { } p) p.LocalPosition += new Vector3(random.NextSingle() - 0.5f, 0f, 0f) * 2f;
                else if (c is BoxCollider box) box.Size = new Vector2(0.2f + random.NextSingle(), 0.2f + random.NextSingle());
                else ((CircleCollider)c).Radius = 0.1f + 0.5f * random.NextSingle();
                break;
            case 8:
                // A plain object hangs elsewhere, with whatever hangs under it.
                Hang(plain[random.Next(plain.Count)], random.Next(2) == 0 ? go.Transform : plain[random.Next(plain.Count)], random);
                break;
            case 9:
                // The topmost object above moves, scales or turns, and everything under it with it.
                var root = go.Transform;
                while (root.Parent != null) root = root.Parent;
                if (random.Next(3) == 0) root.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
                else root.LocalPosition += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 2f;
                break;
        }
    }

    static void Hang(Transform t, Transform parent, Random random)
    {
        if (parent != t && !IsBelow(parent, t)) t.SetParent(random.Next(3) == 0 ? null : parent);
    }

    static bool IsBelow(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    static Collider? ExpectedRay(List<Collider> colliders, Vector2 from, Vector2 dir, float length, int mask)
    {
        Collider? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in colliders.Where(c => c.IsActive).OrderBy(c => c.slot))
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0 || !c.Raycast(from, dir, length, out var d) || d >= bestDistance) continue;
            bestDistance = d;
            best = c;
        }
        return best;
    }
}
