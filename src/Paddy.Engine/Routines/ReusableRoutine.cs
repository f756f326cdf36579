using System.Collections;

namespace Paddy.Engine;

/// <summary>
/// A timed routine written as an object that its component keeps and starts again and again, so that
/// starting it allocates nothing (an iterator method makes a new object on every call). Its steps are
/// numbered from 0: <see cref="Step"/> does what the code between two yields of an iterator would, gives
/// the wait that follows, and returns false after the last.
/// </summary>
public abstract class ReusableRoutine : IEnumerator<Wait>
{
    int next;

    /// <summary>
    /// True from a start until the scheduler lets go of it (it ended or was stopped). Starting it again
    /// while in use would run one body twice at once: take a fresh one instead.
    /// </summary>
    public bool InUse { get; private set; }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Readies it to run from its first step; the component then starts it.</summary>
    protected void Begin()
    {
        next = 0;
        InUse = true;
    }

    /// <summary>Runs step <paramref name="index"/>; false when the routine is over.</summary>
    protected abstract bool Step(int index, out Wait wait);

    public bool MoveNext()
    {
        var more = Step(next++, out var wait);
        Current = wait;
        return more;
    }

    public void Reset() => throw new NotSupportedException("start it again through its component instead");

    /// <summary>Called by the scheduler when it drops the routine.</summary>
    public void Dispose() => InUse = false;
}
