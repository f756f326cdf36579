namespace Paddy.Engine;

/// <summary>The local date and time; tests hand in a clock of their own.</summary>
public interface IClock
{
    DateTime Now { get; }
}
