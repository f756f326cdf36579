namespace Paddy.Engine;

/// <summary>One touching pair of colliders, shared by the touch entries of both sides.</summary>
sealed class ContactPair
{
    bool lowTold;
    bool highTold;

    /// <summary>(lower collider id &lt;&lt; 32) | higher id.</summary>
    public long Key { get; private set; }

    /// <summary>The last contact step in which the broad phase found the pair still overlapping.</summary>
    public long Seen;

    public static long KeyOf(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    public void Reset(long key, long seen)
    {
        Key = key;
        Seen = seen;
        lowTold = highTold = false;
    }

    /// <summary>That side was told the contact started, so it is owed the end.</summary>
    public bool ToldBy(Collider side) => side.id == (int)(Key >> 32) ? lowTold : highTold;

    public void MarkTold(Collider side)
    {
        if (side.id == (int)(Key >> 32)) lowTold = true;
        else highTold = true;
    }
}
