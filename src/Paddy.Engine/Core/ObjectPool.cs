using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Reuses instances of templates. Spawn places the instance before enabling it, so components
/// re-initialise in their enable hook. An instance destroyed outside the pool is forgotten.
/// </summary>
public sealed class ObjectPool
{
    readonly World world;
    // The template each instance was made from, and the despawned instances waiting for each template, last despawned on top.
    readonly Dictionary<GameObject, Template> madeFrom = new();
    readonly Dictionary<Template, Stack<GameObject>> free = new();
    readonly HashSet<GameObject> waiting = new();

    internal ObjectPool(World world) => this.world = world;

    /// <summary>Instances made so far and still alive, in use or waiting.</summary>
    public int InstanceCount => madeFrom.Count;

    public GameObject Spawn(Template template, Vector3 position, float rotation = 0f)
    {
        if (free.TryGetValue(template, out var stack))
        {
            while (stack.TryPop(out var candidate))
            {
                waiting.Remove(candidate);
                // Shown again by hand while it waited, or destroyed since: not free after all.
                if (candidate.IsDestroyed || candidate.ActiveSelf) continue;
                Place(candidate, position, rotation);
                candidate.SetActive(true);
                return candidate;
            }
        }
        var go = template.Instantiate(world);
        madeFrom.Add(go, template);
        go.SetActive(false);
        Place(go, position, rotation);
        world.Realize(go);
        go.SetActive(true);
        return go;
    }

    /// <summary>Deactivates the instance and keeps it for the next spawn of its template.</summary>
    public void Despawn(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (!madeFrom.TryGetValue(go, out var template))
        {
            // Not ours: behave like a pool that was handed a stranger and simply hide it.
            go.SetActive(false);
            return;
        }
        if (!go.ActiveSelf) return;
        go.SetActive(false);
        // Hidden by hand and shown again while it still waited: it is in the stack already.
        if (!waiting.Add(go)) return;
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }

    public bool IsPooled(GameObject go) => madeFrom.ContainsKey(go);

    internal void Forget(GameObject go)
    {
        madeFrom.Remove(go);
        waiting.Remove(go);
    }

    static void Place(GameObject go, Vector3 position, float rotation)
    {
        go.Transform.SetParent(null);
        go.Transform.Position = position;
        go.Transform.LocalRotation = rotation;
    }
}
