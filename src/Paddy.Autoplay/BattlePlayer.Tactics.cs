namespace Paddy.Autoplay;

/// <summary>What the built-in player does in a battle, the most pressing first.</summary>
sealed partial class BattlePlayer
{
    const int RiceCap = 10;

    // A purse so full that rice is worth less than room for shooters.
    const int Plenty = 1000;

    // The threat in one lane, in plain shooters' worth, that makes it worth rolling the roller through.
    const float Crowd = 2f;

    // How far ahead of a scarecrow a flying zombie must be for it to be swatted before it gets past.
    const float SwatRoom = 3.5f;

    // Lanes in the order a spare plant goes to: the middle first.
    static readonly int[] SpareRows = { 2, 1, 3, 0, 4 };

    /// <summary>One action per look: a rice flower, or else a plant, or for slow hands the plant first.</summary>
    void Act(long frame, int purse)
    {
        if (skill.FlowersFirst)
        {
            if (PickFlower()) return;
            Plan(frame, purse);
            return;
        }
        Plan(frame, purse);
        if (!finger.Busy) PickFlower();
    }

    bool PickFlower()
    {
        foreach (var (flower, at) in view.Flowers)
            if (Noticed(flower) && tapped.Add(flower) && Tap(at)) return true;
        return false;
    }

    /// <summary>At most one plant or dig. While a lane with zombies has no shooter, or a flying zombie no scarecrow, the purse is kept for it.</summary>
    void Plan(long frame, int purse)
    {
        if (Emergency(frame, purse)) return;
        var air = AntiAir(frame, purse);
        if (air != Need.None || Opening(frame, purse) || Ambush(frame, purse)) return;
        var guard = Guard(frame, purse);
        if (guard == Need.Saving) Grow(frame, purse);
        if (guard != Need.None) return;
        _ = Grow(frame, purse) || Cover(frame, purse) || Roll(frame, purse) || Reinforce(frame, purse) || Scorch(frame, purse) || Wall(frame, purse)
            || Mine(frame, purse) || Spend(frame, purse);
    }

    enum Need
    {
        None,
        Done,

        /// <summary>Keep the purse for a shooter; rice may still be planted.</summary>
        Saving,

        /// <summary>Keep the purse for a shooter or a scarecrow, and buy nothing else.</summary>
        Urgent,
    }

    /// <summary>
    /// A zombie close to the farmhouse: a mine or a wall right in its way. A wall only helps with a shooter
    /// behind it, or room for one; otherwise it would only feed the zombie.
    /// </summary>
    bool Emergency(long frame, int purse)
    {
        foreach (var z in Walkers().Where(z => z.X < grid.LeftX(3)).OrderBy(z => z.X))
        {
            if (PlaceMine(z, frame, purse, 0) || PlaceRoller(z, frame, purse)) return true;
            var c = grid.ColumnOf(z.X - 0.5f);
            if (Backed(z.Row, c) && PlaceWall(z.Row, c, z.X, purse, frame)) return true;
        }
        return false;
    }

    /// <summary>
    /// A flying zombie with no scarecrow ahead of it in its lane: only a scarecrow can stop it, so until
    /// one can be had nothing else is bought. The scarecrow goes as far back as there is room, for time to swat.
    /// </summary>
    Need AntiAir(long frame, int purse)
    {
        foreach (var z in view.Zombies.Where(z => z.Flying && !z.Dying && z.Row is >= 0 and < FieldGrid.Rows).OrderBy(z => z.X))
        {
            var ahead = Math.Min(grid.ColumnOf(z.X), FieldGrid.Columns);
            var guards = Count(z.Row, PlantRole.AntiAir, 0, ahead - 1);
            var flyers = view.Zombies.Count(f => f.Flying && !f.Dying && f.Row == z.Row);
            if (guards * 2 >= flyers) continue;
            var scarecrow = Ready(PlantRole.AntiAir, purse);
            var c = KeptColumn(z.Row);
            if (c < 0) c = Enumerable.Range(0, ahead).FirstOrDefault(col => Free(col, z.Row), -1);
            // Too close to swat it in time: a rice plant further back makes room.
            if ((c < 0 || z.X - grid.CentreX(c) < SwatRoom) && scarecrow != null && DigRiceBehind(z.Row, z.X - SwatRoom)) return Need.Done;
            if (c < 0 || !Has(PlantRole.AntiAir)) continue;
            if (scarecrow == null) return Need.Urgent;
            Plant(scarecrow, c, z.Row, frame);
            return Need.Done;
        }
        return Need.None;
    }

    /// <summary>Once the rice is in, every lane gets a scarecrow before flying zombies come, if the bar has one.</summary>
    bool Cover(long frame, int purse)
    {
        var scarecrow = Ready(PlantRole.AntiAir, purse);
        if (scarecrow == null || RiceCount() < RiceTarget) return false;
        foreach (var row in SpareRows)
        {
            if (Count(row, PlantRole.AntiAir, 0, FieldGrid.Columns - 1) > 0) continue;
            var c = Enumerable.Range(0, FieldGrid.Columns).FirstOrDefault(col => Free(col, row), -1);
            if (c < 0 || grid.CentreX(c) >= Nearest(row) - 0.6f) continue;
            Plant(scarecrow, c, row, frame);
            return true;
        }
        return false;
    }

    bool Opening(long frame, int purse) => RiceCount() < 2 && PlantRice(frame, purse);

