namespace Paddy.Engine;

/// <summary>
/// Runs timed routines: iterators that yield <see cref="Wait"/>. A routine's first step runs inside
/// <see cref="Start"/>; later steps run in the world's routine phase. A routine ends with its
/// component's object (deactivated or destroyed) or on <see cref="StopAll"/>.
/// </summary>
public sealed class RoutineScheduler
{
    // NOTE: waits compare elapsed game time with this slack so that 0.2 s at 60 Hz is exactly 12 steps.
    const double Slack = 1e-6;

    sealed class Routine
    {
        public Component Owner = null!;
        public IEnumerator<Wait> Body = null!;
        public double WaitFrom;
        public float WaitSeconds;
        public long ResumeFrame;
        public bool ByFrame;
        public bool Stopped;
        public bool Running;
    }

    readonly List<Routine> routines = new();
    readonly Stack<Routine> spare = new();
    readonly GameTime time;

    internal RoutineScheduler(GameTime time) => this.time = time;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in routines) if (!r.Stopped) n++;
            return n;
        }
    }

    internal void Start(Component owner, IEnumerator<Wait> body)
    {
        if (!owner.GameObject.ActiveInHierarchy) return;
        var r = spare.Count > 0 ? spare.Pop() : new Routine();
        r.Owner = owner;
        r.Body = body;
        r.Stopped = false;
        routines.Add(r);
        Step(r);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stopped = true;
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var r in routines)
            if (r.Owner.gameObject == obj) r.Stopped = true;
    }

    internal void Resume()
    {
        // Routines started during this phase already ran their first step; only those present now resume.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Stopped || r.Running) continue;
            if (!r.Owner.GameObject.ActiveInHierarchy) { r.Stopped = true; continue; }
            var due = r.ByFrame
                ? time.Frame >= r.ResumeFrame
                : time.Elapsed - r.WaitFrom >= r.WaitSeconds - Slack;
            if (due) Step(r);
        }
        Compact();
    }

    void Step(Routine r)
    {
        bool more;
        r.Running = true;
        try
        {
            more = r.Body.MoveNext();
        }
        finally
        {
            r.Running = false;
        }
        if (!more || r.Stopped)
        {
            r.Stopped = true;
            return;
        }
        var w = r.Body.Current;
        r.ByFrame = w.frame;
        r.ResumeFrame = time.Frame + 1;
        r.WaitFrom = time.Elapsed;
        r.WaitSeconds = w.seconds;
    }

    void Compact()
    {
        var write = 0;
        for (var read = 0; read < routines.Count; read++)
        {
            var r = routines[read];
            if (r.Stopped)
            {
                r.Body = null!;
                r.Owner = null!;
                spare.Push(r);
            }
            else routines[write++] = r;
        }
        routines.RemoveRange(write, routines.Count - write);
    }
}
