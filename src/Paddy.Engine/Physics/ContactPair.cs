namespace Paddy.Engine;

/// <summary>
/// One touching pair of colliders. It is linked into the touching lists of both sides (oldest first),
/// so that keeping, ending and reusing pairs allocates nothing however many a collider touches.
/// </summary>
sealed class ContactPair
{
    bool lowTold;
    bool highTold;
    ContactPair? lowPrev, lowNext, highPrev, highNext;

    /// <summary>(lower collider id &lt;&lt; 32) | higher id.</summary>
    public long Key { get; private set; }

    /// <summary>The side with the lower id, and the other.</summary>
    public Collider Low { get; private set; } = null!;
    public Collider High { get; private set; } = null!;

    /// <summary>The next free pair while this one is free.</summary>
    public ContactPair? NextSpare;

    public static long KeyOf(Collider a, Collider b) => KeyOf(a.id, b.id);

    public static long KeyOf(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Makes it the pair of <paramref name="a"/> and <paramref name="b"/>, last in both touching lists.</summary>
    public void Join(Collider a, Collider b)
    {
        (Low, High) = a.id < b.id ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        lowTold = highTold = false;
        Append(Low);
        Append(High);
    }

    /// <summary>Takes it out of both touching lists; it is then free for another pair.</summary>
    public void Leave()
    {
        Unlink(Low);
        Unlink(High);
        Low = High = null!;
    }

    public Collider Other(Collider side) => side == Low ? High : Low;

    public ContactPair? Next(Collider side) => side == Low ? lowNext : highNext;

    public ContactPair? Previous(Collider side) => side == Low ? lowPrev : highPrev;

    /// <summary>That side was told the contact started, so it is owed the end.</summary>
    public bool ToldBy(Collider side) => side == Low ? lowTold : highTold;

    public void MarkTold(Collider side)
    {
        if (side == Low) lowTold = true;
        else highTold = true;
    }

    void Append(Collider side)
    {
        var last = side.lastTouch;
        SetLinks(side, last, null);
        if (last != null) last.SetNext(side, this);
        else side.firstTouch = this;
        side.lastTouch = this;
    }

    void Unlink(Collider side)
    {
        var prev = Previous(side);
        var next = Next(side);
        if (prev != null) prev.SetNext(side, next);
        else side.firstTouch = next;
        if (next != null) next.SetPrevious(side, prev);
        else side.lastTouch = prev;
        SetLinks(side, null, null);
    }

    void SetLinks(Collider side, ContactPair? prev, ContactPair? next)
    {
        if (side == Low) (lowPrev, lowNext) = (prev, next);
        else (highPrev, highNext) = (prev, next);
    }

    void SetNext(Collider side, ContactPair? next)
    {
        if (side == Low) lowNext = next;
        else highNext = next;
    }

    void SetPrevious(Collider side, ContactPair? prev)
    {
        if (side == Low) lowPrev = prev;
        else highPrev = prev;
    }
}
