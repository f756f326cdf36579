/*
 * Plays the whole campaign by running the game as a headless child process with a fixed seed and a
 * fresh data folder, then reads the battle results from the lines it printed.
 */
using Paddy.Game;

namespace Paddy.Bench.Runs;

/// <summary>The built-in player through all 22 levels with no window: the real program's wall time.</summary>
public static class Campaign
{
    public static void Run()
    {
        var data = Paths.TempFolder("campaign");
        var result = Child.Run(Paths.Game(),
            new[] { "--headless", "--autoplay", "--levels", Config.defaultMaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--seed", "1", "--data-dir", data, "--quit-after", "100000" },
            new Dictionary<string, string>(), TimeSpan.FromMinutes(10));
        Directory.Delete(data, true);
        // Battle reports are the output lines that open with a brace and hold a "result" key;
        // other output is ignored.
        var battles = result.Out.Where(l => l.StartsWith('{') && l.Contains("\"result\"", StringComparison.Ordinal)).ToList();
        if (result.TimedOut || battles.Count == 0)
        {
            // A timeout discards even the battles already reported, because the wall time would
            // then measure the limit.
            Report.Skip("campaign_wall_s", result.TimedOut ? "the campaign did not end within ten minutes" : $"the player reported no battle (exit {result.ExitCode})");
            return;
        }
        Report.Figure("campaign_wall_s", result.WallMs / 1000.0, "s");
        Report.Figure("campaign_battles", battles.Count, "battles");
        Report.Figure("campaign_won", battles.Count(l => l.Contains("\"won\"", StringComparison.Ordinal)), "battles");
    }
}
