using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Keeps one rewarded video loaded, counts the day's remaining views in the preference store, and
/// when a view pays out, lowers the count and tells the battle to give the gift. The client's events
/// may come from any thread; they are handed to the main thread before the handlers run.
/// </summary>
public class AdvertisementManager : Component
{
    public const string numberWatchDayKey = "NumberWatchDay";
    public const string dayNowKey = "DayNow";

    internal static AdvertisementManager? instance { get => GamePlatform.Single<AdvertisementManager>(); set => GamePlatform.Register(value); }

    string IdRewardedVideoAndroid = GamePlatform.RewardedAdUnitId;
    public IRewardedVideo? rewardedVideo;
    readonly int MaxWatch = 4;

    EventHandler<EventArgs>? loaded, failedToLoad, started, closed;
    EventHandler<RewardEventArgs>? rewarded;

    public static AdvertisementManager Instance => IsAlive(instance) ? instance! : null!;

    /// <summary>Views left today; the first read on a new day of the month refills it.</summary>
    public int numberWatchDay
    {
        get
        {
            var prefs = World.Preferences;
            var today = World.Services.Clock.Now.Day;
            if (!prefs.HasKey(numberWatchDayKey) || prefs.GetInt(dayNowKey) != today)
            {
                prefs.SetInt(numberWatchDayKey, MaxWatch);
                prefs.SetInt(dayNowKey, today);
            }
            return prefs.GetInt(numberWatchDayKey);
        }
        set => World.Preferences.SetInt(numberWatchDayKey, value);
    }

    protected override void OnCreated()
    {
        if (!IsAlive(instance)) instance = this;
        else if (instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        World.KeepAcrossScenes(GameObject);
        rewardedVideo = GamePlatform.RewardedVideo;
        var queue = World.MainThread;
        loaded = (s, e) => queue.Post(() => OnAdLoaded(s, e));
        failedToLoad = (s, e) => queue.Post(() => OnAdFailedToLoad(s, e));
        started = (s, e) => queue.Post(() => OnAdStarted(s, e));
        closed = (s, e) => queue.Post(() => OnAdClosed(s, e));
        rewarded = (s, e) => queue.Post(() => OnAdRewarded(s, e));
        if (numberWatchDay > 0) RequestRewardedVideo();
    }

    void RequestRewardedVideo()
    {
        if (rewardedVideo == null) return;
        var request = AdRequest.Build();
        rewardedVideo.LoadAd(request, IdRewardedVideoAndroid);
        rewardedVideo.OnAdLoaded += loaded;
        rewardedVideo.OnAdFailedToLoad += failedToLoad;
        rewardedVideo.OnAdStarted += started;
        rewardedVideo.OnAdClosed += closed;
        rewardedVideo.OnAdRewarded += rewarded;
    }

    void OnAdLoaded(object? sender, EventArgs args)
    {
    }

    void OnAdFailedToLoad(object? sender, EventArgs args)
    {
    }

    void OnAdStarted(object? sender, EventArgs args)
    {
    }

    void OnAdClosed(object? sender, EventArgs args)
    {
        if (rewardedVideo == null) return;
        rewardedVideo.OnAdLoaded -= loaded;
        rewardedVideo.OnAdFailedToLoad -= failedToLoad;
        rewardedVideo.OnAdStarted -= started;
        rewardedVideo.OnAdClosed -= closed;
        rewardedVideo.OnAdRewarded -= rewarded;
        if (numberWatchDay > 0) RequestRewardedVideo();
    }

    void OnAdRewarded(object? sender, RewardEventArgs args)
    {
        numberWatchDay = numberWatchDay - 1;
        // The gift belongs to a battle; a payout that arrives after the battle ended has nowhere to go.
        GameManager.Instance?.ShowReward();
    }
}
