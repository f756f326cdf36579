using Paddy.Game;

namespace Paddy.Content;

/// <summary>A text of a clip, shown in its box (reference pixels) from one time to another.</summary>
public sealed record ClipText(Bilingual Text, float From, float To, float X, float Y, float Width, float Height, float Size);
