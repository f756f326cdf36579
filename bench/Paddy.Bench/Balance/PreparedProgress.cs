using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Bench.Balance;

/// <summary>
/// A data folder as a player would have it on reaching a level through the campaign: that level the
/// highest open, the plant kinds its earlier wins opened, the zombies of the earlier levels met (so the
/// "New zombie" card shows what is new) and, past the first level, the hints seen.
/// </summary>
public static class PreparedProgress
{
    public static void Write(string folder, GameData data, int level)
    {
        var file = new PreferenceFile(folder);
        var prefs = new PreferenceStore(file);
        prefs.SetInt(Config.levelDataName, level);
        prefs.SetInt(Config.plantDataName, OpenPlant(data, level));
        for (var l = 0; l < level; l++)
            foreach (var kind in data.Levels.level[l].zombie)
                PlayerSettings.SetMet(prefs, kind.template);
        if (level > 0)
            foreach (var hint in Enum.GetValues<BattleHint>())
                PlayerSettings.SetHintSeen(prefs, hint);
        prefs.Flush();
    }

    /// <summary>The highest plant kind open on reaching the level: each first win opens the next kind whose level it is.</summary>
    public static int OpenPlant(GameData data, int level)
    {
        var plants = data.Plants.plant;
        var open = Config.defaultPlantUnlock;
        while (open + 1 < plants.Length && plants[open + 1].unlockLevel <= level) open++;
        return open;
    }
}
