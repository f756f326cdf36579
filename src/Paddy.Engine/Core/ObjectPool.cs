using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Paddy.Engine;

/// <summary>
/// Reuses instances of templates. Spawn places the instance before enabling it, so components
/// re-initialise in their enable hook. An instance destroyed outside the pool is forgotten.
/// </summary>
public sealed class ObjectPool
{
    readonly World world;
    // Waiting instances of each template, linked through the instances, so that a record number of
    // them waiting at once grows no container.
    readonly Dictionary<Template, GameObject?> free = new();

    internal ObjectPool(World world) => this.world = world;

    /// <summary>Instances made so far and still alive, in use or waiting.</summary>
    public int InstanceCount { get; private set; }

    public GameObject Spawn(Template template, Vector3 position, float rotation = 0f)
    {
        GameObject? go = null;
        ref var waiting = ref CollectionsMarshal.GetValueRefOrNullRef(free, template);
        if (!Unsafe.IsNullRef(ref waiting))
        {
            while (waiting is { } candidate)
            {
                waiting = candidate.nextWaiting;
                candidate.nextWaiting = null;
                candidate.waitingInPool = false;
                if (!candidate.IsDestroyed && !candidate.ActiveSelf) { go = candidate; break; }
            }
        }
        if (go == null)
        {
            go = template.Instantiate(world);
            // Kept on the instance, so that a despawn needs no look-up.
            go.poolTemplate = template;
            InstanceCount++;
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
        if (!IsPooled(go))
        {
            // Not ours: behave like a pool that was handed a stranger and simply hide it.
            go.SetActive(false);
            return;
        }
        if (!go.ActiveSelf) return;
        go.SetActive(false);
        // Hidden by hand and shown again while it still waited: it is in the list already.
        if (go.waitingInPool) return;
        ref var waiting = ref CollectionsMarshal.GetValueRefOrAddDefault(free, go.poolTemplate!, out _);
        go.nextWaiting = waiting;
        go.waitingInPool = true;
        waiting = go;
    }

    public bool IsPooled(GameObject go) => go.poolTemplate != null && go.World == world;

    internal void Forget(GameObject go)
    {
        if (!IsPooled(go)) return;
        go.poolTemplate = null;
        InstanceCount--;
    }

    static void Place(GameObject go, Vector3 position, float rotation)
    {
        go.Transform.SetParent(null);
        go.Transform.Position = position;
        go.Transform.LocalRotation = rotation;
    }
}
