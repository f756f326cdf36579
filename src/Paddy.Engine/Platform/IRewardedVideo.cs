namespace Paddy.Engine;

/// <summary>
/// The advertising client's shared rewarded-video object. Its events may be raised on any thread;
/// whoever handles them hands the work to the main thread (see <see cref="MainThreadQueue"/>).
/// </summary>
public interface IRewardedVideo
{
    void LoadAd(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();

    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<EventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdStarted;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<RewardEventArgs>? OnAdRewarded;
}
