using Paddy.Engine;

namespace Paddy.Content.Tests;

/// <summary>A rewarded video that is ready whenever asked for; the test ends it, paid out, when it likes.</summary>
sealed class ReadyVideo : IRewardedVideo
{
    bool loaded;

    public event EventHandler<EventArgs>? OnAdLoaded;

    // It never fails to load.
    public event EventHandler<EventArgs>? OnAdFailedToLoad
    {
        add { }
        remove { }
    }

    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<RewardEventArgs>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        loaded = false;
        OnAdStarted?.Invoke(this, EventArgs.Empty);
    }

    public void WatchedToTheEnd()
    {
        OnAdRewarded?.Invoke(this, new RewardEventArgs("rice flower", 200));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
