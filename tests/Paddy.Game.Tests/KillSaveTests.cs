using System.Diagnostics;
using System.Globalization;
using Paddy.Engine;
using Xunit.Abstractions;

namespace Paddy.Game.Tests;

/// <summary>
/// A child process saves as the game does, in a loop, and is killed with SIGKILL at random moments, again
/// and again in one folder: progress alone, progress and then the battle's replays, progress with a
/// level's record, the endless best and then its replay. After every kill the preferences must load as
/// they are (no backup, nothing set aside), hold at least the last progress the child had confirmed and
/// no record or best mixed from two saves, and every replay must read whole or be absent.
/// PADDY_KILLS sets how many kills each (30 for progress alone and 10 for each other unless set).
/// </summary>
public sealed class KillSaveTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "paddy-kill-tests", Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper output;

    public KillSaveTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static int Kills(int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable("PADDY_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : fallback;

    [Theory]
    [InlineData("prefs", 30)]
    [InlineData("replay", 10)]
    [InlineData("record", 10)]
    [InlineData("endless", 10)]
    public async Task No_kill_loses_a_confirmed_save_or_leaves_a_file_that_does_not_load(string mode, int defaultKills)
    {
        var kills = Kills(defaultKills);
        var random = new Random(20250304);
        var confirmed = 0;
        var killsDuringSaving = 0;
        var killsDuringWrites = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var (lines, exitCode, errors) = await RunAndKill(mode, random.Next(), TimeSpan.FromMilliseconds(random.Next(0, 400)));
            Assert.True(exitCode == 128 + 9, $"kill {kill}: the saver ended with code {exitCode} before it was killed: {errors}");
            if (lines.Count > 0) killsDuringSaving++;
            if (lines is [.., ('w', _)]) killsDuringWrites++;
            confirmed = Math.Max(confirmed, lines.Where(l => l.What is 'p' or 'd').Select(l => l.Level).DefaultIfEmpty().Max());

            var problems = new List<string>();
            var file = new PreferenceFile(folder);
            file.Problem += problems.Add;
            var data = file.Load();
            var prefs = new PreferenceStore(new MemoryPreferenceStorage(data));

            var level = data.Ints.GetValueOrDefault("Level");
            Assert.True(problems.Count == 0, $"kill {kill}: {string.Join("; ", problems)}");
            Assert.Equal(confirmed == 0 && level == 0 ? "empty" : "file", file.LoadedFrom);
            Assert.True(level >= confirmed, $"kill {kill}: the file holds level {level}, but {confirmed} had been saved");
            // At most the save in flight when the kill came, finished but not yet confirmed.
            Assert.True(level <= confirmed + 1, $"kill {kill}: level {level} after {confirmed} confirmed");
            if (level > 0) Assert.Equal(level + 1000, data.Ints["Plant"]);
            if (mode == "record" && level > 0) Assert.Equal(new LevelRecord(1 + level % 3, level + 1000), LevelRecord.Read(prefs, "", 0));
            if (mode == "endless" && prefs.HasKey(EndlessWaves.BestKey)) Assert.InRange(EndlessWaves.Best(prefs), level - 1, level);
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
            AssertReplaysWhole(kill, level);
            // The next child goes on from what the file holds now, which may be a save it never got to confirm.
            confirmed = level;
        }
        output.WriteLine($"{mode}: {kills} kills, {killsDuringSaving} of them while saves were going on, {killsDuringWrites} during a write of {mode}; level {confirmed} in the file at the end");
    }

    /// <summary>Each replay reads whole, and was saved after the progress it belongs to.</summary>
    void AssertReplaysWhole(int kill, int level)
    {
        var replays = Path.Combine(folder, "replays");
        if (!Directory.Exists(replays)) return;
        foreach (var path in Directory.GetFiles(replays, "*.json"))
        {
            var (replay, fault) = ReplayJson.Parse(File.ReadAllBytes(path));
            Assert.True(replay != null, $"kill {kill}: {Path.GetFileName(path)} {fault}");
            Assert.True(replay.Seed <= level, $"kill {kill}: {Path.GetFileName(path)} belongs to progress {replay.Seed}, but the file holds {level}");
        }
    }

    async Task<(List<(char What, int Level)> Lines, int ExitCode, string Errors)> RunAndKill(string mode, int seed, TimeSpan after)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Paddy.KillSaver.dll"));
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add(mode);
        using var child = Process.Start(info)!;
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        await Task.Delay(after);
        // NOTE: on Linux Process.Kill sends SIGKILL: no handler, finaliser or flush of the child runs.
        child.Kill();
        await child.WaitForExitAsync();
        var text = await stdout;
        // Only whole lines are confirmations; a line cut short by the kill is not.
        var whole = text[..(text.LastIndexOf('\n') + 1)];
        var lines = whole.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => (l[0], int.Parse(l[2..], CultureInfo.InvariantCulture)))
            .ToList();
        return (lines, child.ExitCode, await stderr);
    }
}
