namespace Paddy.Bench.Baseline;

/// <summary>A set of 64-bit pair keys with open addressing: the baseline's record of which bodies touch.</summary>
public sealed class PairSet
{
    long[] keys = new long[4096];
    bool[] used = new bool[4096];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(used);
        Count = 0;
    }

    public bool Contains(long key)
    {
        var m = keys.Length - 1;
        for (var i = Slot(key, m); used[i]; i = (i + 1) & m)
            if (keys[i] == key) return true;
        return false;
    }

    /// <summary>Adds the key; false when it was there already.</summary>
    public bool Add(long key)
    {
        if (Count * 2 >= keys.Length) Grow();
        var m = keys.Length - 1;
        var i = Slot(key, m);
        for (; used[i]; i = (i + 1) & m)
            if (keys[i] == key) return false;
        used[i] = true;
        keys[i] = key;
        Count++;
        return true;
    }

    /// <summary>Copies every key into the array and returns how many there are.</summary>
    public int CopyTo(long[] into)
    {
        var n = 0;
        for (var i = 0; i < keys.Length; i++)
            if (used[i]) into[n++] = keys[i];
        return n;
    }

    static int Slot(long key, int m) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & m;

    void Grow()
    {
        var oldKeys = keys;
        var oldUsed = used;
        keys = new long[oldKeys.Length * 2];
        used = new bool[keys.Length];
        Count = 0;
        for (var i = 0; i < oldKeys.Length; i++)
            if (oldUsed[i]) Add(oldKeys[i]);
    }
}
