namespace Paddy.Engine;

/// <summary>What a timed routine waits for between two of its steps. A value type, so yielding it never allocates.</summary>
public readonly struct Wait
{
    internal readonly float seconds;
    internal readonly bool frame;

    Wait(float seconds, bool frame)
    {
        this.seconds = seconds;
        this.frame = frame;
    }

    /// <summary>Resume on the first step at which at least this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Resume on the next step.</summary>
    public static Wait NextFrame => new(0f, true);
}
