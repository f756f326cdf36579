using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// How the game reaches what lies outside its components: the running world (for single instances made
/// on first use), the host application's activity, the advertising client's rewarded video and the
/// commands the host posts (the player's keys and gamepad buttons, a window that lost its focus). The video and the commands
/// come in through the world's input entry, so a recorded battle gets them again when it is played back.
/// Attaching a world starts a new run of the game: every single instance of the last run is forgotten.
/// </summary>
public static class GamePlatform
{
    static World? world;
    // How each class of single instance forgets its instance, registered by the class itself.
    static readonly List<Action> forgetters = new();

    public static World World => world ?? throw new InvalidOperationException("no world is attached to the game");

    public static IHostActivity Host { get; private set; } = new AbsentHost();

    public static IRewardedVideo? RewardedVideo { get; private set; }

    /// <summary>The run's replays: the last battle's, and the one being watched.</summary>
    public static ReplayTheatre Replays { get; private set; } = new();

    /// <summary>The rewarded video's ad unit: a setting of the build, which the desktop may override.</summary>
    public static string RewardedAdUnitId { get; set; } = DefaultRewardedAdUnitId;

    public const string DefaultRewardedAdUnitId = "paddy-defence/rewarded-gift";

    /// <summary>A key (a <see cref="BattleKey"/> as its number) was pressed.</summary>
    public const string KeyCommand = "key";

    /// <summary>A gamepad button, as the <see cref="BattleKey"/> it asks for, was pressed.</summary>
    public const string PadCommand = "pad";

    /// <summary>The gamepad was unplugged.</summary>
    public const string PadLostCommand = "pad lost";

    /// <summary>The window lost its focus or was minimised.</summary>
    public const string FocusLostCommand = "focus lost";

    /// <summary>The window was minimised or hidden (1), or is back (0).</summary>
    public const string AwayCommand = "away";

    public static void Attach(World running, IHostActivity? host = null, IRewardedVideo? rewardedVideo = null)
    {
        world = running;
        Host = host ?? new AbsentHost();
        RewardedVideo = rewardedVideo == null ? null : new RecordedRewardedVideo(running, rewardedVideo);
        // While a replay plays, Esc, B or the pause keys leave it.
        foreach (var (command, device) in new[] { (KeyCommand, InputDevice.Keyboard), (PadCommand, InputDevice.Gamepad) })
            running.Input.Handle(command, key =>
            {
                if (Enum.IsDefined((BattleKey)key)) PlayerKeys.Press(running, (BattleKey)key, device);
            }, key =>
            {
                if ((BattleKey)key is BattleKey.Pause or BattleKey.Back) Replays.StopWatching();
            });
        running.Input.Handle(PadLostCommand, _ => PlayerKeys.PadLost(running));
        running.Input.Handle(FocusLostCommand, _ => PlayerPause.Instance?.FocusLost());
        running.Input.Handle(AwayCommand, away => BattleHold.Instance?.Away(away != 0));
        Replays = new ReplayTheatre();
        lock (forgetters)
            foreach (var forget in forgetters) forget();
    }

    /// <summary>
    /// How a class of single instance forgets its instance when a new world is attached. Each such class
    /// registers from its static constructor, which runs before it can hold an instance.
    /// </summary>
    public static void RegisterSingleInstance(Action forget)
    {
        lock (forgetters) forgetters.Add(forget);
    }
}
