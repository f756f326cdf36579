/*
 * Records battles played by the built-in player and checks that their replays give the same result
 * line and end state. Play runs a whole session in one world and pairs the line printed for a
 * battle with its replay, passed through JSON by ReadBack. Watch then plays such a replay in a new
 * world, with no AutoPlayer, until an outcome is reported. The worlds are stepped by hand and
 * share static state such as GamePlatform.Replays and DataManager.Instance, so one run has to end
 * before the next world is built.
 */
using System.Text;
using System.Text.Json;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Autoplay.Tests;

/// <summary>Battles played by the built-in player come back, step for step, when their replays are played.</summary>
public class ReplayTests
{
    /// <summary>
    /// Upper bound for the stepping loops, so that a session that gets stuck fails with a message
    /// instead of hanging the test run.
    /// </summary>
    const long StepLimit = 2_000_000;

    /// <summary>
    /// Recording and watching both build their world here, with the same fixed clock, so only the
    /// seed and the preference storage can differ between them.
    /// </summary>
    static World NewWorld(int seed, IPreferenceStorage prefs)
    {
        var world = new World(GameContent.Settings(new WorldSettings
        {
            Seed = seed,
            PreferenceStorage = prefs,
            Clock = new FixedClock(new DateTime(2025, 6, 1, 9, 0, 0)),
        }));
        GamePlatform.Attach(world);
        GameContent.Install(world);
        return world;
    }

    /// <summary>The built-in player's battles, each with its line and its replay as read back from its file.</summary>
    static List<(string Line, BattleReplay Replay)> Play(int seed, int battles) => Play(seed, battles, out _);

    /// <summary>
    /// Hands out the world's preferences as they stand after the player has quit, so the caller can
    /// compare the stored level records with the battles played.
    /// </summary>
    static List<(string Line, BattleReplay Replay)> Play(int seed, int battles, out PreferenceStore progress)
    {
        var world = NewWorld(seed, new MemoryPreferenceStorage());
        var played = new List<(string, BattleReplay)>();
        // The replay is taken inside the callback, while Replays.Last still belongs to the battle
        // whose line is being printed; after the run only the final battle's could be read.
        var player = new AutoPlayer(world, line => played.Add((line, ReadBack(GamePlatform.Replays.Last!))), battles);
        world.LoadScene(GameContent.LoadingScene);
        for (var steps = 0L; !world.QuitRequested; steps++)
        {
            Assert.True(steps < StepLimit, "the built-in player never left");
            player.Step();
            world.Step();
        }
        progress = world.Preferences;
        return played;
    }

    /// <summary>
    /// A round trip through JSON text and UTF-8 bytes, so the tests watch what a saved file would
    /// hold and anything lost in writing or parsing shows up as a different battle.
    /// </summary>
    static BattleReplay ReadBack(BattleReplay replay)
    {
        var (back, fault) = ReplayJson.Parse(Encoding.UTF8.GetBytes(ReplayJson.Write(replay)));
        Assert.Null(fault);
        return back!;
    }

    /// <summary>
    /// The world takes its seed from the replay itself, and no player is stepped, so whatever
    /// happens on the field comes from the replay.
    /// </summary>
    static (string Line, string State) Watch(BattleReplay replay)
    {
        var world = NewWorld(replay.Seed, new MemoryPreferenceStorage());
        GameContent.Watch(world, replay);
        for (var steps = 0L; GamePlatform.Replays.Outcome == null; steps++)
        {
            // The limit follows the recorded length, with 120 steps to spare: a battle of 5000
            // steps has to report its outcome within 5120, so a replay that drifts into a longer
            // battle fails soon.
            Assert.True(steps < replay.Steps + 120, "the replay did not end as its battle did");
            world.Step();
        }
        return GamePlatform.Replays.Outcome!.Value;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(29, 2)]
    [InlineData(5, 22)]
    public void Each_battle_of_a_run_plays_again_to_the_same_line_and_state(int seed, int battles)
    {
        var played = Play(seed, battles, out var progress);

        Assert.Equal(battles, played.Count);
        foreach (var (line, replay) in played)
        {
            Assert.Equal(line, replay.Line);
            Assert.Equal((line, replay.State), Watch(replay));
            // Each level was won once: its record is that battle's time.
            using var shown = JsonDocument.Parse(line);
            var record = LevelRecord.Read(progress, "", replay.Level);
            Assert.InRange(record.Stars, 1, 3);
            // The record holds whole tenths of a second, so the printed seconds are scaled and
            // rounded before comparing: 83.46 becomes 834.6 and then 835.
            Assert.Equal((int)Math.Round(shown.RootElement.GetProperty("gameSeconds").GetDouble() * 10), record.BestTenths);
        }
    }

