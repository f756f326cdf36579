namespace Paddy.Engine;

/// <summary>One running routine of the scheduler, also linked into its owner's list so that stopping a component's routines touches only those.</summary>
sealed class RoutineState
{
    public Component Owner = null!;
    public IEnumerator<Wait> Body = null!;
    public double WaitFrom;
    public float WaitSeconds;
    public long ResumeFrame;
    public bool ByFrame;
    public bool Stopped;
    public bool Running;
    public RoutineState? PrevOfOwner;
    public RoutineState? NextOfOwner;
    public RoutineState? NextSpare;
}
