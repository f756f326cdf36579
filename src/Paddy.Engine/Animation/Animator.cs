using System.Numerics;
using System.Runtime.CompilerServices;

namespace Paddy.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds int, bool and trigger values,
/// takes transitions (a trigger is consumed by the transition that uses it), advances the clip in
/// game time, shows its frames and drawing tracks, and fires every event the playhead passes, in order.
/// A pooled object's animator starts again from the default state when it is despawned, and takes no writes until it is spawned again.
/// </summary>
public sealed class Animator : Component
{
    // The parameters' values: a controller has few, so they live in the animator itself unless there are many.
    FewValues few;
    int[]? many;
    int valueCount;
    int state = -1;
    float time;
    bool endReached;
    int loops;
    // No transition could be taken when they were last looked at, and nothing they test (the values, the
    // state, whether its clip played through) has changed since: they need no look this frame.
    bool settled;
    AnimatorController? controller;
    GameTime? clock;
    // The visuals its tracks have moved, to put back on a state change: nearly always only its own.
    IAnimatedVisual? firstTouched;
    List<IAnimatedVisual>? moreTouched;

    // What this object draws with, looked up again only when a component is added (none is ever removed).
    bool lookedUp;
    SpriteRenderer? ownRenderer;
    Image? ownImage;
    IAnimatedVisual? ownVisual;
    // For each operation its controller's events call, the components here that have it, with the call;
    // found when an event first fires, and again after a component is added or the controller changes.
    (Component Target, Action<Component, int> Call)[]?[]? eventCalls;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            eventCalls = null;
            if (gameObject != null && created) Restart();
        }
    }

    /// <summary>Name of the current state.</summary>
    public string? StateName => controller != null && state >= 0 ? controller.States[state].Name : null;

    /// <summary>Seconds of the current state's clip played so far (not wrapped).</summary>
    public float StateTime => time;

    /// <summary>A stable integer id for a parameter name (FNV-1a).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) => Set(id, 1);
    public void ResetTrigger(string name) => Set(StringToHash(name), 0);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value) => Set(id, value ? 1 : 0);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int id, int value) => Set(id, value);
    public bool GetBool(string name) => Get(StringToHash(name)) != 0;
    public int GetInteger(string name) => Get(StringToHash(name));
    public bool IsTriggerSet(string name) => Get(StringToHash(name)) != 0;

    // Before the animator is created it has no values yet: writes are dropped and reads give the defaults.
    // While its object is inactive (a pooled instance waiting) writes are dropped too, so its next life starts clean.
    void Set(int id, int value)
    {
        if (controller == null || gameObject is not { ActiveInHierarchy: true }) return;
        var i = controller.ParameterIndex(id);
        if (i < 0 || i >= valueCount) return;
        Values[i] = value;
        settled = false;
    }

    int Get(int id)
    {
        if (controller == null) return 0;
        var i = controller.ParameterIndex(id);
        if (i < 0) return 0;
        return i < valueCount ? Values[i] : controller.Parameters[i].Default;
    }

    protected internal override void OnCreated()
    {
        // Kept at hand: reading the step's time through the object would touch it every frame.
        clock = World.Time;
        Restart();
    }

    protected internal override void OnDisabled() => Restart();

    void Restart()
    {
        if (controller == null) return;
        controller.Seal();
        valueCount = controller.Parameters.Count;
        if (valueCount <= FewValues.Length) many = null;
        else if (many?.Length != valueCount) many = new int[valueCount];
        var values = Values;
        for (var i = 0; i < valueCount; i++) values[i] = controller.Parameters[i].Default;
        Enter(controller.StateIndex(controller.DefaultState!));
        Apply();
    }

    void Enter(int index)
    {
        ResetVisuals();
        state = index;
        time = 0f;
        endReached = false;
        loops = 0;
        settled = false;
    }

    protected internal override void OnFrame()
    {
        if (controller == null || state < 0) return;
        TakeTransition();
        // Only an event can have hidden the object since the frame began.
        if (!Advance(clock!.DeltaTime) || GameObject.ActiveInHierarchy) Apply();
    }

    void TakeTransition()
    {
        if (settled) return;
        var c = controller!;
        foreach (var t in c.fromAny)
            if (c.targets[t] != state && Try(t)) return;
        foreach (var t in c.outgoing[state])
        {
            if (c.Transitions[t].OnClipEnd && !PlayedThrough()) continue;
            if (Try(t)) return;
        }
        settled = true;
    }

    bool PlayedThrough() => controller!.States[state].Clip.Loop ? loops > 0 : endReached;

    bool Try(int t)
    {
        var c = controller!;
        var conditions = c.compiled[t];
        foreach (var (p, test, v) in conditions)
        {
            var value = Values[p];
            var ok = test switch
            {
                ConditionTest.True => value != 0,
                ConditionTest.False => value == 0,
                ConditionTest.Equals => value == v,
                ConditionTest.NotEquals => value != v,
                ConditionTest.Greater => value > v,
                ConditionTest.Less => value < v,
                _ => false,
            };
            if (!ok) return false;
        }
        foreach (var (p, _, _) in conditions)
            if (c.Parameters[p].Kind == ParameterKind.Trigger) Values[p] = 0;
        Enter(c.targets[t]);
        return true;
    }

    /// <summary>Moves the playhead on; true when an event ran on the way.</summary>
    bool Advance(float dt)
    {
        var s = controller!.States[state];
        var clip = s.Clip;
        var from = time;
        time += dt * s.Speed;
        var fired = false;
        if (clip.Loop)
        {
            while (time >= clip.Length)
            {
                if (!Fire(clip, from, clip.Length, true, ref fired)) return true;
                time -= clip.Length;
                from = 0f;
                loops++;
                settled = false;
            }
            Fire(clip, from, time, false, ref fired);
        }
        else if (!endReached)
        {
            if (time >= clip.Length)
            {
                time = clip.Length;
                endReached = true;
                settled = false;
                Fire(clip, from, time, true, ref fired);
            }
            else Fire(clip, from, time, false, ref fired);
        }
        return fired;
    }

    /// <summary>Fires the events with from ≤ t &lt; to (t ≤ to at a clip's end); stops when an event hides the object
    /// or changes the state.</summary>
    bool Fire(AnimationClip clip, float from, float to, bool inclusiveEnd, ref bool fired)
    {
        var events = clip.Events;
        var operations = controller!.eventOperations[state];
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            if (t < from || (inclusiveEnd ? t > to : t >= to)) continue;
            fired = true;
            var argument = events[i].Argument ?? 0;
            foreach (var (target, call) in CallsOf(operations[i])) call(target, argument);
            if (!GameObject.ActiveInHierarchy || controller!.States[state].Clip != clip) return false;
        }
        return true;
    }

    (Component Target, Action<Component, int> Call)[] CallsOf(int operation)
    {
        eventCalls ??= new (Component, Action<Component, int>)[]?[controller!.operations.Length];
        if (eventCalls[operation] is { } known) return known;
        var (name, withInt) = controller!.operations[operation];
        var found = new List<(Component, Action<Component, int>)>();
        foreach (var c in GameObject.components)
            if (World.Operations.Resolve(c.GetType(), name, withInt) is { } call) found.Add((c, call));
        return eventCalls[operation] = found.ToArray();
    }

    void Apply()
    {
        var clip = controller!.States[state].Clip;
        var t = clip.Loop ? time % clip.Length : time;
        var frames = clip.Frames;
        if (frames.Count > 0)
        {
            var sprite = frames[0].Sprite;
            for (var i = 0; i < frames.Count; i++)
                if (frames[i].Time <= t) sprite = frames[i].Sprite;
            SetSprite(sprite);
        }
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Visual(track.Target);
            if (target == null) continue;
            Touch(target);
            var v = track.Sample(t);
            switch (track.Property)
            {
                case TrackProperty.OffsetX: target.AnimOffset = target.AnimOffset with { X = v }; break;
                case TrackProperty.OffsetY: target.AnimOffset = target.AnimOffset with { Y = v }; break;
                case TrackProperty.Scale: target.AnimScale = new Vector2(v, v); break;
                case TrackProperty.ScaleX: target.AnimScale = target.AnimScale with { X = v }; break;
                case TrackProperty.ScaleY: target.AnimScale = target.AnimScale with { Y = v }; break;
                case TrackProperty.Rotation: target.AnimRotation = v; break;
                case TrackProperty.Alpha: target.AnimTint = target.AnimTint with { A = v }; break;
                case TrackProperty.Red: target.AnimTint = target.AnimTint with { R = v }; break;
                case TrackProperty.Green: target.AnimTint = target.AnimTint with { G = v }; break;
                case TrackProperty.Blue: target.AnimTint = target.AnimTint with { B = v }; break;
            }
        }
    }

    void Touch(IAnimatedVisual target)
    {
        if (ReferenceEquals(firstTouched, target)) return;
        if (firstTouched == null)
        {
            firstTouched = target;
            return;
        }
        moreTouched ??= new List<IAnimatedVisual>();
        for (var i = 0; i < moreTouched.Count; i++)
            if (ReferenceEquals(moreTouched[i], target)) return;
        moreTouched.Add(target);
    }

    void SetSprite(Sprite sprite)
    {
        LookUp();
        if (ownRenderer != null) ownRenderer.Sprite = sprite;
        else if (ownImage != null) ownImage.Sprite = sprite;
    }

    void LookUp()
    {
        if (lookedUp) return;
        lookedUp = true;
        var go = GameObject;
        ownRenderer = go.GetComponent<SpriteRenderer>();
        ownImage = go.GetComponent<Image>();
        ownVisual = go.GetComponent<IAnimatedVisual>();
    }

    IAnimatedVisual? Visual(string? target)
    {
        if (target == null)
        {
            LookUp();
            return ownVisual;
        }
        return FindDescendant(GameObject, target)?.GetComponent<IAnimatedVisual>();
    }

    static GameObject? FindDescendant(GameObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = FindDescendant(child.GameObject, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    internal override void OnSiblingAdded()
    {
        lookedUp = false;
        eventCalls = null;
    }

    Span<int> Values => many ?? ((Span<int>)few)[..valueCount];

    [InlineArray(Length)]
    struct FewValues
    {
        public const int Length = 4;
        int first;
    }

    void ResetVisuals()
    {
        if (firstTouched == null) return;
        ResetVisual(firstTouched);
        firstTouched = null;
        if (moreTouched == null) return;
        foreach (var v in moreTouched) ResetVisual(v);
        moreTouched.Clear();
    }

    static void ResetVisual(IAnimatedVisual v)
    {
        v.AnimOffset = Vector2.Zero;
        v.AnimScale = Vector2.One;
        v.AnimRotation = 0f;
        v.AnimTint = Color.White;
    }
}
