using Paddy.Content;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Engine;
using Paddy.Game;
using Paddy.Tests;

namespace Paddy.Desktop.Tests.Replays;

/// <summary>
/// A replay watched through the runner, frame by frame as the window gives them (one step a frame at
/// 1×): its controls change how fast it plays and never what it plays, and time that stood still in its
/// battle passes quickly.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class ReplayControlTests
{
    const long PauseAt = 120;
    const long PausedFor = 1200;

    /// <summary>A first battle left alone until it is lost, with the pause panel open for twenty seconds near its start.</summary>
    static readonly Lazy<BattleReplay> Paused = new(() =>
    {
        var world = ContentScenes.Build(GameContent.BattleScene);
        for (var step = 0L; GamePlatform.Replays.Last == null; step++)
        {
            Assert.True(step < 60 * 600, "the battle never ended");
            if (step == PauseAt || step == PauseAt + PausedFor) world.Input.Post(GamePlatform.KeyCommand, (int)BattleKey.Pause);
            world.Step();
        }
        return GamePlatform.Replays.Last!;
    });

    sealed class Watching : IDisposable
    {
        readonly GameSession session;
        readonly StringWriter output = new();

        public Watching(BattleReplay replay)
        {
            var options = new DesktopOptions { Headless = true };
            session = GameSession.Start(options, new SilentAudioBackend(), new Messages(TextWriter.Null, []), replay);
            // As the window does, the end stays on the screen a while.
            Runner = new GameRunner(session, options, 0, replay, output, TextWriter.Null, replayEndSeconds: 10);
        }

        public GameRunner Runner { get; }
        public World World => session.World;
        public long Step => World.Time.Frame;
        public string[] Said => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        /// <summary>Frames of one step each, as a 60 Hz window gives them at 1×; returns how many steps they ran.</summary>
        public long Frames(int frames)
        {
            var from = Step;
            for (var i = 0; i < frames && !Runner.Over; i++) Runner.Frame(1, GameTime.StepSeconds);
            return Step - from;
        }

        public int FramesUntilTheEnd()
        {
            var frames = 0;
            for (; GamePlatform.Replays.Playing; frames++)
            {
                Assert.True(frames < 60 * 900, "the replay never ended");
                Runner.Frame(1, GameTime.StepSeconds);
            }
            return frames;
        }

        public void Key(BattleKey key) => World.Input.Post(GamePlatform.KeyCommand, (int)key);

        public void Click(ReplayAction action) => World.Input.Post(GamePlatform.ReplayCommand, (int)action);

        public void Dispose()
        {
            World.Shutdown();
            session.Dispose();
        }
    }

    [Fact]
    public void Time_the_battle_stood_still_passes_twenty_times_as_fast_and_the_replay_ends_as_its_battle_did()
    {
        var replay = Paused.Value;
        using var watching = new Watching(replay);

        var frames = watching.FramesUntilTheEnd();

        Assert.Equal(new[] { replay.Line, $"{{\"state\":\"{replay.State}\"}}" }, watching.Said);
        var expected = replay.Steps - PausedFor + PausedFor / GameRunner.StillSpeedUp;
        Assert.InRange(frames, expected - 5, expected + 5);
    }

    [Fact]
    public void Speed_pause_ten_seconds_on_and_the_end_change_the_pace_and_not_the_battle_and_Esc_at_its_end_leaves()
    {
        var replay = Paused.Value;
        using var watching = new Watching(replay);
        // Past the stretch that stood still, which runs at its own pace.
        watching.Frames((int)(PauseAt + PausedFor / GameRunner.StillSpeedUp + 60));

        watching.Key(BattleKey.Speed);
        Assert.Equal(2 * 30, watching.Frames(30));
        watching.Click(ReplayAction.Speed);
        Assert.Equal(4 * 30, watching.Frames(30));

        // Paused, the replay is still heard: the next key goes on with it at once.
        watching.Key(BattleKey.Press);
        Assert.Equal(0, watching.Frames(30));
        Assert.True(GamePlatform.Replays.Controls.Paused);
        watching.Click(ReplayAction.Pause);
        Assert.Equal(4, watching.Frames(1));

        watching.Key(BattleKey.Right);
        Assert.Equal(ReplayControls.SkipSteps + 4, watching.Frames(2));

        var left = replay.Steps - (watching.Step - 2);
        watching.Key(BattleKey.Back);
        var frames = watching.FramesUntilTheEnd();
        Assert.InRange(frames, 1, left / GameRunner.MostReplayStepsPerFrame + 2);
        Assert.Equal(new[] { replay.Line, $"{{\"state\":\"{replay.State}\"}}" }, watching.Said);
        Assert.NotNull(GamePlatform.Replays.Showing);
        Assert.True(watching.World.FindObject(ObjectNames.LoserPanel)!.ActiveSelf, "the replay did not end on its end dialog");

        // A moment on the dialog first, as a player would look at it.
        watching.Frames(30);
        watching.Key(BattleKey.Back);
        watching.Frames(3);
        Assert.Null(GamePlatform.Replays.Showing);
        Assert.Equal(1f, watching.World.Time.TimeScale);
        Assert.True(watching.Runner.Over, "the run of a replay goes on once the replay was left");
    }
}
