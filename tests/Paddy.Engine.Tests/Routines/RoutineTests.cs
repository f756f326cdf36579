/*
 * Checks how routines (iterators that yield a Wait) and operations scheduled by name run against
 * the world's clock. Make builds a world with one Runner, whose routines log the frame number. The
 * tests begin at frame 1, and a step adds 1/60 s of game time at a time scale of 1. StartRoutine
 * runs a routine up to its first yield at once; later steps resume those whose wait is over, in
 * the order they were started.
 */
namespace Paddy.Engine.Tests;

public class RoutineTests
{
    /// <summary>A component whose routines write to a log, with a private operation for scheduling.</summary>
    sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator<Wait> Seconds(float seconds, string label)
        {
            Log.Add($"{label} start {World.Time.Frame}");
            yield return Wait.Seconds(seconds);
            Log.Add($"{label} resume {World.Time.Frame}");
        }

        public IEnumerator<Wait> EveryFrame(string label)
        {
            while (true)
            {
                Log.Add($"{label} {World.Time.Frame}");
                yield return Wait.NextFrame;
            }
        }

        /// <summary>Restarts itself from inside, as game code restarts a behaviour.</summary>
        public IEnumerator<Wait> Restarting(int generation, bool zeroWait)
        {
            Log.Add($"gen{generation} {World.Time.Frame}");
            yield return zeroWait ? Wait.Seconds(0f) : Wait.NextFrame;
            if (generation < 3)
            {
                // This also stops the routine making the call, yet its code runs on to the next
                // yield, which is how it can start its successor. The log line after that yield
                // appears only if the stop failed.
                StopAllRoutines();
                StartRoutine(Restarting(generation + 1, zeroWait));
                yield return Wait.NextFrame;
                Log.Add($"gen{generation} not stopped");
            }
        }

        /// <summary>Three runs a second apart, each logged with the number it was given.</summary>
        public IEnumerator<Wait> Counted(int number)
        {
            for (var run = 0; run < 3; run++)
            {
                if (run > 0) yield return Wait.Seconds(1f);
                Log.Add($"{number}.{run} {World.Time.Frame}");
            }
        }

        /// <summary>Waits once (or not at all), and notes when the scheduler lets go of it however it ended.</summary>
        public IEnumerator<Wait> Guarded(float? seconds)
        {
            // Disposing an iterator that is paused inside the try runs the finally block, so the
            // entry shows a routine cut short as well as one that finished.
            try
            {
                if (seconds is { } s) yield return Wait.Seconds(s);
            }
            finally
            {
                Log.Add("let go");
            }
        }

