/*
 * Puts ground zombies next to plants, the brain and the limit zone and checks how ZombieController
 * moves between walking, biting, being stunned and dying. Helpers spawn the zombie and a sturdy
 * target plant, and the tests then step the world and read state, position, health and sounds.
 * Touching a plant starts the attack, but a bite needs the plant within range, so the two are
 * tested apart. Several tests spawn from one template twice, because a pooled zombie must begin
 * its next life without traces of the last.
 */
using System.Numerics;
using Paddy.Engine;
using State = Paddy.Game.ZombieController.State;

namespace Paddy.Game.Tests;

public class ZombieControllerTests
{
    readonly UnitFixture fx = new();

    GameObject Zombie(Vector3 at, float speed = 1f, float attackRange = 0.4f, string bite = "bite") =>
        fx.Spawn(fx.GroundZombie(speed: speed, attackRange: attackRange, bite: bite), at);

    /// <summary>
    /// A bare target on the plant layer with the plant tag, not one planted in a cell. Its 1000 hit
    /// points let it survive the biting in these tests.
    /// </summary>
    GameObject Plant(Vector3 at, int health = 1000) =>
        fx.Target(at, health, UnitFixture.PlantLayer, TagManager.plant, new Vector2(0.8f, 0.8f));

    static ZombieController Controller(GameObject zombie) => zombie.GetComponent<ZombieController>()!;

    static float X(GameObject go) => go.Transform.Position.X;

    /// <summary>Steps until the zombie is in the state; false when it is not within the time.</summary>
    bool StepUntil(GameObject zombie, State state, double seconds)
    {
        for (var i = 0; i < UnitFixture.Steps(seconds); i++)
        {
            fx.World.Step();
            if (Controller(zombie).currentState == state) return true;
        }
        return false;
    }

    /// <summary>
    /// A row reaches less than 0.1 up or down: 0.09 is bitten, 0.1 is not. In front means to the
    /// right of the plant, so a zombie level with it or past it goes on walking. Speed 0 keeps the
    /// offsets as given.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.09f, true)]
    [InlineData(0.5f, -0.09f, true)]
    [InlineData(0.5f, 0.1f, false)]
    [InlineData(0.5f, -0.1f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(-0.5f, 0f, false)]
    public void Only_a_plant_in_front_in_the_same_row_is_bitten(float dx, float dy, bool bitten)
    {
        var plant = Plant(Vector3.Zero);
        var zombie = Zombie(new Vector3(dx, dy, 0f), speed: 0f);

        fx.Run(1);

        Assert.Equal(bitten ? State.Attack : State.Move, Controller(zombie).currentState);
        Assert.Equal(bitten, UnitFixture.Health(plant) < 1000);
        Assert.Equal(bitten, fx.Sounds("bite") > 0);
    }

    [Fact]
    public void A_plant_touched_beyond_the_bite_range_is_not_bitten_and_the_zombie_walks_on_through_it()
    {
        var plant = Plant(Vector3.Zero);
        var zombie = Zombie(new Vector3(1.5f, 0f, 0f), attackRange: 0.1f);

        // Contact alone switches to Attack, although a range of 0.1 cannot reach the plant.
        Assert.True(StepUntil(zombie, State.Attack, 1.5));
        // The first bite, a quarter second into the attack, finds nothing.
        Assert.True(StepUntil(zombie, State.Move, 0.35));
        fx.Run(2);

        Assert.Equal(1000, UnitFixture.Health(plant));
        Assert.Equal(0, fx.Sounds("bite"));
        Assert.True(X(zombie) < -0.5f);
    }

    [Fact]
    public void Two_zombies_bite_one_plant_bite_by_bite_and_both_walk_on_when_it_is_gone()
    {
        // A really planted plant this time, so that its death also has to free its cell in
        // Planted.
        var plant = fx.PlantAt(UnitFixture.PlainPlant(health: 40), 2, 2);
        var first = Zombie(new Vector3(-1.2f, 0f, 0f), bite: "bite A");
        var second = Zombie(new Vector3(-0.8f, 0f, 0f), bite: "bite B");

        fx.Run(4);

        Assert.False(plant.ActiveSelf);
        Assert.False(fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(2, 2)));
        Assert.True(fx.Sounds("bite A") >= 1);
        Assert.True(fx.Sounds("bite B") >= 1);
        // How the two share the bites is left open. Only the sum is fixed: four bites use up the
        // 40 hit points, and no bite may sound after the plant is gone.
        Assert.Equal(4, fx.Sounds("bite A") + fx.Sounds("bite B"));
        Assert.All(new[] { first, second }, z =>
        {
            Assert.Equal(State.Move, Controller(z).currentState);
            Assert.True(X(z) < -2.5f);
        });
    }

