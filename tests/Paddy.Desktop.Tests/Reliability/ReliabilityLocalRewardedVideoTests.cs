using System.Collections.Concurrent;
using Paddy.Desktop.Run;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// The desktop's rewarded video: it pays out only when watched to the end, raises every event on a
/// worker thread, and with the game's advertisement manager changes the daily count only for a payout.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class ReliabilityLocalRewardedVideoTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Every event of a video, in the order raised, with whether it came on the thread that made the recorder.</summary>
    sealed class Recorder
    {
        readonly int mainThread = Environment.CurrentManagedThreadId;
        readonly ConcurrentQueue<(string Name, bool OnMainThread)> events = new();
        readonly SemaphoreSlim raised = new(0);

        public Recorder(LocalRewardedVideo video)
        {
            video.OnAdLoaded += (_, _) => Add("loaded");
            video.OnAdFailedToLoad += (_, _) => Add("failed");
            video.OnAdStarted += (_, _) => Add("started");
            video.OnAdClosed += (_, _) => Add("closed");
            video.OnAdRewarded += (_, _) => Add("rewarded");
        }

        void Add(string name)
        {
            events.Enqueue((name, Environment.CurrentManagedThreadId == mainThread));
            raised.Release();
        }

        /// <summary>Waits for the next <paramref name="count"/> events and returns all events so far.</summary>
        public string[] WaitFor(int count)
        {
            for (var i = 0; i < count; i++) Assert.True(raised.Wait(Patience), $"event {i + 1} of {count} never came");
            Assert.DoesNotContain(events, e => e.OnMainThread);
            return events.Select(e => e.Name).ToArray();
        }

        /// <summary>Gives late events a moment, then returns all events so far.</summary>
        public string[] Settled()
        {
            Thread.Sleep(200);
            return events.Select(e => e.Name).ToArray();
        }
    }

    static (LocalRewardedVideo Video, Recorder Events) Loaded(Action<LocalRewardedVideo>? firstHandlers = null)
    {
        var video = new LocalRewardedVideo();
        firstHandlers?.Invoke(video);
        var events = new Recorder(video);
        video.LoadAd(AdRequest.Build(), GamePlatform.RewardedAdUnitId);
        Assert.False(video.IsLoaded());
        Assert.Equal(["loaded"], events.WaitFor(1));
        Assert.True(video.IsLoaded());
        return (video, events);
    }

    [Fact]
    public void Watched_to_the_end_it_pays_out_once_and_then_closes()
    {
        var (video, events) = Loaded();

        video.Show();
        Assert.True(video.Showing);
        Assert.False(video.IsLoaded());
        video.Show();
        video.Tick(LocalRewardedVideo.LengthSeconds / 2);
        Assert.Equal(["loaded", "started"], events.WaitFor(1));
        video.Tick(LocalRewardedVideo.LengthSeconds / 2);
        video.Tick(1.0);
        video.Close();

        Assert.Equal(["loaded", "started", "rewarded", "closed"], events.WaitFor(2));
        Assert.Equal(["loaded", "started", "rewarded", "closed"], events.Settled());
        Assert.False(video.Showing);
    }

    [Fact]
    public void Closed_before_the_end_or_never_loaded_it_pays_nothing()
    {
        // A slow handler of the start: the close must still come after it, as a real client's events do.
        var (video, events) = Loaded(v => v.OnAdStarted += (_, _) => Thread.Sleep(200));

        video.Show();
        video.Tick(LocalRewardedVideo.LengthSeconds - 0.5);
        video.Close();
        video.Tick(LocalRewardedVideo.LengthSeconds);

        Assert.Equal(["loaded", "started", "closed"], events.WaitFor(2));
        Assert.Equal(["loaded", "started", "closed"], events.Settled());

        video.Show();
        video.Tick(LocalRewardedVideo.LengthSeconds * 2);
        Assert.False(video.Showing);
        Assert.Equal(["loaded", "started", "closed"], events.Settled());
    }

    [Fact]
    public void A_load_without_an_ad_unit_fails_on_a_worker_and_leaves_nothing_to_show()
    {
        var video = new LocalRewardedVideo();
        var events = new Recorder(video);

        video.LoadAd(AdRequest.Build(), " ");

        Assert.Equal(["failed"], events.WaitFor(1));
        video.Show();
        Assert.False(video.Showing);
        Assert.False(video.IsLoaded());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void With_the_game_only_a_payout_lowers_the_daily_count(bool watchToTheEnd, int countAfter)
    {
        var video = new LocalRewardedVideo();
        var rewards = 0;
        video.OnAdRewarded += (_, _) => Interlocked.Increment(ref rewards);
        var world = new World(new WorldSettings { Clock = new FixedClock(new DateTime(2025, 3, 5, 10, 0, 0)), Seed = 1 });
        world.Scenes.Register(0, "Only", w => w.CreateObject("Advertisement Manager").AddComponent<AdvertisementManager>());
        GamePlatform.Attach(world, new AbsentHost(), video);
        world.LoadScene(0);
        world.Step();

        StepUntil(world, video.IsLoaded);
        video.Show();
        StepUntil(world, () => true);
        video.Tick(watchToTheEnd ? LocalRewardedVideo.LengthSeconds : 1.0);
        if (!watchToTheEnd) video.Close();
        // The closed event asks for the next video, which loads a moment later.
        StepUntil(world, video.IsLoaded);
        world.Step();

        Assert.Equal(countAfter, world.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        Assert.Equal(watchToTheEnd ? 1 : 0, rewards);
    }

    static void StepUntil(World world, Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        do
        {
            world.Step();
            if (done()) return;
            Thread.Sleep(5);
        }
        while (DateTime.UtcNow < deadline);
        Assert.Fail("the video never got there");
    }
}
