using System.Runtime.InteropServices;

namespace Paddy.Engine;

/// <summary>
/// The components whose every-frame update runs (enabled, started, on an active object), walked in the
/// order they were made. One that stops running leaves a gap in the list at its own slot, so the walk
/// passes no pooled object waiting. One that starts running joins a short list that the walk merges in
/// by that order, also while it walks: one that starts ahead of the walk runs in the same walk, one
/// behind it from the next, just as in a walk over every component ever made. The two lists become one
/// again, without the gaps, once the gaps and the joiners are many.
/// </summary>
sealed class FrameList
{
    static readonly Comparison<Component> ByOrder = static (a, b) => a.frameOrder.CompareTo(b.frameOrder);

    List<Component?> listed = new();
    List<Component?> rebuilt = new();
    int gaps;
    // Joined since the lists were last made one, in order; during a walk those ahead of it too.
    List<Component> joining = new();
    List<Component> merged = new();
    // Joined since the last walk, and during a walk behind it: put in order into joining before the next.
    readonly List<Component> fresh = new();
    long made;
    bool walking;
    int nextListed;
    int nextJoiner;
    long walkedTo;

    /// <summary>Gives a component whose type has a frame update its place in the walk's order.</summary>
    public void Register(Component c) => c.frameOrder = ++made;

    /// <summary>The component may have started running: it is walked from the next walk that reaches its place.</summary>
    public void Join(Component c)
    {
        if (c.frameOrder == 0 || c.frameListed) return;
        c.frameListed = true;
        // Its own update may have stopped and restarted it: it does not run twice.
        if (!walking || c.frameOrder <= walkedTo)
        {
            fresh.Add(c);
            return;
        }
        // Orders are unique: the first place past the walk whose order is higher.
        int lo = nextJoiner, hi = joining.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (joining[mid].frameOrder < c.frameOrder) lo = mid + 1;
            else hi = mid;
        }
        joining.Insert(lo, c);
    }

    /// <summary>The component stopped running. A joiner still waiting to be made one with the list is dropped by the walk.</summary>
    public void Leave(Component c)
    {
        if (c.frameSlot < 0) return;
        listed[c.frameSlot] = null;
        c.frameSlot = -1;
        c.frameListed = false;
        gaps++;
    }

    /// <summary>Runs the frame update of each running component in order, those that start running meanwhile included.</summary>
    public void Run()
    {
        TakeFresh();
        walking = true;
        walkedTo = 0;
        nextListed = 0;
        nextJoiner = 0;
        try
        {
            Walk();
        }
        finally
        {
            walking = false;
            DropStopped();
            if (gaps + joining.Count > listed.Count / 4 + 16) Rebuild();
        }
    }

    void Walk()
    {
        // Nothing changes the main list's length during a walk; gaps open in it as components stop.
        var main = CollectionsMarshal.AsSpan(listed);
        for (; nextListed < main.Length; nextListed++)
        {
            if (main[nextListed] is not { } c) continue;
            if (nextJoiner < joining.Count && joining[nextJoiner].frameOrder < c.frameOrder)
            {
                RunJoinersBefore(c.frameOrder);
                // A joiner's update may have stopped it.
                if (main[nextListed] is null) continue;
            }
            walkedTo = c.frameOrder;
            c.OnFrame();
        }
        RunJoinersBefore(long.MaxValue);
    }

    void RunJoinersBefore(long order)
    {
        while (nextJoiner < joining.Count && joining[nextJoiner].frameOrder < order)
        {
            var c = joining[nextJoiner++];
            // One that stopped leaves the list after the walk.
            if (!Runs(c)) continue;
            walkedTo = c.frameOrder;
            c.OnFrame();
        }
    }

    /// <summary>Sorts the fresh joiners into the joining list.</summary>
    void TakeFresh()
    {
        if (fresh.Count == 0) return;
        fresh.Sort(ByOrder);
        merged.Clear();
        int i = 0, j = 0;
        while (i < joining.Count || j < fresh.Count)
            merged.Add(j == fresh.Count || (i < joining.Count && joining[i].frameOrder < fresh[j].frameOrder) ? joining[i++] : fresh[j++]);
        fresh.Clear();
        (joining, merged) = (merged, joining);
    }

    void DropStopped()
    {
        var kept = 0;
        for (var i = 0; i < joining.Count; i++)
        {
            var c = joining[i];
            if (!Runs(c))
            {
                c.frameListed = false;
                continue;
            }
            if (kept != i) joining[kept] = c;
            kept++;
        }
        joining.RemoveRange(kept, joining.Count - kept);
    }

    /// <summary>Makes the listed and the joiners one list again, without gaps.</summary>
    void Rebuild()
    {
        rebuilt.Clear();
        int i = 0, j = 0;
        while (i < listed.Count || j < joining.Count)
        {
            if (i < listed.Count && listed[i] == null)
            {
                i++;
                continue;
            }
            var c = j == joining.Count || (i < listed.Count && listed[i]!.frameOrder < joining[j].frameOrder) ? listed[i++]! : joining[j++];
            c.frameSlot = rebuilt.Count;
            rebuilt.Add(c);
        }
        joining.Clear();
        gaps = 0;
        (listed, rebuilt) = (rebuilt, listed);
        rebuilt.Clear();
    }

    static bool Runs(Component c) => c.enabledNow && c.started;
}
