/*
 * Brings up a dialog over a battle at 2× speed, checks that the battle stands still, closes the
 * dialog and checks that everything resumes. The dialog's name drives both Open and Close, and a
 * name missing from either switch does nothing there, so a new entry in Dialogs needs a case in
 * both. A second test covers which keys get through to the battle behind a dialog.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Dialogs over a running battle hold it, and the last one to close gives back the battle as it was, at its speed.</summary>
public class HoldTests
{
    public static TheoryData<string> Dialogs => new()
    {
        "gift offer", "gift message", "gift video", "pause panel", "settings over the pause", "leave question", "window away",
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_holds_the_battle_and_closing_it_gives_back_two_times_speed(string dialog)
    {
        var video = new ReadyVideo();
        // Only the video case gets a video; in the others Watch has none to play and leads
        // straight to the message.
        var run = new ContentRun(video: dialog == "gift video" ? video : null).Battle();
        run.Tap("Speed Button");
        run.StepToFirstWave();
        var zombie = run.World.Objects.First(o => o.Tag == TagManager.zombie && o.ActiveInHierarchy).Transform;

        Open(run, dialog);
        // Sampled after the step that ends Open, so the hold must already be in force by then.
        var (x, time) = (zombie.Position.X, run.World.Time.Elapsed);
        run.Step(120);
        Assert.Equal(x, zombie.Position.X);
        Assert.Equal(time, run.World.Time.Elapsed);
        // Pause is set for the pause panel and the two dialogs reached through it. The gift
        // dialogs and the window going away hold the time without it.
        Assert.Equal(dialog.Contains("pause") || dialog == "leave question", run.Manager.Pause);

        Close(run, dialog, video);
        run.Step(30);
        // Zombies walk to the left, so going on means a smaller x.
        Assert.True(zombie.Position.X < x, "the battle did not go on");
        Assert.False(run.World.Time.Held);
        // The time scale returns to 1, not 2: the doubled speed lives in GameSpeed.Rate.
        Assert.Equal((1f, false), (run.World.Time.TimeScale, run.Manager.Pause));
        Assert.Equal(2f, GameSpeed.Rate);
        Assert.Equal("2×", run.Object("Speed Label").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Keys_take_no_plant_behind_a_dialog_and_esc_closes_the_dialog_first()
    {
        var run = new ContentRun().Battle();
        run.Tap("Gift Button");
        run.Key(BattleKey.Slot1);
        Assert.False(run.Manager.preview.ActiveSelf);

        // The first Back is used up by the offer and must not pause as well; the second finds no
        // dialog and opens the pause panel.
        run.Key(BattleKey.Back);
        Assert.False(run.Shown("Gift Offer"));
        Assert.False(run.Manager.Pause);
        run.Key(BattleKey.Back);
        Assert.True(run.Shown("Pause Panel"));
    }

    static void Open(ContentRun run, string dialog)
    {
        switch (dialog)
        {
            case "gift offer": run.Tap("Gift Button"); break;
            // With no video ready the offer's Watch shows the message at once.
            case "gift message":
                run.Tap("Gift Button");
                run.Tap("Watch");
                Assert.True(run.Shown("Gift Message"));
                break;
            case "gift video":
                run.Tap("Gift Button");
                run.Tap("Watch");
                // While the video plays neither gift panel is up, so the hold has to come from the
                // video itself.
                Assert.False(run.Shown("Gift Offer") || run.Shown("Gift Message"));
                break;
            case "pause panel": run.Tap("Pause Button"); break;
            case "settings over the pause":
                run.Tap("Pause Button");
                run.Tap("Settings Button");
                break;
            case "leave question":
                run.Tap("Pause Button");
                run.Tap("Menu");
                break;
            case "window away": BattleHold.Instance.Away(true); break;
        }
        run.Step();
    }

    static void Close(ContentRun run, string dialog, ReadyVideo video)
    {
        switch (dialog)
        {
            // The gift's message stands over the battle in turn, with the 200 paid.
            case "gift video":
                // The purse is read before the video ends, because the payment comes with the end
                // and not with closing the message.
                var purse = run.Manager.CurrentRiceFlower;
                video.WatchedToTheEnd();
                run.Step(10);
                Assert.Equal((true, true, purse + 200), (run.World.Time.Held, run.Shown("Gift Message"), run.Manager.CurrentRiceFlower));
                run.Tap("Close");
                break;
            case "gift offer": run.Tap("Later"); break;
            case "gift message": run.Tap("Close"); break;
            case "pause panel": run.Tap("Resume"); break;
            case "settings over the pause":
                run.Tap("Done");
                // Two holds are stacked here: closing the settings releases one, and the battle
                // must wait until Resume releases the other.
                Assert.True(run.World.Time.Held, "the pause panel still stands");
                run.Tap("Resume");
                break;
            case "leave question":
                run.Tap("Stay");
                run.Tap("Resume");
                break;
            case "window away": BattleHold.Instance.Away(false); break;
        }
    }
}
