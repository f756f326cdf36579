/*
 * Measures how far a zombie walks to check how Movement slows it, tints it and recovers. The
 * constructor spawns one zombie for each test, and Walk runs the world and returns the distance
 * covered. Since a slow ends on an exact frame, some walks stop one frame early to look at the
 * last slowed moment.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class UnitsMovementTests
{
    const float Speed = 0.4f;
    readonly UnitFixture fx = new();
    readonly Template template;
    readonly GameObject zombie;
    readonly Movement movement;
    readonly SpriteRenderer sprite;

    public UnitsMovementTests()
    {
        template = fx.GroundZombie(speed: Speed);
        zombie = fx.Spawn(template, new Vector3(3f, 0f, 0f));
        movement = zombie.GetComponent<Movement>()!;
        sprite = zombie.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>World units walked left over the given seconds.</summary>
    float Walk(double seconds)
    {
        var from = zombie.Transform.Position.X;
        fx.Run(seconds);
        return from - zombie.Transform.Position.X;
    }

    /// <summary>
    /// The percentage is what gets taken away: 50 leaves 0.4 * 0.5 = 0.2, and 100 stops the zombie.
    /// A slow of 0 leaves the speed alone but still tints and runs its time.
    /// </summary>
    [Theory]
    [InlineData(50, 2f, 0.2f)]
    [InlineData(0, 3f, 0.4f)]
    [InlineData(100, 2f, 0f)]
    public void A_slow_cuts_the_base_speed_by_its_percentage_and_tints_for_its_duration(int percent, float duration, float slowed)
    {
        movement.Slow(percent, duration);

        Assert.Equal(slowed * (duration - 1 / 60f), Walk(duration - 1 / 60.0), 3);
        Assert.Equal(movement.slowColorFx, sprite.Color);
        Assert.True(movement.isSlowing);

        Walk(1 / 60.0);
        Assert.Equal(Color.White, sprite.Color);
        Assert.False(movement.isSlowing);
        Assert.Equal(Speed, Walk(1), 3);
    }

    [Fact]
    public void A_second_slow_while_slowed_is_dropped_whole()
    {
        movement.Slow(30, 5f);
        Assert.Equal(0.28f, Walk(1), 3);

        // Had this call counted, the speed would fall to 0.08 or the slow would end early. Instead
        // 0.28 holds for the full five seconds of the first slow.
        movement.Slow(80, 1f);

        Assert.Equal(0.28f * 4, Walk(4), 3);
        Assert.Equal(Speed, Walk(1), 3);
    }

    [Fact]
    public void A_zombie_despawned_while_slowed_comes_back_at_full_speed_in_its_own_colour_and_can_be_slowed_at_once()
    {
        movement.Slow(50, 10f);
        fx.Run(1);

        fx.World.Pool.Despawn(zombie);
        Assert.Same(zombie, fx.Spawn(template, new Vector3(3f, 0f, 0f)));

        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(Speed, Walk(1), 3);
        movement.Slow(50, 10f);
        Assert.Equal(Speed / 2, Walk(1), 3);
    }

    [Fact]
    public void With_time_at_a_standstill_nothing_walks_and_a_slow_does_not_run_out()
    {
        movement.Slow(50, 1f);
        fx.World.Time.TimeScale = 0f;

        // Five seconds of frames would outlast the one-second slow if its timer ignored the time
        // scale. Afterwards the whole second is still left to walk at 0.2.
        Assert.Equal(0f, Walk(5));
        Assert.True(movement.isSlowing);

        fx.World.Time.TimeScale = 1f;
        Assert.Equal(0.2f, Walk(1), 3);
        Assert.False(movement.isSlowing);
    }
}
