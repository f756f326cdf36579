using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// How the game reaches what lies outside its components: the running world, whose run carries the host
/// application's activity, the advertising client's rewarded video, the replays and the single instances
/// (see <see cref="RunServices"/>), and the commands the host posts to the world's input entry (the
/// player's keys and gamepad buttons, a window that lost its focus), so that a recorded battle gets them
/// again when it is played back. The running world is the one attached or stepped last on this thread.
/// </summary>
public static class GamePlatform
{
    /// <summary>The rewarded video's ad unit, a setting of the build.</summary>
    public const string RewardedAdUnitId = "paddy-defence/rewarded-gift";

    /// <summary>A key (a <see cref="BattleKey"/> as its number) was pressed.</summary>
    public const string KeyCommand = "key";

    /// <summary>A gamepad button, as the <see cref="BattleKey"/> it asks for, was pressed.</summary>
    public const string PadCommand = "pad";

    /// <summary>A key (its place in <see cref="ControlMap.Keys"/>) was pressed while the settings wait for one to choose.</summary>
    public const string ChooseKeyCommand = "choose key";

    /// <summary>A gamepad button (a <see cref="PadButton"/>) was pressed while the settings wait for one to choose.</summary>
    public const string ChooseButtonCommand = "choose button";

    /// <summary>The gamepad was unplugged.</summary>
    public const string PadLostCommand = "pad lost";

    /// <summary>The window lost its focus or was minimised.</summary>
    public const string FocusLostCommand = "focus lost";

    /// <summary>The window was minimised or hidden (1), or is back (0).</summary>
    public const string AwayCommand = "away";

    /// <summary>The watcher of a replay asked for a <see cref="ReplayAction"/> (as its number) on the replay's panel.</summary>
    public const string ReplayCommand = "replay";

    public static World World => World.Current ?? throw new InvalidOperationException("no world runs the game on this thread");

    public static IHostActivity Host => World.Run.Host;

    public static IRewardedVideo? RewardedVideo => World.Run.RewardedVideo;

    /// <summary>The run's replays: the last battle's, and the one being watched.</summary>
    public static ReplayTheatre Replays => Single<ReplayTheatre>() ?? Registered(new ReplayTheatre(World));

    /// <summary>The running world's registered <typeparamref name="T"/>, or null (also when no world runs).</summary>
    public static T? Single<T>() where T : class => World.Current?.Run.Single<T>();

    /// <summary>Registers the running world's <typeparamref name="T"/>; null forgets it.</summary>
    public static void Register<T>(T? value) where T : class => World.Run.Register(value);

    /// <summary>Starts the game's run on <paramref name="running"/>: its host, its rewarded video and the commands the host posts.</summary>
    public static void Attach(World running, IHostActivity? host = null, IRewardedVideo? rewardedVideo = null)
    {
        running.MakeCurrent();
        running.Run.Host = host ?? new AbsentHost();
        running.Run.RewardedVideo = rewardedVideo == null ? null : new RecordedRewardedVideo(running, rewardedVideo);
        var replays = new ReplayTheatre(running);
        running.Run.Register(replays);
        // While a replay plays, the keys and pad buttons are its watcher's: they pause it, speed it up or run it on.
        foreach (var (command, device) in new[] { (KeyCommand, InputDevice.Keyboard), (PadCommand, InputDevice.Gamepad) })
            running.Input.Handle(command, key =>
            {
                if (Enum.IsDefined((BattleKey)key)) PlayerKeys.Press(running, (BattleKey)key, device);
            }, key =>
            {
                // The replayed battle's focus is the tape's: the watcher's device is the replay's own.
                replays.Controls.Device = device;
                if (ReplayControls.For((BattleKey)key) is { } asked) replays.Controls.Ask(asked);
            });
        Action<int> replayAsked = action =>
        {
            if (replays.Playing && Enum.IsDefined((ReplayAction)action)) replays.Controls.Ask((ReplayAction)action);
        };
        running.Input.Handle(ReplayCommand, replayAsked, replayAsked);
        running.Input.Handle(PadLostCommand, _ => PlayerKeys.PadLost(running));
        running.Input.Handle(ChooseKeyCommand, key => ControlsPanel.Instance?.Choose(InputDevice.Keyboard, key));
        running.Input.Handle(ChooseButtonCommand, button => ControlsPanel.Instance?.Choose(InputDevice.Gamepad, button));
        running.Input.Handle(FocusLostCommand, _ => PlayerPause.Instance?.FocusLost());
        running.Input.Handle(AwayCommand, away => BattleHold.Instance?.Away(away != 0));
    }

    static T Registered<T>(T value) where T : class
    {
        Register(value);
        return value;
    }
}
