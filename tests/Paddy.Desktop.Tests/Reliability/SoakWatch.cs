using Paddy.Engine;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// Looks at a running world after every step for objects that outlive their time: destroyed objects
/// still listed, objects of the last scene left behind by a scene change, single instances that
/// pile up across scenes, and pooled instances beyond what the pool has ever had in use at once.
/// </summary>
sealed class SoakWatch
{
    readonly Dictionary<string, int> inUse = new();
    readonly Dictionary<string, int> alive = new();
    readonly Dictionary<string, int> highWater = new();
    readonly HashSet<string> survivors = new();
    World world = null!;
    int scene;
    long lastId;

    /// <summary>Most objects live at once, and most pooled instances, over every run watched.</summary>
    public int PeakObjects { get; private set; }
    public int PeakPooled { get; private set; }
    public int SceneChanges { get; private set; }

    public void Watch(World next)
    {
        world = next;
        scene = next.ActiveSceneIndex;
        highWater.Clear();
        lastId = LastId();
    }

    /// <summary>Checks the world after a step; <paramref name="where"/> says when, for the message.</summary>
    public void AfterStep(Func<string> where)
    {
        var objects = world.Objects;
        PeakObjects = Math.Max(PeakObjects, objects.Count);
        PeakPooled = Math.Max(PeakPooled, world.Pool.InstanceCount);
        foreach (var go in objects)
            if (go.IsDestroyed) Assert.Fail($"{where()}: {go} is destroyed but still live");

        if (world.ActiveSceneIndex != scene)
        {
            SceneChanges++;
            scene = world.ActiveSceneIndex;
            highWater.Clear();
            survivors.Clear();
            foreach (var go in objects)
            {
                var root = Root(go);
                if (root.SurvivesSceneLoads)
                {
                    if (root == go && !survivors.Add(go.Name)) Assert.Fail($"{where()}: a second '{go.Name}' survives scene loads");
                }
                else if (go.Id <= lastId) Assert.Fail($"{where()}: {go} of the last scene is still live in scene {scene}");
            }
        }

        inUse.Clear();
        alive.Clear();
        foreach (var go in objects)
        {
            if (!world.Pool.IsPooled(go)) continue;
            alive[go.Name] = alive.GetValueOrDefault(go.Name) + 1;
            if (go.ActiveSelf) inUse[go.Name] = inUse.GetValueOrDefault(go.Name) + 1;
        }
        foreach (var (name, count) in inUse) highWater[name] = Math.Max(highWater.GetValueOrDefault(name), count);
        foreach (var (name, count) in alive)
        {
            // An instance made and put back within one step is never seen in use: allow for a few.
            var allowed = highWater.GetValueOrDefault(name) + SameStepSlack;
            if (count > allowed) Assert.Fail($"{where()}: {count} instances of '{name}', but never more than {allowed - SameStepSlack} in use at once");
        }
        lastId = Math.Max(lastId, LastId());
    }

    const int SameStepSlack = 2;

    long LastId()
    {
        var last = 0L;
        foreach (var go in world.Objects) last = Math.Max(last, go.Id);
        return last;
    }

    static GameObject Root(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject;
    }
}
