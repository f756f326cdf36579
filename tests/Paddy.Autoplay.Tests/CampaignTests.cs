using System.Globalization;
using System.Text.Json;
using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;
using Xunit.Abstractions;

namespace Paddy.Autoplay.Tests;

/// <summary>
/// The balance, shown by play: the built-in player goes through the real game headless, from the first
/// screen of a fresh install, by pointer input only.
/// </summary>
public class CampaignTests
{
    const int Seed = 1;

    // Generous: the whole campaign takes about 350 000 steps; a battle that never ends must fail, not hang.
    const long StepLimit = 2_000_000;

    readonly ITestOutputHelper output;

    public CampaignTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_built_in_player_wins_all_22_levels_in_a_row_and_leaves_through_the_exit()
    {
        var lines = new List<string>();
        var (world, player) = Start(Seed, lines, Config.defaultMaxLevel);

        Run(world, player);

        output.WriteLine("level  result  game s  reached last column  nearest column");
        foreach (var r in player.Results)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Level + 1,5}  {(r.Won ? "won" : "lost"),6}  {r.GameSeconds,6:0.0}  {r.ReachedLastColumn,19}  {r.NearestColumn,14}"));
        Assert.Equal(Enumerable.Range(0, Config.defaultMaxLevel), player.Results.Select(r => r.Level));
        Assert.All(player.Results, r => Assert.True(r.Won, $"level {r.Level + 1} was lost"));
        // What the player printed is what it played, one line per battle.
        Assert.Equal(player.Results.Select(r => (r.Level, "won")), lines.Select(Parse));
        Assert.True(player.Left && world.QuitRequested, "the player did not leave through the menu's exit");
        Assert.Equal(Config.defaultMaxLevel, world.Preferences.GetInt(Config.levelDataName));
    }

    /// <summary>The first levels are gentle: a player with slow hands and only two kinds of plant still wins them.</summary>
    [Fact]
    public void A_novice_wins_the_first_three_levels_in_a_row()
    {
        var lines = new List<string>();
        var (world, player) = Start(Seed, lines, 3, PlayerSkill.Novice);

        Run(world, player);

        Assert.Equal(new[] { (0, "won"), (1, "won"), (2, "won") }, lines.Select(Parse));
    }

    /// <summary>A newcomer still reads the screen: the kites in level 10's preview bring the scarecrow into its bar, and it plants one.</summary>
    [Fact]
    public void A_novice_answers_the_kites_the_level_shows_with_a_scarecrow()
    {
        var lines = new List<string>();
        var (world, player) = Start(Seed, lines, 1, PlayerSkill.Novice);
        world.Preferences.SetInt(Config.levelDataName, 9);
        world.Preferences.SetInt(Config.plantDataName, 9);
        var scarecrows = 0;
        PlayOne(world, player, lines, 9, battle => scarecrows = Math.Max(scarecrows, battle.Planted.Values.Count(p => p.Name == PlantTemplates.Scarecrow.Name)));

        Assert.True(scarecrows > 0, "no scarecrow was planted");
    }

    /// <summary>Level 6 sends runners in packs: a player who reads the field sets both its mines ahead of them, and the packs do not get through.</summary>
    [Fact]
    public void An_expert_meets_the_runner_packs_of_level_6_with_both_mines()
    {
        var lines = new List<string>();
        var (world, player) = Start(Seed, lines, 1, PlayerSkill.Expert);
        world.Preferences.SetInt(Config.levelDataName, 5);
        world.Preferences.SetInt(Config.plantDataName, 6);
        var mines = new HashSet<string>();
        PlayOne(world, player, lines, 5,
            battle => mines.UnionWith(battle.Planted.Values.Select(p => p.Name).Where(n => n == PlantTemplates.Peanut.Name || n == PlantTemplates.Mushroom.Name)));

        Assert.Equal(new[] { (5, "won") }, lines.Select(Parse));
        Assert.Equal(2, mines.Count);
    }

    public static IEnumerable<object[]> Levels => Enumerable.Range(0, Config.defaultMaxLevel).Select(l => new object[] { l });

    /// <summary>However gentle, no level wins itself.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_who_plants_nothing_loses_every_level(int level)
    {
        var (world, player) = Start(Seed, new List<string>(), 1);
        world.Preferences.SetInt(Config.levelDataName, level);
        var steps = 0L;
        // The built-in player takes the menus to the highest open level; once the battle is on screen it keeps its hands off.
        while (!Shown(world, "Plant Bar") && steps++ < StepLimit)
        {
            player.Step();
            world.Step();
        }
        while (!Shown(world, "Winner Panel") && !Shown(world, "Loser Panel") && steps++ < StepLimit) world.Step();

        Assert.True(Shown(world, "Loser Panel"), $"level {level + 1} did not end in a loss");
        Assert.Equal(level, DataManager.Instance!.currentLevel);
        Assert.Empty(GameManager.Instance.Planted);
    }

    [Fact]
    public void The_same_seed_plays_the_same_battles()
    {
        var first = new List<string>();
        var second = new List<string>();

        Run(Start(Seed + 1, first, 2));
        Run(Start(Seed + 1, second, 2));

        Assert.Equal(2, first.Count);
        Assert.Equal(first, second);
    }

    static (World World, AutoPlayer Player) Start(int seed, List<string> lines, int battles, PlayerSkill? skill = null)
    {
        var world = new World(GameContent.Settings(new WorldSettings
        {
            Seed = seed,
            PreferenceStorage = new MemoryPreferenceStorage(),
            Clock = new FixedClock(new DateTime(2025, 6, 1, 9, 0, 0)),
        }));
        GamePlatform.Attach(world);
        GameContent.Install(world);
        world.LoadScene(GameContent.LoadingScene);
        return (world, new AutoPlayer(world, lines.Add, battles, skill: skill));
    }

    /// <summary>Plays until the player has printed its battle's line, watching the battle of the level at every step.</summary>
    static void PlayOne(World world, AutoPlayer player, List<string> lines, int level, Action<GameManager> watch)
    {
        for (var steps = 0L; lines.Count == 0; steps++)
        {
            Assert.True(steps < StepLimit, "the battle never ended");
            player.Step();
            world.Step();
            if (DataManager.Instance?.currentLevel == level && GameManager.Instance is { } battle) watch(battle);
        }
    }

    static void Run((World World, AutoPlayer Player) game) => Run(game.World, game.Player);

    static void Run(World world, AutoPlayer player)
    {
        for (var steps = 0L; !world.QuitRequested; steps++)
        {
            Assert.True(steps < StepLimit, $"still playing after {steps} steps; results so far: {player.Results.Count}");
            player.Step();
            world.Step();
        }
    }

    static (int Level, string Result) Parse(string line)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        Assert.True(root.GetProperty("gameSeconds").GetDouble() > 0);
        Assert.True(root.GetProperty("steps").GetInt64() > 0);
        return (root.GetProperty("level").GetInt32(), root.GetProperty("result").GetString()!);
    }

    static bool Shown(World world, string name) => world.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);
}
