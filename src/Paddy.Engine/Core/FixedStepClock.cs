namespace Paddy.Engine;

/// <summary>
/// Decides how many fixed steps to run for the real time that has passed, catching up at most
/// <see cref="MaxStepsPerFrame"/> so that one long stall cannot spiral into ever longer frames.
/// </summary>
public sealed class FixedStepClock
{
    double accumulated;

    public int MaxStepsPerFrame { get; init; } = 5;

    public int StepsFor(double realSeconds)
    {
        accumulated += Math.Max(0, realSeconds);
        var steps = (int)(accumulated / GameTime.StepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            accumulated = 0;
        }
        else accumulated -= steps * GameTime.StepSeconds;
        return steps;
    }
}
