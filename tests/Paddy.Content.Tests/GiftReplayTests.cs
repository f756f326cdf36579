using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The gift is input from outside the battle: its replay gets it at the same step, without a video to watch.</summary>
public class GiftReplayTests
{
    [Fact]
    public void A_battle_with_the_gift_plays_again_to_the_same_end_without_asking_the_video()
    {
        var video = new ReadyVideo();
        var run = new ContentRun(video: video).Battle();
        run.Step(30);
        run.Tap("Gift Button");
        run.Tap("Watch");
        run.Step(5);
        video.WatchedToTheEnd();
        run.Step(2);
        Assert.Equal(300, run.Manager.CurrentRiceFlower);
        run.Tap("Close");
        for (var i = 0; i < 60 * 600 && GamePlatform.Replays.Last == null; i++) run.Step();
        var replay = GamePlatform.Replays.Last!;
        Assert.Contains("\"result\":\"lost\"", replay.Line);

        var idle = new ReadyVideo();
        var again = new World(GameContent.Settings(new WorldSettings { Seed = replay.Seed }));
        GamePlatform.Attach(again, rewardedVideo: idle);
        GameContent.Install(again);
        GameContent.Watch(again, replay);
        for (var i = 0; i <= replay.Steps && GamePlatform.Replays.Outcome == null; i++) again.Step();

        Assert.Equal((replay.Line, replay.State), GamePlatform.Replays.Outcome);
        // Its video, loaded as the game started, was never shown: the gift came from the replay.
        Assert.True(idle.IsLoaded(), "the replay showed the video client's video");
    }
}
