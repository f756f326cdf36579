namespace Paddy.Engine;

/// <summary>One running routine of the scheduler, also linked into its owner's list so that stopping a component's routines touches only those.</summary>
sealed class RoutineState
{
    public Component Owner = null!;
    public IEnumerator<Wait> Body = null!;
    /// <summary>Its place in the scheduler's run order, where what it waits for is kept.</summary>
    public int Index;
    public bool Stopped;
    public bool Running;
    public RoutineState? PrevOfOwner;
    public RoutineState? NextOfOwner;
    public RoutineState? NextSpare;
}
