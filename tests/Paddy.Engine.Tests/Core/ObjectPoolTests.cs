/*
 * Checks that a world's pool places instances before their hooks run, reuses despawned ones, and
 * never gives out one that is in use or destroyed. Templates describe how an instance is built,
 * and SpawnSpot records position, rotation and parenting at the moment its hooks fire, so a test
 * can tell placement before enabling from placement after it. InstanceCount and reference
 * comparisons show whether a spawn reused an object or built a new one.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class ObjectPoolTests
{
    /// <summary>Notes where its object stood and how it was turned when it was enabled.</summary>
    sealed class SpawnSpot : Component
    {
        /// <summary>
        /// A first spawn adds two entries, one from OnCreated and one from OnEnabled; a reuse adds
        /// only the latter, so the last entry describes the latest enabling.
        /// </summary>
        public readonly List<(Vector3 Position, float Rotation, bool HasParent)> Seen = new();

        protected internal override void OnCreated() => Seen.Add((Transform.Position, Transform.Rotation, Transform.Parent != null));

        protected internal override void OnEnabled() => Seen.Add((Transform.Position, Transform.Rotation, Transform.Parent != null));
    }

    readonly Template template = new("pea", go => go.AddComponent<SpawnSpot>());

    [Fact]
    public void SpawnPlacesTheInstanceBeforeItsHooksRun()
    {
        var world = Worlds.Started(_ => { });

        var go = world.Pool.Spawn(template, new Vector3(3f, 4f, 0f), 90f);

        // Both entries must already hold the final spot. Had the instance been placed after its
        // hooks, they would show the position and rotation it was built with.
        Assert.Equal(new[] { (new Vector3(3f, 4f, 0f), 90f, false), (new Vector3(3f, 4f, 0f), 90f, false) }, go.GetComponent<SpawnSpot>()!.Seen);
    }

    [Fact]
    public void DespawnedInstanceIsReusedAndPlacedAgainBeforeItIsEnabled()
    {
        var world = Worlds.Started(w => w.CreateObject("holder"));
        var first = world.Pool.Spawn(template, new Vector3(1f, 1f, 0f));
        // Moving the instance under another object makes reuse prove that the parent is cleared
        // too: the last entry must say false for HasParent.
        first.Transform.SetParent(world.FindObject("holder")!.Transform);
        world.Step();
        world.Pool.Despawn(first);
        world.Step();

        var again = world.Pool.Spawn(template, new Vector3(5f, 6f, 0f), 45f);

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal((new Vector3(5f, 6f, 0f), 45f, false), again.GetComponent<SpawnSpot>()!.Seen[^1]);
        Assert.Equal(1, world.Pool.InstanceCount);
    }

    [Fact]
    public void InstancesInUseAreNotHandedOutTwice()
    {
        var world = Worlds.Started(_ => { });

        var a = world.Pool.Spawn(template, Vector3.Zero);
        var b = world.Pool.Spawn(template, Vector3.Zero);
        world.Pool.Despawn(a);
        // Despawning twice must leave a waiting only once. If it were queued twice, c and d would
        // both receive it.
        world.Pool.Despawn(a);
        var c = world.Pool.Spawn(template, Vector3.Zero);
        var d = world.Pool.Spawn(template, Vector3.Zero);

        Assert.NotSame(a, b);
        Assert.Same(a, c);
        Assert.NotSame(a, d);
        Assert.NotSame(b, d);
        // Three objects exist in all: a, b and d, as c is a again.
        Assert.Equal(3, world.Pool.InstanceCount);
    }

    [Fact]
    public void AWaitingInstanceShownByHandAndDespawnedAgainWaitsOnceAndTheOthersStillWait()
    {
        var world = Worlds.Started(_ => { });
        var made = new[] { world.Pool.Spawn(template, Vector3.Zero), world.Pool.Spawn(template, Vector3.Zero), world.Pool.Spawn(template, Vector3.Zero) };
        foreach (var go in made) world.Pool.Despawn(go);
        // Activating the object directly goes round Spawn, so the pool sees a waiting instance
        // come into use without having handed it out.
        made[2].SetActive(true);
        world.Pool.Despawn(made[2]);

        var again = new[] { world.Pool.Spawn(template, Vector3.Zero), world.Pool.Spawn(template, Vector3.Zero), world.Pool.Spawn(template, Vector3.Zero) };

        // Sorting by Id leaves the order of reuse open and checks only that the same three objects
        // return, each once.
        Assert.Equal(made.OrderBy(g => g.Id), again.OrderBy(g => g.Id));
        Assert.Equal(3, world.Pool.InstanceCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void InstanceDestroyedOutsideThePoolIsNeverHandedOutAgain(bool despawnFirst, bool stepBeforeSpawn)
    {
        var world = Worlds.Started(_ => { });
        var doomed = world.Pool.Spawn(template, Vector3.Zero);
        if (despawnFirst) world.Pool.Despawn(doomed);

        world.Destroy(doomed);
        // Without this step the object is destroyed but not yet removed from the world, and the
        // pool has to pass it over in that state as well.
        if (stepBeforeSpawn) world.Step();
        var next = world.Pool.Spawn(template, Vector3.One);
        // Despawning an object that is already destroyed must not put it back in line, which the
        // next spawn would reveal.
        world.Pool.Despawn(doomed);
        var other = world.Pool.Spawn(template, Vector3.One);

        Assert.NotSame(doomed, next);
        Assert.NotSame(doomed, other);
        Assert.True(GameObject.IsAlive(next));
        // The pool's record of the destroyed object is checked only after a step, once removal has
        // been carried out.
        world.Step();
        Assert.False(world.Pool.IsPooled(doomed));
    }

    [Fact]
    public void AnotherWorldsInstanceIsHiddenButNotKept()
    {
        var world = Worlds.Started(_ => { });
        var elsewhere = Worlds.Started(_ => { });
        var stranger = elsewhere.Pool.Spawn(template, Vector3.Zero);

        world.Pool.Despawn(stranger);

        Assert.False(stranger.ActiveSelf);
        Assert.False(world.Pool.IsPooled(stranger));
        Assert.NotSame(stranger, world.Pool.Spawn(template, Vector3.Zero));
        // The one instance counted is the one spawned just above; the stranger adds nothing to
        // this world's pool.
        Assert.Equal(1, world.Pool.InstanceCount);
    }

    [Fact]
    public void TemplatesKeepSeparateInstances()
    {
        var world = Worlds.Started(_ => { });
        var other = new Template("bullet", go => go.AddComponent<SpawnSpot>());
        var pea = world.Pool.Spawn(template, Vector3.Zero);
        // This leaves a pea waiting, which a pool that ignored the template would hand out as the
        // bullet.
        world.Pool.Despawn(pea);

        var bullet = world.Pool.Spawn(other, Vector3.Zero);

        Assert.NotSame(pea, bullet);
        Assert.Equal("bullet", bullet.Name);
    }

    [Fact]
    public void TemplateChildrenComeAlongAndAreEnabledWithTheirRoot()
    {
        var log = new List<string>();
        var withChild = new Template("plant", go => go.World.CreateObject("leaf", go).Attach(new Probe(log, "leaf")));
        var world = Worlds.Started(_ => { });

        var plant = world.Pool.Spawn(withChild, new Vector3(2f, 0f, 0f));
        world.Pool.Despawn(plant);
        world.Pool.Spawn(withChild, Vector3.Zero);

        // No step is run, so these lines show that spawning and despawning call the child's hooks
        // at once. Two spawns give one created line because the leaf is reused with its root.
        Assert.Equal(new[] { "leaf:created", "leaf:enabled", "leaf:disabled", "leaf:enabled" }, log);
    }
}