    [Fact]
    public void A_stun_stops_the_zombie_for_its_duration_and_a_second_stun_meanwhile_leaves_no_trace()
    {
        var zombie = Zombie(new Vector3(3f, 0f, 0f));
        fx.World.Step();
        var stunFX = zombie.FindChild("Stun")!;
        var x = X(zombie);

        Controller(zombie).Stun(2f);
        fx.Run(1);
        Controller(zombie).Stun(5f);
        // With the second already run this makes 119 of the stun's 120 steps. The next step ends
        // it, so the 5 seconds asked for halfway through added nothing.
        fx.World.Step(59);
        Assert.Equal(State.Stun, Controller(zombie).currentState);
        Assert.True(stunFX.ActiveSelf);

        fx.World.Step();
        Assert.Equal(State.Move, Controller(zombie).currentState);
        Assert.False(stunFX.ActiveSelf);
        Assert.Equal(x, X(zombie));
        fx.Run(1);
        Assert.Equal(x - 1f, X(zombie), 3);

        // A later stun lasts its own time: the dropped one does not end it.
        Controller(zombie).Stun(4f);
        fx.Run(3.5);
        Assert.Equal(State.Stun, Controller(zombie).currentState);
        Assert.True(stunFX.ActiveSelf);
    }

    [Fact]
    public void A_zombie_stunned_while_biting_bites_nothing_during_the_stun_and_bites_again_after_it()
    {
        var plant = Plant(Vector3.Zero);
        // Standing still keeps the zombie in touch with the plant, so the end of the stun can lead
        // straight back to Attack.
        var zombie = Zombie(new Vector3(0.5f, 0f, 0f), speed: 0f);
        fx.Run(1);
        Assert.Equal(State.Attack, Controller(zombie).currentState);

        Controller(zombie).Stun(1f);
        // Read after the stun has begun, so that bites from before it do not count.
        var health = UnitFixture.Health(plant);
        fx.World.Step(59);
        Assert.Equal(health, UnitFixture.Health(plant));

        fx.World.Step();
        Assert.Equal(State.Attack, Controller(zombie).currentState);
        fx.Run(1);
        Assert.True(UnitFixture.Health(plant) < health);
    }

    [Fact]
    public void A_knock_back_pushes_a_biting_zombie_out_of_reach_and_it_walks_back_to_bite_again()
    {
        var plant = Plant(Vector3.Zero);
        var zombie = Zombie(new Vector3(0.6f, 0f, 0f));
        fx.Run(0.5);
        Assert.Equal(State.Attack, Controller(zombie).currentState);
        var x = X(zombie);

        // The push moves the zombie at once but leaves its state alone. It stays in Attack until a
        // later step returns it to Move, with no health lost on the way, and then has to walk back
        // into contact.
        Controller(zombie).KnockBack(0.5f);

        Assert.Equal(x + 0.5f, X(zombie), 5);
        Assert.Equal(State.Attack, Controller(zombie).currentState);
        var health = UnitFixture.Health(plant);
        Assert.True(StepUntil(zombie, State.Move, 0.6));
        Assert.Equal(health, UnitFixture.Health(plant));
        Assert.True(StepUntil(zombie, State.Attack, 1));
        Assert.True(X(zombie) < 0.7f);
    }

    // Touching a plant during the stun turns the zombie to biting while the stars still show.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zombie_killed_while_stunned_hides_its_stun_effect_when_it_leaves_and_walks_when_reused(bool touchesAPlant)
    {
        var template = fx.GroundZombie();
        var zombie = fx.Spawn(template, new Vector3(3f, 0f, 0f));
        fx.World.Step();
        var stunFX = zombie.FindChild("Stun")!;
        // An arbitrary count to start from, so that the drop to 4 shows exactly one reported
        // death.
        fx.Spawner.zombieCurrentWave = 5;

        Controller(zombie).Stun(10f);
        GameObject? plant = null;
        if (touchesAPlant)
        {
            plant = Plant(new Vector3(2.7f, 0f, 0f));
            fx.World.Step();
            Assert.Equal(State.Attack, Controller(zombie).currentState);
        }
        UnitFixture.Kill(zombie);
        // Partway through the death animation the collider is already off while the stun effect
        // still shows. It is hidden only when the zombie leaves the field.
        fx.Run(0.25);
        Assert.True(stunFX.ActiveSelf);
        Assert.False(zombie.GetComponent<BoxCollider>()!.IsActive);

        fx.Run(1);
        Assert.False(zombie.ActiveSelf);
        Assert.False(stunFX.ActiveSelf);
        Assert.Equal(4, fx.Spawner.zombieCurrentWave);
        // The plant at 2.7 stands in the way of the walk from 3 to 2 that follows, so it has to go
        // before the zombie is reused.
        fx.World.Destroy(plant);

        Assert.Same(zombie, fx.Spawn(template, new Vector3(3f, 0f, 0f)));
        Assert.True(Controller(zombie).isAlive);
        Assert.Equal(State.Move, Controller(zombie).currentState);
        Assert.True(zombie.GetComponent<BoxCollider>()!.IsActive);
        fx.Run(1);
        Assert.Equal(2f, X(zombie), 3);
        Assert.False(stunFX.ActiveSelf);
    }

