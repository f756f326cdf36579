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

    readonly List<RoutineState> routines = new();
    // Free lists linked through their items, so that a record number of routines ending at once grows no container.
    RoutineState? spare;
    readonly GameTime time;
    ReusableRoutine?[] spareBodies = new ReusableRoutine?[16];
    int[] bodiesMade = new int[16];
    int statesMade;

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

    /// <summary>
    /// A routine of kind <typeparamref name="T"/> that is not in use, readied to run from its first step;
    /// <paramref name="make"/> (best a static lambda, which is made once) builds as many again when all are in use.
    /// Kinds are shared by the whole world, so overlapping routines on many objects settle at the most
    /// ever running at once. Start what you take: one never started is not handed out again.
    /// </summary>
    public T Take<T>(Func<T> make) where T : ReusableRoutine
    {
        var kind = RoutineKind<T>.Index;
        if (kind >= spareBodies.Length)
        {
            Array.Resize(ref spareBodies, Math.Max(kind + 1, spareBodies.Length * 2));
            Array.Resize(ref bodiesMade, spareBodies.Length);
        }
        if (spareBodies[kind] == null)
        {
            var more = Math.Max(8, bodiesMade[kind]);
            for (var i = 0; i < more; i++) GiveBack(make(), kind);
            bodiesMade[kind] += more;
        }
        var body = (T)spareBodies[kind]!;
        spareBodies[kind] = body.nextSpare;
        body.nextSpare = null;
        body.Begin(this, kind);
        return body;
    }

    internal void GiveBack(ReusableRoutine body, int kind)
    {
        body.nextSpare = spareBodies[kind];
        spareBodies[kind] = body;
    }

    internal void Start(Component owner, IEnumerator<Wait> body)
    {
        if (!owner.GameObject.ActiveInHierarchy)
        {
            // Never taken, so a reusable body is free again at once.
            (body as ReusableRoutine)?.Dispose();
            return;
        }
        if (spare == null) MakeSpares();
        var r = spare!;
        spare = r.NextSpare;
        r.NextSpare = null;
        r.Owner = owner;
        r.Body = body;
        r.Stopped = false;
        r.PrevOfOwner = null;
        r.NextOfOwner = owner.routines;
        if (owner.routines != null) owner.routines.PrevOfOwner = r;
        owner.routines = r;
        routines.Add(r);
        Step(r);
    }

    internal void StopAll(Component owner)
    {
        for (var r = owner.routines; r != null; r = r.NextOfOwner) r.Stopped = true;
    }

    internal void StopAllOn(GameObject obj)
    {
        var list = obj.components;
        for (var i = 0; i < list.Count; i++) StopAll(list[i]);
    }

    internal void Resume()
    {
        // Routines started during this phase already ran their first step; only those present now resume.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Stopped || r.Running) continue;
            var due = r.ByFrame
                ? time.Frame >= r.ResumeFrame
                : time.Elapsed - r.WaitFrom >= r.WaitSeconds - Slack;
            if (!due) continue;
            // Deactivating an object stops its routines at once, so this guard is asked only of routines
            // that are due: waiting ones cost no look at their objects.
            if (!r.Owner.GameObject.ActiveInHierarchy) r.Stopped = true;
            else Step(r);
        }
        Compact();
    }

    void Step(RoutineState r)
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
                Unlink(r);
                (r.Body as ReusableRoutine)?.Dispose();
                r.Body = null!;
                r.Owner = null!;
                r.NextSpare = spare;
                spare = r;
            }
            else routines[write++] = r;
        }
        routines.RemoveRange(write, routines.Count - write);
    }

    // A crowd that runs more routines at once than ever before gets as many again (and bodies likewise),
    // as a list doubles its room: a new record past twice the last is rare enough never to be seen.
    void MakeSpares()
    {
        var more = Math.Max(32, statesMade);
        for (var i = 0; i < more; i++) spare = new RoutineState { NextSpare = spare };
        statesMade += more;
    }

    static class RoutineKind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }

    static int kinds;

    static void Unlink(RoutineState r)
    {
        if (r.PrevOfOwner != null) r.PrevOfOwner.NextOfOwner = r.NextOfOwner;
        else r.Owner.routines = r.NextOfOwner;
        if (r.NextOfOwner != null) r.NextOfOwner.PrevOfOwner = r.PrevOfOwner;
        r.PrevOfOwner = r.NextOfOwner = null;
    }
}
