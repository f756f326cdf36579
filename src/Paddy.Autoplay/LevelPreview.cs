namespace Paddy.Autoplay;

/// <summary>What plant selection shows of the coming level: the kinds of zombie in its preview, by their pictures' kinds.</summary>
readonly record struct LevelPreview(IReadOnlySet<string> Kinds, bool Flyer)
{
    public static readonly LevelPreview Unknown = new(new HashSet<string>(), false);

    /// <summary>Zombies that take far more than a plain shooter's worth to stop.</summary>
    public bool Heavy => Kinds.Any(k => Pictures.Threat(k) >= 2f);
}
