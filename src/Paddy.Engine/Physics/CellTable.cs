namespace Paddy.Engine;

/// <summary>
/// Grid cells by their key, numbered in the order they are first asked for. Open addressing with a
/// generation mark per slot, so clearing it for the next step costs nothing.
/// </summary>
sealed class CellTable
{
    long[] keys = new long[512];
    int[] ids = new int[512];
    int[] marks = new int[512];
    int mark = 1;

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        if (++mark != int.MaxValue) return;
        Array.Clear(marks);
        mark = 1;
    }

    /// <summary>The number of the cell, given to it now when it is new.</summary>
    public int IdOf(long key)
    {
        if (Count * 2 >= keys.Length) Grow();
        var m = keys.Length - 1;
        var i = Slot(key, m);
        while (marks[i] == mark)
        {
            if (keys[i] == key) return ids[i];
            i = (i + 1) & m;
        }
        marks[i] = mark;
        keys[i] = key;
        ids[i] = Count;
        return Count++;
    }

    static int Slot(long key, int m) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & m;

    void Grow()
    {
        var oldKeys = keys;
        var oldIds = ids;
        var oldMarks = marks;
        var oldMark = mark;
        keys = new long[oldKeys.Length * 2];
        ids = new int[keys.Length];
        marks = new int[keys.Length];
        mark = 1;
        var m = keys.Length - 1;
        for (var j = 0; j < oldKeys.Length; j++)
        {
            if (oldMarks[j] != oldMark) continue;
            var i = Slot(oldKeys[j], m);
            while (marks[i] == mark) i = (i + 1) & m;
            marks[i] = mark;
            keys[i] = oldKeys[j];
            ids[i] = oldIds[j];
        }
    }
}
