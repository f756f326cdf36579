namespace Paddy.Engine;

/// <summary>The scheduler's record of one running routine: whose it is and what it waits for.</summary>
struct RunningRoutine
{
    public Component Owner;
    /// <summary>The owner's stop count when it started: once the owner stops its routines the two differ.</summary>
    public int Generation;
    public IEnumerator<Wait> Body;
    public bool ByFrame;
    public long Frame;
    public double From;
    public float Seconds;

    public readonly bool Stopped => Owner.routineGeneration != Generation;
}