        /// <summary>
        /// Nothing calls this directly; Schedule finds it by the name "Ring", so renaming it breaks
        /// the tests that schedule it.
        /// </summary>
        void Ring() => Log.Add($"ring {World.Time.Frame}");
    }

    static (World World, Runner Runner) Make()
    {
        var world = Worlds.Started(w => w.CreateObject("runner").AddComponent<Runner>());
        return (world, world.FindObjectOfType<Runner>()!);
    }

    [Fact]
    public void FirstStepRunsInsideStart()
    {
        var (_, runner) = Make();

        runner.StartRoutine(runner.Seconds(1f, "r"));

        Assert.Equal(new[] { "r start 1" }, runner.Log);
    }

    /// <summary>
    /// At 60 steps a second 0.2 s is 12 steps. 0.21 s comes to 12.6 and takes 13, since a wait ends
    /// on the first step that reaches it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.21f, 13)]
    // Summing 241 float steps falls just short of 241/60 s; the slack still resumes it on time.
    [InlineData(241f / 60f, 241)]
    public void WaitResumesOnTheFirstStepWithEnoughGameTime(float seconds, int steps)
    {
        var (world, runner) = Make();
        runner.StartRoutine(runner.Seconds(seconds, "r"));

        // One step short of the due time the log must hold just the start. For the 1/60 s case
        // this asks for no steps at all.
        world.Step(steps - 1);
        Assert.Single(runner.Log);
        world.Step();

        Assert.Equal($"r resume {1 + steps}", runner.Log[^1]);
    }

    [Fact]
    public void NextFrameResumesOnEveryStep()
    {
        var (world, runner) = Make();
        runner.StartRoutine(runner.EveryFrame("f"));

        world.Step(3);

        Assert.Equal(new[] { "f 1", "f 2", "f 3", "f 4" }, runner.Log);
    }

    [Fact]
    public void TimeScaleZeroFreezesWaitsButNotNextFrame()
    {
        var (world, runner) = Make();
        runner.StartRoutine(runner.Seconds(0.1f, "wait"));
        runner.StartRoutine(runner.EveryFrame("f"));
        world.Step(3);

        // The 0.1 s wait needs 6 steps and has had 3. The 100 frozen steps still count frames, up
        // to 104, but add no game time, so the wait ends 3 steps after time runs again, at frame
        // 107.
        world.Time.TimeScale = 0f;
        world.Step(100);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.DoesNotContain(runner.Log, l => l.StartsWith("wait resume"));
        Assert.Contains("f 104", runner.Log);

        world.Time.TimeScale = 1f;
        world.Step(2);
        Assert.DoesNotContain(runner.Log, l => l.StartsWith("wait resume"));
        world.Step();
        Assert.Contains("wait resume 107", runner.Log);
    }

    [Fact]
    public void AHoldFreezesWaitsAndGivesBackTheTimeScaleItFound()
    {
        var (world, runner) = Make();
        world.Time.TimeScale = 0.5f;
        runner.StartRoutine(runner.Seconds(0.2f, "r"));
        world.Step(10);

        // At half speed 0.2 s takes 24 steps, of which 10 are done. A hold stops time without
        // touching TimeScale, so 14 more are needed once it ends: 1 + 10 + 100 + 14 = 125.
        world.Time.Held = true;
        world.Step(100);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(0.5f, world.Time.TimeScale);
        Assert.Single(runner.Log);

        world.Time.Held = false;
        world.Step(13);
        Assert.Single(runner.Log);
        world.Step();
        Assert.Equal("r resume 125", runner.Log[^1]);
    }

    [Fact]
    public void TimeScaleStretchesWaits()
    {
        var (world, runner) = Make();
        world.Time.TimeScale = 0.5f;
        runner.StartRoutine(runner.Seconds(0.2f, "r"));

        // Half speed doubles the 12 steps to 24, so the wait is still open after 23.
        world.Step(23);
        Assert.Single(runner.Log);
        world.Step();

        Assert.Equal("r resume 25", runner.Log[^1]);
    }

    [Fact]
    public void StopAllRoutinesStopsWaitsFramesAndScheduledOperations()
    {
        var (world, runner) = Make();
        runner.StartRoutine(runner.Seconds(0.1f, "wait"));
        runner.StartRoutine(runner.EveryFrame("f"));
        runner.Schedule("Ring", 0.1f);

        runner.StopAllRoutines();
        // The count drops at once, before a step has let the scheduler tidy its list.
        Assert.Equal(0, world.Routines.Count);
        world.Step(20);

        Assert.Equal(new[] { "wait start 1", "f 1" }, runner.Log);
        Assert.Equal(0, world.Routines.Count);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("deactivate parent")]
    public void RoutinesEndWithTheirObject(string how)
    {
        var world = Worlds.Started(w =>
        {
            var parent = w.CreateObject("parent");
            w.CreateObject("runner", parent).AddComponent<Runner>();
        });
        var runner = world.FindObjectOfType<Runner>()!;
        runner.StartRoutine(runner.EveryFrame("f"));
        runner.StartRoutine(runner.Seconds(0.05f, "wait"));
        runner.Schedule("Ring", 0.05f);
        // After this step the per-frame routine has logged "f 2", while the 0.05 s wait and
        // operation, due after 3 steps, are still pending when the object goes.
        world.Step();

        switch (how)
        {
            case "deactivate": runner.GameObject.SetActive(false); break;
            case "destroy": world.Destroy(runner.GameObject); break;
            case "deactivate parent": runner.Transform.Parent!.GameObject.SetActive(false); break;
        }
        world.Step(10);
        // Switching the objects on again shows that an ended routine does not come back with them.
        if (how != "destroy")
        {
            runner.GameObject.SetActive(true);
            runner.Transform.Parent!.GameObject.SetActive(true);
            world.Step(10);
        }

        Assert.Equal(new[] { "f 1", "wait start 1", "f 2" }, runner.Log);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void RoutineStartedOnAnInactiveObjectDoesNotRun()
    {
        var (world, runner) = Make();
        runner.GameObject.SetActive(false);

        // On an inactive object not even the part before the first yield runs.
        runner.StartRoutine(runner.EveryFrame("f"));
        world.Step(2);

        Assert.Empty(runner.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartFromInsideKeepsOneRoutineAndOthersRunOn(bool zeroWait)
    {
        var (world, runner) = Make();
        // A second Runner on the same object: a stop from the first must reach only its own
        // routines.
        var other = runner.GameObject.AddComponent<Runner>();
        other.StartRoutine(other.EveryFrame("o"));
        runner.StartRoutine(runner.Restarting(1, zeroWait));

        world.Step(6);

        // A routine started during the routine phase waits for the next step, even with nothing to wait for.
        Assert.Equal(new[] { "gen1 1", "gen2 2", "gen3 3" }, runner.Log);
        Assert.Equal(new[] { "o 1", "o 2", "o 3", "o 4", "o 5", "o 6", "o 7" }, other.Log);
        // Only the other runner's endless routine is left; generation 3 does not restart itself
        // and ends.
        Assert.Equal(1, world.Routines.Count);
    }

    [Fact]
    public void ScheduledOperationRunsOnceAfterItsDelay()
    {
        var (world, runner) = Make();

        runner.Schedule("Ring", 0.2f);
        world.Step(11);
        Assert.Empty(runner.Log);
        // The first of these steps rings, at frame 13; the rest show that it rings only once.
        world.Step(30);

        Assert.Equal(new[] { "ring 13" }, runner.Log);
    }

    [Fact]
    public void SchedulingAnUnknownOperationFailsLoudly()
    {
        var (_, runner) = Make();

        // The unknown name is refused in the call to Schedule itself, not when the delay is up.
        Assert.Throws<MissingMethodException>(() => runner.Schedule("NoSuchThing", 1f));
    }

    [Theory]
    [InlineData("overlapping")]
    [InlineData("stopped this step")]
    public void ARoutineStoppedOrRunningIsNeverStartedTwiceOverByTheNext(string how)
    {
        var (world, runner) = Make();
        runner.StartRoutine(runner.Counted(1));
        // A stopped routine stays in the scheduler's list until the routine phase drops it.
        if (how == "stopped this step") runner.StopAllRoutines();

        runner.StartRoutine(runner.Counted(2));
        // The second runs fall due after 60 steps, at frame 61; the third, at frame 121, lie
        // beyond these 70.
        world.Step(70);

        var expected = how == "overlapping"
            ? new[] { "1.0 1", "2.0 1", "1.1 61", "2.1 61" }
            : new[] { "1.0 1", "2.0 1", "2.1 61" };
        Assert.Equal(expected, runner.Log);
    }

    [Theory]
    [InlineData("ended")]
    [InlineData("ended in its first step")]
    [InlineData("stopped")]
    [InlineData("object deactivated")]
    [InlineData("started on an inactive object")]
    public void ARoutineThatDoesNotGoOnIsLetGoOfOnce(string how)
    {
        var (world, runner) = Make();
        if (how == "started on an inactive object") runner.GameObject.SetActive(false);
        // A wait of 0 ends on the next step, null never yields and so ends inside StartRoutine,
        // and 1 s leaves the routine paused for the cases that cut it short.
        runner.StartRoutine(runner.Guarded(how switch { "ended" => 0f, "ended in its first step" => null, _ => 1f }));
        if (how == "stopped") runner.StopAllRoutines();
        if (how == "object deactivated") runner.GameObject.SetActive(false);
        world.Step(70);
        // Switching the object on and stepping further would expose a second release or a late
        // start.
        runner.GameObject.SetActive(true);
        world.Step(70);

        // One never started has nothing to let go of: it never ran at all.
        Assert.Equal(how == "started on an inactive object" ? 0 : 1, runner.Log.Count(l => l == "let go"));
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void ARoutineStartedInTheRoutinePhaseRunsAfterAllThatStartedBeforeIt()
    {
        var (world, runner) = Make();
        IEnumerator<Wait> Starter()
        {
            yield return Wait.NextFrame;
            runner.Log.Add("starter");
            runner.StartRoutine(runner.EveryFrame("late"));
        }
        // Frame 2 resumes Starter first, and the late routine it starts logs at once, ahead of
        // "early 2". From frame 3 the late one runs in its own place, behind the early one.
        runner.StartRoutine(Starter());
        runner.StartRoutine(runner.EveryFrame("early"));
        world.Step(2);

        Assert.Equal(new[] { "early 1", "starter", "late 2", "early 2", "early 3", "late 3" }, runner.Log);
    }

    [Fact]
    public void RoutinesKeepTheirOrderAndTheirOwnStopsWhenManyBeforeThemEnd()
    {
        var world = Worlds.Started(w =>
        {
            for (var i = 0; i < 120; i++) w.CreateObject($"runner {i}").AddComponent<Runner>();
        });
        var runners = world.Objects.Select(go => go.GetComponent<Runner>()).OfType<Runner>().ToList();
        var log = new List<string>();
        IEnumerator<Wait> Ticking(int n)
        {
            while (true)
            {
                log.Add($"{n}");
                yield return Wait.NextFrame;
            }
        }
        for (var i = 0; i < runners.Count; i++) runners[i].StartRoutine(Ticking(i));
        // Most of those that started first end, so the ones left move up in the scheduler's order.
        for (var i = 0; i < 100; i++) runners[i].StopAllRoutines();
        world.Step(2);
        // Stopped after the order has moved up, so a stop aimed at an old position would end the
        // wrong routine.
        runners[110].StopAllRoutines();
        // Runner 5 was among those stopped, so its new routine joins at the end of the order. The
        // entry it logs on starting is cleared below.
        runners[5].StartRoutine(Ticking(5));
        log.Clear();
        world.Step();

        var expected = Enumerable.Range(100, 20).Where(n => n != 110).Select(n => $"{n}").Append("5");
        Assert.Equal(expected, log);
        // Of 121 routines started, 101 were stopped, which leaves 20.
        Assert.Equal(20, world.Routines.Count);
    }
}
