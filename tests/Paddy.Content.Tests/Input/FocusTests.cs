/*
 * Calls FocusLost on the main thread for battles in different states and checks the pause flag,
 * the time scale and the panel. A second test turns the setting off by its switch and checks that
 * a restarted run still obeys it.
 */
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Losing the window's focus pauses a running battle as the pause button would, unless the setting is off.</summary>
public class FocusTests
{
    public static TheoryData<bool, string, bool, bool> Cases => new()
    {
        // setting on, battle state → paused afterwards, pause panel shown
        { true, "running", true, true },
        { false, "running", false, false },
        { true, "paused", true, true },
        { true, "won", true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Losing_focus_pauses_a_running_battle_when_the_setting_is_on(bool setting, string state, bool paused, bool panel)
    {
        var run = new ContentRun();
        PlayerSettings.SetFocusPause(run.World.Preferences, setting);
        run.Battle();
        if (state == "paused") run.Tap("Pause Button");
        // Winning pauses the battle by itself, so this case ends paused, yet the pause panel must
        // not open over the result.
        if (state == "won") run.Manager.Winner();

        // The posted call runs in the next step, so nothing has changed until Step returns.
        run.World.MainThread.Post(() => PlayerPause.Instance.FocusLost());
        run.Step();

        Assert.Equal(paused, run.Manager.Pause);
        Assert.Equal(paused ? 0f : 1f, run.World.Time.TimeScale);
        Assert.Equal(panel, run.Shown("Pause Panel"));
    }

    [Fact]
    public void The_setting_is_on_until_turned_off_in_the_settings_and_stays_off_at_the_next_start()
    {
        var run = new ContentRun();
        Assert.True(PlayerSettings.FocusPause(run.World.Preferences));
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        run.Tap("Focus Pause Switch");
        Assert.Equal("Off", run.Object("Focus Pause Switch").GetComponentInChildren<Paddy.Engine.Text>()!.Value);

        // The restart keeps the preferences, so the battle must read the stored choice and run on.
        run = run.Restart().Battle();
        run.World.MainThread.Post(() => PlayerPause.Instance.FocusLost());
        run.Step();

        Assert.False(run.Manager.Pause);
    }
}
