using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Reuses instances of templates. Spawn places the instance before enabling it, so components
/// re-initialise in their enable hook. An instance destroyed outside the pool is forgotten.
/// </summary>
public sealed class ObjectPool
{
    readonly World world;
    // Every instance it made, and the despawned ones waiting for each template, last despawned on top.
    readonly Dictionary<GameObject, Instance> made = new();
    readonly Dictionary<Template, Stack<Instance>> free = new();

    sealed class Instance(GameObject gameObject, Template template)
    {
        public GameObject GameObject { get; } = gameObject;
        public Template Template { get; } = template;
        public bool Waiting;
    }

    internal ObjectPool(World world) => this.world = world;

    /// <summary>Instances made so far and still alive, in use or waiting.</summary>
    public int InstanceCount => made.Count;

    public GameObject Spawn(Template template, Vector3 position, float rotation = 0f)
    {
        if (free.TryGetValue(template, out var waiting))
        {
            while (waiting.TryPop(out var candidate))
            {
                candidate.Waiting = false;
                var go = candidate.GameObject;
                // Shown again by hand while it waited, or destroyed since: not free after all.
                if (go.IsDestroyed || go.ActiveSelf) continue;
                Place(go, position, rotation);
                go.SetActive(true);
                return go;
            }
        }
        var fresh = template.Instantiate(world);
        made.Add(fresh, new Instance(fresh, template));
        fresh.SetActive(false);
        Place(fresh, position, rotation);
        world.Realize(fresh);
        fresh.SetActive(true);
        return fresh;
    }

    /// <summary>Deactivates the instance and keeps it for the next spawn of its template.</summary>
    public void Despawn(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (!made.TryGetValue(go, out var instance))
        {
            // Not ours: behave like a pool that was handed a stranger and simply hide it.
            go.SetActive(false);
            return;
        }
        if (!go.ActiveSelf) return;
        go.SetActive(false);
        // Hidden by hand and shown again while it still waited: it is in the stack already.
        if (instance.Waiting) return;
        instance.Waiting = true;
        if (!free.TryGetValue(instance.Template, out var waiting)) free[instance.Template] = waiting = new Stack<Instance>();
        waiting.Push(instance);
    }

    public bool IsPooled(GameObject go) => made.ContainsKey(go);

    // Destroyed outside the pool: never handed out again (a stack may still hold it, and passes over it).
    internal void Forget(GameObject go) => made.Remove(go);

    static void Place(GameObject go, Vector3 position, float rotation)
    {
        go.Transform.SetParent(null);
        go.Transform.Position = position;
        go.Transform.LocalRotation = rotation;
    }
}
