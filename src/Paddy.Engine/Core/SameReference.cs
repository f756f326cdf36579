using System.Runtime.CompilerServices;

namespace Paddy.Engine;

/// <summary>Compares a type and a name by reference: no string hashing, for the hot path of a cache whose keys are also kept by value.</summary>
sealed class SameReference : IEqualityComparer<(Type Type, string Name)>
{
    public static readonly SameReference Instance = new();

    public bool Equals((Type Type, string Name) a, (Type Type, string Name) b) =>
        ReferenceEquals(a.Type, b.Type) && ReferenceEquals(a.Name, b.Name);

    public int GetHashCode((Type Type, string Name) key) =>
        RuntimeHelpers.GetHashCode(key.Type) * 31 + RuntimeHelpers.GetHashCode(key.Name);
}
