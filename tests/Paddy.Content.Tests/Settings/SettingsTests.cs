/*
 * Works the settings panel in the menu and compares what a control shows, what is in effect and
 * what is stored under its key. Restart plays the part of the next start of the game: the new run
 * has only the stored preferences to go by, which tells a saved value from one merely held in
 * memory. The last two tests write preferences directly, to try values that the panel never offers
 * and to see the flower setting at work in a battle.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The settings panel: volumes apply at once and at every start, the other settings are stored under keys of their own.</summary>
public class SettingsTests
{
    [Fact]
    public void Volumes_apply_at_once_and_again_at_every_start()
    {
        var run = Settings(new ContentRun());
        // Each press moves a volume by 10 percent: music goes 100 - 30 = 70, effects 100 - 50 + 10
        // = 60.
        for (var i = 0; i < 3; i++) run.Tap("Music Down");
        for (var i = 0; i < 5; i++) run.Tap("Effects Down");
        run.Tap("Effects Up");

        Assert.Equal((0.7f, 0.6f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        Assert.Equal("70 %", Value(run, "Music Value"));

        run = run.Restart();

        Assert.Equal((0.7f, 0.6f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        // Preferences hold whole percents, while the audio works with fractions, so 70 is stored
        // for 0.7.
        Assert.Equal((70, 60), (run.World.Preferences.GetInt(PlayerSettings.MusicVolumeKey), run.World.Preferences.GetInt(PlayerSettings.EffectsVolumeKey)));
        Assert.Equal("70 %", Value(Settings(run), "Music Value"));
    }

    [Fact]
    public void Volumes_stay_between_0_and_100_percent_and_start_full()
    {
        var run = Settings(new ContentRun());
        Assert.Equal((1f, 1f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        run.Tap("Music Up");
        // Twelve steps of 10 percent would pass zero by 20, so this shows that the volume stops at
        // 0.
        for (var i = 0; i < 12; i++) run.Tap("Effects Down");

        Assert.Equal((1f, 0f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        Assert.Equal("0 %", Value(run, "Effects Value"));
    }

    [Fact]
    public void The_menus_mute_switches_are_not_stored_with_the_settings()
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        run.Tap("Music Switch");
        run.Tap("Sound Switch");
        Assert.True(AudioManager.Instance.MuteMusic && AudioManager.Instance.MuteSound);

        run = run.Restart();

        // Instance is read again after the restart and so belongs to the new world, where both
        // mutes are off.
        Assert.False(AudioManager.Instance.MuteMusic || AudioManager.Instance.MuteSound);
        Assert.Equal((1f, 1f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
    }

    /// <summary>
    /// The third press completes the round, and System is stored as no language at all, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData(1, "English", "en")]
    [InlineData(2, "Tiếng Việt", "vi")]
    [InlineData(3, "System", null)]
    public void The_language_goes_round_system_english_vietnamese_applies_at_once_and_is_stored(int presses, string shown, string? stored)
    {
        var run = Settings(new ContentRun());
        Assert.Equal("System", Value(run, "Language Switch"));
        for (var i = 0; i < presses; i++) run.Tap("Language Switch");

        Assert.Equal(shown, Value(run, "Language Switch"));
        Assert.Equal(stored, PlayerSettings.Language(run.World.Preferences));
        // With nothing stored, the expected language is worked out from this machine's own
        // environment and culture, so the test holds whatever language the machine uses.
        var system = SystemServices.Detect(null, Environment.GetEnvironmentVariable, System.Globalization.CultureInfo.CurrentUICulture);
        Assert.Equal(stored ?? system, run.World.Services.Language);
    }

    [Fact]
    public void Fullscreen_is_a_stored_switch()
    {
        var run = Settings(new ContentRun());
        run.Tap("Fullscreen Switch");
        Assert.Equal("On", Value(run, "Fullscreen Switch"));

        Assert.True(PlayerSettings.Fullscreen(run.Restart().World.Preferences));
    }

    /// <summary>Each of the aids: the switch, what it shows after each press, the key it is stored under, and the stored values.</summary>
    public static TheoryData<string, string[], string, int[]> Aids => new()
    {
        { "Text Size Switch", new[] { "100 %", "125 %", "150 %", "100 %" }, PlayerSettings.TextSizeKey, new[] { 100, 125, 150, 100 } },
        { "Sound Cues Switch", new[] { "Off", "On", "Off" }, PlayerSettings.SoundCuesKey, new[] { 0, 1, 0 } },
        { "High Contrast Switch", new[] { "Off", "On", "Off" }, PlayerSettings.HighContrastFocusKey, new[] { 0, 1, 0 } },
        { "Flower Stay Switch", new[] { "As usual", "Twice as long", "Three times", "As usual" }, PlayerSettings.FlowerStayKey, new[] { 1, 2, 3, 1 } },
    };

    [Theory]
    [MemberData(nameof(Aids))]
    public void The_aids_go_round_their_values_and_are_stored_for_the_next_start(string name, string[] shown, string key, int[] stored)
    {
        var run = Settings(new ContentRun());
        var seen = new List<string> { Value(run, name) };
        // Nothing has been stored before the first tap, so the first expected value serves as the
        // fallback. The later reads give none, as each tap has written a value by then.
        var kept = new List<int> { run.World.Preferences.GetInt(key, stored[0]) };
        for (var i = 1; i < shown.Length; i++)
        {
            run.Tap(name);
            seen.Add(Value(run, name));
            kept.Add(run.World.Preferences.GetInt(key));
        }
        Assert.Equal(shown, seen);
        Assert.Equal(stored, kept);

        // The loop ends on the value it began with, which a run with nothing stored would show as
        // well. One more tap moves to the second value, for example "125 %", so the restart can
        // only show it if it was stored.
        run.Tap(name);
        Assert.Equal(shown[1], Value(Settings(run.Restart()), name));
    }

    /// <summary>
    /// 130 lies between two offered text sizes, 0 and 40 lie outside the flower stay's 1 to 3, and
    /// the two switches know only 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(PlayerSettings.TextSizeKey, 130)]
    [InlineData(PlayerSettings.FlowerStayKey, 0)]
    [InlineData(PlayerSettings.FlowerStayKey, 40)]
    [InlineData(PlayerSettings.SoundCuesKey, 7)]
    [InlineData(PlayerSettings.HighContrastFocusKey, -1)]
    public void A_stored_value_no_setting_offers_is_ignored_on_its_own(string key, int value)
    {
        var run = new ContentRun();
        var prefs = run.World.Preferences;
        prefs.SetInt(key, value);
        // Valid settings stored beside the bad one must survive, so a single refused value may not
        // reset the rest.
        prefs.SetInt(PlayerSettings.MusicVolumeKey, 40);
        PlayerSettings.SetReduceMotion(prefs, true);
        run = run.Restart();
        prefs = run.World.Preferences;

        // The usual values of all four aids: the one with the bad value falls back to its own, and
        // the other three were never set.
        Assert.Equal((100, false, false, 1), (PlayerSettings.TextSize(prefs), PlayerSettings.SoundCues(prefs),
            PlayerSettings.HighContrastFocus(prefs), PlayerSettings.FlowerStay(prefs)));
        Assert.Equal((0.4f, true), (run.World.Audio.MusicVolume, PlayerSettings.ReduceMotion(prefs)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Rice_flowers_lie_as_many_times_as_long_as_the_setting_says(int times)
    {
        var run = new ContentRun();
        PlayerSettings.SetFlowerStay(run.World.Preferences, times);
        run.Battle();
        run.Drag(run.Centre("Slot 0"), run.Cell(0, 2));
        CursorTests.WaitForFlower(run);
        var flower = run.World.FindObjectOfType<RiceFlower>()!;

        // Looks half a second before the expected end and half a second after it. With a lifeTime
        // of 10 and a setting of 3 that would be at 29.5 and 30.5 seconds; lifeTime itself stays
        // unscaled, which is why the test multiplies it.
        run.World.StepSeconds(flower.lifeTime * times - 0.5);
        Assert.True(flower.GameObject.ActiveSelf);
        run.World.StepSeconds(1);
        Assert.False(flower.GameObject.ActiveSelf);
    }

    static ContentRun Settings(ContentRun run)
    {
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        Assert.True(run.Shown("Settings"));
        return run;
    }

    /// <summary>
    /// Reads the first text inside the control, which for a switch is its present value.
    /// </summary>
    static string Value(ContentRun run, string name) => run.Object(name).GetComponentInChildren<Text>()!.Value;
}
