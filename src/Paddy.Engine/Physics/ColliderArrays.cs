using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The arrays of the query cells' lists, passed from cell to cell: a cell that empties gives its array
/// back and a crowded one takes a bigger one given back elsewhere, so that a crowd moving over the field
/// makes no new arrays; only a crowd bigger than any before does.
/// </summary>
sealed class ColliderArrays
{
    // Given-back arrays by size: 4, 8, 16, ... ; each handed back empty.
    readonly Stack<Collider[]>?[] free = new Stack<Collider[]>?[31];

    /// <summary>An empty array of at least <paramref name="length"/> (a power of two, at least 4).</summary>
    public Collider[] Rent(int length)
    {
        var size = SizeOf(length);
        return free[size] is { Count: > 0 } stack ? stack.Pop() : new Collider[1 << size];
    }

    /// <summary>Takes back an array from <see cref="Rent"/>.</summary>
    public void Return(Collider[] array)
    {
        Array.Clear(array);
        (free[SizeOf(array.Length)] ??= new Stack<Collider[]>()).Push(array);
    }

    static int SizeOf(int length) => Math.Max(2, BitOperations.Log2((uint)length - 1) + 1);
}
