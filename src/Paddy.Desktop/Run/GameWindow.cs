using System.Diagnostics;
using System.Globalization;
using Paddy.Content;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Input;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Window;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Run;

/// <summary>
/// The game in a resizable window: each frame the window's chores are done and its input read, the
/// runner is handed the frame's time as fixed 60 Hz steps (as many more or fewer as the battle's speed asks), and the picture is drawn,
/// letterboxed, at the monitor's rate. Closing the window ends the run and writes the preferences; with a
/// replay it closes a moment after the replay's end.
/// </summary>
public static class GameWindow
{
    // Real seconds the end of a replay stays on screen.
    const double ReplayEndSeconds = 2.5;

    public static int Run(DesktopOptions options, IReadOnlyList<ModCampaign> mods, int campaignLevels, BattleReplay? replay, Messages messages)
    {
        var started = Stopwatch.StartNew();
        using var window = WindowStart.Open(options, mods, replay, messages);
        if (window == null) return 3;
        var world = window.Session.World;
        var video = window.Session.Video;
        world.MakeCurrent();
        var runner = new GameRunner(window.Session, options, campaignLevels, replay, Console.Out, messages.Writer, ReplayEndSeconds);
        var upkeep = new WindowUpkeep(world.Preferences, holdWhenAway: !options.Autoplay);
        var input = new WindowInput(window.Buttons, person: !options.Autoplay);
        var picture = new WindowPicture(window.Atlas, window.Texts);
        var report = StateReport.FromEnvironment(Console.Error);
        var shots = options.ScreenshotDir == null ? null : new Screenshots(options.ScreenshotDir, options.ScreenshotEvery ?? 1.0, messages.Writer);
        var calls = new CallWatch();
        var clock = new FixedStepClock();
        var firstFrame = true;

        while (!Raylib.WindowShouldClose() && !runner.Over)
        {
            upkeep.Feed(world, window.Audio, window.Atlas);
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var frame = Raylib.GetFrameTime();
            var steps = clock.StepsFor(frame * GameSpeed.Rate);
            runner.Frame(input.Feed(world, video, box) ? steps : 0, frame);
            calls.Feed(window.Session, messages, frame);
            messages.Notices.Pass(frame, NoticeOverlay.Seen(world));
            input.ShowCursor(world);
            report?.Feed(world);
            picture.Draw(world, video, box);
            if (firstFrame)
            {
                firstFrame = false;
                if (Environment.GetEnvironmentVariable("PADDY_REPORT_STARTUP") == "1")
                    messages.Tell($"first frame after {started.Elapsed.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms, showing {world.ActiveSceneName}");
                window.FirstFrameShown();
                upkeep.FirstFrameShown();
            }
            shots?.Maybe(world.Time.UnscaledElapsed, window.Atlas.Ready);
        }
        upkeep.Store(world.Preferences);
        return messages.Ended(runner.End(messages.Writer));
    }
}
