using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Tests.Window;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// Stored progress that no game writes is played as the nearest progress a game can reach, told once;
/// the file keeps what it holds until the game's next save.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class ReliabilityStoredProgressTests : IDisposable
{
    readonly string data = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    string PrefsPath => Path.Combine(data, PreferenceFile.FileName);

    // The stored values as JSON, and the level and plant kind the game then plays with (13 plant kinds ship).
    [Theory]
    [InlineData("\"Level\":-5,\"Plant\":0", 0, 4)]
    [InlineData("\"Level\":23,\"Plant\":13", 22, 12)]
    [InlineData("\"Level\":-2147483648,\"Plant\":-2", 0, 4)]
    [InlineData("\"Level\":7,\"Plant\":99", 7, 12)]
    [InlineData("\"Level\":22,\"Plant\":4", 22, 4)]
    [InlineData("\"Level\":0,\"Plant\":12", 0, 12)]
    public void Stored_progress_is_played_within_reach_and_left_on_disk_until_the_next_save(string stored, int level, int plant)
    {
        var text = $"{{\"int\":{{{stored}}}}}";
        File.WriteAllText(PrefsPath, text);
        var errors = new StringWriter();

        using var session = GameSession.Start(new DesktopOptions { Headless = true, DataDir = data }, new SilentAudioBackend(), new Messages(errors, []));
        var progress = DataManager.Instance!;

        Assert.Equal((level, plant), (progress.UnlockLevel, progress.UnlockPlant));
        var inRange = stored == $"\"Level\":{level},\"Plant\":{plant}";
        if (inRange) Assert.Equal("", errors.ToString());
        else Assert.Contains("out of range", Assert.Single(DesktopProcess.Lines(errors.ToString())));
        Assert.Equal(text, File.ReadAllText(PrefsPath));
        // The first screen stores its texts at the end of its first step: that save writes the progress as played.
        session.World.Step();
        var saved = PreferenceFile.Parse(File.ReadAllBytes(PrefsPath))!;
        Assert.Equal((level, plant), (saved.Ints[Config.levelDataName], saved.Ints[Config.plantDataName]));
        session.World.Shutdown();
    }

    [Fact]
    public void Progress_stored_as_a_text_counts_as_none()
    {
        File.WriteAllText(PrefsPath, "{\"string\":{\"Level\":\"nine\",\"Plant\":\"all\"}}");
        var errors = new StringWriter();

        using var session = GameSession.Start(new DesktopOptions { Headless = true, DataDir = data }, new SilentAudioBackend(), new Messages(errors, []));

        Assert.Equal((0, 4), (DataManager.Instance!.UnlockLevel, DataManager.Instance!.UnlockPlant));
        Assert.Contains("out of range", Assert.Single(DesktopProcess.Lines(errors.ToString())));
        session.World.Shutdown();
    }

    [Fact]
    public void A_player_whose_stored_level_no_game_writes_still_plays_and_wins_the_first_level()
    {
        File.WriteAllText(PrefsPath, "{\"int\":{\"Level\":-5,\"Plant\":0}}");

        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(120),
            "--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", data, "--quit-after", "900");

        Assert.True(code == 0, err);
        // The thank-you screen's log line follows: the player left through the menu's exit.
        var told = DesktopProcess.Lines(err);
        Assert.Equal(2, told.Length);
        Assert.Contains("out of range", told[0]);
        Assert.Equal("Eerr", told[1]);
        Assert.StartsWith("{\"level\":0,\"result\":\"won\"", Assert.Single(DesktopProcess.Lines(output)));
        var saved = PreferenceFile.Parse(File.ReadAllBytes(PrefsPath))!;
        Assert.Equal((1, 4), (saved.Ints[Config.levelDataName], saved.Ints[Config.plantDataName]));
    }
}
