/*
 * Exercises the animator by stepping a small world 1/60 s at a time and looking at the state,
 * sprite, drawing offsets and event calls that result. Most tests describe a controller, pass it
 * to Make, step once or more so that the animator is live, then write parameters and step again,
 * since a write moves the state only on a later step. Events end up in the Actor's list, where
 * both the calls and their order can be compared. The pooling tests use PooledWalkers instead and
 * check what survives a despawn.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class AnimatorTests
{
    /// <summary>Operations that clip events call; some private, as game components write them.</summary>
    sealed class Actor : Component
    {
        /// <summary>
        /// One list for all operations, so comparing it whole catches a missing, repeated or
        /// misplaced call alike.
        /// </summary>
        public readonly List<string> Calls = new();

        /// <summary>
        /// The frame number lets a test pin the very step on which the event fired.
        /// </summary>
        public void Shoot() => Calls.Add($"Shoot@{World.Time.Frame}");
        /// <summary>
        /// Shares its name with the overload below: an event carrying an int reaches this one, an
        /// event without a value reaches the other.
        /// </summary>
        void Aim(int degrees) => Calls.Add($"Aim {degrees}");
        void Aim() => Calls.Add("Aim");
        void A() => Calls.Add("A");
        void B() => Calls.Add("B");
        void C() => Calls.Add("C");
        void End() => Calls.Add("End");
        /// <summary>
        /// Switches the object off from inside an event, while the animator is still working
        /// through the span of that step. It leaves no entry in Calls.
        /// </summary>
        void Hide() => GameObject.SetActive(false);
    }

    /// <summary>A second component answering the same operation name.</summary>
    sealed class Echo : Component
    {
        public int Shots;
        /// <summary>
        /// A sum of degrees, not a count of calls: one "Aim 30" gives 30, two would give 60.
        /// </summary>
        public int Aims;

        public void Shoot() => Shots++;
        void Aim(int degrees) => Aims += degrees;
    }

    static readonly Sprite Idle1 = new("idle1", 10, 10);
    static readonly Sprite Idle2 = new("idle2", 10, 10);
    static readonly Sprite Idle3 = new("idle3", 10, 10);
    static readonly Sprite WalkSprite = new("walk", 10, 10);

    /// <summary>A plant with a sprite, an <see cref="Actor"/> and an animator; the first step brings it to life and plays one step.</summary>
    static (World World, Animator Animator, Actor Actor) Make(AnimatorController controller, Action<GameObject>? extra = null)
    {
        // The order matters: whatever extra adds is on the object before the animator is, and the
        // controller is set last. No step is taken here, so the caller can still touch the
        // animator before it goes live.
        var world = new World(new WorldSettings { Seed = 1 });
        var go = world.CreateObject("plant");
        go.AddComponent<SpriteRenderer>();
        var actor = go.AddComponent<Actor>();
        extra?.Invoke(go);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (world, animator, actor);
    }

    /// <summary>
    /// Idle is where it starts, and Walk, Hurt and Attack are entered only from there. Walk and
    /// Attack lead back, Hurt has no way back to Idle, and the transition with a null source
    /// reaches Dead from any state. With hp at its default of 10 the test "less than 3" fails until
    /// a test lowers it.
    /// </summary>
    static AnimatorController Walker() => new AnimatorController("walker")
        .Parameter("walking", ParameterKind.Bool)
        .Parameter("hp", ParameterKind.Int, 10)
        .Parameter("attack", ParameterKind.Trigger)
        .Parameter("dead", ParameterKind.Bool)
        .State("Idle", new AnimationClip("idle", 1f, loop: true))
        .State("Walk", new AnimationClip("walk", 1f, loop: true).Frame(0f, WalkSprite))
        .State("Attack", new AnimationClip("attack", 0.1f, loop: false))
        .State("Hurt", new AnimationClip("hurt", 1f, loop: true))
        .State("Dead", new AnimationClip("dead", 1f, loop: false))
        .Transition("Idle", "Walk", new Condition("walking", ConditionTest.True))
        .Transition("Walk", "Idle", new Condition("walking", ConditionTest.False))
        .Transition("Idle", "Hurt", new Condition("hp", ConditionTest.Less, 3))
        .Transition("Idle", "Attack", new Condition("attack", ConditionTest.True))
        .TransitionOnEnd("Attack", "Idle")
        .Transition(null, "Dead", new Condition("dead", ConditionTest.True));

    [Fact]
    public void ARendererAddedAfterTheAnimatorShowsItsFrames()
    {
        var world = new World(new WorldSettings { Seed = 1 });
        var go = world.CreateObject("late");
        var animator = go.AddComponent<Animator>();
        animator.Controller = Walker();
        world.Step();
        // Walking shows a frame while the object has nothing to show it with.
        animator.SetBool("walking", true);
        world.Step();
        // Walk's single frame, at 0 s, was passed on the step before. The sprite can only appear
        // if the animator finds the new renderer on a later step and gives it the current frame,
        // not just frames newly reached.
        var renderer = go.AddComponent<SpriteRenderer>();
        world.Step();

        Assert.Same(WalkSprite, renderer.Sprite);
    }

    [Fact]
    public void BoolConditionsMoveBetweenStates()
    {
        var (world, animator, _) = Make(Walker());
        world.Step();
        Assert.Equal("Idle", animator.StateName);

        animator.SetBool("walking", true);
        world.Step();
        Assert.Equal("Walk", animator.StateName);
        Assert.Same(WalkSprite, animator.GetComponent<SpriteRenderer>()!.Sprite);

        animator.SetBool("walking", false);
        world.Step();
        Assert.Equal("Idle", animator.StateName);
    }

    /// <summary>
    /// The rows sit on the edge of each comparison: the threshold itself must fail both Less and
    /// Greater, and -3 must not equal 3.
    /// </summary>
    [Theory]
    [InlineData(ConditionTest.Less, 3, 2, true)]
    [InlineData(ConditionTest.Less, 3, 3, false)]
    [InlineData(ConditionTest.Greater, 3, 4, true)]
    [InlineData(ConditionTest.Greater, 3, 3, false)]
    [InlineData(ConditionTest.Equals, 3, 3, true)]
    [InlineData(ConditionTest.Equals, 3, -3, false)]
    [InlineData(ConditionTest.NotEquals, 3, 4, true)]
    [InlineData(ConditionTest.NotEquals, 3, 3, false)]
    public void IntConditionsCompareWithTheirValue(ConditionTest test, int threshold, int value, bool moves)
    {
        // The "armed" condition holds the transition back during the first step. Without it, n at
        // its default of 0 would already satisfy "less than 3" or "not equal to 3", and the state
        // would move before the value under test was written.
        var controller = new AnimatorController("c")
            .Parameter("armed", ParameterKind.Bool)
            .Parameter("n", ParameterKind.Int)
            .State("From", new AnimationClip("a", 1f, true))
            .State("To", new AnimationClip("b", 1f, true))
            .Transition("From", "To", new Condition("armed", ConditionTest.True), new Condition("n", test, threshold));
        var (world, animator, _) = Make(controller);
        world.Step();

        animator.SetInteger("n", value);
        animator.SetBool("armed", true);
        world.Step();

        Assert.Equal(moves ? "To" : "From", animator.StateName);
    }

    [Theory]
    [InlineData(0)]
    // With more parameters than the animator holds in itself, the values are kept apart.
    [InlineData(5)]
    public void AllConditionsOfATransitionMustHold(int otherParameters)
    {
        var controller = new AnimatorController("c");
        // Each extra parameter gets its own index as default, 0 to 4, so a value read from or
        // written to the wrong place shows up at the end. They are added first, which puts "ready"
        // and "ammo" behind them.
        for (var i = 0; i < otherParameters; i++) controller.Parameter($"other{i}", ParameterKind.Int, i);
        controller
            .Parameter("ready", ParameterKind.Bool)
            .Parameter("ammo", ParameterKind.Int)
            .State("Wait", new AnimationClip("a", 1f, true))
            .State("Fire", new AnimationClip("b", 1f, true))
            .Transition("Wait", "Fire", new Condition("ready", ConditionTest.True), new Condition("ammo", ConditionTest.Greater, 0));
        var (world, animator, _) = Make(controller);
        world.Step();

        // Only one of the two conditions holds now, as ammo is still 0 and must be greater than 0.
        animator.SetBool("ready", true);
        world.Step();
        Assert.Equal("Wait", animator.StateName);
        animator.SetInteger("ammo", 1);
        world.Step();
        Assert.Equal("Fire", animator.StateName);
        // The others kept their defaults.
        for (var i = 0; i < otherParameters; i++) Assert.Equal(i, animator.GetInteger($"other{i}"));
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionThatTakesItAndWaitsUntilThen()
    {
        var (world, animator, _) = Make(Walker());
        world.Step();
        animator.SetBool("walking", true);
        world.Step();

        // Walk has no transition on "attack": the trigger stays set until a state that uses it.
        animator.SetTrigger("attack");
        world.Step(3);
        Assert.Equal("Walk", animator.StateName);
        Assert.True(animator.IsTriggerSet("attack"));

        animator.SetBool("walking", false);
        // Takes Walk to Idle and no further, although the trigger already satisfies Idle to
        // Attack: that second transition waits for the next step.
        world.Step();
        Assert.Equal("Idle", animator.StateName);
        world.Step();
        Assert.Equal("Attack", animator.StateName);
        Assert.False(animator.IsTriggerSet("attack"));

        // Twenty steps are ample for the 0.1 s Attack clip to end. Had the trigger stayed set,
        // Idle would have gone straight into Attack again.
        world.Step(20);
        Assert.Equal("Idle", animator.StateName);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Hurt")]
    public void TransitionFromAnyStateTakesOverFromEveryState(string from)
    {
        var (world, animator, _) = Make(Walker());
        world.Step();
        // Each starting state is reached by its own parameter; "Idle" needs none, being the
        // default.
        if (from == "Walk") animator.SetBool("walking", true);
        if (from == "Hurt") animator.SetInteger("hp", 1);
        world.Step();
        Assert.Equal(from, animator.StateName);

        animator.SetBool("dead", true);
        world.Step(5);

        Assert.Equal("Dead", animator.StateName);
        // Entering the target again from any state on every step would keep restarting its clip.
        Assert.True(animator.StateTime > 4.5f / 60f, $"Dead restarted: {animator.StateTime}");
    }

    [Fact]
    public void OnClipEndWaitsForTheClipToPlayThrough()
    {
        var (world, animator, _) = Make(Walker());
        world.Step();
        animator.SetTrigger("attack");
        // Enters Attack and already plays its first 1/60 s. Four more steps bring the clip to 5/60
        // = 0.083 s, short of its end, and three more to a total of eight, which covers the end
        // and the step that leaves.
        world.Step();
        Assert.Equal("Attack", animator.StateName);

        // The 0.1 s clip needs six steps; the transition is taken on a step after it ends.
        world.Step(4);
        Assert.Equal("Attack", animator.StateName);
        world.Step(3);
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void OnClipEndOfALoopingClipWaitsForTheFirstLoop()
    {
        var controller = new AnimatorController("c")
            .State("Spin", new AnimationClip("spin", 0.5f, loop: true))
            .State("Rest", new AnimationClip("rest", 1f, loop: true))
            .TransitionOnEnd("Spin", "Rest");
        var (world, animator, _) = Make(controller);

        // 29 steps are 0.483 s, just short of the first loop's end at 0.5 s. The three that follow
        // go past it, with room for the transition to come a step later.
        world.Step(29);
        Assert.Equal("Spin", animator.StateName);
        world.Step(3);
        Assert.Equal("Rest", animator.StateName);
    }

    [Fact]
    public void EventsCallTheOperationOnEveryComponentThatHasIt()
    {
        var clip = new AnimationClip("shoot", 0.5f, loop: false).Event(0.11f, "Shoot");
        var controller = new AnimatorController("c").State("Shoot", clip);
        var (world, _, actor) = Make(controller, go => go.AddComponent<Echo>());

        // A full second, twice the clip's length: an event of a clip that does not loop must not
        // come round again.
        world.Step(60);

        // 0.11 s lies in the span of the seventh step, from 0.1 to 0.1167.
        Assert.Equal(new[] { "Shoot@7" }, actor.Calls);
        Assert.Equal(1, actor.GetComponent<Echo>()!.Shots);
    }

    [Fact]
    public void AnEventWithAnIntCallsTheOperationsTakingOneAndAComponentAddedLaterIsCalledToo()
    {
        var clip = new AnimationClip("aim", 0.1f, loop: true).Event(0.05f, "Aim", 30).Event(0.07f, "Aim");
        var (world, animator, actor) = Make(new AnimatorController("c").State("Aim", clip));
        world.Step(6);
        Assert.Equal(new[] { "Aim 30", "Aim" }, actor.Calls);

        // The receivers cannot be fixed when the clip first plays: this component arrives after
        // one whole loop and must hear the next. It has no Aim without a value, so that event
        // simply passes it by and Aims ends at 30.
        var echo = animator.GameObject.AddComponent<Echo>();
        world.Step(6);

        Assert.Equal(new[] { "Aim 30", "Aim", "Aim 30", "Aim" }, actor.Calls);
        Assert.Equal(30, echo.Aims);
    }

    [Fact]
    public void EveryEventInTheSpanOfOneStepFiresInOrder()
    {
        // The whole clip is shorter than one step, so the first step passes every event at once.
        var clip = new AnimationClip("burst", 0.01f, loop: false)
            .Event(0.008f, "C")
            .Event(0.002f, "A")
            .Event(0.01f, "End")
            .Event(0.005f, "B");
        // The events were added out of order, so the expected order comes from their times: 0.002,
        // 0.005, 0.008, then 0.01, which lies exactly on the clip's end and still counts.
        var (world, _, actor) = Make(new AnimatorController("c").State("Burst", clip));

        world.Step();
        Assert.Equal(new[] { "A", "B", "C", "End" }, actor.Calls);
        // The state has no way out and stays on its finished clip; further steps must leave the
        // four calls as they are.
        world.Step(10);
        Assert.Equal(4, actor.Calls.Count);
    }

    [Fact]
    public void EventAtTheExactEndOfANonLoopingClipFiresOnce()
    {
        var clip = new AnimationClip("die", 0.25f, loop: false).Event(0.25f, "End");
        var (world, animator, actor) = Make(new AnimatorController("c").State("Die", clip));

        // 14 steps are 0.233 s; the fifteenth is the one that arrives at 0.25 s. The 60 steps
        // after this show that the event does fire at the end, and that standing on the last
        // moment does not repeat it.
        world.Step(14);
        Assert.Empty(actor.Calls);
        world.Step(60);

        Assert.Equal(new[] { "End" }, actor.Calls);
        Assert.Equal("Die", animator.StateName);
    }

    [Fact]
    public void LoopingClipFiresItsEventsOnEveryLoop()
    {
        var clip = new AnimationClip("bob", 0.1f, loop: true).Event(0f, "A").Event(0.05f, "B");
        var (world, _, actor) = Make(new AnimatorController("c").State("Bob", clip));

        // 58 steps reach 0.967 s: ten whole loops, the next one not begun.
        world.Step(58);

        // The tenth loop starts at 0.9 s, so its A at 0.9 and its B at 0.95 have both fired by
        // 0.967 s, while the next A is due at 1.0. That makes twenty calls.
        Assert.Equal(Enumerable.Range(0, 10).SelectMany(_ => new[] { "A", "B" }), actor.Calls);
    }

    [Fact]
    public void EventAtTheEndOfALoopingClipFiresOnceAtEveryWrap()
    {
        var clip = new AnimationClip("bite", 0.1f, loop: true).Event(0f, "A").Event(0.1f, "End");
        var (world, _, actor) = Make(new AnimatorController("c").State("Bite", clip));

        // 58 steps reach 0.967 s: nine loops have ended and the tenth has begun.
        world.Step(58);

        // At a wrap the old loop's End comes before the new loop's A, though both belong to the
        // same moment. The first A has no End before it, so nine wraps give 1 + 9 × 2 = 19 calls.
        Assert.Equal(new[] { "A" }.Concat(Enumerable.Range(0, 9).SelectMany(_ => new[] { "End", "A" })), actor.Calls);
    }

    [Fact]
    public void LoopingClipShorterThanAStepFiresEachLoopsEventsInOrder()
    {
        // One step of 1/60 s passes three whole loops of 0.005 s and a third of a fourth.
        var clip = new AnimationClip("flutter", 0.005f, loop: true).Event(0f, "A").Event(0.0025f, "B");
        var (world, _, actor) = Make(new AnimatorController("c").State("Flutter", clip));

        world.Step();

        // Three loops take 0.015 s of the step's 0.0167. The 0.0017 s left over passes the fourth
        // A at its start but not the B at 0.0025, hence seven calls.
        Assert.Equal(new[] { "A", "B", "A", "B", "A", "B", "A" }, actor.Calls);
    }

    [Fact]
    public void EventThatHidesTheObjectStopsTheSpan()
    {
        // All three events fall within the first step's span, so whether the object is still
        // active has to be looked at between events; a check made once per step would let B
        // through.
        var clip = new AnimationClip("pop", 0.01f, loop: false).Event(0.002f, "A").Event(0.004f, "Hide").Event(0.006f, "B");
        var (world, _, actor) = Make(new AnimatorController("c").State("Pop", clip));

        world.Step();

        Assert.Equal(new[] { "A" }, actor.Calls);
        Assert.False(actor.GameObject.ActiveSelf);
    }

    [Fact]
    public void SpriteFramesFollowThePlayheadAndWrapWithTheLoop()
    {
        // Three frames over 0.3 s give 0.1 s each: idle1 from 0, idle2 from 0.1 and idle3 from
        // 0.2.
        var clip = new AnimationClip("idle", 0.3f, loop: true).FramesEvenly(Idle1, Idle2, Idle3);
        var (world, animator, _) = Make(new AnimatorController("c").State("Idle", clip));
        var renderer = animator.GetComponent<SpriteRenderer>()!;
        var seen = new List<string>();

        // The batches add up to 2, 9, 15, 21 and 27 steps, each stopping well inside a frame, so
        // rounding in the summed step times cannot change which sprite shows.
        foreach (var steps in new[] { 2, 7, 6, 6, 6 })
        {
            world.Step(steps);
            seen.Add(renderer.Sprite!.Name);
        }

        // Playhead after each batch: 0.033, 0.15, 0.25, 0.35 (0.05 into the second loop), 0.45 (0.15).
        Assert.Equal(new[] { "idle1", "idle2", "idle3", "idle1", "idle2" }, seen);
    }

    [Fact]
    public void TracksMoveTheDrawingOffsetsAndResetOnLeavingTheState()
    {
        var clip = new AnimationClip("sway", 1f, loop: true).Key(TrackProperty.OffsetY, (0f, 0f), (1f, 1f)).Key(TrackProperty.Alpha, (0f, 1f), (1f, 0f));
        var controller = new AnimatorController("c")
            .Parameter("still", ParameterKind.Bool)
            .State("Sway", clip)
            .State("Still", new AnimationClip("still", 1f, true))
            .Transition("Sway", "Still", new Condition("still", ConditionTest.True));
        var (world, animator, _) = Make(controller);
        var renderer = animator.GetComponent<SpriteRenderer>()!;

        // Half of the one-second clip: the offset has risen from 0 to 0.5 and the alpha has fallen
        // from 1 to 0.5.
        world.Step(30);
        Assert.Equal(0.5f, renderer.AnimOffset.Y, 3);
        Assert.Equal(0.5f, renderer.AnimTint.A, 3);
        // The tracks change only how the sprite is drawn. The object's own position stays put, so
        // code that reads it does not see the sway.
        Assert.Equal(Vector3.Zero, renderer.Transform.Position);

        // Still has no tracks to overwrite the old values, so they must be put back to neutral on
        // the change of state, or the sprite would stay shifted and half transparent.
        animator.SetBool("still", true);
        world.Step();
        Assert.Equal(Vector2.Zero, renderer.AnimOffset);
        Assert.Equal(Color.White, renderer.AnimTint);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheClip()
    {
        var clip = new AnimationClip("shoot", 0.5f, loop: false).Event(0.3f, "Shoot");
        var (world, animator, actor) = Make(new AnimatorController("c").State("Shoot", clip));
        world.Step(10);

        world.Time.TimeScale = 0f;
        // These steps still run, but with no time passing. At normal speed they would carry the
        // clip past the event at 0.3 s, eight or so steps on; held, it stays at 10/60 = 0.167 s.
        world.Step(60);

        Assert.Empty(actor.Calls);
        Assert.Equal(10f / 60f, animator.StateTime, 4);
    }

    /// <summary>A started world and a pooled template whose instances walk.</summary>
    static (World World, Template Template) PooledWalkers()
    {
        // Built once, outside the template's builder, so the instances all refer to this same
        // controller.
        var controller = Walker();
        var template = new Template("zombie", go =>
        {
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<Animator>().Controller = controller;
        });
        return (Worlds.Started(_ => { }), template);
    }

    [Fact]
    public void DespawnedInstanceStartsAgainFromTheDefaultState()
    {
        var (world, template) = PooledWalkers();
        var zombie = world.Pool.Spawn(template, Vector3.Zero);
        var animator = zombie.GetComponent<Animator>()!;
        animator.SetBool("walking", true);
        // Now both Idle to Walk and Idle to Hurt hold. The one to Walk was added first and is
        // taken, and Walk has no condition on hp, so the zombie stays there.
        animator.SetInteger("hp", 1);
        world.Step(5);
        Assert.Equal("Walk", animator.StateName);

        world.Pool.Despawn(zombie);
        // Getting the same object back is what gives the checks below their meaning. They follow
        // without a step, so the spawn itself must already have restored the state, the clip time
        // and the parameters' defaults.
        Assert.Same(zombie, world.Pool.Spawn(template, Vector3.Zero));

        Assert.Equal("Idle", animator.StateName);
        Assert.Equal(0f, animator.StateTime);
        Assert.False(animator.GetBool("walking"));
        Assert.Equal(10, animator.GetInteger("hp"));
    }

    [Fact]
    public void WritesWhileAPooledInstanceWaitsInThePoolDoNotFollowItIntoItsNextLife()
    {
        var (world, template) = PooledWalkers();
        var zombie = world.Pool.Spawn(template, Vector3.Zero);
        var animator = zombie.GetComponent<Animator>()!;
        world.Pool.Despawn(zombie);

        // A late hit reaching an instance that has already gone back to the pool.
        animator.SetBool("walking", true);
        animator.SetInteger("hp", 1);
        Assert.Same(zombie, world.Pool.Spawn(template, Vector3.Zero));
        // Stepping gives a leftover value the chance to act: "walking" still true would have moved
        // the state to Walk by now.
        world.Step(5);

        Assert.Equal("Idle", animator.StateName);
        Assert.False(animator.GetBool("walking"));
        Assert.Equal(10, animator.GetInteger("hp"));
    }

    [Fact]
    public void ParametersTouchedBeforeTheAnimatorIsLiveDoNotBreakIt()
    {
        // A builder, or a component created before the animator, may reach for it early.
        var (world, animator, _) = Make(Walker(), go => go.AddComponent<EarlyWalker>());
        animator.SetBool("walking", true);
        // Before any step the default from the controller can already be read.
        Assert.Equal(10, animator.GetInteger("hp"));

        world.Step(2);

        // Asks only that the animator ends up in some state; which one the early writes lead to is
        // left open.
        Assert.NotNull(animator.StateName);
    }

    /// <summary>
    /// Make adds this before the animator, so its lookup succeeds only because OnCreated runs at
    /// the first step, when the whole object has been put together.
    /// </summary>
    sealed class EarlyWalker : Component
    {
        protected internal override void OnCreated() => GetComponent<Animator>()!.SetBool("walking", true);
    }

    [Fact]
    public void MisnamedStateOrParameterIsRefusedWhenTheControllerIsFirstUsed()
    {
        // Building with a wrong name does not throw, since states and parameters may be named in a
        // transition before they are added. The fault surfaces in Make or in the first step, and
        // the message has to carry the wrong name.
        var badState = new AnimatorController("c").State("A", new AnimationClip("a", 1f, true)).Transition("A", "Nowhere");
        var badParameter = new AnimatorController("d").State("A", new AnimationClip("a", 1f, true))
            .Transition("A", "A", new Condition("missing", ConditionTest.True));

        Assert.Contains("Nowhere", Assert.Throws<InvalidOperationException>(() => Make(badState).World.Step()).Message);
        Assert.Contains("missing", Assert.Throws<InvalidOperationException>(() => Make(badParameter).World.Step()).Message);
        // An event time, by contrast, is checked at once against the clip's length: 1.5 s lies
        // outside a clip of 1 s.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", 1f, false).Event(1.5f, "A"));
    }
}
