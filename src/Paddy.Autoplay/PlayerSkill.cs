namespace Paddy.Autoplay;

/// <summary>
/// How well the built-in player plays a battle: the game seconds it lets pass after each thing it does
/// (a tap or a drag), how long a rice flower must have lain before it picks it up, how many kinds of its
/// bar it plants, from the first slot on, and whether a flower goes before a plant that is needed (slow
/// hands cannot spare an action for a flower while a lane waits for its shooter). Neither profile ever
/// opens the gift.
/// </summary>
public sealed record PlayerSkill(string Name, double SecondsBetweenActions, double FlowerWaitSeconds, int KindsUsed, bool FlowersFirst)
{
    /// <summary>Acts as soon as it sees a need, picks flowers up at once, uses the whole bar.</summary>
    public static readonly PlayerSkill Expert = new("expert", 0, 0, int.MaxValue, FlowersFirst: true);

    /// <summary>A newcomer: slow hands, slow to spot the flowers, and only the first two plants of its bar.</summary>
    public static readonly PlayerSkill Novice = new("novice", 2, 3, 2, FlowersFirst: false);

    public static readonly PlayerSkill Casual = new("casual", 1, 1.5, int.MaxValue, FlowersFirst: true);

    public static readonly IReadOnlyList<PlayerSkill> All = new[] { Novice, Casual, Expert };

    /// <summary>The profile of that name, or null.</summary>
    public static PlayerSkill? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
