/*
 * Plays one endless battle headless until it is lost, then checks the printed line, the best-wave
 * preference and the saved document. The battle's replay is then watched in a second world and
 * must end with the same line and state. GamePlatform is static and serves one world after the
 * other, so the replay is taken from it before the second world is attached.
 */
using System.Text.Json;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Autoplay.Tests;

/// <summary>The endless mode, played by the built-in player from a device where the last level is won.</summary>
public class EndlessTests
{
    const long StepLimit = 1_000_000;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_built_in_player_holds_fifteen_waves_or_more_and_its_replay_ends_alike(int seed)
    {
        // Without these preferences the player would start as on a fresh install; the level value
        // equals the one a fully won campaign leaves behind.
        var won = new PreferenceData();
        won.Ints[Config.levelDataName] = Config.defaultMaxLevel;
        won.Ints[Config.plantDataName] = 12;
        var world = new World(GameContent.Settings(new WorldSettings { Seed = seed, PreferenceStorage = new MemoryPreferenceStorage(won) }));
        GamePlatform.Attach(world);
        GameContent.Install(world);
        var lines = new List<string>();
        var player = new AutoPlayer(world, lines.Add, 1, endless: true);
        world.LoadScene(GameContent.LoadingScene);
        for (var steps = 0L; !world.QuitRequested; steps++)
        {
            Assert.True(steps < StepLimit, "the endless battle never ended");
            player.Step();
            world.Step();
        }

        using var line = JsonDocument.Parse(Assert.Single(lines));
        Assert.Equal(("endless", "lost"), (line.RootElement.GetProperty("mode").GetString(), line.RootElement.GetProperty("result").GetString()));
        var waves = line.RootElement.GetProperty("wave").GetInt32();
        Assert.True(waves >= 15, $"only {waves} waves held");
        Assert.Equal(waves, world.Preferences.GetInt(EndlessWaves.BestKey));
        Assert.True(((MemoryDocumentStorage)world.Documents).Saved.ContainsKey("best-endless"));

        var replay = GamePlatform.Replays.Last!;
        var again = new World(GameContent.Settings(new WorldSettings { Seed = replay.Seed }));
        GamePlatform.Attach(again);
        GameContent.Install(again);
        GameContent.Watch(again, replay);
        for (var steps = 0L; GamePlatform.Replays.Outcome == null; steps++)
        {
            // The check comes before the step, so a battle of 5000 steps gets at most 5001 here
            // before the test fails.
            Assert.True(steps <= replay.Steps, "the replay did not end as its battle did");
            again.Step();
        }
        Assert.Equal((lines[0], replay.State), GamePlatform.Replays.Outcome.Value);
    }
}
