using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The stored progress kept to what a game can reach: "Level" from 0 to the campaign's levels and "Plant"
/// from the last of the kinds open from the start to the last kind. Values no game writes (edited by hand,
/// or left by another version) would otherwise lock every level, hide the plant screen's Play, or break a
/// won battle. The game's own campaign is brought into range as it is loaded; a campaign of one's own,
/// whose levels and plant kinds can change between runs, only while it is played and in memory, so that
/// neither another campaign nor a cut of its own files ever rewrites what it has won.
/// </summary>
public static class StoredProgress
{
    /// <summary>
    /// Brings freshly loaded values of the game's own campaign into range, in memory: the file keeps what it
    /// holds until the next save, if <paramref name="saved"/>. Returns one line saying what was out of range,
    /// or null when nothing was.
    /// </summary>
    public static string? Clamp(PreferenceData loaded, int plantKinds, bool saved = true)
    {
        var changes = new List<string>();
        Keep(loaded, Config.levelDataName, Config.defaultLevelUnlock, Config.defaultMaxLevel, changes);
        Keep(loaded, Config.plantDataName, Config.defaultPlantUnlock, plantKinds - 1, changes);
        if (changes.Count == 0) return null;
        var played = $"the stored progress was out of range and is played as {string.Join(", ", changes)}";
        return saved ? $"{played}; the next save stores it so" : played;
    }

    /// <summary>Plays the progress of <paramref name="campaign"/> within its levels and plant kinds, holding the values in memory only (<see cref="PreferenceStore.Hold"/>).</summary>
    public static void Hold(PreferenceStore prefs, string campaign, int levels, int plantKinds)
    {
        HoldWithin(prefs, Campaigns.Key(campaign, Config.levelDataName), Config.defaultLevelUnlock, levels);
        HoldWithin(prefs, Campaigns.Key(campaign, Config.plantDataName), Config.defaultPlantUnlock, plantKinds - 1);
    }

    /// <summary>The highest open plant kind that <paramref name="stored"/> stands for among <paramref name="plantKinds"/> kinds.</summary>
    public static int Plant(int stored, int plantKinds) => Math.Clamp(stored, Config.defaultPlantUnlock, Math.Max(Config.defaultPlantUnlock, plantKinds - 1));

    static void HoldWithin(PreferenceStore prefs, string key, int lowest, int highest)
    {
        if (!prefs.HasKey(key)) return;
        // A text where a number belongs counts as never stored, so the default takes its place.
        var stored = prefs.HasInt(key) ? prefs.GetInt(key) : lowest;
        var kept = Math.Clamp(stored, lowest, Math.Max(lowest, highest));
        if (kept != stored || !prefs.HasInt(key)) prefs.Hold(key, kept);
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
