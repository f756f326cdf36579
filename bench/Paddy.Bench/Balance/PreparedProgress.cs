using System.Text.Json.Nodes;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Bench.Balance;

/// <summary>
/// A data folder as a player would have it on reaching a level through the campaign: that level the
/// highest open, the plant kinds its earlier wins opened, the zombies of the earlier levels met (so the
/// "New zombie" card shows what is new) and, past the first level, the hints seen. Without a kind, the
/// folder holds a campaign of one's own, <see cref="WithoutName"/>: that one level, and the game's plant
/// kinds but that one, as many of them open.
/// </summary>
public static class PreparedProgress
{
    public const string WithoutName = "without";

    public static void Write(string folder, GameData data, int level, int without = -1)
    {
        var prefs = new PreferenceStore(new PreferenceFile(folder));
        var campaign = without < 0 ? "" : WithoutName;
        prefs.SetInt(Campaigns.Key(campaign, Config.levelDataName), without < 0 ? level : 0);
        prefs.SetInt(Campaigns.Key(campaign, Config.plantDataName), OpenPlant(data, level) - (without < 0 ? 0 : 1));
        for (var l = 0; l < level; l++)
            foreach (var kind in data.Levels.level[l].zombie)
                PlayerSettings.SetMet(prefs, kind.template);
        if (level > 0)
            foreach (var hint in Enum.GetValues<BattleHint>())
                PlayerSettings.SetHintSeen(prefs, hint);
        prefs.Flush();
        if (without >= 0) WriteCampaign(Path.Combine(folder, ModFolder.FolderName, WithoutName), level, without);
    }

    /// <summary>The highest plant kind open on reaching the level: each first win opens the next kind whose level it is.</summary>
    public static int OpenPlant(GameData data, int level)
    {
        var plants = data.Plants.plant;
        var open = Config.defaultPlantUnlock;
        while (open + 1 < plants.Length && plants[open + 1].unlockLevel <= level) open++;
        return open;
    }

    static void WriteCampaign(string folder, int level, int without)
    {
        Directory.CreateDirectory(folder);
        var levels = Shipped(GameData.LevelsFile);
        var one = levels["level"]!.AsArray()[level]!.DeepClone();
        File.WriteAllText(Path.Combine(folder, "levels.json"), new JsonObject { ["level"] = new JsonArray(one) }.ToJsonString());
        var plants = Shipped(GameData.PlantsFile);
        plants["plant"]!.AsArray().RemoveAt(without);
        File.WriteAllText(Path.Combine(folder, "plants.json"), plants.ToJsonString());
    }

    static JsonNode Shipped(string file)
    {
        using var stream = typeof(GameData).Assembly.GetManifestResourceStream(file)!;
        return JsonNode.Parse(stream)!;
    }
}
