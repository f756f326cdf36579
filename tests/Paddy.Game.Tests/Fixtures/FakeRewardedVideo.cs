using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>
/// A rewarded-video client for tests: a load request makes a video ready (unless loads fail), showing
/// it uses it up, and the test raises the client's events itself, from any thread.
/// </summary>
public sealed class FakeRewardedVideo : IRewardedVideo
{
    bool loaded;

    /// <summary>The ad unit of every load request, in order.</summary>
    public List<string> LoadRequests { get; } = new();

    public int ShowCount { get; private set; }

    /// <summary>When false a load request leaves no video ready, as a failed load does.</summary>
    public bool LoadsSucceed { get; set; } = true;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<EventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<RewardEventArgs>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        LoadRequests.Add(adUnitId);
        loaded = LoadsSucceed;
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        ShowCount++;
        loaded = false;
    }

    /// <summary>Handlers subscribed to each event: loaded, failed, started, closed, rewarded.</summary>
    public int[] Subscribers => new[]
    {
        Count(OnAdLoaded), Count(OnAdFailedToLoad), Count(OnAdStarted), Count(OnAdClosed), Count(OnAdRewarded),
    };

    public void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    public void RaiseFailedToLoad() => OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
    public void RaiseStarted() => OnAdStarted?.Invoke(this, EventArgs.Empty);
    public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    /// <summary>The reward the client reports; the game must ignore its type and amount.</summary>
    public void RaiseRewarded() => OnAdRewarded?.Invoke(this, new RewardEventArgs("coins", 7));

    /// <summary>A video watched to the end: started, rewarded, closed.</summary>
    public void WatchToTheEnd()
    {
        RaiseStarted();
        RaiseRewarded();
        RaiseClosed();
    }

    static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
