/*
 * Checks when a shooter finds a zombie, when it fires and whom its shots hit. Shooter plants one
 * at x -4 and returns the frame of planting, so the expected trigger times are offsets from it at
 * 60 frames per second. Finding a zombie starts a one-second wait, after which a trigger is set
 * and repeated at the attack speed. Most timing tests use a controller that only exposes the
 * trigger, while the shot tests use one that really fires.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class PlantShooterTests
{
    const string Attack = AnimatorHashString.attack;
    readonly UnitFixture fx = new();

    /// <summary>A shooter at column 0 of the middle lane (x −4, y 0) whose "Attack" triggers the test reads.</summary>
    (GameObject Plant, Animator Animator, long PlantedAt) Shooter(float attackRange = 9f, Template? template = null)
    {
        // The attack range applies only to the default template; a template passed in brings its
        // own.
        var plant = fx.PlantAt(template ?? UnitFixture.Shooter(fx.Straight(), UnitFixture.TriggerOnly(Attack), attackRange: attackRange), 0, 2);
        return (plant, plant.GetComponent<Animator>()!, fx.World.Time.Frame);
    }

    [Fact]
    public void The_first_trigger_comes_one_second_after_a_zombie_enters_the_ray_and_then_one_every_attack_speed()
    {
        // The zombie stands there before planting, so the plant's first search already finds it.
        fx.Target(Vector3.Zero);
        var (_, animator, planted) = Shooter();

        var frames = fx.TriggerFrames(animator, Attack, 3.2);

        // The plant's first search runs in the frame after planting.
        Assert.Equal(new[] { 61L, 91, 121, 151, 181 }, frames.Select(f => f - planted));
    }

    [Fact]
    public void A_zombie_that_leaves_the_ray_during_the_first_second_gets_no_shot_and_the_next_one_waits_a_second_again()
    {
        var zombie = fx.Target(Vector3.Zero);
        var (_, animator, planted) = Shooter();
        fx.World.Step(30);
        zombie.Transform.Position = new Vector3(0f, 3f, 0f);

        Assert.Empty(fx.TriggerFrames(animator, Attack, 1));

        zombie.Transform.Position = Vector3.Zero;
        // The zombie returns after frame 90 and is found in 91, so the trigger comes at 151. Time
        // waited before it left does not count. The following trigger at 181 lies just outside the
        // window, which ends at 180.
        Assert.Equal(new[] { 151L }, fx.TriggerFrames(animator, Attack, 1.5).Select(f => f - planted));
    }

    [Theory]
    [InlineData(-2f, 0f, UnitFixture.ZombieLayer, true)]
    [InlineData(-0.9f, 0f, UnitFixture.ZombieLayer, true)]
    [InlineData(-0.5f, 0f, UnitFixture.ZombieLayer, false)]
    [InlineData(-2f, 1f, UnitFixture.ZombieLayer, false)]
    [InlineData(-2f, 0f, UnitFixture.HiddenLayer, false)]
    [InlineData(-2f, 0f, UnitFixture.PlantLayer, false)]
    public void Only_a_zombie_on_the_zombie_layer_in_the_lane_and_within_range_is_found(float x, float y, int layer, bool found)
    {
        // A range of 3 from x -4 ends near -1; the cases at -0.9 and -0.5 mark either side of the
        // limit.
        fx.Target(new Vector3(x, y, 0f), layer: layer);
        var (_, animator, _) = Shooter(attackRange: 3f);

        Assert.Equal(found, fx.TriggerFrames(animator, Attack, 2).Count > 0);
    }

    [Fact]
    public void A_zombie_still_in_the_limit_zone_is_not_found_until_it_has_left_it()
    {
        // The zone reaches from x 5.5 to 8.5, and the zombie starts inside it at 6, walking at 1
        // per second.
        fx.Zone(TagManager.limitZone, new Vector3(7f, 0f, 0f), new Vector2(3f, 5f));
        var zombie = fx.Spawn(fx.GroundZombie(speed: 1f), new Vector3(6f, 0f, 0f));
        var (_, animator, _) = Shooter(attackRange: 20f);

        long left = 0;
        var triggers = new List<long>();
        // Steps by hand because each frame has to be checked both for the zombie's layer change
        // and for a trigger. Resetting the trigger makes the next entry a new one.
        for (var i = 0; i < UnitFixture.Steps(3); i++)
        {
            fx.World.Step();
            if (left == 0 && zombie.Layer == UnitFixture.ZombieLayer) left = fx.World.Time.Frame;
            if (!animator.IsTriggerSet(Attack)) continue;
            triggers.Add(fx.World.Time.Frame);
            animator.ResetTrigger(Attack);
        }

        // The centre alone needs 30 frames to cover the 0.5 to the edge of the zone. The search
        // then finds the zombie one frame after the layer change, and 60 frames of waiting follow.
        Assert.True(left > 30);
        Assert.Equal(left + 61, triggers[0]);
    }

    [Fact]
    public void A_lobbed_shot_flies_at_the_first_zombie_of_the_check_that_set_the_trigger_even_if_another_is_nearer_when_it_fires()
    {
        var found = fx.Target(new Vector3(-1f, 0f, 0f));
        var farther = fx.Target(new Vector3(1f, 0f, 0f));
        // An attack speed of 10 s keeps a second shot out of the test, so the health values show
        // where the first one went.
        var lobber = UnitFixture.Shooter(fx.Curve(damage: 30), UnitFixture.Firing(nameof(PlantShooter.SpawnCurveProjectile)), attackSpeed: 10f);
        var (_, animator, _) = Shooter(template: lobber);

        fx.World.Step(61);
        Assert.True(animator.IsTriggerSet(Attack));
        // Moved in front of the other zombie after the trigger is set but before the shot leaves.
        farther.Transform.Position = new Vector3(-2.5f, 0f, 0f);
        fx.Run(3);

        Assert.Equal(70, UnitFixture.Health(found));
        Assert.Equal(100, UnitFixture.Health(farther));
        Assert.Equal(1, fx.Sounds("hit"));
    }

    [Fact]
    public void A_straight_shot_leaves_the_muzzle_with_its_effect_and_hits_the_zombie_ahead()
    {
        var zombie = fx.Target(new Vector3(0f, 0f, 0f));
        var shooter = UnitFixture.Shooter(fx.Straight(damage: 20), UnitFixture.Firing(nameof(PlantShooter.SpawnStraightProjectile)),
            attackSpeed: 10f, shootFX: fx.Marker("muzzle"));
        Shooter(template: shooter);

        fx.Run(2.5);

        var muzzle = Assert.Single(fx.Logged("muzzle"));
        // The muzzle lies 0.3 ahead of the plant at x -4; comparing to four decimals absorbs float
        // rounding.
        Assert.Equal(-3.7f, muzzle.Position.X, 4);
        Assert.Equal(0f, muzzle.Position.Y, 4);
        Assert.Equal(80, UnitFixture.Health(zombie));
    }

    [Fact]
    public void A_shooter_that_dies_while_attacking_frees_its_cell_and_starts_idle_when_planted_again()
    {
        fx.Target(Vector3.Zero);
        // One template serves both plantings, so the second one gets the same object back, with
        // whatever state its death left behind.
        var template = UnitFixture.Shooter(fx.Straight(), UnitFixture.TriggerOnly(Attack));
        var (plant, animator, _) = Shooter(template: template);
        fx.Run(0.5);
        // The plant counts as attacking as soon as it has found a zombie, before the first trigger
        // at 61 frames.
        Assert.True(plant.GetComponent<PlantShooter>()!.isAttack);

        UnitFixture.Kill(plant);

        Assert.False(plant.ActiveSelf);
        Assert.False(fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(0, 2)));
        fx.Run(2);
        var (again, _, replanted) = Shooter(template: template);
        Assert.Same(plant, again);
        Assert.False(again.GetComponent<PlantShooter>()!.isAttack);
        // The full wait runs again from the new planting, so nothing of the interrupted one may
        // remain. The animator read here is still the right one because the object is the same.
        Assert.Equal(61L, fx.TriggerFrames(animator, Attack, 1.5).Single() - replanted);
    }
}
