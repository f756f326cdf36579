using System.Linq.Expressions;
using System.Reflection;

namespace Paddy.Engine;

/// <summary>
/// Finds a component's operation by name, once per type, and keeps a compiled call for it: a
/// parameterless operation, or one that takes an int. Animation events and scheduled operations go through here.
/// </summary>
public sealed class OperationTable
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Dictionary<(Type, string, bool), Action<Component, int>?> calls = new();

    /// <summary>
    /// A call of the named operation on a component of <paramref name="type"/>, or null when the type has none.
    /// With <paramref name="withInt"/> the operation takes the int the call is given; without, the int is ignored.
    /// </summary>
    public Action<Component, int>? Resolve(Type type, string operation, bool withInt = false)
    {
        if (!calls.TryGetValue((type, operation, withInt), out var call))
        {
            call = Compile(type, operation, withInt);
            calls[(type, operation, withInt)] = call;
        }
        return call;
    }

    /// <summary>True when some component of the object has the named operation (content checks use this).</summary>
    public bool Exists(GameObject target, string operation, bool withInt = false)
    {
        foreach (var c in target.components)
            if (Resolve(c.GetType(), operation, withInt) != null) return true;
        return false;
    }

    static Action<Component, int>? Compile(Type type, string operation, bool withInt)
    {
        var method = Find(type, operation, withInt ? [typeof(int)] : Type.EmptyTypes);
        if (method == null) return null;
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(int), "a");
        var target = Expression.Convert(c, method.DeclaringType!);
        Expression body = withInt ? Expression.Call(target, method, a) : Expression.Call(target, method);
        return Expression.Lambda<Action<Component, int>>(body, c, a).Compile();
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
}
