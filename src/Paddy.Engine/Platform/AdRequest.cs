namespace Paddy.Engine;

/// <summary>A request for an advertisement; the game builds it with no options.</summary>
public sealed class AdRequest
{
    public static AdRequest Build() => new();
}
