namespace Paddy.Content;

/// <summary>Where a picture of a clip is at a moment: its centre in reference pixels, its scale, its turn in degrees and its opacity.</summary>
public readonly record struct ClipKey(float Time, float X, float Y, float Scale = 1f, float Rotation = 0f, float Alpha = 1f);
