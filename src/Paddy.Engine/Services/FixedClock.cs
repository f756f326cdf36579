namespace Paddy.Engine;

/// <summary>A clock that shows what it is told.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
