using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>The game's screens built from the real content, each in a fresh run with every level, plant and zombie open.</summary>
static class Screens
{
    public static IEnumerable<object[]> NumbersAndLanguages =>
        Enumerable.Range(GameContent.LoadingScene, GameContent.ThanksScene + 1)
            .SelectMany(n => new[] { "en", "vi" }.Select(l => new object[] { n, l }));

    /// <summary>Loads the first screen (which stores the texts), then the scene, and steps once so that its first frame has run.</summary>
    public static World Build(int scene, string language)
    {
        var world = new World(GameContent.Settings(new WorldSettings
        {
            LanguageOverride = language,
            Seed = 5,
            Clock = new FixedClock(new DateTime(2025, 6, 1, 9, 0, 0)),
        }));
        GamePlatform.Attach(world);
        GameContent.Install(world);
        world.LoadScene(GameContent.LoadingScene);
        world.Step();
        world.Preferences.SetInt(Config.levelDataName, Config.defaultMaxLevel - 1);
        world.Preferences.SetInt(Config.plantDataName, GameData.Shipped.Plants.plant.Length - 1);
        foreach (var zombie in ZombieTemplates.ByName.Values) ComfortPreferences.SetMet(world.Preferences, zombie);
        if (scene == GameContent.LoadingScene) return world;
        if (scene == GameContent.BattleScene) DataManager.Instance!.plantIndex = Enumerable.Range(0, Config.defaultPlantCount).ToArray();
        world.LoadScene(scene);
        world.Step();
        Assert.Equal(scene, world.ActiveSceneIndex);
        return world;
    }

    /// <summary>The object's place in its scene, for messages: "Help/Panel/Body".</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
