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

    // The routines in the order they started, and beside them what each waits for: the routine phase
    // reads only this compact array for the many that are still waiting. Ended routines leave a gap,
    // closed up once gaps make a quarter of the array.
    RoutineState?[] order = new RoutineState?[64];
    Waiting[] waits = new Waiting[64];
    int count;
    int gaps;
    // Routines stopped or ended since the routine phase last let go of its stopped ones.
    int stoppedSinceSweep;
    // Free lists linked through their items, so that a record number of routines ending at once grows no container.
    RoutineState? spare;
    readonly GameTime time;
    ReusableRoutine?[] spareBodies = new ReusableRoutine?[16];
    int[] bodiesMade = new int[16];
    int statesMade;

    struct Waiting
    {
        public double From;
        public long Frame;
        public float Seconds;
        public bool ByFrame;
        public bool Stopped;
        // A gap: the routine ended and its state went back to the free list.
        public bool Gone;
    }

    internal RoutineScheduler(GameTime time) => this.time = time;

    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < count; i++) if (!waits[i].Stopped) n++;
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
        if (count == order.Length)
        {
            Array.Resize(ref order, count * 2);
            Array.Resize(ref waits, count * 2);
        }
        r.Index = count;
        order[count] = r;
        waits[count] = default;
        count++;
        Step(r);
    }

    internal void StopAll(Component owner)
    {
        for (var r = owner.routines; r != null; r = r.NextOfOwner) Stop(r);
    }

    internal void StopAllOn(GameObject obj)
    {
        var list = obj.components;
        for (var i = 0; i < list.Count; i++) StopAll(list[i]);
    }

    void Stop(RoutineState r)
    {
        if (r.Stopped) return;
        r.Stopped = true;
        waits[r.Index].Stopped = true;
        stoppedSinceSweep++;
    }

    internal void Resume()
    {
        // Routines started during this phase already ran their first step; only those present now resume.
        var present = count;
        var frame = time.Frame;
        var elapsed = time.Elapsed;
        for (var i = 0; i < present; i++)
        {
            var w = waits[i];
            if (w.Stopped) continue;
            var due = w.ByFrame ? frame >= w.Frame : elapsed - w.From >= w.Seconds - Slack;
            if (!due) continue;
            var r = order[i]!;
            if (r.Running) continue;
            // Deactivating an object stops its routines at once, so this guard is asked only of routines
            // that are due: waiting ones cost no look at their objects.
            if (!r.Owner.GameObject.ActiveInHierarchy) Stop(r);
            else Step(r);
        }
        Sweep();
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
            Stop(r);
            return;
        }
        var w = r.Body.Current;
        ref var wait = ref waits[r.Index];
        wait.ByFrame = w.frame;
        wait.Frame = time.Frame + 1;
        wait.From = time.Elapsed;
        wait.Seconds = w.seconds;
    }

    // Lets go of the routines that stopped or ended, leaving gaps in their places.
    void Sweep()
    {
        if (stoppedSinceSweep == 0) return;
        stoppedSinceSweep = 0;
        for (var i = 0; i < count; i++)
        {
            ref var w = ref waits[i];
            if (!w.Stopped || w.Gone) continue;
            w.Gone = true;
            gaps++;
            var r = order[i]!;
            order[i] = null;
            Unlink(r);
            (r.Body as ReusableRoutine)?.Dispose();
            r.Body = null!;
            r.Owner = null!;
            r.NextSpare = spare;
            spare = r;
        }
        if (gaps > 32 && gaps * 4 > count) CloseGaps();
    }

    void CloseGaps()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            if (waits[read].Gone) continue;
            if (write != read)
            {
                var r = order[read]!;
                r.Index = write;
                order[write] = r;
                waits[write] = waits[read];
            }
            write++;
        }
        Array.Clear(order, write, count - write);
        count = write;
        gaps = 0;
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
