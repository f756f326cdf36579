using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Paddy.Engine.Tests;

/// <summary>
/// A child process saves progress through the engine in a loop and is killed with SIGKILL at random
/// moments, again and again in one folder. After every kill the file must load as it is (no backup,
/// nothing set aside) and hold at least the last save that the child had confirmed.
/// PADDY_KILLS sets how many kills (30 unless set).
/// </summary>
public sealed class KillSaveTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly ITestOutputHelper output;

    public KillSaveTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => temp.Dispose();

    static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("PADDY_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : 30;

    [Fact]
    public async Task NoKillLosesAConfirmedSaveOrLeavesAFileThatDoesNotLoad()
    {
        var random = new Random(20250304);
        var confirmed = 0;
        var killsDuringSaving = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            var (saved, exitCode, errors) = await RunAndKill(random.Next(), TimeSpan.FromMilliseconds(random.Next(0, 400)));
            Assert.True(exitCode == 128 + 9, $"kill {kill}: the saver ended with code {exitCode} before it was killed: {errors}");
            if (saved.Count > 0) killsDuringSaving++;
            confirmed = Math.Max(confirmed, saved.LastOrDefault());

            var problems = new List<string>();
            var file = new PreferenceFile(temp.Path);
            file.Problem += problems.Add;
            var data = file.Load();

            var level = data.Ints.GetValueOrDefault("Level");
            Assert.True(problems.Count == 0, $"kill {kill}: {string.Join("; ", problems)}");
            Assert.Equal(confirmed == 0 && level == 0 ? "empty" : "file", file.LoadedFrom);
            Assert.True(level >= confirmed, $"kill {kill}: the file holds level {level}, but {confirmed} had been saved");
            // At most the save in flight when the kill came, finished but not yet confirmed.
            Assert.True(level <= confirmed + 1, $"kill {kill}: level {level} after {confirmed} confirmed");
            if (level > 0) Assert.Equal(level + 1000, data.Ints["Plant"]);
            Assert.Empty(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
            // The next child goes on from what the file holds now, which may be a save it never got to confirm.
            confirmed = level;
        }
        output.WriteLine($"{Kills} kills, {killsDuringSaving} of them while saves were going on; level {confirmed} in the file at the end");
    }

    async Task<(List<int> Saved, int ExitCode, string Errors)> RunAndKill(int seed, TimeSpan after)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Paddy.KillSaver.dll"));
        info.ArgumentList.Add(temp.Path);
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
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
        var saved = whole.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => int.Parse(l, CultureInfo.InvariantCulture))
            .ToList();
        return (saved, child.ExitCode, await stderr);
    }
}
