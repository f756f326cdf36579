/*
 * Checks shots that fly level along a lane: which zombies they hit, what their on-hit effects do
 * and how they leave. Most tests spawn a shot directly and step the world, while one lets a
 * planted shooter fire through its animation. Health starts at 100 unless a case sets it, and a
 * hit costs 20. Hit effects and sounds are counted to tell a hit from a silent exit.
 */
using System.Numerics;
using Paddy.Engine;
using State = Paddy.Game.ZombieController.State;

namespace Paddy.Game.Tests;

public class ProjectileStraightTests
{
    readonly UnitFixture fx = new();

    /// <summary>Steps until the projectile has left the field, at most two seconds.</summary>
    void StepUntilGone(GameObject shot)
    {
        // 120 steps are two seconds. Stopping in the frame the shot goes lets callers check the
        // state right at the hit; the loop can also run out, so they still assert that the shot is
        // inactive.
        for (var i = 0; i < 120 && shot.ActiveSelf; i++) fx.World.Step();
    }

    /// <summary>
    /// The limit of 1 is exclusive: 0.99 hits and 1 misses, above and below.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.99f, true)]
    [InlineData(-0.99f, true)]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    public void A_straight_shot_hits_only_a_zombie_within_one_cell_height_of_its_own_lane(float dy, bool hits)
    {
        // At a height of 2.4 the box reaches 1.2 up and down, so even at dy 1 it still covers the
        // shot's lane. The miss therefore comes from the lane rule and not from a lack of contact.
        var zombie = fx.Target(new Vector3(0f, dy, 0f), size: new Vector2(0.6f, 2.4f));
        var shot = fx.Spawn(fx.Straight(damage: 20, speed: 5f), new Vector3(-3f, 0f, 0f));

        fx.Run(1.5);

        Assert.Equal(hits ? 80 : 100, UnitFixture.Health(zombie));
        Assert.Equal(!hits, shot.ActiveSelf);
        Assert.Equal(hits ? 1 : 0, fx.Logged("hit fx").Count());
        Assert.Equal(hits ? 1 : 0, fx.Sounds("hit"));
        if (hits) Assert.InRange(fx.Logged("hit fx").Single().Position.X, -0.5f, -0.3f);
    }

    [Fact]
    public void A_new_shot_fired_by_the_shooting_animation_into_a_zombie_at_the_muzzle_hits_it_at_once()
    {
        var zombie = fx.Target(new Vector3(-3.4f, 0f, 0f));
        // The animation event finds its method by name, hence nameof. The result of 80 and one
        // sound also shows that just one shot lands within the 1.5 seconds.
        var shooter = UnitFixture.Shooter(fx.Straight(damage: 20), UnitFixture.Firing(nameof(PlantShooter.SpawnStraightProjectile)), attackSpeed: 10f);
        fx.PlantAt(shooter, 0, 2);

        fx.Run(1.5);

        Assert.Equal(80, UnitFixture.Health(zombie));
        Assert.Equal(1, fx.Sounds("hit"));
    }

    /// <summary>
    /// The hit takes 20 and the burn's first 3 falls in the same frame: 100 - 20 - 3 = 77. With 20
    /// hit points the hit leaves 0 and the burn has nothing to take.
    /// </summary>
    [Theory]
    [InlineData(20, 0, false)]
    [InlineData(100, 77, true)]
    public void The_on_hit_effects_follow_the_damage_also_when_the_damage_kills(int health, int left, bool alive)
    {
        var zombie = fx.Spawn(fx.GroundZombie(health: health, speed: 0f), Vector3.Zero);
        fx.World.Step();
        var shot = fx.Spawn(fx.Straight(damage: 20, effect: e =>
        {
            (e.isStuning, e.stunDuration, e.isKnockBack, e.knockBackForce) = (true, 1f, true, 0.3f);
            (e.isBurning, e.damagePerSecond, e.burnDuration) = (true, 3, 3);
        }), new Vector3(-2f, 0f, 0f));
        var controller = zombie.GetComponent<ZombieController>()!;

        StepUntilGone(shot);

        Assert.False(shot.ActiveSelf);
        Assert.Equal(left, UnitFixture.Health(zombie));
        Assert.Equal(alive, controller.isAlive);
        // Stun and knock-back apply to the killed zombie too, so these three checks do not depend
        // on the case.
        Assert.Equal(State.Stun, controller.currentState);
        Assert.True(zombie.FindChild("Stun")!.ActiveSelf);
        Assert.Equal(0.3f, zombie.Transform.Position.X, 5);
        // A burn that finds no hit points ends in the frame it starts.
        Assert.Equal(alive, zombie.GetComponent<HealthManager>()!.isBurning);
        Assert.Equal(alive, zombie.FindChild("Burn")!.ActiveSelf);

        // One second is the stun duration, and also long enough for the killed zombie to leave the
        // field.
        fx.Run(1);
        Assert.Equal(alive, zombie.ActiveSelf);
        Assert.False(zombie.FindChild("Stun")!.ActiveSelf);
    }

    [Fact]
    public void A_shot_without_on_hit_effect_only_damages_and_still_shows_its_hit_and_sound()
    {
        var zombie = fx.Spawn(fx.GroundZombie(speed: 0f), Vector3.Zero);
        fx.World.Step();
        var shot = fx.Spawn(fx.Straight(damage: 20), new Vector3(-2f, 0f, 0f));

        StepUntilGone(shot);

        Assert.False(shot.ActiveSelf);
        Assert.Equal(80, UnitFixture.Health(zombie));
        Assert.Equal(State.Move, zombie.GetComponent<ZombieController>()!.currentState);
        Assert.False(zombie.GetComponent<HealthManager>()!.isBurning);
        Assert.Single(fx.Logged("hit fx"));
        Assert.Equal(1, fx.Sounds("hit"));
    }

    [Fact]
    public void A_shot_that_reaches_the_limit_zone_leaves_without_effect_or_sound_and_flies_again_when_reused()
    {
        fx.Zone(TagManager.limitZone, new Vector3(3f, 0f, 0f), new Vector2(1f, 5f));
        var template = fx.Straight(speed: 5f);
        var shot = fx.Spawn(template, Vector3.Zero);

        fx.Run(1);
        Assert.False(shot.ActiveSelf);
        Assert.Empty(fx.Logged("hit fx"));
        Assert.Equal(0, fx.Sounds("hit"));

        // The zombie is added only now; in the first flight it would have stopped the shot before
        // the zone, whose near edge is at x 2.5.
        var zombie = fx.Target(new Vector3(1f, 0f, 0f));
        Assert.Same(shot, fx.Spawn(template, Vector3.Zero));
        fx.Run(0.5);
        Assert.Equal(80, UnitFixture.Health(zombie));
    }
}
