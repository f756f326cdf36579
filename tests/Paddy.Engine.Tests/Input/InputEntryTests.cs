/*
 * Tests that input can be recorded and played back step for step. A small world logs the pointer
 * events and commands that reach it, with the step counted from a chosen start, so the logs of two
 * worlds can be compared line by line. The same gestures are made in a recording world and again,
 * as live input, in one that is playing the tape.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class InputEntryTests
{
    /// <summary>A world with one panel and a "key" command, both writing what they get, by step from <paramref name="from"/>.</summary>
    static World Panel(List<string> log, Func<long> from)
    {
        // The start is read through a function when an event is logged, because callers fix it
        // only after the world is built and has taken some steps.
        var world = Worlds.Started(w =>
        {
            var canvas = w.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var panel = w.CreateObject("panel", canvas);
            panel.AddComponent<RectTransform>().Place(100f, 100f, 100f, 100f);
            panel.AddComponent<Image>();
            var events = panel.AddComponent<PointerEvents>();
            events.Press.Add(e => log.Add($"{w.Time.Frame - from()} press {e.ScreenPosition.X}"));
            events.Drag.Add(e => log.Add($"{w.Time.Frame - from()} drag {e.ScreenPosition.X}"));
            events.Release.Add(e => log.Add($"{w.Time.Frame - from()} release {e.ScreenPosition.X}"));
        });
        // The first handler gets commands that belong to a step, whether live or from the tape;
        // the second gets those posted live while a tape plays.
        world.Input.Handle("key", v => log.Add($"{world.Time.Frame - from()} key {v}"), v => log.Add($"live key {v} during playback"));
        return world;
    }

    /// <summary>
    /// The steps fix the numbers the test expects: after three idle steps the press falls in step
    /// 4, move and key in 5, release in 6, and the last key, after one more idle step, in 8.
    /// </summary>
    static void Play(World world, bool live)
    {
        world.Step(3);
        if (live) world.Input.Press(new Vector2(150f, 150f));
        world.Step();
        if (live)
        {
            world.Input.Move(new Vector2(160.5f, 150f));
            world.Input.Post("key", 3);
        }
        world.Step();
        if (live) world.Input.Release(new Vector2(170.25f, 150f));
        world.Step(2);
        world.Input.Post("key", 7);
        world.Step();
    }

    [Fact]
    public void A_recording_plays_again_at_the_same_steps_and_live_input_is_left_out_meanwhile()
    {
        var recorded = new List<string>();
        long recordedFrom = 0;
        var first = Panel(recorded, () => recordedFrom);
        // The recording starts after 6 steps and the playback after 2, so the tape has to count
        // from its own start. The pointer is moved beforehand to show that its position at the
        // start is kept too.
        first.Step(5);
        first.Input.Move(new Vector2(40f, 30f));
        first.Step();
        recordedFrom = first.Time.Frame;
        first.Input.StartRecording();
        Play(first, live: true);
        var ready = first.Input.Ask("video ready", () => 1);
        var tape = first.Input.StopRecording();

        var played = new List<string>();
        long playedFrom = 0;
        var second = Panel(played, () => playedFrom);
        second.Step(2);
        playedFrom = second.Time.Frame;
        second.Input.StartPlayback(tape);
        Assert.Equal(new Vector2(40f, 30f), second.Pointer.Position);
        // Live input meanwhile: the same gestures, which must not arrive twice.
        Play(second, live: true);
        // The tape answers with the recorded 1 although the live function says 0. Once the
        // recorded answers are used up the result is 0, even though the live function says 1.
        var given = second.Input.Ask("video ready", () => 0);
        var pastTheEnd = second.Input.Ask("video ready", () => 1);

        Assert.Equal(new[] { "4 press 150", "5 key 3", "5 drag 160.5", "6 release 170.25", "8 key 7" }, recorded);
        Assert.Equal(recorded, played.Where(l => !l.StartsWith("live", StringComparison.Ordinal)));
        Assert.Equal(new[] { "live key 3 during playback", "live key 7 during playback" }, played.Where(l => l.StartsWith("live", StringComparison.Ordinal)));
        Assert.Equal((1, 1, 0), (ready, given, pastTheEnd));

        second.Input.StopPlayback();
        second.Input.Press(new Vector2(150f, 150f));
        second.Step();
        Assert.EndsWith("press 150", played[^1]);
    }

    /// <summary>A playback that stands still (a paused replay) must still hear its watcher; outside a playback input waits for its step.</summary>
    [Fact]
    public void Between_steps_live_commands_reach_the_playback_handler_at_once_and_nothing_else_moves()
    {
        var log = new List<string>();
        var world = Panel(log, () => 0);
        world.Input.Post("key", 1);
        // With no playback running, this must leave the command waiting for the next step.
        world.Input.TakeLive();
        Assert.Empty(log);
        world.Step();
        Assert.Equal("1", log.Single().Split(' ')[^1]);

        log.Clear();
        // A tape without events, so what reaches the log from here on can only come from live
        // input.
        world.Input.StartPlayback(new InputTape(Vector2.Zero, false, true, Array.Empty<InputEvent>()));
        var frame = world.Time.Frame;
        world.Input.Press(new Vector2(150f, 150f));
        world.Input.Post("key", 2);
        world.Input.TakeLive();

        Assert.Equal(new[] { "live key 2 during playback" }, log);
        Assert.Equal(frame, world.Time.Frame);
        // The step must neither deliver the command a second time nor let the earlier press
        // through.
        world.Step();
        Assert.Equal(new[] { "live key 2 during playback" }, log);
    }
}
