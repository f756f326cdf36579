namespace Paddy.Content;

/// <summary>
/// A short animated clip: a backdrop, pictures that move over it in the order listed, texts over them,
/// and a counter that shows the purse plus so much at each time.
/// </summary>
public sealed record VideoClip(float Seconds, string Backdrop, IReadOnlyList<ClipLayer> Layers, IReadOnlyList<ClipText> Texts, IReadOnlyList<ClipCount> Counts)
{
    /// <summary>What the counter shows at <paramref name="t"/> seconds into the clip, or null when it shows nothing then.</summary>
    public ClipCount? CountAt(float t) => Counts.FirstOrDefault(c => t >= c.From && t < c.To);
}
