using System.Linq.Expressions;
using System.Reflection;

namespace Paddy.Engine;

/// <summary>
/// Finds a component's parameterless operation by name, once per type, and keeps a compiled call for it.
/// Animation events and scheduled operations go through here.
/// </summary>
public sealed class OperationTable
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Names come mostly from the same few strings (clip events, scheduled operations), so calls are first
    // looked up by reference; the by-value table stays the truth. The by-reference one is capped, so
    // names built afresh for each call cannot make it grow without end.
    const int MaxByReference = 4096;
    readonly Dictionary<(Type, string), Action<Component>?> cache = new();
    readonly Dictionary<(Type, string), Action<Component>?> byReference = new(SameReference.Instance);
    readonly Dictionary<(Type, string), Action<Component, int>?> intCache = new();
    readonly Dictionary<(Type, string), Action<Component, int>?> intByReference = new(SameReference.Instance);

    /// <summary>A call of the named operation on a component of <paramref name="type"/>, or null when the type has none.</summary>
    public Action<Component>? Resolve(Type type, string operation)
    {
        if (byReference.TryGetValue((type, operation), out var call)) return call;
        if (!cache.TryGetValue((type, operation), out call))
        {
            call = Compile(type, operation);
            cache[(type, operation)] = call;
        }
        if (byReference.Count < MaxByReference) byReference[(type, operation)] = call;
        return call;
    }

    /// <summary>Calls the operation on every component of the object that has it; returns how many did.</summary>
    public int Invoke(GameObject target, string operation)
    {
        var called = 0;
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var call = Resolve(c.GetType(), operation);
            if (call == null) continue;
            call(c);
            called++;
        }
        return called;
    }

    /// <summary>A call of the named operation that takes one int, or null when the type has none.</summary>
    public Action<Component, int>? ResolveWithInt(Type type, string operation)
    {
        if (intByReference.TryGetValue((type, operation), out var call)) return call;
        if (!intCache.TryGetValue((type, operation), out call))
        {
            call = CompileWithInt(type, operation);
            intCache[(type, operation)] = call;
        }
        if (intByReference.Count < MaxByReference) intByReference[(type, operation)] = call;
        return call;
    }

    /// <summary>Calls the int-taking operation on every component of the object that has it; returns how many did.</summary>
    public int Invoke(GameObject target, string operation, int argument)
    {
        var called = 0;
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var call = ResolveWithInt(list[i].GetType(), operation);
            if (call == null) continue;
            call(list[i], argument);
            called++;
        }
        return called;
    }

    /// <summary>True when some component of the object has the named operation (content checks use this).</summary>
    public bool Exists(GameObject target, string operation, bool withInt = false)
    {
        foreach (var c in target.components)
            if ((withInt ? ResolveWithInt(c.GetType(), operation) as object : Resolve(c.GetType(), operation)) != null) return true;
        return false;
    }

    static MethodInfo? Find(Type type, string operation, Type[] parameters)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(operation, Flags | BindingFlags.DeclaredOnly, parameters);
            if (method != null && !method.IsGenericMethodDefinition) return method;
        }
        return null;
    }

    static Action<Component, int>? CompileWithInt(Type type, string operation)
    {
        var method = Find(type, operation, new[] { typeof(int) });
        if (method == null) return null;
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(int), "a");
        return Expression.Lambda<Action<Component, int>>(Expression.Call(Expression.Convert(c, method.DeclaringType!), method, a), c, a).Compile();
    }

    static Action<Component>? Compile(Type type, string operation)
    {
        var method = Find(type, operation, Type.EmptyTypes);
        if (method == null) return null;
        var p = Expression.Parameter(typeof(Component), "c");
        Expression body = Expression.Call(Expression.Convert(p, method.DeclaringType!), method);
        return Expression.Lambda<Action<Component>>(body, p).Compile();
    }
}
