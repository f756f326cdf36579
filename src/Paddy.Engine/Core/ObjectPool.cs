using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// Reuses instances of templates. Spawn places the instance before enabling it, so components
/// re-initialise in their enable hook. An instance destroyed outside the pool is forgotten.
/// </summary>
public sealed class ObjectPool
{
    readonly World world;
    readonly Dictionary<Template, Stack<GameObject>> free = new();
    readonly Dictionary<GameObject, Template> owner = new();

    internal ObjectPool(World world) => this.world = world;

    /// <summary>Instances made so far and still alive, in use or waiting.</summary>
    public int InstanceCount => owner.Count;

    public GameObject Spawn(Template template, Vector3 position, float rotation = 0f)
    {
        GameObject? go = null;
        if (free.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var candidate = stack.Pop();
                if (!candidate.IsDestroyed && !candidate.ActiveSelf) { go = candidate; break; }
            }
        }
        if (go == null)
        {
            go = template.Instantiate(world);
            owner[go] = template;
            go.SetActive(false);
            Place(go, position, rotation);
            world.Realize(go);
            go.SetActive(true);
            return go;
        }
        Place(go, position, rotation);
        go.SetActive(true);
        return go;
    }

    /// <summary>Deactivates the instance and keeps it for the next spawn of its template.</summary>
    public void Despawn(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (!owner.TryGetValue(go, out var template))
        {
            // Not ours: behave like a pool that was handed a stranger and simply hide it.
            go.SetActive(false);
            return;
        }
        if (!go.ActiveSelf) return;
        go.SetActive(false);
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }

    public bool IsPooled(GameObject go) => owner.ContainsKey(go);

    internal void Forget(GameObject go) => owner.Remove(go);

    static void Place(GameObject go, Vector3 position, float rotation)
    {
        go.Transform.SetParent(null);
        go.Transform.Position = position;
        go.Transform.LocalRotation = rotation;
    }
}
