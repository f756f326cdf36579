using System.Collections.Concurrent;

namespace Paddy.Engine;

/// <summary>Work posted from any thread, run on the main thread at the start of the next step, in order.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    internal void Drain()
    {
        // Work posted while draining waits for the next step, so a chain of posts cannot stall a step.
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var a); i++) a();
    }
}
