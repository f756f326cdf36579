/*
 * Follows rice flowers from production by a plant to collection or expiry. Tests plant a rice
 * plant or spawn a flower directly, tap it, step the world and compare the purse, which starts at
 * 100 and gains 25 for a flower. A tapped flower flies to the final point, pays on landing and is
 * removed a frame later, and several tests depend on that gap. Pausing must stop production,
 * flight and expiry alike.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class RiceTests
{
    readonly UnitFixture fx = new();

    /// <summary>
    /// Flowers that were collected or have expired are inactive and do not count.
    /// </summary>
    List<GameObject> Flowers() =>
        fx.World.Objects.Where(o => o.ActiveSelf && o.GetComponent<RiceFlower>() != null).ToList();

    /// <summary>A flower lying at (2, 0) after its first frame.</summary>
    GameObject LyingFlower(float lifeTime = 10f, float flySpeed = 3f)
    {
        // The step after spawning gives the flower its first frame before a test taps it.
        var flower = fx.Spawn(UnitFixture.Flower(lifeTime, flySpeed, value: 25), new Vector3(2f, 0f, -0.1f));
        fx.World.Step();
        return flower;
    }

    [Fact]
    public void A_rice_plant_drops_its_first_flower_after_the_first_delay_and_then_one_every_cooldown_at_its_feet()
    {
        // The long lifetime keeps the first flower alive past eight seconds, so the counts only
        // grow.
        fx.PlantAt(UnitFixture.RicePlant(UnitFixture.Flower(lifeTime: 100f), cooldownFirst: 2f, cooldown: 3f), 3, 1);

        var counts = new List<int>();
        foreach (var seconds in new[] { 2.0, 5.0, 8.0 })
        {
            // Subtracting the frames already run makes each target absolute, so the extra steps
            // below do not add up. The drops are due at 2, 2 + 3 = 5 and 5 + 3 = 8 seconds, and
            // the count must change in the single step after each.
            fx.World.Step(UnitFixture.Steps(seconds) - (int)fx.World.Time.Frame);
            counts.Add(Flowers().Count);
            fx.World.Step();
            counts.Add(Flowers().Count);
        }

        Assert.Equal(new[] { 0, 1, 1, 2, 2, 3 }, counts);
        Assert.All(Flowers(), f => Assert.Equal(new Vector3(-1f, -1f, -0.1f), f.Transform.Position));
    }

    [Fact]
    public void A_paused_battle_holds_back_the_production()
    {
        fx.PlantAt(UnitFixture.RicePlant(UnitFixture.Flower(), cooldownFirst: 2f), 3, 1);
        fx.Run(1);

        fx.Game.PauseGame();
        fx.Run(5);
        Assert.Empty(Flowers());
        // PauseGame toggles, so the second call resumes.
        fx.Game.PauseGame();

        // One of the two seconds ran before the pause. This is the other one less a single step,
        // so the next step must bring the flower.
        fx.Run(1 - 1 / 60.0);
        Assert.Empty(Flowers());
        fx.World.Step();
        Assert.Single(Flowers());
    }

    [Fact]
    public void A_rice_plant_killed_during_its_first_delay_never_produces()
    {
        var rice = fx.PlantAt(UnitFixture.RicePlant(UnitFixture.Flower(), cooldownFirst: 2f), 3, 1);
        fx.Run(1);

        UnitFixture.Kill(rice);
        fx.Run(10);

        Assert.False(rice.ActiveSelf);
        Assert.False(fx.Game.Planted.ContainsKey(UnitFixture.CellNumber(3, 1)));
        Assert.Empty(Flowers());
    }

    [Fact]
    public void Flowers_outlive_their_plant_and_can_still_be_collected()
    {
        var rice = fx.PlantAt(UnitFixture.RicePlant(UnitFixture.Flower(lifeTime: 10f), cooldownFirst: 1f), 3, 1);
        fx.Run(1.5);
        var flower = Assert.Single(Flowers());

        UnitFixture.Kill(rice);
        fx.Run(1);
        Assert.True(flower.ActiveSelf);

        fx.Tap(flower);
        fx.Run(3);
        Assert.False(flower.ActiveSelf);
        Assert.Equal(125, fx.Game.CurrentRiceFlower);
    }

    [Fact]
    public void A_flower_tapped_again_in_flight_restarts_from_where_it_is_and_adds_its_value_once()
    {
        var flower = LyingFlower();

        fx.Tap(flower);
        fx.Run(0.2);
        var halfway = flower.Transform.Position;
        fx.Tap(flower);
        fx.World.Step();
        // Being closer than at the second tap proves that the flight went on from there and did
        // not jump back to the start. Both taps sound, but only one pays.
        Assert.True(Vector3.Distance(flower.Transform.Position, fx.FinalPoint.Position) < Vector3.Distance(halfway, fx.FinalPoint.Position));
        fx.Run(3);

        Assert.False(flower.ActiveSelf);
        Assert.Equal(125, fx.Game.CurrentRiceFlower);
        Assert.Equal("125", fx.Hud.riceFlowerText.Value);
        Assert.Equal(2, fx.Sounds("pick"));
    }

    [Fact]
    public void A_tap_between_the_addition_and_the_removal_removes_the_flower_without_adding_again()
    {
        var flower = LyingFlower();
        fx.Tap(flower);
        // Stops in the very frame the purse changes, while the flower is still active; the bound
        // of 300 keeps a flower that never pays from hanging the test.
        for (var i = 0; i < 300 && fx.Game.CurrentRiceFlower == 100; i++) fx.World.Step();
        Assert.Equal(125, fx.Game.CurrentRiceFlower);
        Assert.True(flower.ActiveSelf);

        fx.Tap(flower);
        fx.World.Step();

        Assert.False(flower.ActiveSelf);
        Assert.Equal(125, fx.Game.CurrentRiceFlower);
        Assert.Equal(2, fx.Sounds("pick"));
    }

    /// <summary>
    /// At 60 steps a second, speed times frame time is 1 for a speed of 60 and about 3.3 for 200.
    /// Both must land exactly on the final point, with no overshoot.
    /// </summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(200f)]
    public void A_flower_fast_enough_to_cover_the_way_in_one_frame_lands_and_pays_at_once(float flySpeed)
    {
        var flower = LyingFlower(flySpeed: flySpeed);

        fx.Tap(flower);
        fx.World.Step();

        Assert.Equal(fx.FinalPoint.Position, flower.Transform.Position);
        Assert.Equal(125, fx.Game.CurrentRiceFlower);
        Assert.True(flower.ActiveSelf);
        fx.World.Step();
        Assert.False(flower.ActiveSelf);
    }

    [Fact]
    public void While_the_battle_is_paused_a_tapped_flower_stands_still_and_a_lying_one_does_not_expire()
    {
        var lying = LyingFlower(lifeTime: 1f);
        var tapped = fx.Spawn(UnitFixture.Flower(lifeTime: 1f), new Vector3(2f, 1f, -0.1f));
        fx.World.Step();
        fx.Tap(tapped);
        // The flower is already in flight when time stops, so the pause has to hold a running
        // movement.
        fx.World.Step();
        var at = tapped.Transform.Position;

        fx.World.Time.TimeScale = 0f;
        fx.Run(5);
        Assert.Equal(at, tapped.Transform.Position);
        Assert.True(lying.ActiveSelf);
        Assert.Equal(100, fx.Game.CurrentRiceFlower);

        fx.World.Time.TimeScale = 1f;
        // The lying flower had a few frames before the pause, so one more second completes its
        // lifetime of 1.
        fx.Run(1);
        Assert.False(lying.ActiveSelf);
        Assert.NotEqual(at, tapped.Transform.Position);
    }
}
