using Paddy.Engine;

namespace Paddy.Content.Tests;

/// <summary>A rewarded video that is ready whenever asked for; the test ends it, paid out, when it likes.</summary>
sealed class ReadyVideo : IRewardedVideo
{
    bool loaded;

    public bool Showing { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<EventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<RewardEventArgs>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId) => loaded = true;

    public bool IsLoaded() => loaded;

    public void Show()
    {
        loaded = false;
        Showing = true;
        OnAdStarted?.Invoke(this, EventArgs.Empty);
    }

    public void WatchedToTheEnd()
    {
        Showing = false;
        OnAdRewarded?.Invoke(this, new RewardEventArgs("rice flower", 200));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
