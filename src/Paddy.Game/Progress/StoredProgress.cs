using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The stored progress kept to what a game can reach: "Level" from 0 to 22 and "Plant" from the last of
/// the kinds open from the start to the last kind. Values no game writes (edited by hand, or left by
/// another version) would otherwise lock every level, hide the plant screen's Play, or break a won battle.
/// A campaign of one's own is kept so under its own keys, to its own levels and plant kinds.
/// </summary>
public static class StoredProgress
{
    /// <summary>
    /// Brings freshly loaded values into range, in memory only: the file keeps what it holds until the next
    /// save. Returns one line saying what was out of range, or null when nothing was.
    /// </summary>
    public static string? Clamp(PreferenceData loaded, int plantKinds, string campaign = "", int levels = Config.defaultMaxLevel)
    {
        var changes = new List<string>();
        Keep(loaded, Campaigns.Key(campaign, Config.levelDataName), Config.defaultLevelUnlock, levels, changes);
        Keep(loaded, Campaigns.Key(campaign, Config.plantDataName), Config.defaultPlantUnlock, plantKinds - 1, changes);
        return changes.Count == 0
            ? null
            : $"the stored progress was out of range and is played as {string.Join(", ", changes)}; the next save stores it so";
    }

    static void Keep(PreferenceData loaded, string key, int lowest, int highest, List<string> changes)
    {
        // A text where a number belongs counts as never stored, so the default takes its place.
        if (loaded.Strings.Remove(key))
        {
            changes.Add($"{key} not stored (it was a text)");
            return;
        }
        if (!loaded.Ints.TryGetValue(key, out var stored)) return;
        var kept = Math.Clamp(stored, lowest, highest);
        if (kept == stored) return;
        loaded.Ints[key] = kept;
        changes.Add($"{key} {kept} instead of {stored}");
    }
}
