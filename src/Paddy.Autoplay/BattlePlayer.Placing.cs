namespace Paddy.Autoplay;

/// <summary>Where the built-in player puts each plant, and which slot it takes it from.</summary>
sealed partial class BattlePlayer
{
    static readonly int[] RiceRows = { 2, 1, 3, 0, 4 };

    // Shooters fill the lane from just in front of the rice forwards, then squeeze in behind.
    static readonly int[] ShooterColumns = { 2, 3, 4, 5, 1, 0, 6 };

    // The fire plant breathes two cells ahead: it stands where the zombies held by the wall in front of it are in reach.
    static readonly int[] BurnerColumns = { 5, 4, 6, 3 };

    /// <summary>Whether a wall at the column would have a shooter behind it, or a cell where one can go.</summary>
    bool Backed(int row, int column)
    {
        for (var c = 0; c < column; c++)
            if (view.Cells[c, row] is not { } p || p.Role is PlantRole.Shooter or PlantRole.Burner or PlantRole.Producer) return true;
        return false;
    }

    bool PlaceWall(int row, int column, float nearest, int purse, long frame)
    {
        var wall = Ready(PlantRole.Wall, purse);
        if (wall == null || !Free(column, row) || grid.CentreX(column) >= nearest) return false;
        Plant(wall, column, row, frame);
        return true;
    }

    /// <summary>A zombie got past every shooter cell of its lane: a rice plant behind it, out of its reach, makes room for a shooter.</summary>
    bool DigRiceBehind(int row) => DigRiceBehind(row, Nearest(row) - 0.9f);

    bool DigRiceBehind(int row, float before)
    {
        for (var c = FieldGrid.Columns - 1; c >= 0; c--)
            if (view.Cells[c, row]?.Role == PlantRole.Producer && grid.CentreX(c) < before) return Dig(c, row);
        return false;
    }

    bool PlantRice(long frame, int purse)
    {
        var rice = Ready(PlantRole.Producer, purse);
        if (rice == null) return false;
        for (var c = 0; c < 2; c++)
            foreach (var r in RiceRows)
                if (Free(c, r) && grid.CentreX(c) < Nearest(r) - 2f)
                {
                    Plant(rice, c, r, frame);
                    return true;
                }
        return false;
    }

    /// <summary>The cell of the lane just dug up for a new plant, or -1.</summary>
    int KeptColumn(int row) => kept.Row == row && view.Free(kept.Column, row) && world.Time.Frame < kept.Until ? kept.Column : -1;

    bool PlaceShooter(BarSlot shooter, int row, long frame)
    {
        var c = ShooterColumn(row);
        if (c < 0) return false;
        Plant(shooter, c, row, frame);
        return true;
    }

    /// <summary>The backmost free shooter cell of the lane that the nearest zombie has not yet passed, or -1.</summary>
    int ShooterColumn(int row)
    {
        var k = KeptColumn(row);
        if (k >= 0) return k;
        var nearest = Nearest(row);
        foreach (var c in ShooterColumns)
            if (Free(c, row) && grid.CentreX(c) < nearest - 0.6f) return c;
        return -1;
    }

    /// <summary>The dearest slot of the role that the purse and the cooldown allow, among the kinds the player plants.</summary>
    BarSlot? Ready(PlantRole role, int purse)
    {
        var frame = world.Time.Frame;
        BarSlot? best = null;
        foreach (var s in Usable(role))
            if (s.Price <= purse && s.Ready(frame) && (best == null || s.Price > best.Price)) best = s;
        return best;
    }

    /// <summary>
    /// The shooter for a lane: against a heavy zombie the one that hits hardest, once the purse and its cooldown
    /// allow (a lane that must have a shooter now takes what they allow), else the dearest that they allow.
    /// </summary>
    BarSlot? ShooterFor(int row, int purse, bool now)
    {
        if (Walkers().Any(z => z.Row == row && z.Threat >= 2f))
            foreach (var s in Usable(PlantRole.Shooter))
                if (Pictures.HitsHardest(s.Picture))
                {
                    if (s.Price <= purse && s.Ready(world.Time.Frame)) return s;
                    if (!now) return null;
                }
        return Ready(PlantRole.Shooter, purse);
    }

    /// <summary>Whether the bar holds a kind of the role that the player plants.</summary>
    bool Has(PlantRole role) => Usable(role).Any();

    /// <summary>The slots of the role among the kinds the player plants: its first few, and the answer to an announced flyer.</summary>
    IEnumerable<BarSlot> Usable(PlantRole role)
    {
        for (var i = 0; i < slots.Length; i++)
            if (slots[i].Role == role && (i < skill.KindsUsed || (role == PlantRole.AntiAir && flyerAnnounced))) yield return slots[i];
    }

    /// <summary>A roller just in front of the zombie, which rolls it over and everything behind it in the lane.</summary>
    bool PlaceRoller(ZombieSight z, long frame, int purse)
    {
        var roller = Ready(PlantRole.Roller, purse);
        var c = grid.ColumnOf(z.X - 0.7f);
        if (roller == null || c < 0 || !Free(c, z.Row)) return false;
        Plant(roller, c, z.Row, frame);
        return true;
    }
}
