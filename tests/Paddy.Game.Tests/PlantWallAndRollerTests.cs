/*
 * Drives wall and roller plants through the unit fixture: a test plants a template on a cell,
 * steps the world and checks health, animator triggers, child objects and the table of planted
 * cells. Planting the same template after its plant has left must return the same object, so reuse
 * is also checked for state left over from the first life.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class PlantWallAndRollerTests
{
    readonly UnitFixture fx = new();

    [Fact]
    public void A_wall_refills_twice_with_a_more_bitten_look_and_leaves_the_third_time_and_starts_whole_when_reused()
    {
        var template = UnitFixture.Wall(health: 50);
        var wall = fx.PlantAt(template, 4, 2);
        fx.World.Step();
        var animator = wall.GetComponent<Animator>()!;
        var health = wall.GetComponent<HealthManager>()!;

        // Damage beyond the hit points left is not carried into the refill: 60 against 50 gives a
        // full 50 again, not 40.
        health.TakeDamage(60);
        Assert.Equal(50, health.currentHealth);
        Assert.True(animator.IsTriggerSet(AnimatorHashString.quarterDamage));
        Assert.False(animator.IsTriggerSet(AnimatorHashString.halfDamage));

        health.TakeDamage(80);
        Assert.Equal(50, health.currentHealth);
        Assert.True(animator.IsTriggerSet(AnimatorHashString.halfDamage));
        Assert.True(wall.ActiveSelf);

        health.TakeDamage(50);
        Assert.False(wall.ActiveSelf);
        Assert.False(fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(4, 2)));

        // The reused wall must answer its first loss with the quarter trigger and no half trigger,
        // so both the refill count and the old triggers have to be reset.
        Assert.Same(wall, fx.PlantAt(template, 4, 2));
        fx.World.Step();
        health.TakeDamage(50);
        Assert.Equal(50, health.currentHealth);
        Assert.True(animator.IsTriggerSet(AnimatorHashString.quarterDamage));
        Assert.False(animator.IsTriggerSet(AnimatorHashString.halfDamage));
    }

    /// <summary>
    /// The lane tolerance lies above 0.05 and excludes 0.1, up and down. The roller stands at x -2
    /// and the zombie at -1.5, so height alone decides.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(-0.05f, true)]
    [InlineData(0.1f, false)]
    [InlineData(-0.1f, false)]
    public void Only_a_zombie_of_its_own_lane_starts_the_roller_and_takes_its_damage(float dy, bool rolls)
    {
        var roller = fx.PlantAt(UnitFixture.Roller(movementSpeed: 2), 2, 2);
        var zombie = fx.Target(new Vector3(-1.5f, dy, 0f), health: 300);

        fx.Run(0.5);

        Assert.Equal(rolls, roller.GetComponent<Pumkin>()!.isRun);
        Assert.Equal(rolls, roller.FindChild("Smoke")!.ActiveSelf);
        Assert.Equal(rolls, roller.Transform.Position.X > -2f);
        Assert.Equal(rolls ? 200 : 300, UnitFixture.Health(zombie));
        Assert.Equal(!rolls, fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(2, 2)));
    }

    [Fact]
    public void A_rolling_roller_hits_every_zombie_of_its_lane_once_never_restarts_and_leaves_at_the_limit_zone()
    {
        fx.Zone(TagManager.limitZone, new Vector3(6f, 0f, 0f), new Vector2(2f, 5f));
        var template = UnitFixture.Roller(movementSpeed: 2);
        var roller = fx.PlantAt(template, 2, 2);
        var first = fx.Target(new Vector3(-1.5f, 0f, 0f), health: 300);
        var second = fx.Target(new Vector3(1f, 0f, 0f), health: 300);
        var cell = UnitFixture.CellNumber(2, 2);
        fx.World.Step();
        // One step is enough to free the cell: it is given up when the roller starts, not when it
        // leaves.
        Assert.False(fx.Game.Planted.ContainsKey(cell));

        fx.Run(1.5);
        Assert.Equal(200, UnitFixture.Health(first));
        Assert.Equal(200, UnitFixture.Health(second));
        var x = roller.Transform.Position.X;
        fx.Run(0.5);
        Assert.Equal(1f, roller.Transform.Position.X - x, 3);

        // The zone spans x 5 to 7. After two seconds at speed 2 the roller is near x 2, so three
        // more carry it there.
        fx.Run(3);
        Assert.False(roller.ActiveSelf);
        // The first zombie stands half a unit from the cell and would start the reused roller
        // again.
        first.SetActive(false);
        second.SetActive(false);

        var again = fx.PlantAt(template, 2, 2);
        Assert.Same(roller, again);
        fx.Run(1);
        Assert.False(again.GetComponent<Pumkin>()!.isRun);
        Assert.False(again.FindChild("Smoke")!.ActiveSelf);
        Assert.Equal(UnitFixture.Cell(2, 2), again.Transform.Position);
        Assert.True(fx.Game.Planted.ContainsKey(cell));
    }
}
