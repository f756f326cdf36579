using System.Globalization;
using System.Text.Json;
using Paddy.Bench.Runs;
using Paddy.Content;
using Paddy.Desktop.Run;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Bench.Balance;

/// <summary>Plays one attempt in a process of its own: the game headless with its built-in player, on a prepared data folder that is removed afterwards.</summary>
public static class AttemptRunner
{
    /// <param name="without">A kind to leave out, or -1.</param>
    public static Attempt Run(int level, string skill, int seed, int without = -1)
    {
        var data = Paths.TempFolder($"balance-{level}-{skill}-{seed}-{without}");
        try
        {
            PreparedProgress.Write(data, GameData.Shipped, level, without);
            var arguments = new List<string> { "--headless", "--autoplay", "--levels", "1", "--skill", skill,
                "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--quit-after", "3000" };
            if (without >= 0) arguments.AddRange(new[] { "--mod", PreparedProgress.WithoutName });
            var result = Child.Run(Paths.Game(), arguments, new Dictionary<string, string>(), TimeSpan.FromMinutes(5));
            var line = result.Out.FirstOrDefault(l => l.StartsWith('{') && l.Contains("\"result\"", StringComparison.Ordinal));
            if (line == null) return new Attempt(level, skill, seed, without, false, 0, Array.Empty<int>(), 0);
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            // A campaign without a kind numbers the kinds after it one lower.
            var bar = Bar(data).Select(k => without >= 0 && k >= without ? k + 1 : k).ToArray();
            var lost = new PreferenceStore(new PreferenceFile(data)).GetInt(Campaigns.Key(without >= 0 ? PreparedProgress.WithoutName : "", CampaignTotals.LostKey));
            return new Attempt(level, skill, seed, without, root.GetProperty("result").GetString() == "won",
                root.GetProperty("gameSeconds").GetDouble(), bar, lost);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>The plant kinds of the battle's bar, from the replay the game kept of it.</summary>
    static int[] Bar(string data)
    {
        var path = Path.Combine(data, ReplayFile.FolderName, ReplayRecorder.LastName + ".json");
        if (!File.Exists(path)) return Array.Empty<int>();
        var (replay, _) = ReplayJson.Parse(File.ReadAllBytes(path));
        return replay?.Plants ?? Array.Empty<int>();
    }
}