    /// <summary>
    /// A lane with zombies and no shooter gets the strongest shooter the purse allows, once the rice is
    /// planted or the zombie is a few cells onto the lawn; until then the purse is kept for it, and a
    /// zombie that comes close before one can be had meets a wall.
    /// </summary>
    Need Guard(long frame, int purse)
    {
        foreach (var row in Rows().Where(r => Defence(r) == 0f && Threat(r) > 0f && !MinedOut(r)).OrderBy(Nearest))
        {
            if (ShooterColumn(row) < 0)
            {
                if (Ready(PlantRole.Shooter, purse) != null && DigRiceBehind(row)) return Need.Done;
                continue;
            }
            var urgent = Nearest(row) < grid.CentreX(7);
            var shooter = ShooterFor(row, purse, now: true);
            if (shooter != null && (urgent || RiceCount() >= RiceTarget) && PlaceShooter(shooter, row, frame)) return Need.Done;
            // No shooter yet: a mine takes a frail zombie, and a wall well up the lane holds any other until one can be had.
            if (urgent && FrailMine(row, frame, purse)) return Need.Done;
            if (urgent && Count(row, PlantRole.Wall, 3, FieldGrid.Columns - 1) == 0 && StallWall(row, purse, frame)) return Need.Done;
            return urgent ? Need.Urgent : Need.Saving;
        }
        return Need.None;
    }

    bool StallWall(int row, int purse, long frame)
    {
        var nearest = Nearest(row);
        var c = Math.Min(6, grid.ColumnOf(nearest - 0.6f));
        return c >= 3 && PlaceWall(row, c, nearest, purse, frame);
    }

    int RiceTarget => Math.Min(RiceCap, 4 + Count(PlantRole.Shooter));

    bool Grow(long frame, int purse) => RiceCount() < RiceTarget && PlantRice(frame, purse);

    /// <summary>The lane whose zombies outweigh its shooters the most gets another shooter.</summary>
    bool Reinforce(long frame, int purse)
    {
        foreach (var row in Rows().Where(r => Deficit(r) > 0f).OrderByDescending(Deficit))
            if (ShooterFor(row, purse, now: false) is { } shooter && PlaceShooter(shooter, row, frame)) return true;
        return false;
    }

    /// <summary>A lane crowded with zombies gets the roller, in front of its frontmost plant, to roll through them all.</summary>
    bool Roll(long frame, int purse)
    {
        var roller = Ready(PlantRole.Roller, purse);
        if (roller == null) return false;
        foreach (var row in Rows().Where(r => Threat(r) >= Crowd).OrderByDescending(Threat))
        {
            var c = Front(row, PlantRole.Producer, PlantRole.Shooter, PlantRole.Burner, PlantRole.AntiAir, PlantRole.Wall, PlantRole.Mine, PlantRole.Roller) + 1;
            if (Count(row, PlantRole.Roller, 0, FieldGrid.Columns - 1) > 0 || !Free(c, row) || grid.CentreX(c) >= Nearest(row) - 0.6f) continue;
            Plant(roller, c, row, frame);
            return true;
        }
        return false;
    }

    /// <summary>The fire plant goes to the front of a lane that zombies are coming down, where those that bunch at its wall stand in its breath.</summary>
    bool Scorch(long frame, int purse)
    {
        var burner = Ready(PlantRole.Burner, purse);
        if (burner == null) return false;
        foreach (var row in Rows().Where(r => Threat(r) > 0f && Defence(r) > 0f).OrderByDescending(Threat))
        {
            if (Count(row, PlantRole.Burner, 0, FieldGrid.Columns - 1) > 0) continue;
            var nearest = Nearest(row);
            foreach (var c in BurnerColumns)
                if (Free(c, row) && grid.CentreX(c) < nearest - 1f)
                {
                    Plant(burner, c, row, frame);
                    return true;
                }
        }
        return false;
    }

    /// <summary>A wall in front of the shooters of a lane that zombies are walking down; a worn wall gets one behind it.</summary>
    bool Wall(long frame, int purse)
    {
        var wall = Ready(PlantRole.Wall, purse);
        if (wall == null) return false;
        foreach (var row in Rows().Where(r => Threat(r) > 0f && Defence(r) > 0f).OrderBy(Nearest))
        {
            var front = Front(row, PlantRole.Shooter, PlantRole.Burner, PlantRole.AntiAir, PlantRole.Producer);
            var walls = Enumerable.Range(front + 1, FieldGrid.Columns - front - 1).Where(c => view.Cells[c, row]?.Role == PlantRole.Wall).ToList();
            var nearest = Nearest(row);
            int column;
            if (walls.Count == 0) column = Math.Max(front + 1, 6);
            else if (walls.All(c => view.Cells[c, row]!.Value.Worn)) column = walls.Min() - 1;
            else continue;
            // The zombie must still be ahead of the wall, or the wall would stand behind it.
            if (grid.CentreX(column) > nearest - 0.6f) column = grid.ColumnOf(nearest - 0.6f);
            if (column > front && column < FieldGrid.Columns && Free(column, row))
            {
                Plant(wall, column, row, frame);
                return true;
            }
        }
        return false;
    }

    /// <summary>Plenty in the purse: rice up to the cap, then shooters for the thinnest lanes.</summary>
    bool Spend(long frame, int purse)
    {
        if (purse < 250) return false;
        if (RiceCount() < RiceCap && PlantRice(frame, purse)) return true;
        var shooter = Ready(PlantRole.Shooter, purse);
        if (shooter == null) return false;
        foreach (var row in SpareRows.OrderBy(Defence).ThenByDescending(Threat))
            if (Defence(row) < 4f && PlaceShooter(shooter, row, frame)) return true;
        // A purse this full buys nothing more with rice: a lane with zombies and no room gives up a rice plant for a shooter.
        if (purse < Plenty) return false;
        foreach (var row in Rows().Where(r => Threat(r) > 0f && Nearest(r) > grid.CentreX(4) && Enumerable.Range(2, 5).All(c => !Free(c, r))).OrderByDescending(Deficit))
            if (DigRiceBehind(row)) return true;
        return false;
    }
}
