/*
 * Checks the auto-collect setting in two ways: through the switch in the settings, across a
 * restart, and through a battle in which a rice plant drops a flower. The battle test writes the
 * setting before the battle begins, then counts steps from the flower's landing, 60 to a second.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The setting that collects rice flowers: off at first, kept between starts, and then each flower flies after lying a second.</summary>
public class AutoCollectTests
{
    [Fact]
    public void The_setting_is_off_until_turned_on_in_the_settings_and_stays_on_at_the_next_start()
    {
        var run = new ContentRun();
        Assert.False(PlayerSettings.AutoCollect(run.World.Preferences));
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        Assert.Equal("Off", SwitchText(run));
        run.Tap("Auto Collect Switch");
        Assert.Equal("On", SwitchText(run));

        run = run.Restart();
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        Assert.Equal("On", SwitchText(run));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_setting_a_flower_flies_to_the_purse_once_it_has_lain_a_second_of_game_time(bool on)
    {
        var run = new ContentRun();
        PlayerSettings.SetAutoCollect(run.World.Preferences, on);
        run.Battle();
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 2));
        var flowers = FlowerPicker.Instance;
        // The wait ends on the step the flower lands, so the counts below start from there; 1800
        // steps without one fail the assertion.
        for (var i = 0; i < 60 * 30 && flowers.Lying == 0; i++) run.Step();
        Assert.Equal(1, flowers.Lying);

        // Half a second, then a pause that must not count, then the other half.
        run.Step(30);
        run.Key(BattleKey.Pause);
        run.Step(120);
        run.Key(BattleKey.Pause);
        run.Sound.Clear();
        // 30 + 28 = 58 steps of play leave the flower lying; two more make the full 60.
        run.Step(28);
        Assert.Equal(1, flowers.Lying);
        run.Step(2);
        Assert.Equal(on ? 0 : 1, flowers.Lying);
        Assert.Equal(on ? 1 : 0, run.Sound.OneShots.Count(s => s == Sounds.PickUp.Name));
        run.Step(60);

        // 100 less 50 for the rice is 50, and a collected flower adds 25.
        Assert.Equal(on ? 75 : 50, run.Manager.CurrentRiceFlower);
    }

    static string SwitchText(ContentRun run) => run.Object("Auto Collect Switch").GetComponentInChildren<Text>()!.Value;
}
