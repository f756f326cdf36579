namespace Paddy.Engine;

public enum ParameterKind
{
    Int,
    Bool,
    Trigger,
}

public enum ConditionTest
{
    True,
    False,
    Equals,
    NotEquals,
    Greater,
    Less,
}

public readonly record struct Condition(string Parameter, ConditionTest Test, int Value = 0);

/// <summary>A transition from a state (or from any state when <see cref="From"/> is null) when every condition holds,
/// and, with <see cref="OnClipEnd"/>, once the source clip has played to its end.</summary>
public sealed record AnimatorTransition(string? From, string To, Condition[] Conditions, bool OnClipEnd = false);

public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f);

/// <summary>
/// A shared, read-only state machine: parameters, states with clips and transitions. Each
/// <see cref="Animator"/> keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<int, int> parameterIndex = new();
    readonly Dictionary<string, int> stateIndex = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public List<(string Name, ParameterKind Kind, int Default)> Parameters { get; } = new();
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    public string? DefaultState { get; private set; }

    internal int[][] outgoing = Array.Empty<int[]>();
    internal int[] fromAny = Array.Empty<int>();
    internal (int Param, ConditionTest Test, int Value)[][] compiled = Array.Empty<(int, ConditionTest, int)[]>();
    internal int[] targets = Array.Empty<int>();
    // The operations its clips' events call, each once, and for each state the one each event of its clip calls.
    internal (string Name, bool WithInt)[] operations = [];
    internal int[][] eventOperations = [];
    bool sealedUp;

    public AnimatorController Parameter(string name, ParameterKind kind, int defaultValue = 0)
    {
        Ensure();
        parameterIndex[Animator.StringToHash(name)] = Parameters.Count;
        Parameters.Add((name, kind, defaultValue));
        return this;
    }

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f)
    {
        Ensure();
        stateIndex[name] = States.Count;
        States.Add(new AnimatorState(name, clip, speed));
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Default(string state)
    {
        Ensure();
        DefaultState = state;
        return this;
    }

    public AnimatorController Transition(string? from, string to, params Condition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions));

    public AnimatorController TransitionOnEnd(string from, string to, params Condition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions, true));

    AnimatorController Add(AnimatorTransition t)
    {
        Ensure();
        Transitions.Add(t);
        return this;
    }

    public int ParameterIndex(int hash) => parameterIndex.TryGetValue(hash, out var i) ? i : -1;

    public int StateIndex(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    void Ensure()
    {
        if (sealedUp) throw new InvalidOperationException($"controller '{Name}' is in use and can no longer change");
    }

    /// <summary>Checks the wiring and prepares the lookup tables, the events' operations among them; called when the first animator uses it.
    /// Its clips' events are read as they are then.</summary>
    internal void Seal()
    {
        if (sealedUp) return;
        if (States.Count == 0) throw new InvalidOperationException($"controller '{Name}' has no state");
        compiled = new (int, ConditionTest, int)[Transitions.Count][];
        targets = new int[Transitions.Count];
        var lists = States.Select(_ => new List<int>()).ToArray();
        var any = new List<int>();
        for (var i = 0; i < Transitions.Count; i++)
        {
            var t = Transitions[i];
            targets[i] = Need(StateIndex(t.To), t.To);
            compiled[i] = t.Conditions.Select(c => (NeedParam(c.Parameter), c.Test, c.Value)).ToArray();
            if (t.From == null) any.Add(i);
            else lists[Need(StateIndex(t.From), t.From)].Add(i);
        }
        outgoing = lists.Select(l => l.ToArray()).ToArray();
        fromAny = any.ToArray();
        NumberEventOperations();
        sealedUp = true;
    }

    void NumberEventOperations()
    {
        var named = new List<(string, bool)>();
        eventOperations = new int[States.Count][];
        for (var s = 0; s < States.Count; s++)
        {
            var events = States[s].Clip.Events;
            eventOperations[s] = new int[events.Count];
            for (var e = 0; e < events.Count; e++)
            {
                var operation = (events[e].Operation, events[e].Argument != null);
                if (!named.Contains(operation)) named.Add(operation);
                eventOperations[s][e] = named.IndexOf(operation);
            }
        }
        operations = named.ToArray();
    }

    int Need(int index, string state) =>
        index >= 0 ? index : throw new InvalidOperationException($"controller '{Name}' has no state '{state}'");

    int NeedParam(string name)
    {
        var i = ParameterIndex(Animator.StringToHash(name));
        return i >= 0 ? i : throw new InvalidOperationException($"controller '{Name}' has no parameter '{name}'");
    }
}
