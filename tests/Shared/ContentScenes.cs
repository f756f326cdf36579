using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;
using Xunit;

namespace Paddy.Tests;

/// <summary>The six scenes as the game builds them, each in a fresh run of the game with all content installed.</summary>
static class ContentScenes
{
    public static IEnumerable<object[]> Numbers =>
        Enumerable.Range(GameContent.LoadingScene, GameContent.ThanksScene + 1).Select(n => new object[] { n });

    public static IEnumerable<object[]> NumbersAndLanguages =>
        Numbers.SelectMany(n => new[] { "en", "vi" }.Select(l => new object[] { n[0], l }));

    /// <summary>
    /// Loads the first screen (which starts the sound manager and stores the texts), then the scene, and
    /// steps once so that its first frame has run. The battle is given the first five plant kinds.
    /// <paramref name="progress"/>, when given, runs once the texts are stored, before the scene loads.
    /// </summary>
    public static World Build(int scene, string language = "en", Action<World>? progress = null)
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
        progress?.Invoke(world);
        if (scene == GameContent.LoadingScene) return world;
        if (scene == GameContent.BattleScene) DataManager.Instance!.plantIndex = Enumerable.Range(0, Config.defaultPlantCount).ToArray();
        world.LoadScene(scene);
        world.Step();
        Assert.Equal(scene, world.ActiveSceneIndex);
        return world;
    }
}
