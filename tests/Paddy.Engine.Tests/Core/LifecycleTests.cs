/*
 * Pins down when component hooks run as objects are created, shown, hidden, pooled and destroyed.
 * Probes write their hooks to a shared log as "name:hook", and the tests compare that log, in
 * order, with what a number of world steps should give. Updater components run a callback from
 * within a step, which is how the tests change the world in the middle of the update walk. Hooks
 * logged during setup are cleared first where only later ones matter.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty and is not
    /// shared between tests.
    /// </summary>
    readonly List<string> log = new();

    [Fact]
    public void SceneObjectRunsCreatedEnabledFirstFrameThenFrames()
    {
        var world = Worlds.WithScene(w =>
        {
            var go = w.CreateObject("a");
            go.Attach(new Probe(log, "a"));
            go.Attach(new Probe(log, "b"));
        });

        // Building the scene runs no hooks; they wait for the first step.
        Assert.Empty(log);
        world.Step();
        // Every component of the object is created before any is enabled, so enable hooks can use their neighbours.
        Assert.Equal(new[] { "a:created", "b:created", "a:enabled", "b:enabled", "a:first", "b:first", "a:frame", "b:frame" }, log);

        log.Clear();
        world.Step(2);
        Assert.Equal(new[] { "a:frame", "b:frame", "a:frame", "b:frame" }, log);
    }

    /// <summary>
    /// The one object goes through three spawns. Created and first appear only for the first spawn,
    /// while enabled and disabled appear for each spawn and despawn, even when both happen between
    /// two steps.
    /// </summary>
    [Fact]
    public void PoolReuseEnablesAgainButCreatesAndStartsOnce()
    {
        var template = new Template("unit", go => go.Attach(new Probe(log, "u")));
        var world = Worlds.Started(_ => { });

        var first = world.Pool.Spawn(template, Vector3.Zero);
        world.Step();
        world.Pool.Despawn(first);
        world.Step();
        var second = world.Pool.Spawn(template, Vector3.One);
        world.Step();
        world.Pool.Despawn(second);
        world.Pool.Spawn(template, Vector3.One);
        world.Step();
        // The last spawn's result is not kept, but it reused this same object, so destroying it
        // logs disabled at once and destroyed during the step.
        world.Destroy(second);
        world.Step();

        Assert.Same(first, second);
        Assert.Equal(new[]
        {
            "u:created", "u:enabled", "u:first", "u:frame",
            "u:disabled",
            "u:enabled", "u:frame",
            "u:disabled", "u:enabled", "u:frame",
            "u:disabled", "u:destroyed",
        }, log);
    }

    /// <summary>
    /// The probe is attached before "spawner:made" is logged, yet its created hook comes after it:
    /// hooks of an object made in an update wait until that update is over. Its first frame then
    /// falls in the next step.
    /// </summary>
    [Fact]
    public void ObjectCreatedDuringUpdateJoinsAfterThePhaseAndStartsNextStep()
    {
        var world = Worlds.Started(w => w.CreateObject("spawner").AddComponent<Updater>());
        world.FindObjectOfType<Updater>()!.Once(u =>
        {
            u.World.CreateObject("late").Attach(new Probe(log, "late"));
            log.Add("spawner:made");
        });

        world.Step();
        Assert.Equal(new[] { "spawner:made", "late:created", "late:enabled" }, log);

        log.Clear();
        world.Step();
        Assert.Equal(new[] { "late:first", "late:frame" }, log);
    }

    [Fact]
    public void ObjectDestroyedDuringUpdateIsAbsentAtOnceAndRemovedAtEndOfStep()
    {
        GameObject victim = null!;
        var seen = new List<string>();
        var world = Worlds.Started(w =>
        {
            w.CreateObject("killer").AddComponent<Updater>();
            victim = w.CreateObject("victim");
            victim.Attach(new Probe(log, "v"));
        });
        log.Clear();
        world.FindObjectOfType<Updater>()!.Once(u =>
        {
            // Destroy runs the disable hook before it returns, and lookups stop finding the object
            // at once. Only the destroyed hook waits, which is why the log copied into seen here
            // ends at "v:disabled".
            u.World.Destroy(victim);
            seen.Add($"alive={GameObject.IsAlive(victim)}");
            seen.Add($"found={u.World.FindObjectOfType<Probe>() != null}");
            seen.Add($"byName={u.World.FindObject("victim") != null}");
            seen.Add(string.Join(",", log));
        });

        world.Step();

        // The victim comes after the killer, so a missed skip would log its frame update.
        Assert.Equal(new[] { "alive=False", "found=False", "byName=False", "v:disabled" }, seen);
        Assert.Equal(new[] { "v:disabled", "v:destroyed" }, log);
        Assert.DoesNotContain(victim, world.Objects);
    }

    /// <summary>
    /// Parent and child are made and destroyed within one update, before their hooks could run. No
    /// hook may run for either of them later, and the three steps give a late one time to show up.
    /// </summary>
    [Fact]
    public void DestroyingAnObjectThatIsNotLiveYetCancelsIt()
    {
        GameObject ghost = null!;
        var world = Worlds.Started(w => w.CreateObject("maker").AddComponent<Updater>());
        world.FindObjectOfType<Updater>()!.Once(u =>
        {
            ghost = u.World.CreateObject("ghost");
            ghost.Attach(new Probe(log, "g"));
            u.World.CreateObject("ghost child", ghost).Attach(new Probe(log, "gc"));
            u.World.Destroy(ghost);
        });

        world.Step(3);

        Assert.Empty(log);
        Assert.False(GameObject.IsAlive(ghost));
        Assert.Null(world.FindObject("ghost"));
        Assert.Null(world.FindObject("ghost child"));
    }

    [Fact]
    public void DestroyingAParentDisablesAndDestroysItsChildrenOnce()
    {
        GameObject parent = null!;
        var world = Worlds.Started(w =>
        {
            parent = w.CreateObject("parent");
            parent.Attach(new Probe(log, "p"));
            w.CreateObject("child", parent).Attach(new Probe(log, "c"));
        });
        log.Clear();

        // The second call must do nothing: the object is already on its way out, and its hooks and
        // its child's may run only once. Both are disabled, parent first, before either is
        // destroyed.
        world.Destroy(parent);
        world.Destroy(parent);
        world.Step();

        Assert.Equal(new[] { "p:disabled", "c:disabled", "p:destroyed", "c:destroyed" }, log);
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void DeactivatingAndReactivatingRunsDisableAndEnableOnly()
    {
        GameObject go = null!;
        var world = Worlds.Started(w =>
        {
            go = w.CreateObject("a");
            go.Attach(new Probe(log, "a"));
        });
        log.Clear();

        // The hidden step logs no frame, and coming back logs neither created nor first, as those
        // belong to the object's first start.
        go.SetActive(false);
        world.Step();
        go.SetActive(true);
        world.Step();

        Assert.Equal(new[] { "a:disabled", "a:enabled", "a:frame" }, log);
    }

    [Fact]
    public void FrameUpdatesRunInTheOrderObjectsWereMadeWhateverOrderTheyCameBackIn()
    {
        var units = new List<GameObject>();
        var world = Worlds.Started(w =>
        {
            for (var i = 0; i < 4; i++)
            {
                units.Add(w.CreateObject($"u{i}"));
                units[i].Attach(new Probe(log, $"u{i}"));
            }
        });
        foreach (var u in units) u.SetActive(false);
        world.Step();
        // Shown in the order 3, 1, 0, 2, so a walk that simply appended returning components would
        // run them in that order. The enable hooks are cleared from the log, leaving the frames
        // alone.
        foreach (var i in new[] { 3, 1, 0, 2 }) units[i].SetActive(true);
        log.Clear();

        world.Step();

        Assert.Equal(new[] { "u0:frame", "u1:frame", "u2:frame", "u3:frame" }, log);
    }

    /// <summary>
    /// The walk goes through objects in the order they were made: before, shower, after. When the
    /// shower runs, the place of "before" has already been passed, so it waits for the next step,
    /// while "after" is still ahead and runs in this one. The enable hooks run at once, in the
    /// order of the SetActive calls.
    /// </summary>
    [Fact]
    public void ObjectShownDuringUpdateRunsThisStepWhenItComesAfterTheUpdaterAndNextStepWhenBefore()
    {
        GameObject before = null!, after = null!;
        var world = Worlds.Started(w =>
        {
            before = w.CreateObject("before");
            before.Attach(new Probe(log, "before"));
            w.CreateObject("shower").AddComponent<Updater>();
            after = w.CreateObject("after");
            after.Attach(new Probe(log, "after"));
        });
        before.SetActive(false);
        after.SetActive(false);
        world.Step();
        log.Clear();
        world.FindObjectOfType<Updater>()!.Once(_ =>
        {
            after.SetActive(true);
            before.SetActive(true);
        });

        world.Step();
        Assert.Equal(new[] { "after:enabled", "before:enabled", "after:frame" }, log);

        log.Clear();
        world.Step();
        Assert.Equal(new[] { "before:frame", "after:frame" }, log);
    }

    /// <summary>
    /// Leaving and rejoining the walk from inside its own update must neither run the component a
    /// second time in that step nor lose it for the next: three steps, three blinks.
    /// </summary>
    [Fact]
    public void AnObjectHiddenAndShownAgainInItsOwnUpdateRunsOncePerStep()
    {
        var world = Worlds.Started(w =>
        {
            w.CreateObject("blinker").AddComponent<Updater>().Each = u =>
            {
                log.Add("blink");
                u.GameObject.SetActive(false);
                u.GameObject.SetActive(true);
            };
        });
        log.Clear();

        world.Step(3);

        Assert.Equal(new[] { "blink", "blink", "blink" }, log);
    }

    /// <summary>
    /// Compares the walk with a simple model under random changes: the names in order of creation,
    /// filtered to the objects now shown, must equal the frames logged. Over 120 steps, 12 batches
    /// of 30 make 360 objects, and one is destroyed in every third step. The seed makes a failure
    /// repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void UpdatesRunInTheOrderTheyWereCreatedWhileManyObjectsComeGoAndAreDestroyed(int seed)
    {
        var random = new Random(seed);
        var units = new List<GameObject>();
        var made = 0;
        var created = new List<string>();
        var world = Worlds.Started(_ => { });
        for (var step = 0; step < 120; step++)
        {
            // Now and then new ones; every step some hidden and some shown again.
            if (step % 10 == 0)
                for (var k = 0; k < 30; k++)
                {
                    // The number keeps rising and is not reused, so a name in the creation list
                    // stands for one object even after others are destroyed.
                    var go = world.CreateObject($"u{made++}");
                    go.Attach(new Probe(log, go.Name));
                    units.Add(go);
                }
            for (var k = 0; k < 12; k++)
            {
                var go = units[random.Next(units.Count)];
                go.SetActive(!go.ActiveSelf);
            }
            if (step % 3 == 0)
            {
                var doomed = units[random.Next(units.Count)];
                world.Destroy(doomed);
                units.Remove(doomed);
            }
            // Takes the creations logged by the changes above before the log is cleared; those
            // logged by the step are added after it. Missing either would leave names out of the
            // expected order.
            created.AddRange(log.Where(l => l.EndsWith(":created")).Select(l => l[..l.IndexOf(':')]));
            log.Clear();

            world.Step();

            // A component is created when its object is first shown, and its place in the walk is that moment.
            created.AddRange(log.Where(l => l.EndsWith(":created")).Select(l => l[..l.IndexOf(':')]));
            var shown = units.Where(u => u.ActiveSelf).Select(u => u.Name).ToHashSet();
            // Comparing whole sequences also catches a frame that is missing, doubled or run for a
            // hidden or destroyed object.
            Assert.Equal(created.Where(shown.Contains).Select(n => $"{n}:frame"), log.Where(l => l.EndsWith(":frame")));
            log.Clear();
        }
    }

    [Fact]
    public void AnUpdateThatThrowsLeavesEveryUpdateRunningFromTheNextStep()
    {
        var world = Worlds.Started(w =>
        {
            w.CreateObject("a").Attach(new Probe(log, "a"));
            w.CreateObject("thrower").AddComponent<Updater>();
            w.CreateObject("c").Attach(new Probe(log, "c"));
        });
        world.FindObjectOfType<Updater>()!.Once(_ => throw new InvalidOperationException("broken update"));
        log.Clear();

        Assert.Throws<InvalidOperationException>(() => world.Step());
        world.Step();

        // The failing step reached a but not c, which comes after the thrower; the next step runs
        // both. That gives a two frames and c one.
        Assert.Equal(new[] { "a:frame", "a:frame", "c:frame" }, log);
    }

    /// <summary>
    /// Hiding the object before the world starts means its created hook never runs, so the shutdown
    /// has nothing to pair with a destroyed hook.
    /// </summary>
    [Fact]
    public void ObjectThatNeverBecameActiveIsNeitherCreatedNorDestroyed()
    {
        var world = Worlds.Started(w =>
        {
            var hidden = w.CreateObject("hidden");
            hidden.Attach(new Probe(log, "h"));
            hidden.SetActive(false);
        });

        world.Shutdown();

        Assert.Empty(log);
    }
}
