namespace Paddy.Engine;

/// <summary>
/// Every live component whose type has a frame update, in the order they were created, each marked with
/// whether it runs (enabled, started, on an active object). The walk reads the marks one after the
/// other and touches only the components that run, so pooled objects waiting cost it next to nothing.
/// A component that starts running during the walk runs in it if its place is still ahead, as in any
/// walk in order.
/// </summary>
sealed class FrameList
{
    readonly record struct Slot(Component? Component, bool Runs);

    readonly List<Slot> slots = new();
    // Slots of destroyed components, closed up once they are as many as the others.
    int forgotten;

    /// <summary>Gives a component whose type has a frame update the next place in the walk.</summary>
    public void Register(Component c)
    {
        c.frameSlot = slots.Count;
        slots.Add(new Slot(c, false));
    }

    /// <summary>The component started running, or stopped.</summary>
    public void Mark(Component c, bool runs)
    {
        if (c.frameSlot >= 0) slots[c.frameSlot] = new Slot(c, runs);
    }

    /// <summary>Runs the frame update of each running component in order; those registered meanwhile wait for the next walk.</summary>
    public void Run()
    {
        var count = slots.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = slots[i];
            if (slot.Runs) slot.Component!.OnFrame();
        }
    }

    /// <summary>A destroyed component leaves the walk for good.</summary>
    public void Forget(Component c)
    {
        if (c.frameSlot < 0) return;
        slots[c.frameSlot] = default;
        c.frameSlot = -1;
        if (++forgotten * 2 < slots.Count) return;
        slots.RemoveAll(static s => s.Component == null);
        for (var i = 0; i < slots.Count; i++) slots[i].Component!.frameSlot = i;
        forgotten = 0;
    }
}
