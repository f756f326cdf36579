/*
 * Checks lobbed shots from launch to landing. Throw spawns a shot at Start and initializes it with
 * the target's collider and a range, then the tests step the world and read the target's health,
 * the logged hit effect and the sound count. Full health is 100 and a hit costs 30, so 70 means
 * exactly one hit.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class ProjectileCurveTests
{
    static readonly Vector3 Start = new(-3.5f, 0f, 0f);
    readonly UnitFixture fx = new();

    /// <summary>Throws a lobbed shot from the start point at a target, as a shooter does right after spawning it.</summary>
    GameObject Throw(GameObject? target, float attackRange = 9f)
    {
        // Spawning alone gives the shot no target; Initialize must follow, and it may already end
        // the shot before it returns.
        var shot = fx.Spawn(fx.Curve(damage: 30, gravity: 9.8f, defaultAngle: 45f, distanceOffset: 0.25f), Start);
        shot.GetComponent<CurveProjectile>()!.Initialize(target?.GetComponent<BoxCollider>(), attackRange);
        return shot;
    }

    [Fact]
    public void A_lobbed_shot_comes_down_on_its_target_and_ends_there_with_its_hit_and_sound()
    {
        var target = fx.Target(new Vector3(-1f, 0f, 0f));
        var shot = Throw(target);

        fx.World.Step(60);
        Assert.True(shot.ActiveSelf);
        fx.Run(1);

        Assert.False(shot.ActiveSelf);
        Assert.Equal(70, UnitFixture.Health(target));
        var hit = Assert.Single(fx.Logged("hit fx"));
        Assert.InRange(hit.Position.X, -1.6f, -0.7f);
        Assert.InRange(hit.Position.Y, -0.3f, 0.8f);
        Assert.Equal(1, fx.Sounds("hit"));
    }

    /// <summary>
    /// Distances count from x -3.5 less the offset of 0.25: a target at -3.25 leaves 0, and one at
    /// 2.75 leaves 6 against a range of 2.
    /// </summary>
    [Theory]
    [InlineData("zero distance", -3.25f, 9f)]
    [InlineData("far beyond range", 2.75f, 2f)]
    [InlineData("no target", 0f, 9f)]
    public void A_throw_without_a_flight_time_ends_at_once_with_its_hit_and_sound_and_no_damage(string @case, float targetX, float attackRange)
    {
        var target = fx.Target(new Vector3(targetX, 0f, 0f));

        var shot = Throw(@case == "no target" ? null : target, attackRange);

        // No step has run since the throw, so the shot must have ended inside Initialize, still at
        // its start point.
        Assert.False(shot.ActiveSelf);
        var hit = Assert.Single(fx.Logged("hit fx"));
        Assert.Equal(Start, hit.Position);
        Assert.Equal(1, fx.Sounds("hit"));
        fx.Run(1);
        Assert.Equal(100, UnitFixture.Health(target));
    }

    [Fact]
    public void A_lobbed_shot_passes_through_other_zombies_and_the_limit_zone()
    {
        // This zombie stands on the launch point, and the zone covers x -3 to -2 and y -2 to 4, so
        // the arc has to cross both.
        var beside = fx.Target(Start);
        fx.Zone(TagManager.limitZone, new Vector3(-2.5f, 1f, 0f), new Vector2(1f, 6f));
        var target = fx.Target(new Vector3(-1f, 0f, 0f));

        Throw(target);
        fx.Run(2);

        Assert.Equal(100, UnitFixture.Health(beside));
        Assert.Equal(70, UnitFixture.Health(target));
        Assert.InRange(Assert.Single(fx.Logged("hit fx")).Position.X, -1.6f, -0.7f);
    }

    [Fact]
    public void A_shot_whose_target_dies_in_flight_completes_its_flight_past_the_aim_point_and_ends_there()
    {
        var zombie = fx.Spawn(fx.GroundZombie(speed: 0f), new Vector3(-1f, 0f, 0f));
        fx.World.Step();
        var shot = Throw(zombie);
        // The kill comes after the throw because the shot needs a live target to compute its
        // flight.
        UnitFixture.Kill(zombie);

        fx.Run(1.4);
        Assert.True(shot.ActiveSelf);
        fx.Run(1);

        Assert.False(shot.ActiveSelf);
        var hit = Assert.Single(fx.Logged("hit fx"));
        // The aim point is x -1 less the offset of 0.25, so -1.25. With nothing to hit there, the
        // shot ends farther on and below the lane.
        Assert.True(hit.Position.X > -1.25f);
        Assert.True(hit.Position.Y < -0.3f);
        Assert.Equal(1, fx.Sounds("hit"));
    }
}
