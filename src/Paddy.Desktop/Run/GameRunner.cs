using Paddy.Desktop.Audio;
using Paddy.Desktop.Cli;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>
/// The one loop of a run, fed frames by a window or by the headless mode: each frame brings some fixed
/// steps, before each of which the built-in player (when asked for) acts; a replay that the command line
/// asked for is watched to its end (its mix rendered to a file when asked), and <c>--quit-after</c> ends
/// the run after that much simulated time.
/// It says when the run is over and, at its end, with which exit code.
/// </summary>
public sealed class GameRunner
{
    readonly GameSession session;
    readonly DesktopOptions options;
    readonly AutoplayHost? player;
    readonly ReplayWatch? watch;
    readonly AudioRender? render;
    readonly TextWriter errors;
    readonly double replayEndSeconds;
    double watchedFor;

    /// <param name="errors">Where the replay watched says that it went otherwise.</param>
    /// <param name="replayEndSeconds">Real seconds the end of a replay stays on screen before the run is over.</param>
    /// <param name="render">Listens to every step's sound, for a replay's mix written to a file.</param>
    public GameRunner(GameSession session, DesktopOptions options, int campaignLevels, BattleReplay? replay, TextWriter output, TextWriter errors,
        double replayEndSeconds = 0, AudioRender? render = null)
    {
        this.render = render;
        this.session = session;
        this.options = options;
        this.errors = errors;
        this.replayEndSeconds = replayEndSeconds;
        player = AutoplayHost.Create(session, options, output, campaignLevels);
        watch = replay == null ? null : new ReplayWatch(replay, output);
    }

    public World World => session.World;

    /// <summary>A replay's steps a frame may run at most, when running ahead or through time that stands still.</summary>
    public const int MostReplayStepsPerFrame = 600;

    /// <summary>How much faster than its own pace a replay runs while its battle's time stands still (paused, or held by a dialog).</summary>
    public const int StillSpeedUp = 20;

    /// <summary>True once the game quit, its time is up, or the replay watched has ended and been shown (or left).</summary>
    public bool Over => World.QuitRequested || TimeIsUp ||
        watch is { Over: true } && (watchedFor >= replayEndSeconds || GamePlatform.Replays.Showing == null);

    bool TimeIsUp => options.QuitAfter is { } limit && World.Time.UnscaledElapsed >= limit;

    /// <summary>
    /// Runs the frame's steps, each after the built-in player's move, unless the run is over first;
    /// <paramref name="realSeconds"/> is the frame's own length, which counts while a replay's end is shown.
    /// </summary>
    public void Frame(int steps, double realSeconds)
    {
        // The first screen is asked for, not yet built: one step at once builds it, so that the very
        // first frame shows it rather than black.
        if (World.ActiveSceneIndex < 0) steps = Math.Max(steps, 1);
        World.Input.TakeLive();
        if (GamePlatform.Replays.Playing) Replay(steps);
        else
            for (var i = 0; i < steps && !Over; i++) Step();
        if (watch is { Over: true }) watchedFor += realSeconds;
    }

    /// <summary>
    /// A frame of a replay being watched, as its controls say: none while paused, else the frame's steps
    /// times its speed, and time that stands still in its battle twenty times as fast; steps asked to be
    /// run ahead go first, as many as a frame may take. It ends the frame where the battle ends.
    /// </summary>
    void Replay(int steps)
    {
        var replays = GamePlatform.Replays;
        var controls = replays.Controls;
        double pace = controls.Paused ? 0 : steps * controls.Speed;
        for (var ran = 0; ran < MostReplayStepsPerFrame && replays.Playing && !Over; ran++)
        {
            var ahead = controls.Ahead > 0;
            if (!ahead && pace <= 0) return;
            var still = World.Time.Held || World.Time.TimeScale == 0f;
            Step();
            if (ahead) controls.RanAhead();
            else pace -= still ? 1.0 / StillSpeedUp : 1.0;
        }
    }

    void Step()
    {
        player?.Step();
        World.Step();
        render?.Stepped();
        watch?.Stepped(errors);
    }

    /// <summary>Ends the run: everything is destroyed and the preferences written; returns the exit code.</summary>
    public int End(TextWriter errors)
    {
        World.Shutdown();
        player?.Finish(errors);
        watch?.Finish(World, options.QuitAfter, errors);
        return watch?.Code ?? player?.Code(0) ?? 0;
    }
}
