/*
 * Exercises the rewarded video from stored preferences through to the battle's purse. Creating the
 * manager settles the day's view count and, while views are left, subscribes to the video and
 * requests a load. A finished view is handled at the next game step, where it lowers the stored
 * count, pays 200 and requests another video if the count allows. The tests drive this with a fake
 * video, a settable date and in-memory preferences, either in a bare scene or in a full battle.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The rewarded video's daily limit, its events reaching the main thread, and the battle's gift.</summary>
public class AdvertisementTests
{
    static readonly DateTime March5 = new(2025, 3, 5, 9, 0, 0);

    /// <summary>A first scene holding the advertisement manager, with the given stored count and day.</summary>
    static TestGame StartedWith(int? count, int? day, DateTime today, MemoryPreferenceStorage? storage = null)
    {
        // The preferences are saved before the game is built, so the manager finds them when the
        // scene creates it. A null count or day leaves its key out, which is a different case from
        // a stored 0.
        storage ??= new MemoryPreferenceStorage();
        var data = new PreferenceData();
        if (count is { } c) data.Ints[AdvertisementManager.numberWatchDayKey] = c;
        if (day is { } d) data.Ints[AdvertisementManager.dayNowKey] = d;
        storage.Save(data);
        var game = new TestGame(today: today, storage: storage);
        // The scene's content has to be registered before Load, which runs it.
        game.Scenes[0] = w => TestGame.AddAdvertisementManager(w);
        game.Load(0);
        return game;
    }

    // Stored count and day of the month (absent when null), today's date, then the count and day after
    // the manager's creation and whether it asked for a video.
    [Theory]
    [InlineData(null, null, "2025-03-05", 4, 5, true)]
    [InlineData(0, 5, "2025-03-06", 4, 6, true)]
    [InlineData(0, 5, "2025-04-05", 0, 5, false)]
    [InlineData(0, 5, "2026-01-05", 0, 5, false)]
    [InlineData(2, 5, "2025-03-05", 2, 5, true)]
    [InlineData(0, 5, "2025-03-05", 0, 5, false)]
    [InlineData(0, null, "2025-03-05", 4, 5, true)]
    [InlineData(null, 5, "2025-03-05", 4, 5, true)]
    public void TheDailyCountRefillsOnlyOnADifferentDayOfTheMonthAndAVideoIsRequestedWhileViewsAreLeft(
        int? count, int? day, string today, int countAfter, int dayAfter, bool requested)
    {
        var game = StartedWith(count, day, DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture));

        // The default of -1 tells a missing key from a stored 0. Days are compared by their number
        // in the month: a stored 5 matches 5 April, so a count of 0 stays 0, while 6 March differs
        // and refills it to 4.
        Assert.Equal(countAfter, game.Preferences.GetInt(AdvertisementManager.numberWatchDayKey, -1));
        Assert.Equal(dayAfter, game.Preferences.GetInt(AdvertisementManager.dayNowKey, -1));
        Assert.Equal(requested ? new[] { GamePlatform.RewardedAdUnitId } : Array.Empty<string>(), game.Video.LoadRequests);
        // The fake reports one subscriber count for each of five events; with no views left the
        // manager attaches to none of them.
        Assert.Equal(Enumerable.Repeat(requested ? 1 : 0, 5), game.Video.Subscribers);
    }

    [Fact]
    public void WritingTheCountStoresItUncheckedAndLeavesTheDayAlone()
    {
        var game = StartedWith(3, 5, March5);

        // A value below zero shows that the setter applies no lower limit.
        AdvertisementManager.Instance.numberWatchDay = -2;

        Assert.Equal(-2, game.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        Assert.Equal(5, game.Preferences.GetInt(AdvertisementManager.dayNowKey));
    }

    [Fact]
    public void FourViewsADayEachGiveTwoHundredAndThenNoVideoIsLeft()
    {
        var f = new BattleFixture(new BattleSetup { AdvertisementManager = true, Today = March5 });
        var video = f.Game.Video;

        for (var view = 1; view <= 4; view++)
        {
            f.Manager.ShowGiftPanel();
            Assert.True(f.PanelReward.ActiveSelf);
            // Accepting closes the offer and shows the video, but pays nothing yet; the payment
            // follows from watching to the end.
            f.Manager.OkShowReward();
            Assert.False(f.PanelReward.ActiveSelf);
            Assert.Equal(view, video.ShowCount);

            video.WatchToTheEnd();
            // The video's events wait for a step, so the purse and the stored count are checked
            // after it.
            f.Step();

            Assert.Equal(100 + 200 * view, f.Manager.CurrentRiceFlower);
            Assert.Equal(4 - view, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
            Assert.True(f.PanelNoReward.ActiveSelf);
            Assert.Equal(GameManager.hasGiftFallback, f.NoRewardText.Value);
            // After the fourth view the count is 0 and the manager has dropped its subscriptions;
            // until then it holds exactly one for each event, so no view is paid twice.
            Assert.Equal(Enumerable.Repeat(view < 4 ? 1 : 0, 5), video.Subscribers);
        }
        // One request at the start and one after each of the first three views; the fourth leaves
        // nothing to load for.
        Assert.Equal(4, video.LoadRequests.Count);

        // Hidden first, so that finding it active below proves the refused gift opened it again.
        f.PanelNoReward.SetActive(false);
        f.Manager.OkShowReward();

        Assert.Equal(4, video.ShowCount);
        Assert.Equal(GameManager.noGiftFallback, f.NoRewardText.Value);
        Assert.True(f.PanelNoReward.ActiveSelf);
        // 100 at the start plus four times 200, with nothing added by the fifth attempt.
        Assert.Equal(900, f.Manager.CurrentRiceFlower);
    }

    [Fact]
    public async Task EventsRaisedOnAnotherThreadReachTheGameOnlyAtTheNextStep()
    {
        var f = new BattleFixture(new BattleSetup { AdvertisementManager = true, Today = March5 });

        // Task.Run raises the events on a pool thread, and awaiting it means they have all been
        // raised before the checks below.
        await Task.Run(f.Game.Video.WatchToTheEnd);

        // Still the starting purse, the full count and the first request: raising the events has
        // changed no game state yet.
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.Equal(4, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        Assert.Single(f.Game.Video.LoadRequests);
        // This step handles what was raised, giving 100 + 200 = 300, a count of 3 and a second
        // request.
        f.Step();
        Assert.Equal(300, f.Manager.CurrentRiceFlower);
        Assert.Equal(3, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        Assert.Equal(2, f.Game.Video.LoadRequests.Count);
    }

    [Fact]
    public void ACountThatRanOutStaysOutPastMidnightUntilTheNextStartOfTheGame()
    {
        var game = StartedWith(0, 5, March5);
        // The date moves on while the same manager lives. Since the day is looked at on creation
        // and not while running, 600 steps bring neither a refill nor a request.
        game.Clock.Now = March5.AddDays(1);
        game.Step(600);
        Assert.Empty(game.Video.LoadRequests);

        // The restarted game keeps the stored preferences and the moved clock, but its scene has
        // to be registered again. The new manager sees day 6 against the stored 5 and refills.
        var next = game.Restart();
        next.Scenes[0] = w => TestGame.AddAdvertisementManager(w);
        next.Load(0);

        Assert.Single(next.Video.LoadRequests);
        Assert.Equal(4, next.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
        Assert.Equal(6, next.Preferences.GetInt(AdvertisementManager.dayNowKey));
    }

    [Fact]
    public void ASecondManagerInALaterSceneRemovesItselfSoRewardsAreCountedAndGivenOnce()
    {
        AdvertisementManager? second = null;
        var f = new BattleFixture(new BattleSetup
        {
            AdvertisementManager = true,
            Today = March5,
            AddToBattle = w => second = TestGame.AddAdvertisementManager(w, "Battle Advertisement Manager"),
        });

        // The newcomer must also leave no subscriptions or load request behind, or one reward
        // would be counted and paid twice.
        Assert.True(second!.GameObject.IsDestroyed);
        Assert.Same(f.Advertisement, AdvertisementManager.Instance);
        Assert.Single(f.Game.Video.LoadRequests);
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, f.Game.Video.Subscribers);

        f.Game.Video.RaiseRewarded();
        f.Step();

        // A single payment takes 100 to 300 and the count from 4 to 3; a doubled one would give
        // 500 and 2.
        Assert.Equal(300, f.Manager.CurrentRiceFlower);
        Assert.Equal(3, f.Preferences.GetInt(AdvertisementManager.numberWatchDayKey));
    }

    [Theory]
    [InlineData("no manager", null, GameManager.noGiftFallback)]
    [InlineData("no manager", "\nPlease try again later, good luck!!!!", "\nPlease try again later, good luck!!!!")]
    [InlineData("failed load", null, GameManager.noGiftFallback)]
    [InlineData("failed load", "Mời bạn thử lại lần khác, chúc bạn may mắn!!!!", "Mời bạn thử lại lần khác, chúc bạn may mắn!!!!")]
    public void AcceptingTheGiftWithNoVideoReadyShowsTheNoGiftTextAndLeavesThePurse(string why, string? stored, string shown)
    {
        // Set before the battle is built, because the manager requests its first video on
        // creation. A missing manager and a failed load have to look the same to the player.
        var video = new FakeRewardedVideo { LoadsSucceed = false };
        var f = new BattleFixture(new BattleSetup { AdvertisementManager = why == "failed load", Video = video });
        // Stored after the battle is built, so the text must be looked up when the panel is shown;
        // without a stored text the constant is used.
        if (stored != null) f.Preferences.SetString("NO_GIFT", stored);
        f.Manager.ShowGiftPanel();

        f.Manager.OkShowReward();

        Assert.False(f.PanelReward.ActiveSelf);
        Assert.True(f.PanelNoReward.ActiveSelf);
        Assert.Equal(shown, f.NoRewardText.Value);
        Assert.Equal(100, f.Manager.CurrentRiceFlower);
        Assert.Equal(0, video.ShowCount);
    }

    [Theory]
    [InlineData(null, GameManager.hasGiftFallback)]
    [InlineData("Bạn vừa nhận quà tặng.", "Bạn vừa nhận quà tặng.")]
    public void EachPaidOutViewAddsExactlyTwoHundredAndShowsTheGiftText(string? stored, string shown)
    {
        var f = new BattleFixture();
        if (stored != null) f.Preferences.SetString("HAS_GIFT", stored);

        // Called directly, with no advertisement manager in the battle, so the payment is tested
        // apart from the video and the daily count.
        f.Manager.ShowReward();
        Assert.Equal(300, f.Manager.CurrentRiceFlower);
        f.Manager.ShowReward();
        f.Manager.ShowReward();

        Assert.Equal(700, f.Manager.CurrentRiceFlower);
        Assert.Equal("700", f.RiceText.Value);
        Assert.True(f.PanelNoReward.ActiveSelf);
        Assert.Equal(shown, f.NoRewardText.Value);
    }
}
