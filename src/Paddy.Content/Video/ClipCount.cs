namespace Paddy.Content;

/// <summary>The clip's counter from one time to another: the purse plus <see cref="Added"/>, in its box (reference pixels).</summary>
public sealed record ClipCount(int Added, float From, float To, float X, float Y, float Width, float Height, float Size);
