namespace Paddy.Engine;

/// <summary>One touching pair of colliders, kept in the touching lists of both sides; the physics world reuses ended pairs.</summary>
sealed class ContactPair
{
    bool lowTold;
    bool highTold;

    /// <summary>(lower collider id &lt;&lt; 32) | higher id.</summary>
    public long Key { get; private set; }

    /// <summary>The side with the lower id, and the other.</summary>
    public Collider Low { get; private set; } = null!;
    public Collider High { get; private set; } = null!;

    /// <summary>The last contact phase that found the pair still touching.</summary>
    public long Seen;

    public static long KeyOf(Collider a, Collider b) => a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>Makes it the pair of <paramref name="a"/> and <paramref name="b"/>, last in both touching lists.</summary>
    public void Join(Collider a, Collider b, long seen)
    {
        (Low, High) = a.id < b.id ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        Seen = seen;
        lowTold = highTold = false;
        Low.touching.Add(this);
        High.touching.Add(this);
    }

    /// <summary>Takes it out of both touching lists; it is then free for another pair.</summary>
    public void Leave()
    {
        Unlist(Low.touching);
        Unlist(High.touching);
        Low = High = null!;
    }

    void Unlist(List<ContactPair> list)
    {
        var i = 0;
        while (list[i] != this) i++;
        list.RemoveAt(i);
    }

    public Collider Other(Collider side) => side == Low ? High : Low;

    /// <summary>That side was told the contact started, so it is owed the end.</summary>
    public bool ToldBy(Collider side) => side == Low ? lowTold : highTold;

    public void MarkTold(Collider side)
    {
        if (side == Low) lowTold = true;
        else highTold = true;
    }
}
