namespace Paddy.Game;

sealed partial class BattlePlayer
{
    const int RiceCap = 10;

    // How much threat one plain shooter's worth of defence holds off.
    const float Hold = 1.5f;

    static readonly int[] RiceRows = { 2, 1, 3, 0, 4 };
    static readonly int[] ShooterColumns = { 2, 3, 4, 5, 1, 0, 6 };
    static readonly int[] SpareRows = { 2, 1, 3, 0, 4 };

    /// <summary>One action per look, the most pressing first. While a lane with zombies has no shooter, the purse is kept for one.</summary>
    void Act(long frame, int purse)
    {
        foreach (var (flower, at) in view.Flowers)
            if (tapped.Add(flower) && Tap(at)) return;
        if (Emergency(frame, purse)) return;
        var air = AntiAir(frame, purse);
        if (air != Need.None || Opening(frame, purse)) return;
        var guard = Guard(frame, purse);
        if (guard == Need.Saving) Grow(frame, purse);
        if (guard != Need.None) return;
        _ = Grow(frame, purse) || Cover(frame, purse) || Reinforce(frame, purse) || Wall(frame, purse) || Mine(frame, purse) || Spend(frame, purse);
    }

    enum Need
    {
        None,
        Done,

        /// <summary>Keep the purse for a shooter; rice may still be planted.</summary>
        Saving,

