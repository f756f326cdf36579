using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Holds the battle's game time while a dialog stands over it (the gift offer and message, the pause
/// panel, the leave question, the settings), while the gift's video plays, as an advertisement that
/// takes over the screen stops the game beneath it, and while the window is away. It touches neither
/// the pause flag nor the time scale: once the last of them is gone the battle goes on as it was, at its speed.
/// </summary>
public class BattleHold : Component
{
    internal static BattleHold? instance { get => GamePlatform.Single<BattleHold>(); set => GamePlatform.Register(value); }

    public GameObject[] dialogs = Array.Empty<GameObject>();
    bool away;
    bool watching;
    EventHandler<EventArgs>? closed;

    public static BattleHold Instance => IsAlive(instance) ? instance! : null!;

    /// <summary>True while a dialog stands over the battle.</summary>
    public bool DialogOpen
    {
        get
        {
            foreach (var d in dialogs)
                if (d.ActiveSelf) return true;
            return false;
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        // The video's events come from any thread; the hold ends on the main one.
        var queue = World.MainThread;
        closed = (_, _) => queue.Post(() => watching = false);
    }

    protected override void OnEnabled()
    {
        if (GamePlatform.RewardedVideo is { } video) video.OnAdClosed += closed;
    }

    protected override void OnFrame() => World.Time.Held = Holding;

    protected override void OnDisabled()
    {
        if (GamePlatform.RewardedVideo is { } video) video.OnAdClosed -= closed;
        World.Time.Held = false;
    }

    bool Holding => away || watching || DialogOpen;

    /// <summary>The gift offer's accept, just before the video is asked to show: a ready video holds the battle until it closes.</summary>
    public void Watch() => watching = GamePlatform.RewardedVideo?.IsLoaded() == true;

    /// <summary>The window was minimised or hidden (true), or is back (false).</summary>
    public void Away(bool value)
    {
        away = value;
        World.Time.Held = Holding;
    }
}
