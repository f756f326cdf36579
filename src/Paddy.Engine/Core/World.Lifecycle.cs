/*
 * Takes objects and their components through creation, enabling, first frame, disabling and
 * removal. Step calls ApplyPending between its phases to mark new objects live and activate them;
 * Activate runs the creation and enable hooks, after which a component not yet started waits in
 * startQueue for RunFirstFrames. Destroy deactivates a live object and lists it in doomed, which
 * RemoveDoomed empties near the end of the step or during a scene switch. The component flags
 * created, enabledNow, started and startQueued record how far it has come, so hooks are not
 * repeated.
 */
using System.Reflection;

namespace Paddy.Engine;

public sealed partial class World
{
    readonly Dictionary<Type, bool> framesByType = new();

    internal void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (go.IsLive && go.ActiveInHierarchy)
        {
            Create(c);
            // The creation hook may have hidden or destroyed the object, so its state is asked
            // again.
            if (go.ActiveInHierarchy) Enable(c);
        }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (active) Activate(go);
        else Deactivate(go);
    }

    /// <summary>
    /// Marks the whole subtree before any hook runs; children with their own entry in unborn are
    /// then passed over.
    /// </summary>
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
        // Two passes, so an enable hook finds the components beside it already created. A hook
        // that hides the object ends both loops.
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
            // Cleared before the hook, so a nested deactivation does not call it again.
            c.enabledNow = false;
            frames.Mark(c, false);
            c.OnDisabled();
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Deactivate(children[i].GameObject);
    }

    void Create(Component c)
    {
        c.created = true;
        if (OverridesFrame(c.GetType())) frames.Register(c);
        c.OnCreated();
    }

    void Enable(Component c)
    {
        c.enabledNow = true;
        if (c.started) frames.Mark(c, true);
        else if (!c.startQueued)
        {
            // Hiding and showing the object before its first frame must not queue it twice.
            c.startQueued = true;
            startQueue.Add(c);
        }
        c.OnEnabled();
    }

    bool OverridesFrame(Type type)
    {
        if (framesByType.TryGetValue(type, out var yes)) return yes;
        var m = type.GetMethod(nameof(Component.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The lookup yields the most derived OnFrame, so a declaring type other than Component
        // means an override.
        yes = m != null && m.DeclaringType != typeof(Component);
        framesByType[type] = yes;
        return yes;
    }

    /// <summary>Brings every object made during the phase into the live world, until nothing is pending.</summary>
    internal void ApplyPending()
    {
        // Objects made by the hooks that run here join the end of the list and are taken in this pass too;
        // those realized or destroyed meanwhile are passed over.
        for (var i = 0; i < unborn.Count; i++)
        {
            var go = unborn[i];
            if (go.IsDestroyed || go.IsLive) continue;
            MarkLive(go);
            if (go.ActiveInHierarchy) Activate(go);
        }
        unborn.Clear();
    }

    void RunFirstFrames()
    {
        // Hooks may queue more: with 3 waiting and 1 added meanwhile, 3 are handled and removed,
        // and the fourth waits for the next step.
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (!c.enabledNow || c.started || !IsAlive(c)) continue;
            c.started = true;
            frames.Mark(c, true);
            c.OnFirstFrame();
        }
        startQueue.RemoveRange(0, count);
    }

    static bool IsAlive(Component c) => Component.IsAlive(c);

    // Components created during the phase wait for their first frame, so only those started before it run.
    void RunFrames() => frames.Run();

    void RemoveDoomed()
    {
        if (doomed.Count == 0) return;
        for (var i = 0; i < doomed.Count; i++)
        {
            var go = doomed[i];
            // Detached first, so a child destroyed before its parent is not removed again through
            // the parent.
            go.Transform.DetachFromParent();
            Remove(go);
        }
        doomed.Clear();
        live.RemoveAll(static g => g.IsDestroyed);
    }

    void Remove(GameObject go)
    {
        foreach (var c in go.components)
        {
            frames.Forget(c);
            if (c.created) c.OnDestroyed();
        }
        Pool.Forget(go);
        foreach (var child in go.Transform.Children) Remove(child.GameObject);
    }
}
