namespace Paddy.Content;

/// <summary>
/// One picture of a clip, drawn at its own pixel size times its scale. It shows from its first key to
/// its last and eases from each key to the next.
/// </summary>
public sealed record ClipLayer(string Sprite, IReadOnlyList<ClipKey> Keys);
