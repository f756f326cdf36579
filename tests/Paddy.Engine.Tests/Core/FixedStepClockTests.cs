/*
 * Checks that the clock turns elapsed seconds into whole fixed steps, carrying the fraction over
 * but capping a long stall.
 */
namespace Paddy.Engine.Tests;

public class FixedStepClockTests
{
    const double Step = GameTime.StepSeconds;

    [Theory]
    [InlineData(new[] { 1.0, 1.0, 1.0 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.5, 0.5, 0.5, 0.5 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 2.5, 0.5 }, new[] { 2, 1 })]
    [InlineData(new[] { 5.0, 0.0 }, new[] { 5, 0 })]
    [InlineData(new[] { -3.0, 1.0 }, new[] { 0, 1 })]
    public void StepsFollowRealTimeAndKeepTheRemainder(double[] framesInSteps, int[] expected)
    {
        var clock = new FixedStepClock();

        // One clock serves the whole row, so order matters: 2.5 gives 2 and keeps 0.5, which the
        // next 0.5 completes to 1. A frame of -3 counts as zero, not as a debt, so the 1.0 after
        // it still gives 1.
        var steps = framesInSteps.Select(f => clock.StepsFor(f * Step)).ToArray();

        Assert.Equal(expected, steps);
    }

    [Theory]
    [InlineData(5, 6.0, 5)]
    [InlineData(5, 600.0, 5)]
    [InlineData(3, 4.5, 3)]
    [InlineData(5, 5.5, 5)]
    public void StallIsCappedAndItsBacklogDropped(int max, double stallInSteps, int expected)
    {
        var clock = new FixedStepClock { MaxStepsPerFrame = max };

        Assert.Equal(expected, clock.StepsFor(stallInSteps * Step));
        // Whatever was left over is dropped, so the next ordinary frame runs one step, not a second burst.
        Assert.Equal(1, clock.StepsFor(1.0 * Step));
    }
}
