using Paddy.Desktop.Run;

namespace Paddy.Desktop.Tests.Window;

/// <summary>The gift's video in the real window: its close button is its own, and only a video watched to its end pays.</summary>
public class GiftVideoWindowTests
{
    // The video's close button lies over the battle's pause button.
    static readonly (int X, int Y) CloseButton = (1220, 60);

    // The digits of the rice counter, in the bar and in the video's picture of the bar.
    const int CounterX = 80, CounterY = 32, CounterWidth = 80, CounterHeight = 40;

    [DrivenWindowFact]
    public void Closing_the_video_early_pays_nothing_clicks_nothing_beneath_and_the_clip_shows_the_purse()
    {
        using var window = new DrivenWindow();
        window.ToFirstBattle();
        var counter = window.Pixels(CounterX, CounterY, CounterWidth, CounterHeight);

        // A click within one frame, as a touchpad taps, and one held for a few frames.
        foreach (var hold in new[] { 0, 120 })
        {
            window.Click("Gift Button");
            window.Click("Watch");
            window.WaitFor(w => w.Field("held") == "1", "the video holding the battle");
            Thread.Sleep(600);
            var shown = ScreenPixels.Differing(counter, window.Pixels(CounterX, CounterY, CounterWidth, CounterHeight));
            Assert.True(shown < 0.05, $"the video's counter does not show the purse of 100 ({shown:P0} of it differs)");

            window.Click(CloseButton, hold);
            window.WaitFor(w => w.Field("held") == "0", $"the video closed by a click held {hold} ms");
            Assert.Equal("0", window.Field("paused"));
            Assert.False(window.Shows("Resume"), "the click on the video's close button opened the pause panel beneath");
            // The next video loads a moment after the last one closed.
            Thread.Sleep(TimeSpan.FromSeconds(LocalRewardedVideo.LoadSeconds + 0.5));
        }

        // Long after either video would have ended, neither paid.
        Thread.Sleep(TimeSpan.FromSeconds(LocalRewardedVideo.LengthSeconds));
        Assert.Equal("100", window.Field("purse"));
        Assert.Equal("0", window.Field("paused"));
    }
}
