/*
 * Runs levels of logged zombies through the spawner and checks which kind appears, where and when,
 * and what ends a wave or the battle. A level is described by a function that receives the
 * fixture, because its templates come from there. Most tests call ZombieDeath directly instead of
 * killing anything, so spawning is tested apart from combat. The log keeps what was spawned, and
 * these reported deaths do not shrink it.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

public class WaveSpawnerTests
{
    static int[] Ints(string csv) => csv.Split(',').Select(int.Parse).ToArray();

    /// <summary>A level of logged zombie kinds; each wave is (zombies, seconds between spawns).</summary>
    static Func<UnitFixture, Level> Level((int Number, float Delay)[] waves, string summon = "0", string storage = "0") => fx =>
    {
        var summonPoints = Ints(summon);
        var storagePoints = Ints(storage);
        return new Level
        {
            wave = waves.Select(w => new Wave { zombieNumber = w.Number, delaySpawnTime = w.Delay }).ToArray(),
            zombie = summonPoints.Select((s, i) => new Zombie
            {
                zombieID = i,
                summonPoint = s,
                storagePoint = storagePoints[i],
                template = fx.Marker("zombie", i),
            }).ToArray(),
        };
    };

    /// <summary>
    /// Turns a height back into a spawn point number, counted from the top: y = 2 gives 0 and y =
    /// -2 gives 4. Rounding absorbs float error.
    /// </summary>
    static int SpawnIndex(Spawned s) => (int)MathF.Round(2f - s.Position.Y);

    /// <summary>
    /// The expected rows fit this bookkeeping: a chosen kind gives up its threshold and adds its
    /// storagePoint to the other counters. With thresholds 0,3 and storage 1,2, three zombies of
    /// kind 0 raise counter 1 to 3; kind 1 then appears, drops its counter to 0 and gives counter 0
    /// two points, so two rounds end at 4,0. In the last row no counter reaches its threshold, so
    /// kind 0 is used and nothing is counted.
    /// </summary>
    [Theory]
    [InlineData("0,3", "1,2", "0,0,0,1,0,0,0,1", "4,0")]
    [InlineData("0,3,5", "1,2,3", "0,0,0,1,2,1,0,0,0,2", "10,6,0")]
    [InlineData("1,3", "1,2", "0,0,0,0,0,0", "0,0")]
    public void The_summon_point_rotation_picks_the_highest_kind_whose_counter_reached_its_threshold(
        string summon, string storage, string kinds, string counters)
    {
        var expected = Ints(kinds);
        var fx = new UnitFixture(Level(new[] { (expected.Length, 0.1f) }, summon, storage), delaySpawnFirstTime: 1);

        // The first delay, one spawn interval per zombie and half a second to spare, so the whole
        // wave is out before the log is read.
        fx.Run(1 + expected.Length * 0.1 + 0.5);

        Assert.Equal(expected, fx.Logged("zombie").Select(s => s.Kind));
        Assert.Equal(Ints(counters), fx.Spawner.currentSummonPoint);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Consecutive_zombies_never_share_a_spawn_point_and_take_its_lane_sorting_layer(int seed)
    {
        var fx = new UnitFixture(Level(new[] { (20, 0.1f), (20, 0.1f) }), delaySpawnFirstTime: 1, seed: seed);
        // A position is already drawn before anything spawns, and the first zombie has to avoid it
        // as well.
        var drawnAtStart = fx.Spawner.currentPosition;

        // The first wave spawns from 1.0 to 2.9 seconds, so it is complete here. The 20 deaths
        // then release the second wave, and the pair that spans the two waves is compared like the
        // others.
        fx.Run(3.5);
        for (var i = 0; i < 20; i++) fx.Spawner.ZombieDeath();
        fx.Run(2.5);

        var spawned = fx.Logged("zombie").ToList();
        Assert.Equal(40, spawned.Count);
        var points = spawned.Select(SpawnIndex).ToList();
        Assert.NotEqual(drawnAtStart, points[0]);
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(5, points.Distinct().Count());
        // Ordered from the top lane down, to match the numbers SpawnIndex returns.
        string[] layers =
        {
            SortingLayerManager.zombieTop, SortingLayerManager.zombieMidTop, SortingLayerManager.zombieMid,
            SortingLayerManager.zombieMidBottom, SortingLayerManager.zombieBottom,
        };
        Assert.All(spawned, s => Assert.Equal(layers[SpawnIndex(s)], s.Object.GetComponent<SpriteRenderer>()!.SortingLayerName));
    }

    [Fact]
    public void With_two_spawn_points_zombies_alternate_between_them()
    {
        var fx = new UnitFixture(Level(new[] { (10, 0.1f) }), delaySpawnFirstTime: 1, spawnPoints: 2);

        fx.Run(2.5);

        var points = fx.Logged("zombie").Select(SpawnIndex).ToList();
        Assert.Equal(10, points.Count);
        // Barring the previous point leaves just the other one, so 0 is followed by 1 and 1 by 0.
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.Equal(1 - pair.First, pair.Second));
    }

    [Fact]
    public void The_first_wave_starts_after_the_first_delay_with_the_fight_effect_and_sound()
    {
        var fx = new UnitFixture(Level(new[] { (2, 1f) }), delaySpawnFirstTime: 3);

        // One step short of the three seconds: 3 * 60 - 1.
        fx.World.Step(179);
        Assert.Empty(fx.Logged("zombie"));
        Assert.False(fx.FightFX.ActiveSelf);
        Assert.Equal(0, fx.Sounds("epic"));

        fx.World.Step();
        Assert.Single(fx.Logged("zombie"));
        Assert.True(fx.FightFX.ActiveSelf);
        Assert.Equal(1, fx.Sounds("epic"));
    }

    [Fact]
    public void The_slider_shows_the_share_not_yet_spawned_and_each_wave_waits_for_every_death_of_the_last()
    {
        var fx = new UnitFixture(Level(new[] { (3, 0.5f), (2, 1f) }), delaySpawnFirstTime: 1);
        int Spawned() => fx.Logged("zombie").Count();

        var slider = new List<float>();
        // The slider spans both waves, 5 zombies in all, and falls by 0.2 per spawn: 4/5 after the
        // first, 3/5 and 2/5 after the next two.
        fx.Run(1);
        slider.Add(fx.ZombieSlider.Value);
        fx.Run(0.5);
        slider.Add(fx.ZombieSlider.Value);
        fx.Run(0.5);
        slider.Add(fx.ZombieSlider.Value);
        Assert.Equal(5, fx.Spawner.totalZombie);

        fx.Run(3);
        Assert.Equal(3, Spawned());
        fx.Spawner.ZombieDeath();
        fx.Spawner.ZombieDeath();
        fx.Run(1);
        Assert.Equal(3, Spawned());

        // The third death completes the wave, and the next one starts inside this call: a fourth
        // zombie is there without a step in between.
        fx.Spawner.ZombieDeath();
        Assert.Equal(4, Spawned());
        slider.Add(fx.ZombieSlider.Value);
        fx.Run(1);
        slider.Add(fx.ZombieSlider.Value);
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f }, slider.Select(v => MathF.Round(v, 4)));

        fx.Run(3);
        Assert.Equal(5, Spawned());
        fx.Spawner.ZombieDeath();
        Assert.False(fx.WinnerPanel.ActiveSelf);
        Assert.Equal(1f, fx.World.Time.TimeScale);

        // The last death of the last wave wins at once and stops time.
        fx.Spawner.ZombieDeath();
        Assert.True(fx.WinnerPanel.ActiveSelf);
        Assert.Equal(0f, fx.World.Time.TimeScale);
        Assert.Equal(1, fx.Sounds("winner"));
    }

    [Fact]
    public void A_death_before_the_wave_has_finished_spawning_does_not_start_the_next_wave()
    {
        var fx = new UnitFixture(Level(new[] { (3, 1f), (2, 1f) }), delaySpawnFirstTime: 1);
        int Spawned() => fx.Logged("zombie").Count();

        // One zombie is out and reported dead while two are still to come. The wave has to be
        // judged by its full number, not by how many are alive.
        fx.Run(1);
        fx.Spawner.ZombieDeath();
        fx.Run(2);
        Assert.Equal(3, Spawned());
        // The third zombie came at 3 seconds and its one-second wait lasts until 4, so at 3.5 the
        // routine is still waiting.
        fx.Run(0.5);
        Assert.Equal(3, Spawned());

        // The rest die while the first wave's routine is still in its last wait.
        fx.Spawner.ZombieDeath();
        fx.Spawner.ZombieDeath();
        Assert.Equal(4, Spawned());
        fx.Run(1);
        Assert.Equal(5, Spawned());
        // Time enough for the old routine to finish its wait; it must not start the second wave
        // again or add to it.
        fx.Run(3);
        Assert.Equal(5, Spawned());
    }

    [Fact]
    public void Flying_and_ground_zombies_report_their_deaths_alike_at_the_end_of_their_death_animations()
    {
        var fx = new UnitFixture(f => new Level
        {
            wave = new[] { new Wave { zombieNumber = 2, delaySpawnTime = 0.5f } },
            zombie = new[]
            {
                new Zombie { summonPoint = 0, storagePoint = 1, template = f.GroundZombie() },
                new Zombie { summonPoint = 1, storagePoint = 0, template = f.FlyingZombie() },
            },
        }, delaySpawnFirstTime: 1);
        fx.Run(1.5);
        // Single throws unless exactly one active object carries the component, so this also
        // checks that one of each kind was spawned.
        GameObject Only<T>() where T : class => fx.World.Objects.Single(o => o.ActiveSelf && o.GetComponent<T>() != null);
        var ground = Only<ZombieController>();
        var flying = Only<FlyZombie>();

        // Killing only begins the death. The count of the wave stays at 2 until the animation is
        // over and the zombie has left.
        UnitFixture.Kill(flying);
        Assert.Equal(2, fx.Spawner.zombieCurrentWave);
        fx.Run(1);
        Assert.False(flying.ActiveSelf);
        Assert.Equal(1, fx.Spawner.zombieCurrentWave);
        Assert.False(fx.WinnerPanel.ActiveSelf);

        UnitFixture.Kill(ground);
        fx.Run(1);
        Assert.False(ground.ActiveSelf);
        Assert.True(fx.WinnerPanel.ActiveSelf);
    }
}
