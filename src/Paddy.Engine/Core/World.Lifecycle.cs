using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Paddy.Engine;

public sealed partial class World
{
    readonly Dictionary<Type, bool> framesByType = new();

    // Parallel to frameComponents: enabled and started, so the frame phase skips pooled and hidden ones without touching them.
    bool[] frameReady = new bool[256];

    internal void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (go.IsLive && go.ActiveInHierarchy)
        {
            Create(c);
            if (go.ActiveInHierarchy) Enable(c);
        }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (active) Activate(go);
        else Deactivate(go);
    }

    void MarkLive(GameObject go)
    {
        go.IsLive = true;
        live.Add(go);
        foreach (var child in go.Transform.Children) MarkLive(child.GameObject);
    }

    static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    void Activate(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var list = go.components;
        for (var i = 0; i < list.Count && go.ActiveInHierarchy; i++)
            if (!list[i].created) Create(list[i]);
        for (var i = 0; i < list.Count && go.ActiveInHierarchy; i++)
            if (!list[i].enabledNow) Enable(list[i]);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Activate(children[i].GameObject);
    }

    void Deactivate(GameObject go)
    {
        Routines.StopAllOn(go);
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.enabledNow) continue;
            c.enabledNow = false;
            if (c.frameSlot >= 0) frameReady[c.frameSlot] = false;
            c.OnDisabled();
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Deactivate(children[i].GameObject);
    }

    void Create(Component c)
    {
        c.created = true;
        if (OverridesFrame(c.GetType()))
        {
            c.frameSlot = frameComponents.Count;
            frameComponents.Add(c);
            if (frameReady.Length < frameComponents.Count) Array.Resize(ref frameReady, frameReady.Length * 2);
            frameReady[c.frameSlot] = c.enabledNow && c.started;
        }
        c.OnCreated();
    }

    void Enable(Component c)
    {
        c.enabledNow = true;
        if (c.frameSlot >= 0) frameReady[c.frameSlot] = c.started;
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
        c.OnEnabled();
    }

    bool OverridesFrame(Type type)
    {
        if (framesByType.TryGetValue(type, out var yes)) return yes;
        var m = type.GetMethod(nameof(Component.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        yes = m != null && m.DeclaringType != typeof(Component);
        framesByType[type] = yes;
        return yes;
    }

    /// <summary>Brings every object made during the phase into the live world, until nothing is pending.</summary>
    internal void ApplyPending()
    {
        while (unborn.Count > 0)
        {
            var go = unborn[0];
            unborn.RemoveAt(0);
            if (go.IsDestroyed || go.IsLive) continue;
            MarkLive(go);
            if (go.ActiveInHierarchy) Activate(go);
        }
    }

    void RunFirstFrames()
    {
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (!c.enabledNow || c.started || !IsAlive(c)) continue;
            c.started = true;
            if (c.frameSlot >= 0) frameReady[c.frameSlot] = true;
            c.OnFirstFrame();
        }
        startQueue.RemoveRange(0, count);
    }

    static bool IsAlive(Component c) => Component.IsAlive(c);

    // The spacing of the frame phase's prefetch stages, in components: far enough ahead for memory to answer in time.
    const int Ahead = 8;

    void RunFrames()
    {
        var count = frameComponents.Count;
        // For the hints alone: should the list or its flags grow during the phase, a stale hint is merely wasted.
        var upcoming = CollectionsMarshal.AsSpan(frameComponents);
        var upcomingReady = frameReady;
        for (var i = 0; i < count; i++)
        {
            PrefetchAhead(i, upcoming, upcomingReady);
            if (!frameReady[i]) continue;
            var c = frameComponents[i];
            if (c.frameSlot < 0 || !c.enabledNow || !c.started) continue;
            c.OnFrame();
        }
    }

    /// <summary>
    /// In a crowded battle each component's update first waits for memory to bring in the component, its
    /// object and what it works on. Three stages, each reading only what the stage before has brought in,
    /// ask for the component three places ahead, its object two ahead, and its transform (and an animator's
    /// renderer) one ahead, so the waits of several components overlap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void PrefetchAhead(int i, ReadOnlySpan<Component> upcoming, bool[] ready)
    {
        var far = i + 3 * Ahead;
        if (far < upcoming.Length && ready[far]) Prefetch.Object(upcoming[far]);
        var middle = i + 2 * Ahead;
        if (middle < upcoming.Length && ready[middle]) Prefetch.Object(upcoming[middle].gameObject);
        var near = i + Ahead;
        if (near >= upcoming.Length || !ready[near]) return;
        var c = upcoming[near];
        Prefetch.Object(c.gameObject?.Transform);
        if (c is Animator animator) animator.PrefetchVisual();
    }

    void RemoveDoomed()
    {
        if (doomed.Count == 0) return;
        for (var i = 0; i < doomed.Count; i++)
        {
            var go = doomed[i];
            go.Transform.DetachFromParent();
            Remove(go);
        }
        doomed.Clear();
        live.RemoveAll(static g => g.IsDestroyed);
        frameComponents.RemoveAll(static c => c.frameSlot < 0);
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var c = frameComponents[i];
            c.frameSlot = i;
            frameReady[i] = c.enabledNow && c.started;
        }
    }

    void Remove(GameObject go)
    {
        foreach (var c in go.components)
        {
            c.frameSlot = -1;
            if (c.created) c.OnDestroyed();
        }
        Pool.Forget(go);
        foreach (var child in go.Transform.Children) Remove(child.GameObject);
    }
}
