using System.Globalization;
using Paddy.Content;
using Paddy.Desktop.Run;
using Paddy.Game;

namespace Paddy.Bench.Runs;

/// <summary>
/// The built-in player through all 22 levels with no window: the real program's wall time. Its win of
/// the last level is kept as a replay for the battle frame figures; should the run not win that level,
/// the player plays on in the same data folder until it does (or a limit), so a replay that fits the
/// game's current data is always made afresh.
/// </summary>
public static class Campaign
{
    static readonly int Levels = Config.defaultMaxLevel;

    /// <summary>Runs the campaign and gives the path of a copy of its last level's winning replay, or null.</summary>
    public static string? Run()
    {
        var data = Paths.TempFolder("campaign");
        try
        {
            var result = Play(data, Levels);
            var battles = result.Out.Where(l => l.StartsWith('{') && l.Contains("\"result\"", StringComparison.Ordinal)).ToList();
            if (result.TimedOut || battles.Count == 0)
                Report.Skip("campaign_wall_s", result.TimedOut ? "the campaign did not end within ten minutes" : $"the player reported no battle (exit {result.ExitCode})");
            else
            {
                Report.Figure("campaign_wall_s", result.WallMs / 1000.0, "s");
                Report.Figure("campaign_battles", battles.Count, "battles");
                Report.Figure("campaign_won", battles.Count(l => l.Contains("\"won\"", StringComparison.Ordinal)), "battles");
            }
            var best = Path.Combine(data, ReplayFile.FolderName, $"best-level-{Levels}.json");
            // The player takes the highest open level, so battles beyond the campaign's go to the last one.
            if (!File.Exists(best)) Play(data, 2 * Levels);
            if (!File.Exists(best)) return null;
            var kept = Path.Combine(Paths.TempFolder("replay"), "last-level.json");
            File.Copy(best, kept, overwrite: true);
            return kept;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    static ChildResult Play(string data, int battles) => Child.Run(Paths.Game(),
        ["--headless", "--autoplay", "--levels", battles.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--data-dir", data, "--quit-after", "100000"],
        new Dictionary<string, string>(), TimeSpan.FromMinutes(10));
}
