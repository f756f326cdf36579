/*
 * Checks that actions posted to a world's MainThread queue run inside Step, on the thread that
 * calls it. One test floods the queue from several threads and looks at thread, order and place
 * within the step; the other posts from inside a running action.
 */
namespace Paddy.Engine.Tests;

public class MainThreadQueueTests
{
    [Fact]
    public void ActionsPostedFromOtherThreadsRunOnTheSteppingThreadInOrderAtTheStartOfTheNextStep()
    {
        const int posters = 4;
        const int each = 250;
        var log = new List<string>();
        var ran = new List<(int Poster, int Seq, int Thread)>();
        var world = Worlds.Started(w => w.CreateObject("probe").Attach(new Probe(log, "p")));
        // Drops what the probe logged during start-up, so the final comparison sees this step
        // alone.
        log.Clear();
        var start = new Barrier(posters);

        var threads = Enumerable.Range(0, posters).Select(p => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < each; i++)
            {
                // The lambda runs long after the loop has moved on, so it needs its own copy of i.
                var seq = i;
                world.MainThread.Post(() => ran.Add((p, seq, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        world.MainThread.Post(() => log.Add("posted"));

        Assert.Empty(ran);
        world.Step();

        Assert.Equal(posters * each, ran.Count);
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        // Order is checked per poster, since the threads may interleave in any way.
        for (var p = 0; p < posters; p++)
            Assert.Equal(Enumerable.Range(0, each), ran.Where(r => r.Poster == p).Select(r => r.Seq));
        Assert.Equal(new[] { "posted", "p:frame" }, log);
    }

    [Fact]
    public void ActionPostedWhileDrainingWaitsForTheNextStep()
    {
        var world = Worlds.Started(_ => { });
        var frames = new List<long>();
        world.MainThread.Post(() =>
        {
            frames.Add(world.Time.Frame);
            world.MainThread.Post(() => frames.Add(world.Time.Frame));
        });

        world.Step();
        // The outer action sees frame 2; the one it posted must wait and see frame 3.
        Assert.Equal(new long[] { 2 }, frames);
        world.Step();

        Assert.Equal(new long[] { 2, 3 }, frames);
        Assert.Equal(0, world.MainThread.Pending);
    }
}
