/*
 * Checks the wave display against the level data and the spawner. The first test moves the slider
 * by hand and compares positions, with no zombie involved; the second plays the first level, using
 * KillTheWave to get from one banner to the next.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Wave flags on the zombie slider and the banners that open each wave.</summary>
public class WaveTests
{
    [Fact]
    public void A_flag_stands_where_the_sliders_head_will_be_as_each_wave_begins()
    {
        var run = new ContentRun().Battle(level: 4);
        var waves = GameData.Shipped.Levels.level[4].wave;
        var total = waves.Sum(w => w.zombieNumber);
        var bar = run.Object("Zombie Slider").GetComponent<RectTransform>()!.Rect;
        var slider = run.Object("Zombie Slider").GetComponent<Slider>()!;
        var head = run.Object("Head").GetComponent<RectTransform>()!;

        for (var k = 0; k < waves.Length; k++)
        {
            var spawned = waves.Take(k).Sum(w => w.zombieNumber);
            // The slider holds the share still to come. With waves of 2, 3 and 5, the second
            // starts with 2 of 10 out: the value is 0.8 and the flag stands a fifth of the way in.
            slider.Value = 1f - (float)spawned / total;
            // The pole is drawn 4 units in from the left edge of the flag's rectangle, and it is
            // the pole that marks the spot.
            var pole = run.Object($"Wave Flag {k + 1}").GetComponent<RectTransform>()!.Rect.X + 4f;
            // The progress drawn grows from the left: a wave's flag stands as far in as the share already come.
            Assert.Equal(bar.X + (float)spawned / total * bar.Width, pole, 0.01f);
            Assert.Equal(head.Rect.Center.X, pole, 0.01f);
        }
        Assert.Null(run.World.FindObject($"Wave Flag {waves.Length + 1}"));
    }

    [Fact]
    public void Each_wave_opens_with_its_banner_and_the_last_with_the_final_one()
    {
        var run = new ContentRun("vi").Battle();
        var waves = GameData.Shipped.Levels.level[0].wave.Length;
        var slider = run.Object("Zombie Slider").GetComponent<Slider>()!;
        Assert.False(run.Shown("Wave Banner"));

        run.StepToFirstWave();
        // The last wave is left out of the loop, since it opens with the other banner.
        for (var k = 0; k < waves - 1; k++)
        {
            Assert.True(run.Shown("Wave Banner"));
            Assert.Equal($"Đợt {k + 1}/{waves}", run.Object("Wave Banner").GetComponent<Text>()!.Value);
            Assert.False(run.Shown("Final Wave Banner"));
            KillTheWave(run, k);
        }
        Assert.True(run.Shown("Final Wave Banner"));
        Assert.False(run.Shown("Wave Banner"));
        Assert.Equal((float)ObjectSpawn.Instance.zombieLeft / ObjectSpawn.Instance.totalZombie, slider.Value);
    }

    /// <summary>Lets the wave's zombies all come out, then strikes each down and waits out their fall.</summary>
    static void KillTheWave(ContentRun run, int wave)
    {
        var spawner = ObjectSpawn.Instance;
        for (var guard = 0; guard < 60 * 60 && spawner.currentWave == wave; guard++)
        {
            // The copy keeps the loop valid if a strike changes the object list. Zombies are
            // struck on whichever step they are found alive; those already at zero health are left
            // to fall.
            foreach (var go in run.World.Objects.ToArray())
                if (go.Tag == TagManager.zombie && go.ActiveInHierarchy && go.GetComponent<HealthManager>() is { currentHealth: > 0 } h)
                    h.TakeDamage(h.currentHealth);
            run.Step();
        }
        // Fails if the 60 seconds of steps ran out with the wave still standing.
        Assert.Equal(wave + 1, spawner.currentWave);
        // One step more, so that the next banner is up when the caller looks for it.
        run.Step();
    }
}
