namespace Paddy.Engine;

/// <summary>
/// The rewarded video as the game sees it. The client's events reach the game through the world's
/// <see cref="InputEntry"/> as commands, and whether a video is ready is asked there, so both are kept with
/// a recording and given again in its playback, during which the real client is neither asked to load nor
/// to show. The client's events are subscribed to while the game has handlers for them.
/// </summary>
public sealed class RecordedRewardedVideo : IRewardedVideo
{
    public const string Ready = "video ready";

    readonly World world;
    readonly IRewardedVideo client;
    readonly Relay<EventArgs> loaded, failedToLoad, started, closed;
    readonly Relay<RewardEventArgs> rewarded;

    public RecordedRewardedVideo(World world, IRewardedVideo client)
    {
        this.world = world;
        this.client = client;
        var input = world.Input;
        loaded = new Relay<EventArgs>(this, input, "video loaded", h => client.OnAdLoaded += h, h => client.OnAdLoaded -= h, _ => EventArgs.Empty);
        failedToLoad = new Relay<EventArgs>(this, input, "video failed to load", h => client.OnAdFailedToLoad += h, h => client.OnAdFailedToLoad -= h, _ => EventArgs.Empty);
        started = new Relay<EventArgs>(this, input, "video started", h => client.OnAdStarted += h, h => client.OnAdStarted -= h, _ => EventArgs.Empty);
        closed = new Relay<EventArgs>(this, input, "video closed", h => client.OnAdClosed += h, h => client.OnAdClosed -= h, _ => EventArgs.Empty);
        // The reward's amount goes with its command; its kind is the client's own word, which nothing reads.
        rewarded = new Relay<RewardEventArgs>(this, input, "video rewarded", h => client.OnAdRewarded += h, h => client.OnAdRewarded -= h,
            v => new RewardEventArgs("reward", v), e => (int)Math.Clamp(e.Amount, 0, int.MaxValue));
    }

    public event EventHandler<EventArgs>? OnAdLoaded { add => loaded.Add(value); remove => loaded.Remove(value); }
    public event EventHandler<EventArgs>? OnAdFailedToLoad { add => failedToLoad.Add(value); remove => failedToLoad.Remove(value); }
    public event EventHandler<EventArgs>? OnAdStarted { add => started.Add(value); remove => started.Remove(value); }
    public event EventHandler<EventArgs>? OnAdClosed { add => closed.Add(value); remove => closed.Remove(value); }
    public event EventHandler<RewardEventArgs>? OnAdRewarded { add => rewarded.Add(value); remove => rewarded.Remove(value); }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        if (!world.Input.Playing) client.LoadAd(request, adUnitId);
    }

    public bool IsLoaded() => world.Input.Ask(Ready, () => client.IsLoaded() ? 1 : 0) != 0;

    public void Show()
    {
        if (!world.Input.Playing) client.Show();
    }

    /// <summary>One event: the game's handlers, and the client's event turned into a command while there are any.</summary>
    sealed class Relay<T> where T : EventArgs
    {
        readonly Action<EventHandler<T>> subscribe;
        readonly Action<EventHandler<T>> unsubscribe;
        readonly EventHandler<T> fromClient;
        EventHandler<T>? handlers;

        public Relay(object sender, InputEntry input, string command, Action<EventHandler<T>> subscribe, Action<EventHandler<T>> unsubscribe,
            Func<int, T> args, Func<T, int>? value = null)
        {
            this.subscribe = subscribe;
            this.unsubscribe = unsubscribe;
            fromClient = (_, e) => input.Post(command, value?.Invoke(e) ?? 0);
            input.Handle(command, v => handlers?.Invoke(sender, args(v)));
        }

        public void Add(EventHandler<T>? handler)
        {
            if (handler == null) return;
            if (handlers == null) subscribe(fromClient);
            handlers += handler;
        }

        public void Remove(EventHandler<T>? handler)
        {
            if (handler == null || handlers == null) return;
            handlers -= handler;
            if (handlers == null) unsubscribe(fromClient);
        }
    }
}
