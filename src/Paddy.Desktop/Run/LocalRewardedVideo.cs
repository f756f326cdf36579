using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Desktop.Run;

/// <summary>
/// The desktop's rewarded video: a full-screen clip (a harvest in the paddy) with a countdown and a
/// close button. It loads a moment after it is asked to and raises its events from a worker thread, as
/// a real advertising client does. Watched to the end it pays out, then closes; closed early it only closes.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
    public const double LoadSeconds = 1.5;
    public const double LengthSeconds = HarvestClip.Seconds;

    readonly object gate = new();
    bool loaded;
    Task raising = Task.CompletedTask;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<EventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<RewardEventArgs>? OnAdRewarded;

    /// <summary>True while the video covers the screen.</summary>
    public bool Showing { get; private set; }

    /// <summary>Seconds of the video still to watch.</summary>
    public double Remaining { get; private set; }

    public string? AdUnit { get; private set; }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        AdUnit = adUnitId;
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Raise(() => OnAdFailedToLoad?.Invoke(this, EventArgs.Empty));
            return;
        }
        Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(LoadSeconds));
            lock (gate) loaded = true;
            Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
        });
    }

    public bool IsLoaded()
    {
        lock (gate) return loaded;
    }

    public void Show()
    {
        lock (gate)
        {
            if (!loaded || Showing) return;
            loaded = false;
        }
        Showing = true;
        Remaining = LengthSeconds;
        Raise(() => OnAdStarted?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Counts real time down while the video shows; at the end it pays out and closes.</summary>
    public void Tick(double realSeconds)
    {
        if (!Showing) return;
        Remaining -= realSeconds;
        if (Remaining > 0) return;
        Showing = false;
        Raise(() =>
        {
            OnAdRewarded?.Invoke(this, new RewardEventArgs("rice flower", 200));
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public void Close()
    {
        if (!Showing) return;
        Showing = false;
        Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    // Events leave one after another on a worker thread, in the order they happened, as a real client's
    // do: with a task each, a close could overtake the start before it.
    void Raise(Action events)
    {
        lock (gate) raising = raising.ContinueWith(_ => events(), TaskScheduler.Default);
    }
}
