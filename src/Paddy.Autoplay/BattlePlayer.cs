using System.Numerics;
using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>
/// Fights one battle as a person would: it looks at the field a few times a second, taps rice
/// flowers, and drags plants from the bar onto cells. What it sees comes from the screen (the bar's
/// pictures, prices and shades, the counter, the sprites on the field); what it does goes through the
/// pointer, as often and with as many of its plants as its skill allows.
/// </summary>
sealed partial class BattlePlayer
{
    const int LookEvery = 6;

    readonly World world;
    readonly Gestures finger;
    readonly PlayerSkill skill;
    readonly FieldGrid grid;
    readonly FieldView view;
    readonly BarSlot[] slots;
    readonly GameObject counter;
    readonly GameObject preview;
    readonly GameObject? shovel;
    readonly HashSet<GameObject> tapped = new();
    readonly Dictionary<GameObject, double> flowerSeenAt = new();
    readonly List<GameObject> lapsed = new();
    long nextLook;
    double nextAct;
    int planted;
    bool flyerAnnounced;
    (int Column, int Row, long Until) kept = (-1, -1, 0);

    BattlePlayer(World world, Gestures finger, PlayerSkill skill, FieldGrid grid, BarSlot[] slots, GameObject counter, GameObject preview, GameObject? shovel,
        bool flyerAnnounced)
    {
        this.flyerAnnounced = flyerAnnounced;
        this.world = world;
        this.finger = finger;
        this.skill = skill;
        this.grid = grid;
        this.slots = slots;
        this.counter = counter;
        this.preview = preview;
        this.shovel = shovel;
        view = new FieldView(world, grid);
    }

    /// <summary>The battle on screen, or null until its bar, counter and lawn are all there; <paramref name="flyerAnnounced"/> when the level's preview showed a flyer.</summary>
    public static BattlePlayer? Open(World world, Gestures finger, PlayerSkill skill, bool flyerAnnounced)
    {
        var bar = ScreenReader.Shown(world, ObjectNames.PlantBar);
        var counter = ScreenReader.Under(ScreenReader.Shown(world, ObjectNames.RiceCounter), ObjectNames.Amount);
        var preview = world.FindObject(ObjectNames.Preview);
        var grid = FieldGrid.Read(world);
        if (bar == null || counter == null || preview == null || grid == null) return null;
        var slots = bar.Transform.Children.Select(c => new BarSlot(c.GameObject)).ToArray();
        return new BattlePlayer(world, finger, skill, grid, slots, counter, preview, ScreenReader.Shown(world, ObjectNames.ShovelSlot), flyerAnnounced);
    }

    /// <summary>The pictures of the bar's plants.</summary>
    public IEnumerable<string> BarPictures => slots.Select(s => s.Picture);

    public int ReachedLastColumn => view.ReachedLastColumn;

    public int NearestColumn => view.NearestColumn;

    /// <summary>Called once before each world step while the battle runs.</summary>
    public void Step()
    {
        var frame = world.Time.Frame;
        foreach (var s in slots) s.Watch(frame);
        if (finger.Busy || frame < nextLook) return;
        nextLook = frame + LookEvery;
        view.Look();
        ReadCard();
        ForgetLapsedFlowers();
        var now = world.Time.Elapsed;
        if (now < nextAct) return;
        Act(frame, ScreenReader.NumberOf(counter));
        if (finger.Busy) nextAct = now + skill.SecondsBetweenActions;
    }

    /// <summary>The "New zombie" card: a flyer on it is announced as surely as in the level's preview.</summary>
    void ReadCard()
    {
        var card = ScreenReader.Shown(world, ObjectNames.ZombieCard);
        if (card != null && Pictures.Flies(ScreenReader.PictureOf(ScreenReader.Under(card, ObjectNames.Picture)))) flyerAnnounced = true;
    }

    void ForgetLapsedFlowers()
    {
        var now = world.Time.Elapsed;
        foreach (var (f, _) in view.Flowers) flowerSeenAt.TryAdd(f, now);
        lapsed.Clear();
        foreach (var f in flowerSeenAt.Keys)
            if (!view.Flowers.Exists(x => x.Flower == f)) lapsed.Add(f);
        foreach (var f in lapsed)
        {
            tapped.Remove(f);
            flowerSeenAt.Remove(f);
        }
    }

    /// <summary>A flower the player has had time to notice.</summary>
    bool Noticed(GameObject flower) => world.Time.Elapsed - flowerSeenAt[flower] >= skill.FlowerWaitSeconds;

    /// <summary>
    /// Drags the slot's plant onto the cell, or for a careless hand now and then onto the free cell just behind
    /// it; the cell counts as taken until the next look.
    /// </summary>
    void Plant(BarSlot slot, int column, int row, long frame)
    {
        if (kept.Column == column && kept.Row == row) kept = (-1, -1, 0);
        if (skill.MissEvery > 0 && ++planted % skill.MissEvery == 0 && Free(column - 1, row)) column--;
        finger.Drag(slot.Centre, grid.CellScreen(column, row), () => ScreenReader.IsShown(preview), () => slot.Refused(world.Time.Frame));
        slot.Used(frame);
        view.Cells[column, row] = new FieldPlant(slot.Picture);
    }

    /// <summary>Digs up the plant of a cell with the shovel; the cell counts as free until the next look.</summary>
    bool Dig(int column, int row)
    {
        if (!ScreenReader.IsShown(shovel)) return false;
        finger.Drag(ScreenReader.Centre(shovel!), grid.CellScreen(column, row), () => ScreenReader.IsShown(preview), () => { });
        view.Cells[column, row] = null;
        kept = (column, row, world.Time.Frame + 120);
        return true;
    }

    // NOTE: the last column is never used: a zombie biting a plant there still overlaps the strip where
    // zombies appear, so no plant can target it, and a wall there would hold it out of reach for good.
    /// <summary>A free cell to plant on, unless it was just dug up to make room for a particular plant.</summary>
    bool Free(int column, int row) =>
        column < FieldGrid.Columns - 1 && view.Free(column, row) && (kept.Column != column || kept.Row != row || world.Time.Frame >= kept.Until);

    bool Tap(Vector2 at)
    {
        finger.Tap(at);
        return true;
    }
}
