using System.Globalization;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Tests.Window;
using Paddy.Engine;
using Xunit.Abstractions;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// The whole game, headless, played by a player that presses anywhere, for a long time: no exception,
/// no object outliving its scene or its pool, managed memory flat after a warm-up, and nothing said on
/// standard error. When the player finds the exit, the game is started again on the same progress.
/// PADDY_SOAK_MINUTES sets the game time (30 unless set; 600 for the long run). The player's input is
/// the same on every run; the rewarded video loads in real time, so whether a gift is ready may not be.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output) : IDisposable
{
    readonly string data = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    static double Minutes =>
        double.TryParse(Environment.GetEnvironmentVariable("PADDY_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0
            ? m
            : 30;

    const double SampleEverySeconds = 30;
    const long MemorySlackBytes = 8L << 20;

    [Fact]
    public void A_random_player_plays_for_a_long_time_without_a_fault_or_a_leak()
    {
        var total = Minutes * 60;
        var player = new SoakPlayer(seed: 7);
        var watch = new SoakWatch();
        var errors = new StringWriter();
        var samples = new List<long>();
        var scenesSeen = new SortedDictionary<int, double>();
        var played = 0.0;
        var runs = 0;
        var nextSample = SampleEverySeconds;
        while (played < total)
        {
            runs++;
            var options = new DesktopOptions { Headless = true, DataDir = data, Seed = runs };
            using var session = GameSession.Start(options, new SilentAudioBackend(), new Messages(errors, []));
            var world = session.World;
            watch.Watch(world);
            var startedAt = played;
            string Where() => $"run {runs}, {played:0.0} s of game time, scene {world.ActiveSceneName}";
            while (!world.QuitRequested && played < total)
            {
                if (!player.Act(world, session.Video)) continue;
                try
                {
                    world.Step();
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"{Where()}: the step threw", e);
                }
                played = startedAt + world.Time.UnscaledElapsed;
                scenesSeen[world.ActiveSceneIndex] = scenesSeen.GetValueOrDefault(world.ActiveSceneIndex) + GameTime.StepSeconds;
                watch.AfterStep(Where);
                if (played >= nextSample)
                {
                    nextSample += SampleEverySeconds;
                    samples.Add(GC.GetTotalMemory(forceFullCollection: true));
                }
            }
            world.Shutdown();
        }
        samples.Add(GC.GetTotalMemory(forceFullCollection: true));

        Assert.Equal("", errors.ToString());
        // The first fifth warms up: content, pools and caches fill once.
        var warmUp = Math.Max(1, samples.Count / 5);
        var warmPeak = samples.Take(warmUp).Max();
        var laterPeak = samples.Skip(warmUp).DefaultIfEmpty(warmPeak).Max();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{played / 3600:0.00} game hours in {runs} runs, {watch.SceneChanges} scene changes; seconds by scene: " +
            $"{string.Join(", ", scenesSeen.Select(p => $"{p.Key}: {p.Value:0}"))}; peak objects {watch.PeakObjects}, " +
            $"peak pooled {watch.PeakPooled}; managed memory after warm-up {warmPeak / 1e6:0.0} MB, later peak {laterPeak / 1e6:0.0} MB, " +
            $"last {samples[^1] / 1e6:0.0} MB"));
        Assert.True(scenesSeen.ContainsKey(4), "the player never reached a battle, so the soak proves little");
        Assert.True(laterPeak <= warmPeak + MemorySlackBytes,
            $"managed memory grew from {warmPeak / 1e6:0.0} MB after warm-up to {laterPeak / 1e6:0.0} MB");
    }
}
