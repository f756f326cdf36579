using System.Collections;

namespace Paddy.Engine;

/// <summary>
/// A timed routine written as an object, so that starting one allocates nothing (an iterator method
/// makes a new object on every call). The world keeps those of each kind: <see cref="RoutineScheduler.Take"/>
/// hands out one that the scheduler has let go of, and makes one only while all are in use. Its steps
/// are numbered from 0: <see cref="Step"/> does what the code between two yields of an iterator would,
/// gives the wait that follows, and returns false after the last.
/// </summary>
public abstract class ReusableRoutine : IEnumerator<Wait>
{
    int next;
    RoutineScheduler? home;
    int kind;
    internal ReusableRoutine? nextSpare;

    /// <summary>True from being taken until the scheduler lets go of it (it ended or was stopped).</summary>
    public bool InUse { get; private set; }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Readies it to run from its first step; it goes back to <paramref name="scheduler"/> when dropped.</summary>
    internal void Begin(RoutineScheduler scheduler, int routineKind)
    {
        next = 0;
        InUse = true;
        home = scheduler;
        kind = routineKind;
    }

    /// <summary>Runs step <paramref name="index"/>; false when the routine is over.</summary>
    protected abstract bool Step(int index, out Wait wait);

    public bool MoveNext()
    {
        var more = Step(next++, out var wait);
        Current = wait;
        return more;
    }

    public void Reset() => throw new NotSupportedException("take a routine again from the scheduler instead");

    /// <summary>Called by the scheduler when it drops the routine: free to be taken again.</summary>
    public void Dispose()
    {
        if (!InUse) return;
        InUse = false;
        home?.GiveBack(this, kind);
    }
}
