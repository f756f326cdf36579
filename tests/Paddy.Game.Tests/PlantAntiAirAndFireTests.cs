/*
 * Tests the scarecrow, which strikes flying zombies, and the fire plant, whose flame burns the
 * zombies in its lane. Attacks are driven by animation: a controller built for the test either
 * only exposes the trigger or calls the plant's method through a clip event at a set time. The
 * tests advance the world past those times and read health, triggers and logged effects.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class PlantAntiAirAndFireTests
{
    const string Attack = AnimatorHashString.attack;
    readonly UnitFixture fx = new();

    [Theory]
    [InlineData(UnitFixture.FlyLayer, true)]
    [InlineData(UnitFixture.ZombieLayer, false)]
    public void A_scarecrow_looks_for_flying_zombies_only(int layer, bool attacks)
    {
        // This controller is there for reading the trigger, so the test checks the search without
        // a strike.
        var scarecrow = fx.PlantAt(UnitFixture.AntiAir(UnitFixture.TriggerOnly(Attack)), 0, 2);
        fx.Target(new Vector3(0f, 0f, 0f), layer: layer);

        var triggers = fx.TriggerFrames(scarecrow.GetComponent<Animator>()!, Attack, 1);

        Assert.Equal(attacks ? 1 : 0, triggers.Count);
        Assert.Equal(attacks, scarecrow.GetComponent<Scarecrow>()!.isAttack);
    }

    [Fact]
    public void A_scarecrow_strikes_the_zombie_found_when_its_attack_started_even_after_it_left_the_ray()
    {
        // The strike lands 0.3 s into the clip, which leaves time to move the zombies between the
        // search and the hit.
        var strike = new AnimatorController("strike")
            .Parameter(Attack, ParameterKind.Trigger)
            .State("Idle", new AnimationClip("idle", 1f, true))
            .State("Strike", new AnimationClip("strike", 0.5f, false).Event(0.3f, nameof(Scarecrow.LauchAttack)))
            .Transition("Idle", "Strike", new Condition(Attack, ConditionTest.True))
            .TransitionOnEnd("Strike", "Idle");
        var scarecrow = fx.PlantAt(UnitFixture.AntiAir(strike), 0, 2).GetComponent<Scarecrow>()!;
        var found = fx.Target(new Vector3(1f, 0f, 0f), layer: UnitFixture.FlyLayer, health: 10);
        fx.World.Step();
        Assert.True(scarecrow.isAttack);

        // Takes the first target off the ray before the strike and puts another flying zombie on
        // it. The strike must still hit the one found at the start.
        found.Transform.Position = new Vector3(1f, 3f, 0f);
        var later = fx.Target(new Vector3(0f, 0f, 0f), layer: UnitFixture.FlyLayer, health: 10);
        fx.Run(0.4);

        Assert.Equal(9, UnitFixture.Health(found));
        Assert.Equal(10, UnitFixture.Health(later));
        // A full second in total leaves room for a second attack, which searches anew and hits the
        // zombie now on the ray.
        fx.Run(0.6);
        Assert.Equal(9, UnitFixture.Health(later));
    }

    [Fact]
    public void The_fire_plant_breathes_its_flame_at_its_fire_point_when_its_animation_calls_for_it()
    {
        // With the event at 0.5 s of a 5 s loop, 0.6 s contain exactly one flame.
        var breathe = new AnimatorController("breathe")
            .State("Breathe", new AnimationClip("breathe", 5f, true).Event(0.5f, nameof(Dragon.Effect)));
        var dragon = fx.PlantAt(UnitFixture.FirePlant(fx.Fire(), breathe), 0, 2);

        fx.Run(0.6);

        var fire = Assert.Single(fx.Logged("fire"));
        Assert.Equal(new Vector3(-2.5f, 0f, 0f), fire.Position);
        Assert.True(dragon.ActiveSelf);
    }

    [Fact]
    public void The_flame_scorches_and_sets_burning_each_zombie_of_its_lane_once_and_spares_other_lanes()
    {
        var dragon = fx.PlantAt(UnitFixture.FirePlant(fx.Fire(damage: 10, damagePerSecond: 2, burnDuration: 3)), 0, 2);
        var inLane = fx.Target(new Vector3(-2f, 0.2f, 0f), health: 100);
        var otherLane = fx.Target(new Vector3(-2f, 0.6f, 0f), health: 100);
        fx.World.Step();

        dragon.GetComponent<Dragon>()!.Effect();
        fx.World.Step();
        // The flame takes 10 and the first burn tick 2 at once: 100 - 10 - 2 = 88.
        Assert.Equal(88, UnitFixture.Health(inLane));
        Assert.True(inLane.GetComponent<HealthManager>()!.isBurning);

        fx.Run(3);
        // Two more ticks of 2 bring 88 down to 84, three ticks for the 3 s burn. A second hit by
        // the same flame would take it lower.
        Assert.Equal(84, UnitFixture.Health(inLane));
        Assert.Equal(100, UnitFixture.Health(otherLane));
        Assert.DoesNotContain(fx.Logged("fire"), f => f.Object.ActiveSelf);
    }
}
