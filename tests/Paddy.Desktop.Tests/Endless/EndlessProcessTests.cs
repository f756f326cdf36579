/*
 * Runs the desktop game as a separate process, headless with the built-in player, to check when
 * the endless mode may be entered. Each run gets its own data folder, whose preferences decide the
 * outcome: progress at level 22 lets the player in, while a fresh folder ends in exit code 2 and a
 * message on the error stream.
 */
using System.Text.Json;
using Paddy.Desktop.Tests.Window;

namespace Paddy.Desktop.Tests.Endless;

public class EndlessProcessTests
{
    [Fact]
    public void The_built_in_player_holds_fifteen_endless_waves_where_the_last_level_is_won_and_plays_none_elsewhere()
    {
        var won = DesktopProcess.TempFolder();
        File.WriteAllText(Path.Combine(won, "prefs.json"), "{\"int\":{\"Level\":22,\"Plant\":12}}");
        var fresh = DesktopProcess.TempFolder();

        var played = DesktopProcess.Run(TimeSpan.FromSeconds(180), "--headless", "--autoplay", "--endless", "--seed", "3", "--data-dir", won);
        var closed = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--autoplay", "--endless", "--data-dir", fresh);

        Assert.True(played.Code == 0, played.Err);
        using var line = JsonDocument.Parse(Assert.Single(DesktopProcess.Lines(played.Out)));
        Assert.StartsWith("{\"mode\":\"endless\",\"result\":\"lost\",\"wave\":", line.RootElement.GetRawText());
        Assert.True(line.RootElement.GetProperty("wave").GetInt32() >= 15, line.RootElement.GetRawText());
        Assert.True(File.Exists(Path.Combine(won, "replays", "best-endless.json")));
        Assert.Equal(2, closed.Code);
        Assert.Empty(closed.Out);
        // Other lines may stand on the error stream here, so only those naming --endless are
        // counted.
        Assert.Contains("--endless: the endless mode opens once level 22 is won", Assert.Single(DesktopProcess.Lines(closed.Err), l => l.Contains("--endless")));
    }

    [Fact]
    public void A_run_cut_short_before_level_selection_still_says_that_the_endless_mode_is_closed()
    {
        var fresh = DesktopProcess.TempFolder();

        // The time limit ends the run before level selection, yet the exit code must still be the
        // 2 of a closed mode.
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--autoplay", "--endless", "--quit-after", "5", "--data-dir", fresh);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains("--endless: the endless mode opens once level 22 is won", Assert.Single(DesktopProcess.Lines(err)));
    }
}
