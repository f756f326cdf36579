/*
 * Records what a rewarded-video client answers and pays while a world runs, then plays the tape
 * into a second world whose own client must stay out of it. Client is a hand-driven fake that
 * counts calls and raises the reward event on demand. Rewards are compared by frame, counted from
 * the start of the recording or the playback.
 */
namespace Paddy.Engine.Tests;

public class RecordedRewardedVideoTests
{
    sealed class Client : IRewardedVideo
    {
        public bool Loaded;
        public int Loads;
        public int Shows;

        /// <summary>
        /// The interface requires these events, but the test raises none of them, so their
        /// accessors keep no handlers.
        /// </summary>
        public event EventHandler<EventArgs>? OnAdLoaded { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdFailedToLoad { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdStarted { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }
        public event EventHandler<RewardEventArgs>? OnAdRewarded;

        public void LoadAd(AdRequest request, string adUnitId) => Loads++;
        public bool IsLoaded() => Loaded;
        public void Show() => Shows++;

        public bool Subscribed => OnAdRewarded != null;

        public void Pay(double amount) => OnAdRewarded?.Invoke(this, new RewardEventArgs("coins", amount));
    }

    [Fact]
    public async Task The_clients_events_and_answers_are_recorded_and_a_playback_gives_them_again_without_the_client()
    {
        var live = new Client { Loaded = true };
        var world = Worlds.Started(_ => { });
        var video = new RecordedRewardedVideo(world, live);
        var paid = new List<(long, double)>();
        EventHandler<RewardEventArgs> handler = (_, e) => paid.Add((world.Time.Frame, e.Amount));
        video.OnAdRewarded += handler;
        Assert.True(live.Subscribed);

        world.Input.StartRecording();
        var start = world.Time.Frame;
        world.Step(2);
        Assert.True(video.IsLoaded());
        video.Show();
        // The client pays from a thread of its own; the game hears of it at the next step.
        await Task.Run(() => live.Pay(200));
        // Two steps have run since the start, so the payment made above arrives in frame start +
        // 3.
        world.Step();
        var tape = world.Input.StopRecording();
        Assert.Equal(new[] { (start + 3, 200.0) }, paid);

        // Loaded stays false here, so the true answer from IsLoaded below can come only from the
        // tape.
        var idle = new Client();
        var again = Worlds.Started(_ => { });
        var replayed = new RecordedRewardedVideo(again, idle);
        var repaid = new List<(long, double)>();
        replayed.OnAdRewarded += (_, e) => repaid.Add((again.Time.Frame, e.Amount));
        again.Input.StartPlayback(tape);
        var from = again.Time.Frame;
        again.Step(2);
        Assert.True(replayed.IsLoaded());
        replayed.Show();
        replayed.LoadAd(AdRequest.Build(), "unit");
        // This payment must go unheard: during playback only the taped 200 reaches the game.
        idle.Pay(5);
        again.Step();

        Assert.Equal(new[] { (from + 3, 200.0) }, repaid);
        Assert.Equal((0, 0), (idle.Loads, idle.Shows));

        // Removing the last handler must also unhook the wrapper from the client.
        video.OnAdRewarded -= handler;
        Assert.False(live.Subscribed);
    }
}
