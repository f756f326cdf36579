using System.Globalization;
using System.Text.Json;
using Paddy.Bench.Runs;
using Paddy.Content;
using Paddy.Desktop.Run;
using Paddy.Game;

namespace Paddy.Bench.Balance;

/// <summary>Plays one attempt in a process of its own: the game headless with its built-in player, on a prepared data folder that is removed afterwards.</summary>
public static class AttemptRunner
{
    public static Attempt Run(int level, string skill, int seed)
    {
        var data = Paths.TempFolder($"balance-{level}-{skill}-{seed}");
        try
        {
            PreparedProgress.Write(data, GameData.Shipped, level);
            var result = Child.Run(Paths.Game(),
                new[] { "--headless", "--autoplay", "--levels", "1", "--skill", skill, "--seed", seed.ToString(CultureInfo.InvariantCulture),
                    "--data-dir", data, "--quit-after", "3000" },
                new Dictionary<string, string>(), TimeSpan.FromMinutes(5));
            var line = result.Out.FirstOrDefault(l => l.StartsWith('{') && l.Contains("\"result\"", StringComparison.Ordinal));
            if (line == null) return new Attempt(level, skill, seed, false, 0, Array.Empty<int>());
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            return new Attempt(level, skill, seed, root.GetProperty("result").GetString() == "won",
                root.GetProperty("gameSeconds").GetDouble(), Bar(data));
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
