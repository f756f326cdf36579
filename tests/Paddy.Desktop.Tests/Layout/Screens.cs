using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;
using Paddy.Tests;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>The game's screens built from the real content, each in a fresh run with every level, plant and zombie open.</summary>
static class Screens
{
    public static IEnumerable<object[]> NumbersAndLanguages => ContentScenes.NumbersAndLanguages;

    /// <summary>The scene built as <see cref="ContentScenes.Build"/> does, with every level, plant and zombie open.</summary>
    public static World Build(int scene, string language) => ContentScenes.Build(scene, language, world =>
    {
        world.Preferences.SetInt(Config.levelDataName, Config.defaultMaxLevel - 1);
        world.Preferences.SetInt(Config.plantDataName, GameData.Shipped.Plants.plant.Length - 1);
        foreach (var zombie in ZombieTemplates.ByName.Values) PlayerSettings.SetMet(world.Preferences, zombie);
    });

    /// <summary>Every object below <paramref name="root"/>, each before its own children.</summary>
    public static IEnumerable<GameObject> Under(GameObject root) =>
        root.Transform.Children.SelectMany(c => Under(c.GameObject).Prepend(c.GameObject));

    /// <summary>The object's place in its scene, for messages: "Help/Panel/Body".</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
