using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The arrays of the query cells' lists, passed from cell to cell: a cell that empties gives its array
/// back and a crowded one takes a bigger one given back elsewhere, so that a crowd moving over the field
/// makes no new arrays; only a crowd bigger than any before does, and then as many again as it had.
/// </summary>
sealed class ColliderArrays
{
    // Given-back arrays by size: 4, 8, 16, ... ; each handed back empty.
    readonly Stack<Collider[]>?[] free = new Stack<Collider[]>?[31];
    readonly int[] made = new int[31];

    /// <summary>An empty array of at least <paramref name="length"/> (a power of two, at least 4).</summary>
    public Collider[] Rent(int length)
    {
        var size = SizeOf(length);
        var stack = free[size] ??= new Stack<Collider[]>();
        if (stack.Count == 0)
        {
            // As many again as were ever made of this size, as a list doubles its room.
            var more = Math.Max(1, made[size]);
            for (var i = 0; i < more; i++) stack.Push(new Collider[1 << size]);
            made[size] += more;
        }
        return stack.Pop();
    }

    /// <summary>Takes back an array from <see cref="Rent"/>.</summary>
    public void Return(Collider[] array)
    {
        Array.Clear(array);
        (free[SizeOf(array.Length)] ??= new Stack<Collider[]>()).Push(array);
    }

    static int SizeOf(int length) => Math.Max(2, BitOperations.Log2((uint)length - 1) + 1);
}
