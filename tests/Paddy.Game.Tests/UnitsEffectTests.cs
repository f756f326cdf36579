/*
 * Applies configured OnHitEffect components to units through Effectable and checks the outcome in
 * position, health, state and tint. The fixture's world advances 60 steps per second, so durations
 * are checked to the frame. Tests take a unit from a helper, let one frame pass, apply the effect
 * and then step the world. The last test instead follows a pooled effect object through its
 * animation and reuse.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class UnitsEffectTests
{
    readonly UnitFixture fx = new();

    /// <summary>
    /// Builds a projectile object holding one effect. The callback fills in the fields before the
    /// object is realized, so the component is complete by the time it enters the world.
    /// </summary>
    OnHitEffect Effect(Action<OnHitEffect> set)
    {
        var go = fx.World.CreateObject("projectile");
        var effect = go.AddComponent<OnHitEffect>();
        set(effect);
        fx.World.Realize(go);
        return effect;
    }

    /// <summary>A zombie after its first frame, when its effect receivers are known.</summary>
    GameObject Zombie(float speed)
    {
        var zombie = fx.Spawn(fx.GroundZombie(speed: speed), new Vector3(3f, 0f, 0f));
        fx.World.Step();
        return zombie;
    }

    static float X(GameObject go) => go.Transform.Position.X;

    [Fact]
    public void Stun_and_slow_stop_the_zombie_first_then_slow_it_until_the_slow_runs_out_tinted_all_along()
    {
        var zombie = Zombie(0.4f);
        var sprite = zombie.GetComponent<SpriteRenderer>()!;
        var start = X(zombie);

        zombie.GetComponent<Effectable>()!.ApplyEffect(Effect(e =>
        {
            (e.isStuning, e.stunDuration) = (true, 1f);
            (e.isSlowing, e.reducedPercent, e.slowDuration) = (true, 50, 3f);
        }));

        // Both timers start together. The stun uses up the first 60 of the slow's 180 steps,
        // leaving 120 at half speed: 119 are walked here at 0.4 * 50% = 0.2 units per second, and
        // the last one ends the slow.
        fx.Run(1);
        Assert.Equal(start, X(zombie));
        Assert.Equal(ZombieController.State.Move, zombie.GetComponent<ZombieController>()!.currentState);
        fx.World.Step(119);
        Assert.Equal(0.2f * 119 / 60, start - X(zombie), 3);
        Assert.NotEqual(Color.White, sprite.Color);

        fx.World.Step();
        Assert.Equal(Color.White, sprite.Color);
        // The starting point is taken again once the slow is over, so that the next second
        // measures full speed alone.
        start = X(zombie);
        fx.Run(1);
        Assert.Equal(0.4f, start - X(zombie), 3);
    }

    [Fact]
    public void Knock_back_and_burn_push_the_zombie_right_at_once_and_burn_it_tick_by_tick()
    {
        // With speed 0 the knock-back is the only thing that can change the position.
        var zombie = Zombie(0f);
        var start = X(zombie);

        zombie.GetComponent<Effectable>()!.ApplyEffect(Effect(e =>
        {
            (e.isKnockBack, e.knockBackForce) = (true, 0.3f);
            (e.isBurning, e.damagePerSecond, e.burnDuration) = (true, 2, 3);
        }));

        Assert.Equal(start + 0.3f, X(zombie), 5);
        // The first reading already includes a tick, since the burn hurts when applied: 100 - 2 =
        // 98. The ticks after one and two seconds give 96 and 94, and the third second only lets
        // the burn run out.
        var health = new List<int> { UnitFixture.Health(zombie) };
        for (var i = 0; i < 3; i++)
        {
            fx.Run(1);
            health.Add(UnitFixture.Health(zombie));
        }
        Assert.Equal(new[] { 98, 96, 94, 94 }, health);
    }

    [Fact]
    public void An_effect_with_every_flag_cleared_changes_nothing()
    {
        var zombie = Zombie(0f);
        var start = zombie.Transform.Position;

        // Durations and strengths are filled in while the flags stay false, which shows that the
        // flags alone decide whether a part is applied.
        zombie.GetComponent<Effectable>()!.ApplyEffect(Effect(e =>
        {
            (e.stunDuration, e.knockBackForce, e.slowDuration, e.reducedPercent) = (5f, 1f, 5f, 50);
            (e.damagePerSecond, e.burnDuration) = (5, 5);
        }));
        fx.Run(1);

        Assert.Equal(start, zombie.Transform.Position);
        Assert.Equal(100, UnitFixture.Health(zombie));
        Assert.Equal(ZombieController.State.Move, zombie.GetComponent<ZombieController>()!.currentState);
        Assert.False(zombie.GetComponent<Movement>()!.isSlowing);
        Assert.False(zombie.GetComponent<HealthManager>()!.isBurning);
        Assert.False(zombie.FindChild("Stun")!.ActiveSelf);
    }

    [Fact]
    public void On_a_unit_with_only_hit_points_every_effect_but_the_burn_is_skipped()
    {
        // This target has an Effectable and hit points but is not built as a zombie. Stun,
        // knock-back and slow must pass over it without an error, and the burn's first tick still
        // lands: 30 - 4 = 26.
        var unit = fx.Target(new Vector3(1f, 0f, 0f), health: 30, effectable: true);
        fx.World.Step();

        unit.GetComponent<Effectable>()!.ApplyEffect(Effect(e =>
        {
            (e.isStuning, e.stunDuration, e.isKnockBack, e.knockBackForce) = (true, 1f, true, 0.5f);
            (e.isSlowing, e.reducedPercent, e.slowDuration) = (true, 50, 1f);
            (e.isBurning, e.damagePerSecond, e.burnDuration) = (true, 4, 2);
        }));

        Assert.Equal(new Vector3(1f, 0f, 0f), unit.Transform.Position);
        Assert.Equal(26, UnitFixture.Health(unit));
        Assert.True(unit.GetComponent<HealthManager>()!.isBurning);
    }

    [Fact]
    public void An_effect_returns_to_the_pool_when_its_animation_ends_and_plays_again_when_reused()
    {
        var template = new Template("splash", go =>
        {
            // The clip does not loop and calls Despawn by name at its end, 0.5 seconds or 30 steps
            // in. The checks at 25 and 35 steps lie on either side of that.
            go.AddComponent<Animator>().Controller = new AnimatorController("splash")
                .State("Play", new AnimationClip("play", 0.5f, false).Event(0.5f, nameof(DespawnSelf.Despawn)));
            go.AddComponent<DespawnSelf>();
        });
        var effect = fx.Spawn(template, Vector3.Zero);

        for (var life = 0; life < 2; life++)
        {
            fx.World.Step(25);
            Assert.True(effect.ActiveSelf);
            fx.World.Step(10);
            Assert.False(effect.ActiveSelf);
            // Spawning again must hand back the same object. This also starts the next life, so
            // the second pass proves that the animation rewinds and its event fires again.
            Assert.Same(effect, fx.Spawn(template, Vector3.One));
        }
    }
}
