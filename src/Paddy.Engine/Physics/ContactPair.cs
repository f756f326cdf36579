namespace Paddy.Engine;

/// <summary>
/// One touching pair of colliders, kept in the touching lists of both sides; the physics world reuses
/// ended pairs. A pair leaves a list by the place it keeps there, which is left empty: nothing is
/// searched for or shifted and the others keep their order. The next pair to join a list closes its
/// gaps up first once they are many more than the pairs in it.
/// </summary>
sealed class ContactPair
{
    bool lowTold;
    bool highTold;
    // Where it sits in each side's touching list.
    int lowPlace;
    int highPlace;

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
        lowPlace = Enlist(Low);
        highPlace = Enlist(High);
    }

    int Enlist(Collider side)
    {
        var list = side.touching;
        // Gaps cost nothing but room, and closing them touches every pair of the list.
        if (side.touchingGaps > 16 && side.touchingGaps > 3 * (list.Count - side.touchingGaps)) CloseGaps(side);
        list.Add(this);
        return list.Count - 1;
    }

    static void CloseGaps(Collider side)
    {
        var list = side.touching;
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } pair) continue;
            if (pair.Low == side) pair.lowPlace = kept;
            else pair.highPlace = kept;
            list[kept++] = pair;
        }
        list.RemoveRange(kept, list.Count - kept);
        side.touchingGaps = 0;
    }

    /// <summary>Takes it out of both touching lists; it is then free for another pair.</summary>
    public void Leave()
    {
        Unlist(Low, lowPlace);
        Unlist(High, highPlace);
        Low = High = null!;
    }

    static void Unlist(Collider side, int place)
    {
        side.touching[place] = null;
        side.touchingGaps++;
    }

    public Collider Other(Collider side) => side == Low ? High : Low;

    /// <summary>The side with the lower slot among the active colliders.</summary>
    public Collider FirstSide => Low.slot < High.slot ? Low : High;

    /// <summary>Its place in the touching list of <paramref name="side"/>: a later pair has a higher one.</summary>
    public int PlaceIn(Collider side) => side == Low ? lowPlace : highPlace;

    /// <summary>That side was told the contact started, so it is owed the end.</summary>
    public bool ToldBy(Collider side) => side == Low ? lowTold : highTold;

    public void MarkTold(Collider side)
    {
        if (side == Low) lowTold = true;
        else highTold = true;
    }
}
