namespace Paddy.Engine;

/// <summary>A sound by name; the backend knows how to make it heard.</summary>
public sealed record AudioClip(string Name)
{
    public override string ToString() => Name;
}
