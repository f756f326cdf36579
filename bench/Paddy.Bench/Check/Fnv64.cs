/*
 * Folds each value into one running state as eight bytes, lowest first; floats go in by their bits
 * and strings character by character, so order matters.
 */
namespace Paddy.Bench.Check;

/// <summary>A running 64-bit FNV-1a hash of numbers and strings.</summary>
public struct Fnv64
{
    ulong value;

    public readonly ulong Value => value;

    public void Add(long v)
    {
        // A default struct holds zero, so the first number added sets the starting state.
        if (value == 0) value = 14695981039346656037UL;
        for (var i = 0; i < 8; i++)
        {
            value ^= (byte)(v >> (i * 8));
            value *= 1099511628211UL;
        }
    }

    public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

    public void Add(string s)
    {
        foreach (var ch in s) Add(ch);
    }
}
