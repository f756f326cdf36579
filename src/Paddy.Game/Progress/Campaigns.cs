using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The campaigns a player can play: the game's own (named "") and those of one's own, each kept under
/// its name in the preference store so that one's progress never touches another's.
/// </summary>
public static class Campaigns
{
    /// <summary>The longest name a campaign of one's own may have.</summary>
    public const int LongestName = 32;

    /// <summary>The preference key of <paramref name="key"/> in a campaign: the key itself in the game's own.</summary>
    public static string Key(string campaign, string key) => campaign.Length == 0 ? key : $"Mod {campaign} {key}";

    /// <summary>A campaign's name: letters, digits, '-' and '_', from 1 to 32 of them, beginning with a letter or a digit.</summary>
    public static bool IsName(string name) => StorageName.Is(name, LongestName);
}
