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
        for (var i = 0; i < 3; i++) run.Tap("Music Down");
        for (var i = 0; i < 5; i++) run.Tap("Effects Down");
        run.Tap("Effects Up");

        Assert.Equal((0.7f, 0.6f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        Assert.Equal("70 %", Value(run, "Music Value"));

        run = run.Restart();

        Assert.Equal((0.7f, 0.6f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        Assert.Equal((70, 60), (run.World.Preferences.GetInt(PlayerSettings.MusicVolumeKey), run.World.Preferences.GetInt(PlayerSettings.EffectsVolumeKey)));
        Assert.Equal("70 %", Value(Settings(run), "Music Value"));
    }

    [Fact]
    public void Volumes_stay_between_0_and_100_percent_and_start_full()
    {
        var run = Settings(new ContentRun());
        Assert.Equal((1f, 1f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
        run.Tap("Music Up");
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

        Assert.False(AudioManager.Instance.MuteMusic || AudioManager.Instance.MuteSound);
        Assert.Equal((1f, 1f), (run.World.Audio.MusicVolume, run.World.Audio.EffectsVolume));
    }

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

    static ContentRun Settings(ContentRun run)
    {
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        Assert.True(run.Shown("Settings"));
        return run;
    }

    static string Value(ContentRun run, string name) => run.Object(name).GetComponentInChildren<Text>()!.Value;
}
