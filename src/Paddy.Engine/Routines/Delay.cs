namespace Paddy.Engine;

/// <summary>A wait of some seconds of game time, then one call on the owner: a timed routine that is taken again and again.</summary>
public sealed class Delay<TOwner> : ReusableRoutine where TOwner : class
{
    TOwner owner = null!;
    Action<TOwner> then = null!;
    float seconds;

    /// <param name="after">Best a static lambda, which is made once.</param>
    public Delay<TOwner> For(TOwner who, Action<TOwner> after, float delaySeconds)
    {
        owner = who;
        then = after;
        seconds = delaySeconds;
        return this;
    }

    protected override bool Step(int index, out Wait wait)
    {
        wait = default;
        if (index == 0)
        {
            wait = Wait.Seconds(seconds);
            return true;
        }
        then(owner);
        return false;
    }
}
