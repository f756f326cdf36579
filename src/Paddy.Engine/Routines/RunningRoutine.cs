namespace Paddy.Engine;

/// <summary>The scheduler's record of one running routine: whose it is and what it waits for. Pooled by the scheduler.</summary>
sealed class RunningRoutine
{
    public Component Owner = null!;
    /// <summary>The owner's stop count when it started: once the owner stops its routines the two differ.</summary>
    public int Generation;
    public IEnumerator<Wait> Body = null!;
    public bool ByFrame;
    public long Frame;
    public double From;
    public float Seconds;

    public bool Stopped => Owner.routineGeneration != Generation;
}
