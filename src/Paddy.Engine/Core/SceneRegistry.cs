/*
 * Keeps scene definitions keyed by build number, refuses a second one under a number already
 * taken, and throws when a lookup finds nothing.
 */
namespace Paddy.Engine;

/// <summary>The scenes of the game, by build number and by name.</summary>
public sealed class SceneRegistry
{
    readonly SortedDictionary<int, SceneDefinition> byIndex = new();

    public IEnumerable<SceneDefinition> All => byIndex.Values;

    public void Register(SceneDefinition scene)
    {
        if (!byIndex.TryAdd(scene.BuildIndex, scene))
            throw new InvalidOperationException($"scene {scene.BuildIndex} is registered twice");
    }

    public void Register(int buildIndex, string name, Action<World> build) => Register(new SceneDefinition(buildIndex, name, build));

    public SceneDefinition Get(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var s) ? s : throw new ArgumentException($"no scene with build number {buildIndex}");

    /// <summary>
    /// Names are not checked for duplicates on registration; the scan runs in ascending build
    /// number, so of two scenes sharing a name the lower number wins.
    /// </summary>
    public SceneDefinition Get(string name)
    {
        foreach (var s in byIndex.Values)
            if (s.Name == name) return s;
        throw new ArgumentException($"no scene named '{name}'");
    }
}
