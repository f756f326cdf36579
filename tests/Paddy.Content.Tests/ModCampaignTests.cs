/*
 * Starts the game with mod campaigns installed and checks level selection, progress and the end of
 * a campaign. Start builds a world over a preference storage and runs the loading scene, after
 * which DataManager.Instance exists and its campaign field picks whose progress is used, with the
 * empty name for the game's own. Load then changes scene and steps, so that the screens are filled
 * before they are read. A mod's progress lies under keys that carry its name, apart from the
 * game's key.
 */
using System.Text.Json.Nodes;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>A campaign of one's own is offered beside the game's own, with progress of its own, and a broken one is shown with its reason.</summary>
public class ModCampaignTests
{
    static GameData Example() => GameData.ParseMod("riverbank",
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "mods", "riverbank", "plants.json")),
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "mods", "riverbank", "levels.json")));

    static World Start(params ModCampaign[] mods) => Start(new MemoryPreferenceStorage(), mods);

    /// <summary>
    /// Attach and Install come before the loading scene, which needs the scenes and campaigns in
    /// place. A test that passes its own storage can read afterwards what was really saved.
    /// </summary>
    static World Start(MemoryPreferenceStorage storage, params ModCampaign[] mods)
    {
        var world = new World(GameContent.Settings(new WorldSettings { Seed = 1, PreferenceStorage = storage }));
        GamePlatform.Attach(world);
        GameContent.Install(world, mods: mods);
        world.LoadScene(GameContent.LoadingScene);
        world.Step();
        return world;
    }

    static void Load(World world, int scene)
    {
        world.LoadScene(scene);
        world.Step(2);
    }

    static string TextOf(World world, string name) => world.FindObject(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Level_selection_goes_through_the_campaigns_and_names_why_a_broken_one_cannot_be_played()
    {
        // A campaign comes with either its data or the reason it failed to load, and the other is
        // null.
        var world = Start(new ModCampaign("riverbank", Example(), null), new ModCampaign("broken", null, "mods/broken/levels.json: (file): level: missing"));
        Load(world, GameContent.LevelScene);
        var own = (TextOf(world, "Campaign"), world.FindObject("Levels")!.Transform.ChildCount);

        world.FindObject("Next Campaign")!.GetComponent<Button>()!.Click();
        world.Step(2);
        // The texts are read before the next click, because the same objects are filled again for
        // each campaign.
        var river = (TextOf(world, "Campaign"), world.FindObject("Levels")!.Transform.ChildCount, TextOf(world, "Campaign Fault"));
        world.FindObject("Next Campaign")!.GetComponent<Button>()!.Click();
        world.Step(2);

        Assert.Equal(("Paddy Defence", Config.defaultMaxLevel), own);
        Assert.Equal(("riverbank", 3, ""), river);
        Assert.Equal("broken", TextOf(world, "Campaign"));
        Assert.Equal(0, world.FindObject("Levels")!.Transform.ChildCount);
        Assert.Equal("This campaign cannot be played: mods/broken/levels.json: (file): level: missing", TextOf(world, "Campaign Fault"));
    }

    [Fact]
    public void A_campaign_of_ones_own_keeps_its_progress_apart_and_its_last_level_ends_it()
    {
        var world = Start(new ModCampaign("riverbank", Example(), null));
        var data = DataManager.Instance!;
        data.campaign = "riverbank";
        // Levels count from 0, so 2 is the last of the three, and the stored 2 makes it the newest
        // open one. Winning it raises the stored number to 3, which equals the level count, and
        // NextAndReplay leads to the victory panel instead of a fourth level.
        data.currentLevel = 2;
        data.SelectPlantDone(new[] { 0, 1, 2, 3, 4 });
        world.Preferences.SetInt("Mod riverbank Level", 2);
        Load(world, GameContent.BattleScene);

        GameManager.Instance.Winner();
        GameManager.Instance.NextAndReplay();
        world.Step();

        Assert.Equal(3, world.Preferences.GetInt("Mod riverbank Level"));
        // The game's own key must not even be created by a win in a mod.
        Assert.False(world.Preferences.HasKey(Config.levelDataName));
        Assert.True(world.FindObject("Victory Panel")!.ActiveInHierarchy);
        Assert.Equal(3, ObjectSpawn.Instance.levelStorageList.level.Length);
    }

    [Fact]
    public void A_campaign_cut_short_is_played_within_its_files_and_its_stored_progress_is_never_rewritten_to_fit()
    {
        var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "mods", "riverbank", "levels.json")))!;
        // A JsonNode can have only one parent, so the level is cloned before it goes into the new
        // array.
        var first = levels["level"]![0]!.DeepClone();
        levels["level"] = new JsonArray(first);
        var cut = GameData.ParseMod("riverbank", null, levels.ToJsonString());
        var stored = new PreferenceData();
        // Both numbers lie beyond the cut campaign, which has one level: 3 is to be read as 1 and
        // 99 as the last plant's index.
        stored.Ints["Mod riverbank Level"] = 3;
        stored.Ints["Mod riverbank Plant"] = 99;
        stored.Ints[Config.levelDataName] = 2;
        var storage = new MemoryPreferenceStorage(stored);
        var world = Start(storage, new ModCampaign("riverbank", cut, null));

        DataManager.Instance!.campaign = "riverbank";
        Load(world, GameContent.LevelScene);
        var played = (DataManager.Instance.UnlockLevel, DataManager.Instance.UnlockPlant);
        // Writing an unrelated key makes the preferences save, so a clamped number written back by
        // mistake would reach the storage and fail the last check. It is done once under each
        // campaign.
        world.Preferences.SetInt("Something Else", 1);
        world.Step();
        DataManager.Instance.campaign = "";
        Load(world, GameContent.LevelScene);
        world.Preferences.SetInt("Something Else", 2);
        world.Step();

        Assert.Equal((1, cut.Plants.plant.Length - 1), played);
        var saved = storage.Load();
        Assert.Equal((3, 99, 2, 2), (saved.Ints["Mod riverbank Level"], saved.Ints["Mod riverbank Plant"], saved.Ints[Config.levelDataName], saved.Ints["Something Else"]));
    }
}