        /// <summary>Keep the purse for a shooter, and buy nothing else.</summary>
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
            if (PlaceMine(z, frame, purse, 0)) return true;
            var c = grid.ColumnOf(z.X - 0.5f);
            if (Backed(z.Row, c) && PlaceWall(z.Row, c, z.X, purse, frame)) return true;
        }
        return false;
    }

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
            if (c < 0) c = Enumerable.Range(0, ahead).FirstOrDefault(c => Free(c, z.Row), -1);
            // Too close to swat it in time: a rice plant further back makes room.
            if ((c < 0 || z.X - grid.CentreX(c) < SwatRoom) && scarecrow != null && DigRiceBehind(z.Row, z.X - SwatRoom)) return Need.Done;
            if (c < 0) continue;
            if (scarecrow == null) return Need.Urgent;
            Plant(scarecrow, c, z.Row, frame);
            return Need.Done;
        }
        return Need.None;
    }

    // How far ahead of a scarecrow a flying zombie must be for it to be swatted before it gets past.
    const float SwatRoom = 3.5f;

    /// <summary>Once the rice is in, every lane gets a scarecrow before flying zombies come, if the bar has one.</summary>
    bool Cover(long frame, int purse)
    {
        var scarecrow = Ready(PlantRole.AntiAir, purse);
        if (scarecrow == null || RiceCount() < RiceTarget) return false;
        foreach (var row in SpareRows)
        {
            if (Count(row, PlantRole.AntiAir, 0, FieldGrid.Columns - 1) > 0) continue;
            var c = Enumerable.Range(0, FieldGrid.Columns).FirstOrDefault(c => Free(c, row), -1);
            if (c < 0 || grid.CentreX(c) >= Nearest(row) - 0.6f) continue;
            Plant(scarecrow, c, row, frame);
            return true;
        }
        return false;
    }

    bool Opening(long frame, int purse) => RiceCount() < 2 && PlantRice(frame, purse);

    /// <summary>
    /// A lane with zombies and no shooter gets the strongest shooter the purse allows, once the rice is
    /// planted or the zombie is past the middle of the lawn; until then the purse is kept for it.
    /// </summary>
    Need Guard(long frame, int purse)
    {
        foreach (var row in Rows().Where(r => Defence(r) == 0f && Threat(r) > 0f).OrderBy(Nearest))
        {
            if (ShooterColumn(row) < 0)
            {
                if (Ready(PlantRole.Shooter, purse) != null && DigRiceBehind(row)) return Need.Done;
                continue;
            }
            var urgent = Nearest(row) < grid.CentreX(7);
            var shooter = Ready(PlantRole.Shooter, purse);
            if (shooter != null && (urgent || RiceCount() >= RiceTarget) && PlaceShooter(shooter, row, frame)) return Need.Done;
            // No shooter yet: a wall well up the lane holds the zombie until one can be had.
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

    /// <summary>A zombie got past every shooter cell of its lane: a rice plant behind it, out of its reach, makes room for a shooter.</summary>
    bool DigRiceBehind(int row) => DigRiceBehind(row, Nearest(row) - 0.9f);

    bool DigRiceBehind(int row, float before)
    {
        for (var c = FieldGrid.Columns - 1; c >= 0; c--)
            if (view.Cells[c, row]?.Role == PlantRole.Producer && grid.CentreX(c) < before) return Dig(c, row);
        return false;
    }

    int RiceTarget => Math.Min(RiceCap, 4 + Count(PlantRole.Shooter));

    bool Grow(long frame, int purse) => RiceCount() < RiceTarget && PlantRice(frame, purse);

    /// <summary>The lane whose zombies outweigh its shooters the most gets another shooter.</summary>
    bool Reinforce(long frame, int purse)
    {
        var shooter = Ready(PlantRole.Shooter, purse);
        if (shooter == null) return false;
        foreach (var row in Rows().Where(r => Deficit(r) > 0f).OrderByDescending(Deficit))
            if (PlaceShooter(shooter, row, frame)) return true;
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

    /// <summary>A mine in the path of a zombie coming down a lane that its shooters cannot hold, or of a heavy one.</summary>
    bool Mine(long frame, int purse)
    {
        foreach (var z in Walkers().Where(z => z.X < grid.RightEdge && Defence(z.Row) > 0f && (Deficit(z.Row) > 0f || z.Threat >= 2f)).OrderBy(z => z.X))
            if (PlaceMine(z, frame, purse, Front(z.Row, PlantRole.Shooter, PlantRole.Burner, PlantRole.AntiAir, PlantRole.Producer, PlantRole.Wall) + 1))
                return true;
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
        var nearest = Nearest(row);
        var k = KeptColumn(row);
        if (k >= 0) return k;
        foreach (var c in ShooterColumns)
            if (Free(c, row) && grid.CentreX(c) < nearest - 0.6f) return c;
        return -1;
    }

    /// <summary>A mine where the zombie will arrive once the mine is ready: far enough ahead for its charge, but never behind <paramref name="fromColumn"/>.</summary>
    bool PlaceMine(ZombieSight z, long frame, int purse, int fromColumn)
    {
        var mine = Ready(PlantRole.Mine, purse);
        if (mine == null) return false;
        var lead = MathF.Max(0.5f, Pictures.MineLead(mine.Picture) * z.Speed);
        var c = grid.ColumnOf(z.X - lead - grid.CellWidth * 0.5f);
        if (c < fromColumn || !Free(c, z.Row)) return false;
        Plant(mine, c, z.Row, frame);
        return true;
    }

    BarSlot? Ready(PlantRole role, int purse)
    {
        var frame = world.Time.Frame;
        BarSlot? best = null;
        foreach (var s in slots)
        {
            var fits = role == PlantRole.Shooter ? s.Role is PlantRole.Shooter or PlantRole.Burner : s.Role == role;
            if (fits && s.Price <= purse && s.Ready(frame) && (best == null || s.Price > best.Price)) best = s;
        }
        return best;
    }

    IEnumerable<ZombieSight> Walkers() => view.Zombies.Where(z => !z.Flying && !z.Dying && z.Row is >= 0 and < FieldGrid.Rows);

    static IEnumerable<int> Rows() => Enumerable.Range(0, FieldGrid.Rows);

    float Threat(int row) => Walkers().Where(z => z.Row == row).Sum(z => z.Threat);

    float Nearest(int row) => Walkers().Where(z => z.Row == row).Select(z => z.X).DefaultIfEmpty(float.MaxValue).Min();

    float Deficit(int row) => Threat(row) - Hold * Defence(row);

    /// <summary>The lane's shooting, in plain shooters' worth (a dearer kind counts for more); shooters that a zombie has walked past do not count.</summary>
    float Defence(int row)
    {
        var nearest = Nearest(row);
        var sum = 0f;
        for (var c = 0; c < FieldGrid.Columns; c++)
            if (view.Cells[c, row] is { Role: PlantRole.Shooter or PlantRole.Burner } p && grid.CentreX(c) < nearest) sum += Worth(p.Family);
        return sum;
    }

    float Worth(string family)
    {
        foreach (var s in slots)
            if (s.Family == family) return s.Price / 100f;
        return 1f;
    }

    int RiceCount() => Count(PlantRole.Producer);

    int Count(PlantRole role)
    {
        var n = 0;
        foreach (var p in view.Cells)
            if (p?.Role == role) n++;
        return n;
    }

    int Count(int row, PlantRole role, int from, int to)
    {
        var n = 0;
        for (var c = Math.Max(0, from); c <= Math.Min(to, FieldGrid.Columns - 1); c++)
            if (view.Cells[c, row]?.Role == role) n++;
        return n;
    }

    /// <summary>The frontmost column of the lane holding one of these roles, or -1.</summary>
    int Front(int row, params PlantRole[] roles)
    {
        for (var c = FieldGrid.Columns - 1; c >= 0; c--)
            if (view.Cells[c, row] is { } p && roles.Contains(p.Role)) return c;
        return -1;
    }
}
