namespace Paddy.Engine;

/// <summary>
/// Base of every behaviour on a scene object. Hooks run in this order:
/// <see cref="OnCreated"/> (once, when the object first becomes active in the live world) →
/// <see cref="OnEnabled"/> (each time it becomes active, also on every spawn from the pool) →
/// <see cref="OnFirstFrame"/> (once, at the start of the next step, before the first frame update) →
/// <see cref="OnFrame"/> (every step while active) … contact and pointer handlers (see Handlers) … →
/// <see cref="OnDisabled"/> (each time it stops being active) → <see cref="OnDestroyed"/> (once, when removed).
/// Hooks are empty; the world only calls <see cref="OnFrame"/> on types that override it.
/// </summary>
public abstract class Component
{
    internal GameObject? gameObject;
    internal bool created;
    internal bool enabledNow;
    internal bool started;
    internal bool startQueued;
    // Its place in the walk of frame updates (-1 for a type without one, or once destroyed).
    internal int frameSlot = -1;
    // Counts the times its routines were stopped; a routine started before the last stop counts as stopped.
    internal int routineGeneration;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    /// <summary>True when the component exists and its object has not been destroyed.</summary>
    public static bool IsAlive(Component? c) => c?.gameObject is { IsDestroyed: false };

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Another component joined the object (components are never taken away): for engine parts that cache what the object has.</summary>
    internal virtual void OnSiblingAdded() { }

    /// <summary>The object's physics layer changed.</summary>
    internal virtual void OnLayerChanged() { }

    /// <summary>Starts a timed routine; its first step runs now, inside this call.</summary>
    public void StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>Stops every timed routine of this component, including a named operation still waiting.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Runs the parameterless operation <paramref name="operation"/> of this component once, after a delay of game time.</summary>
    public void Schedule(string operation, float delaySeconds)
    {
        var call = World.Operations.Resolve(GetType(), operation)
                   ?? throw new MissingMethodException(GetType().Name, operation);
        StartRoutine(After(delaySeconds, call));
    }

    IEnumerator<Wait> After(float delaySeconds, Action<Component, int> call)
    {
        yield return Wait.Seconds(delaySeconds);
        call(this, 0);
    }
}
