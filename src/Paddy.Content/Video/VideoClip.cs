namespace Paddy.Content;

/// <summary>A short animated clip: a backdrop, pictures that move over it in the order listed, and texts over them.</summary>
public sealed record VideoClip(float Seconds, string Backdrop, IReadOnlyList<ClipLayer> Layers, IReadOnlyList<ClipText> Texts);
