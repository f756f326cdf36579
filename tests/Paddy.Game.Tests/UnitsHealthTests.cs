/*
 * Checks how HealthManager takes damage, reports death and burns over time. A helper spawns a
 * pooled unit whose death callback raises a counter, and the tests then hit or burn it and read
 * health, counter and burn effect. xUnit creates a new instance of the class for each test, so the
 * world and the counter start fresh. Burn timing is checked to the frame, with 59 steps stopping
 * just short of a second.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class UnitsHealthTests
{
    readonly UnitFixture fx = new();
    /// <summary>
    /// Set by the helper and kept so that the pool test can spawn from the same template again and
    /// get the same object back.
    /// </summary>
    Template template = null!;
    int deaths;

    /// <summary>A pooled unit with hit points, a burn effect child and a death counter.</summary>
    (GameObject Unit, HealthManager Health) Unit(int maxHealth)
    {
        template = new Template("unit", go =>
        {
            var hp = go.AddComponent<HealthManager>();
            hp.maxHealth = maxHealth;
            hp.burnFX = UnitFixture.Child(go, "Burn", active: false);
        });
        var unit = fx.Spawn(template, Vector3.Zero);
        var health = unit.GetComponent<HealthManager>()!;
        // The callback is attached to the spawned unit rather than in the template.
        health.actionDead = () => deaths++;
        return (unit, health);
    }

    /// <summary>
    /// Only the lower end is clamped: 25 damage on 10 hit points leaves 0, while -5 damage gives
    /// 15, above the maximum. Reaching exactly 0 counts as a death.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 0, 1)]
    [InlineData(10, 10, 0, 1)]
    [InlineData(10, 3, 7, 0)]
    [InlineData(10, 0, 10, 0)]
    [InlineData(10, -5, 15, 0)]
    public void Damage_is_clamped_to_the_hit_points_left(int maxHealth, int damage, int left, int reported)
    {
        var (_, health) = Unit(maxHealth);

        health.TakeDamage(damage);

        Assert.Equal(left, health.currentHealth);
        Assert.Equal(reported, deaths);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void A_unit_at_zero_reports_its_death_again_on_every_hit(int damage)
    {
        var (_, health) = Unit(10);
        health.TakeDamage(10);
        // The effect is switched on by hand, so its being off afterwards can only come from the
        // second hit. A hit of 0 damage does this too.
        health.burnFX!.SetActive(true);

        health.TakeDamage(damage);

        Assert.Equal(0, health.currentHealth);
        Assert.Equal(2, deaths);
        Assert.False(health.burnFX!.ActiveSelf);
    }

    [Fact]
    public void Writing_current_health_invokes_nothing_and_the_next_hit_reports_death()
    {
        var (_, health) = Unit(40);

        // Assigning the property bypasses the death report and the maximum alike: 0 stays silent
        // until the next TakeDamage, even one of 0, and 1000 is accepted on a unit of 40.
        health.CurrentHealth = 0;
        Assert.Equal(0, deaths);

        health.TakeDamage(0);
        Assert.Equal(1, deaths);

        health.CurrentHealth = 1000;
        Assert.Equal(1000, health.currentHealth);
        Assert.Equal(40, health.MaxHealth);
    }

    [Fact]
    public void A_burn_ticks_at_once_and_every_second_and_shows_its_effect_until_its_last_second_has_passed()
    {
        var (_, health) = Unit(100);

        // Four ticks of 3 fall at 0, 1, 2 and 3 seconds, taking 100 to 97, 94, 91 and 88. The burn
        // still lasts until second 4, which is why the flag and the effect outlive the last tick.
        health.Burn(3, 4);
        Assert.Equal(97, health.currentHealth);
        Assert.True(health.isBurning);
        Assert.True(health.burnFX!.ActiveSelf);

        var seen = new List<int>();
        for (var second = 1; second <= 3; second++)
        {
            fx.World.Step(59);
            seen.Add(health.currentHealth);
            fx.World.Step();
            seen.Add(health.currentHealth);
        }
        Assert.Equal(new[] { 97, 94, 94, 91, 91, 88 }, seen);

        // A second burn meanwhile neither adds, restarts nor extends.
        health.Burn(10, 10);
        Assert.Equal(88, health.currentHealth);

        fx.World.Step(59);
        Assert.True(health.isBurning);
        Assert.True(health.burnFX.ActiveSelf);
        fx.World.Step();
        Assert.False(health.isBurning);
        Assert.False(health.burnFX.ActiveSelf);
        Assert.Equal(88, health.currentHealth);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void A_burn_that_kills_hides_its_effect_at_the_killing_tick_and_ends_a_second_later()
    {
        var (_, health) = Unit(12);

        // The ticks leave 7, 2 and then 0, the last one clamped. Of the ten ticks asked for the
        // rest are dropped, so death is reported once, yet isBurning stays set until the wait
        // after the killing tick is over.
        health.Burn(5, 10);
        fx.Run(1);
        Assert.Equal(2, health.currentHealth);
        Assert.Equal(0, deaths);

        fx.Run(1);
        Assert.Equal(0, health.currentHealth);
        Assert.Equal(1, deaths);
        Assert.False(health.burnFX!.ActiveSelf);
        Assert.True(health.isBurning);

        fx.World.Step(59);
        Assert.True(health.isBurning);
        fx.World.Step();
        Assert.False(health.isBurning);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void A_burn_of_no_ticks_shows_and_hides_its_effect_in_the_same_frame()
    {
        var (_, health) = Unit(20);

        health.Burn(7, 0);

        Assert.Equal(20, health.currentHealth);
        Assert.False(health.isBurning);
        Assert.False(health.burnFX!.ActiveSelf);
    }

    [Fact]
    public void A_unit_taken_again_from_the_pool_is_whole_and_can_burn_at_once_also_when_it_left_burning()
    {
        var (unit, health) = Unit(50);
        health.Burn(4, 10);
        fx.Run(1.5);
        Assert.Equal(42, health.currentHealth);

        fx.World.Pool.Despawn(unit);
        // Three seconds pass in the pool, time in which a burn that was still running would have
        // ticked on.
        fx.Run(3);
        var again = fx.Spawn(template, Vector3.Zero);

        Assert.Same(unit, again);
        Assert.Equal(50, health.currentHealth);
        Assert.False(health.isBurning);
        // A unit still marked as burning would ignore this call, so the immediate drop to 46
        // proves that the old burn is gone.
        health.Burn(4, 10);
        Assert.Equal(46, health.currentHealth);
    }
}
