/*
 * Holds one step's colliders, refilled by Collect and read by UniformGrid and the contact rules.
 * One index describes the same body in each array, and stays valid only until the next Clear.
 */
namespace Paddy.Bench.Baseline;

/// <summary>The baseline's colliders of one step, as plain arrays: bounds, layer and what each one is.</summary>
public sealed class Bodies
{
    /// <summary>
    /// These numbers serve as mask bits, as bucket offsets in the grid and as the order Start sorts
    /// by.
    /// </summary>
    public const int Walker = 0;
    public const int Hidden = 1;
    public const int Flyer = 2;
    public const int Shot = 3;
    public const int Plant = 4;
    public const int Fire = 5;
    public const int Zone = 6;

    /// <summary>Which layers touch, as bit masks by layer.</summary>
    public static readonly int[] Touches = Matrix();

    public float[] MinX = new float[256], MinY = new float[256], MaxX = new float[256], MaxY = new float[256];
    public int[] Layer = new int[256], Owner = new int[256], Id = new int[256];
    public int Count;

    /// <summary>
    /// Keeps the arrays, so entries from Count on are stale.
    /// </summary>
    public void Clear() => Count = 0;

    /// <summary>
    /// Takes a centre and half sizes. Owner is a slot within its kind's array, while id must be
    /// distinct across kinds and stable between steps.
    /// </summary>
    public void Add(float cx, float cy, float halfW, float halfH, int layer, int owner, int id)
    {
        if (Count == MinX.Length) Grow();
        var i = Count++;
        MinX[i] = cx - halfW;
        MaxX[i] = cx + halfW;
        MinY[i] = cy - halfH;
        MaxY[i] = cy + halfH;
        Layer[i] = layer;
        Owner[i] = owner;
        Id[i] = id;
    }

    void Grow()
    {
        var n = MinX.Length * 2;
        Array.Resize(ref MinX, n);
        Array.Resize(ref MinY, n);
        Array.Resize(ref MaxX, n);
        Array.Resize(ref MaxY, n);
        Array.Resize(ref Layer, n);
        Array.Resize(ref Owner, n);
        Array.Resize(ref Id, n);
    }

    static int[] Matrix()
    {
        var m = new int[7];
        void Pair(int a, int b)
        {
            // Sets both directions, so either layer may be looked up first; Walker ends up with 8
            // + 16 + 32 + 64 = 120.
            m[a] |= 1 << b;
            m[b] |= 1 << a;
        }
        foreach (var w in new[] { Walker, Hidden })
        {
            Pair(w, Plant);
            Pair(w, Shot);
            Pair(w, Zone);
            Pair(w, Fire);
        }
        Pair(Flyer, Zone);
        Pair(Shot, Zone);
        Pair(Plant, Zone);
        return m;
    }
}
