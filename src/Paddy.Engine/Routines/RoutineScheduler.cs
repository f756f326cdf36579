namespace Paddy.Engine;

/// <summary>
/// Runs timed routines: iterator methods of components that yield <see cref="Wait"/>. A routine's first
/// step runs inside <see cref="Start"/>; later steps run in the world's routine phase, in the order the
/// routines started. A routine ends with its component's object (deactivated or destroyed) or when its
/// component stops all its routines.
/// </summary>
public sealed class RoutineScheduler
{
    // NOTE: waits compare elapsed game time with this slack so that 0.2 s at 60 Hz is exactly 12 steps.
    const double Slack = 1e-6;

    readonly GameTime time;
    // The routine phase walks one list and collects the routines that go on into the other, then swaps
    // them, so nothing is edited while it is walked. Routines started meanwhile wait in a third list and
    // join at the end, after all that started before them.
    List<RunningRoutine> running = new();
    List<RunningRoutine> goingOn = new();
    readonly List<RunningRoutine> joining = new();
    bool walking;

    internal RoutineScheduler(GameTime time) => this.time = time;

    /// <summary>Routines running now (started and neither ended nor stopped).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in running) if (!r.Stopped) n++;
            foreach (var r in joining) if (!r.Stopped) n++;
            return n;
        }
    }

    internal void Start(Component owner, IEnumerator<Wait> body)
    {
        if (!owner.GameObject.ActiveInHierarchy)
        {
            body.Dispose();
            return;
        }
        var r = new RunningRoutine { Owner = owner, Generation = owner.routineGeneration, Body = body };
        if (Step(ref r)) (walking ? joining : running).Add(r);
        else body.Dispose();
    }

    /// <summary>Stops every routine of the component: those started before this call count as stopped at once.</summary>
    internal void StopAll(Component owner) => owner.routineGeneration++;

    internal void StopAllOn(GameObject obj)
    {
        foreach (var c in obj.components) StopAll(c);
    }

    internal void Resume()
    {
        var frame = time.Frame;
        var elapsed = time.Elapsed;
        walking = true;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            var due = r.ByFrame ? frame >= r.Frame : elapsed - r.From >= r.Seconds - Slack;
            // A waiting routine costs no look at its owner; one stopped meanwhile is let go of once it is due.
            if (!due) goingOn.Add(r);
            else if (!r.Stopped && r.Owner.GameObject.ActiveInHierarchy && Step(ref r)) goingOn.Add(r);
            else r.Body.Dispose();
        }
        walking = false;
        (running, goingOn) = (goingOn, running);
        goingOn.Clear();
        running.AddRange(joining);
        joining.Clear();
    }

    /// <summary>Runs the routine's next step; false when it ended or was stopped on the way.</summary>
    bool Step(ref RunningRoutine r)
    {
        if (!r.Body.MoveNext() || r.Stopped) return false;
        var wait = r.Body.Current;
        r.ByFrame = wait.frame;
        r.Frame = time.Frame + 1;
        r.From = time.Elapsed;
        r.Seconds = wait.seconds;
        return true;
    }
}
