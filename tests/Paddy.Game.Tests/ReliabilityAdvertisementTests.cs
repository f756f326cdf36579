using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>
/// Advertising that goes wrong, its events raised on a worker thread as a real client raises them:
/// a video closed before it paid out, a load that fails, a payout that arrives after the battle has
/// gone. The progress and the purse stay as they were and the steps go on.
/// </summary>
public class ReliabilityAdvertisementTests
{
    static readonly DateTime March5 = new(2025, 3, 5, 9, 0, 0);

    static BattleFixture Battle(FakeRewardedVideo? video = null) => new(new BattleSetup
    {
        AdvertisementManager = true,
        Today = March5,
        UnlockLevel = 6,
        UnlockPlant = 7,
        Video = video,
    });

    static void AssertProgressUnchanged(BattleFixture f)
    {
        Assert.Equal(6, f.Preferences.GetInt(Config.levelDataName));
        Assert.Equal(7, f.Preferences.GetInt(Config.plantDataName));
    }

    [Fact]
    public async Task AVideoClosedBeforeItsEndGivesNothingAndAnotherIsLoaded()
    {
        var f = Battle();
        f.Manager.ShowGiftPanel();
        f.Manager.OkShowReward();

        await Task.Run(() =>
        {
            f.Game.Video.RaiseStarted();
            f.Game.Video.RaiseClosed();
        });
        f.Step(3);

        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.Equal(4, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        Assert.False(f.PanelNoReward.ActiveSelf);
        Assert.Equal(2, f.Game.Video.LoadRequests.Count);
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, f.Game.Video.Subscribers);
        AssertProgressUnchanged(f);
    }

    [Fact]
    public async Task AFailedLoadReportedFromAWorkerIsNotRetriedAndTheGiftSaysNoneIsReady()
    {
        var video = new FakeRewardedVideo { LoadsSucceed = false };
        var f = Battle(video);

        await Task.Run(video.RaiseFailedToLoad);
        f.Step(3);
        f.Manager.ShowGiftPanel();
        f.Manager.OkShowReward();
        f.Step();

        Assert.Single(video.LoadRequests);
        Assert.Equal(0, video.ShowCount);
        Assert.Equal(GameManager.noGiftFallback, f.NoRewardText.Value);
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.Equal(4, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        AssertProgressUnchanged(f);
    }

    [Fact]
    public async Task APayoutThatArrivesAfterTheBattleHasGoneChangesNoProgressAndTheStepsGoOn()
    {
        var f = Battle();
        f.Manager.ShowGiftPanel();
        f.Manager.OkShowReward();
        f.Game.Load(1);

        await Task.Run(f.Game.Video.WatchToTheEnd);
        var steps = f.World.Time.Frame;
        f.Step(60);

        Assert.Equal(steps + 60, f.World.Time.Frame);
        Assert.Null(GameManager.Instance);
        // The view was watched, so it counts against the day; the gift had no battle to go to.
        Assert.Equal(3, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        AssertProgressUnchanged(f);

        f.Reload();
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
    }
}