    /// <summary>
    /// Stun is entered through its method so that its timer runs, while the other states are simply
    /// assigned. The frame outside the zone shows that the loss comes from the touch and not from
    /// the state.
    /// </summary>
    [Theory]
    [InlineData(State.Move)]
    [InlineData(State.Attack)]
    [InlineData(State.Stun)]
    public void A_zombie_touching_the_brain_loses_the_battle_in_any_state(State state)
    {
        fx.Zone(TagManager.brain, new Vector3(-5.5f, 0f, 0f), new Vector2(1f, 5f));
        var zombie = Zombie(new Vector3(-4.5f, 0f, 0f), speed: 0f);
        if (state == State.Stun) Controller(zombie).Stun(10f);
        else Controller(zombie).currentState = state;
        fx.World.Step();
        Assert.False(fx.LoserPanel.ActiveSelf);

        // Moved by hand, since at speed 0, and above all when stunned, it would not get to the
        // brain by itself.
        zombie.Transform.Position = new Vector3(-5.1f, 0f, 0f);
        fx.World.Step();

        Assert.True(fx.LoserPanel.ActiveSelf);
        Assert.True(fx.Game.Pause);
        Assert.Equal(0f, fx.World.Time.TimeScale);
        Assert.Equal(1, fx.Sounds("loser"));
    }

    [Fact]
    public void Every_zombie_that_touches_the_brain_calls_the_loss()
    {
        fx.Zone(TagManager.brain, new Vector3(-5.5f, 0f, 0f), new Vector2(1f, 5f));
        Zombie(new Vector3(-5.1f, 0f, 0f));
        Zombie(new Vector3(-5.1f, 1f, 0f));

        fx.World.Step();

        // The loss is not limited to one call: two zombies arriving in the same step sound it
        // twice.
        Assert.Equal(2, fx.Sounds("loser"));
    }

    [Fact]
    public void A_zombie_is_hidden_from_plants_until_it_leaves_the_limit_zone_and_again_whenever_it_is_reused()
    {
        fx.Zone(TagManager.limitZone, new Vector3(7f, 0f, 0f), new Vector2(3f, 5f));
        var template = fx.GroundZombie();
        var zombie = fx.Spawn(template, new Vector3(6f, 0f, 0f));
        // No step has run yet, so the hiding is done by the spawn itself and plants get no frame
        // in which to see the zombie.
        Assert.Equal(UnitFixture.HiddenLayer, zombie.Layer);

        // Walking one unit per second it is at 5.25 here, still touching the zone whose edge is at
        // 7 - 1.5 = 5.5. A quarter second later, at 5.0, it is clear.
        fx.Run(0.75);
        Assert.Equal(UnitFixture.HiddenLayer, zombie.Layer);
        fx.Run(0.25);
        Assert.Equal(UnitFixture.ZombieLayer, zombie.Layer);

        fx.World.Pool.Despawn(zombie);
        fx.Spawn(template, new Vector3(6f, 1f, 0f));
        Assert.Equal(UnitFixture.HiddenLayer, zombie.Layer);
        fx.Run(1);
        Assert.Equal(UnitFixture.ZombieLayer, zombie.Layer);
    }

    [Fact]
    public void A_zombie_that_dies_inside_the_limit_zone_is_hidden_again_in_its_next_life_and_seen_once_it_leaves()
    {
        fx.Zone(TagManager.limitZone, new Vector3(7f, 0f, 0f), new Vector2(3f, 5f));
        var template = fx.GroundZombie();
        var zombie = fx.Spawn(template, new Vector3(7f, 0f, 0f));
        fx.Run(0.25);
        Assert.Equal(UnitFixture.HiddenLayer, zombie.Layer);

        // Death turns its collider off, which ends its touch of the zone and so puts it back on its own layer.
        UnitFixture.Kill(zombie);
        fx.Run(1.5);
        Assert.False(zombie.ActiveSelf);
        Assert.Same(zombie, fx.Spawn(template, new Vector3(6f, 1f, 0f)));

        // Checked before any step: the zombie went into the pool on its visible layer, so spawning
        // has to hide it anew.
        Assert.Equal(UnitFixture.HiddenLayer, zombie.Layer);
        fx.Run(1);
        Assert.Equal(UnitFixture.ZombieLayer, zombie.Layer);
    }

    [Fact]
    public void A_dead_zombie_stands_still_and_its_death_is_counted_once_at_the_end_of_its_death_animation()
    {
        var zombie = Zombie(new Vector3(3f, 0f, 0f));
        fx.World.Step();
        fx.Spawner.zombieCurrentWave = 5;

        UnitFixture.Kill(zombie);
        var x = X(zombie);
        fx.Run(0.25);
        // HealthManager reports a death again for every hit at zero, so this hit on the dying
        // zombie could count it twice. The final 4 shows that it does not.
        zombie.GetComponent<HealthManager>()!.TakeDamage(5);
        Assert.Equal(5, fx.Spawner.zombieCurrentWave);
        Assert.False(Controller(zombie).isAlive);
        Assert.Equal(x, X(zombie));

        // Much longer than the animation, to catch a second report arriving late.
        fx.Run(3);
        Assert.False(zombie.ActiveSelf);
        Assert.Equal(4, fx.Spawner.zombieCurrentWave);
    }
}