    [Fact]
    public void Watching_a_replay_in_the_game_changes_no_progress_and_the_run_goes_on_as_it_would_have()
    {
        // The reference run is played to its end before the second world exists, because the
        // static instances read further down must belong to that second world.
        var uninterrupted = Play(3, 2);
        var storage = new MemoryPreferenceStorage();
        var world = NewWorld(3, storage);
        var documents = (MemoryDocumentStorage)world.Documents;
        var lines = new List<string>();
        var player = new AutoPlayer(world, lines.Add, 2);
        world.LoadScene(GameContent.LoadingScene);
        var steps = 0L;
        // All the waits draw on the one step counter, so StepLimit bounds the whole test. With
        // playing false the built-in player is left out and only the world advances, which keeps
        // its input out of the replay.
        void Until(Func<bool> done, bool playing)
        {
            while (!done())
            {
                Assert.True(steps++ < StepLimit, "waited too long");
                if (playing) player.Step();
                world.Step();
            }
        }
        Until(() => lines.Count == 1, playing: true);
        world.Step(30);
        var progress = world.Preferences.Snapshot();
        // The count of random draws is part of the baseline: if watching left it changed, the next
        // battle would draw different numbers and its line would no longer match the uninterrupted
        // run.
        var (level, draws, last) = (DataManager.Instance!.currentLevel, world.Random.Draws, documents.Saved["last"]);

        Tap(world, "Watch Replay");
        Until(() => GamePlatform.Replays.Outcome != null, playing: false);
        Assert.Equal((lines[0], uninterrupted[0].Replay.State), GamePlatform.Replays.Outcome!.Value);
        Assert.True(Shown(world, "Winner Panel"), "the replayed battle's end shows its dialog");
        Tap(world, "Watch Replay");
        // Sixty steps put the second viewing under way, so the first Back arrives in the middle of
        // the replay and the later one at its end dialog.
        world.Step(60);
        // Esc runs a replay on to its end dialog, and there leaves it for level selection.
        world.Input.Post(GamePlatform.KeyCommand, (int)BattleKey.Back);
        Until(() => GamePlatform.Replays.Outcome != null, playing: false);
        world.Step(30);
        world.Input.Post(GamePlatform.KeyCommand, (int)BattleKey.Back);
        Until(() => Shown(world, "Levels"), playing: false);

        Assert.Null(GamePlatform.Replays.Showing);
        Assert.Equal(progress.Ints.OrderBy(p => p.Key), world.Preferences.Snapshot().Ints.OrderBy(p => p.Key));
        Assert.Equal((level, draws, last), (DataManager.Instance!.currentLevel, world.Random.Draws, documents.Saved["last"]));
        // The same player object now goes on with its second battle, and its lines must equal
        // those of the run in which nothing was watched.
        Until(() => world.QuitRequested, playing: true);
        Assert.Equal(uninterrupted.Select(p => p.Line), lines);
    }

    static bool Shown(World world, string name) => world.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>
    /// Press and release fall in separate steps, so the world sees the pointer go down before it
    /// comes up. Last throws when no active object has the name, so the button must be on screen
    /// already.
    /// </summary>
    static void Tap(World world, string name)
    {
        var button = world.Objects.Last(o => o.Name == name && o.ActiveInHierarchy);
        var at = button.GetComponent<RectTransform>()!.DrawRect.Center;
        world.Input.Press(at);
        world.Step();
        world.Input.Release(at);
        world.Step();
    }
}
