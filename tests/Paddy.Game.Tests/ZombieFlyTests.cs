/*
 * Checks flying zombies in a simulated world: their path over plants, which hit effects take,
 * reaching the brain, reuse from the pool, and stopped time. Each test spawns through the shared
 * fixture, advances time with its Run or a single world step, then compares position, health and
 * active state with values worked out from speed and seconds. Flight runs towards negative X, so
 * the distance flown is subtracted from the start.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class ZombieFlyTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no world, pool or sound
    /// count carries over.
    /// </summary>
    readonly UnitFixture fx = new();

    static float X(GameObject go) => go.Transform.Position.X;

    [Fact]
    public void A_flying_zombie_passes_over_a_plant_of_its_lane_without_stopping_or_biting()
    {
        var plant = fx.PlantAt(UnitFixture.PlainPlant(health: 10), 4, 2);
        var fly = fx.Spawn(fx.FlyingZombie(speed: 2f), new Vector3(2f, 0f, 0f));

        fx.Run(2);

        // From 2 at speed 2 for 2 seconds gives 2 - 4 = -2; any halt at the plant would leave X
        // higher.
        Assert.Equal(-2f, X(fly), 3);
        Assert.True(plant.ActiveSelf);
        Assert.Equal(10, UnitFixture.Health(plant));
    }

    [Fact]
    public void Stun_knock_back_and_slow_leave_a_flying_zombie_alone_and_only_a_burn_takes()
    {
        var fly = fx.Spawn(fx.FlyingZombie(health: 20, speed: 1f, effectable: true), new Vector3(3f, 0f, 0f));
        fx.World.Step();
        // Read after the step, so movement in that step does not count against the effect.
        var x = X(fly);
        var effect = fx.World.CreateObject("projectile").AddComponent<OnHitEffect>();
        (effect.isStuning, effect.stunDuration, effect.isKnockBack, effect.knockBackForce) = (true, 2f, true, 1f);
        (effect.isSlowing, effect.reducedPercent, effect.slowDuration) = (true, 90, 2f);
        (effect.isBurning, effect.damagePerSecond, effect.burnDuration) = (true, 3, 1);

        fly.GetComponent<Effectable>()!.ApplyEffect(effect);

        Assert.Equal(x, X(fly));
        // No step runs after ApplyEffect, so the first burn tick of 3 must land inside the call:
        // 20 - 3 = 17.
        Assert.Equal(17, UnitFixture.Health(fly));
        fx.Run(1);
        // A full unit in one second rules out the 2 second stun, and the 90 percent slow as well.
        Assert.Equal(x - 1f, X(fly), 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_flying_zombie_killed_just_before_the_brain_stops_in_the_air_and_does_not_lose(bool killed, bool lost)
    {
        fx.Zone(TagManager.brain, new Vector3(-5.5f, 0f, 0f), new Vector2(1f, 5f));
        var fly = fx.Spawn(fx.FlyingZombie(speed: 1f), new Vector3(-4.5f, 0f, 0f));
        fx.World.Step();
        if (killed) UnitFixture.Kill(fly);
        var x = X(fly);

        fx.Run(0.4);

        Assert.Equal(lost, fx.LoserPanel.ActiveSelf);
        Assert.Equal(lost, fx.Sounds("loser") == 1);
        // Exact equality is meant: x is read after the kill, so a dead fly may not drift at all.
        Assert.Equal(killed, X(fly) == x);
        Assert.Equal(!killed, fly.GetComponent<BoxCollider>()!.IsActive);
    }

    /// <summary>A flying zombie that flew a while, died, and went back to the pool.</summary>
    GameObject Pooled(Template template)
    {
        var fly = fx.Spawn(template, new Vector3(3f, 0f, 0f));
        fx.Run(0.5);
        UnitFixture.Kill(fly);
        fx.Run(1);
        Assert.False(fly.ActiveSelf);
        return fly;
    }

    [Fact]
    public void A_death_set_on_a_flying_zombie_waiting_in_the_pool_does_not_fell_it_in_its_next_life()
    {
        var template = fx.FlyingZombie(health: 10, speed: 1f);
        var fly = Pooled(template);
        // Read after the first death has been counted, so only a second one could change it.
        var deathsToCome = fx.Spawner.zombieCurrentWave;

        // A late death reaching the instance that has already gone back to the pool.
        fly.GetComponent<Animator>()!.SetTrigger(AnimatorHashString.death);
        // Without the same instance coming back, the stale trigger would sit on another object and
        // the test would prove nothing.
        Assert.Same(fly, fx.Spawn(template, new Vector3(3f, 1f, 0f)));
        fx.Run(1);

        Assert.True(fly.ActiveSelf);
        Assert.Equal(2f, X(fly), 3);
        Assert.Equal(deathsToCome, fx.Spawner.zombieCurrentWave);
    }

    [Fact]
    public void A_flying_zombie_taken_again_from_the_pool_flies_at_full_health_with_its_collider_on()
    {
        var template = fx.FlyingZombie(health: 10, speed: 1f);
        var fly = Pooled(template);

        Assert.Same(fly, fx.Spawn(template, new Vector3(3f, 1f, 0f)));

        Assert.Equal(10, UnitFixture.Health(fly));
        Assert.True(fly.GetComponent<FlyZombie>()!.isAlive);
        Assert.True(fly.GetComponent<BoxCollider>()!.IsActive);
        fx.Run(1);
        Assert.Equal(2f, X(fly), 3);
    }

    [Fact]
    public void With_time_at_a_standstill_a_flying_zombie_does_not_move()
    {
        var fly = fx.Spawn(fx.FlyingZombie(speed: 1f), new Vector3(3f, 0f, 0f));
        fx.World.Time.TimeScale = 0f;

        fx.Run(2);

        Assert.Equal(3f, X(fly));
    }
}
