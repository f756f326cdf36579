namespace Paddy.Autoplay;

/// <summary>Where and when the built-in player sets a mine: ahead of a pack it sees coming, and in the path of a zombie its shooters cannot hold.</summary>
sealed partial class BattlePlayer
{
    // How many zombies a blast must be sure to catch before a mine is set ahead of them.
    const int Pack = 2;

    /// <summary>
    /// A mine where a pack of zombies will be when it goes off, when the blast would catch enough of them: it
    /// beats a shooter that the purse could buy instead, since it hits them all at once.
    /// </summary>
    bool Ambush(long frame, int purse)
    {
        var mine = Ready(PlantRole.Mine, purse);
        if (mine == null) return false;
        (int Column, int Row, int Catch, float X) best = (-1, -1, 0, 0f);
        // Each lane's frontmost zombie sets the mine off; those behind it and beside it are what it catches.
        foreach (var z in Rows().SelectMany(r => Walkers().Where(z => z.Row == r).OrderBy(z => z.X).Take(1)))
        {
            var c = MineColumn(mine, z, Front(z.Row, PlantRole.Shooter, PlantRole.Burner, PlantRole.AntiAir, PlantRole.Producer, PlantRole.Wall, PlantRole.Mine) + 1);
            if (c < 0) continue;
            var caught = Caught(mine, c, z);
            if (caught > best.Catch || (caught == best.Catch && z.X < best.X)) best = (c, z.Row, caught, z.X);
        }
        if (best.Catch < Pack) return false;
        Plant(mine, best.Column, best.Row, frame);
        return true;
    }

    /// <summary>A mine in the path of the lane's frontmost zombie when every zombie of the lane is frail enough for one blast.</summary>
    bool FrailMine(int row, long frame, int purse)
    {
        var zombies = Walkers().Where(z => z.Row == row).OrderBy(z => z.X).ToList();
        return zombies.Count > 0 && zombies.All(z => Pictures.Frail(z.Kind)) && PlaceMine(zombies[0], frame, purse, Front(row, PlantRole.Shooter, PlantRole.Burner,
            PlantRole.AntiAir, PlantRole.Producer, PlantRole.Wall, PlantRole.Mine) + 1);
    }

    /// <summary>A mine in the path of a zombie coming down a lane that its shooters cannot hold, or of a heavy one.</summary>
    bool Mine(long frame, int purse)
    {
        foreach (var z in Walkers().Where(z => z.X < grid.RightEdge && Defence(z.Row) > 0f && (Deficit(z.Row) > 0f || z.Threat >= 2f)).OrderBy(z => z.X))
            if (PlaceMine(z, frame, purse, Front(z.Row, PlantRole.Shooter, PlantRole.Burner, PlantRole.AntiAir, PlantRole.Producer, PlantRole.Wall) + 1))
                return true;
        return false;
    }

    /// <summary>A mine where the zombie will arrive once the mine is ready, but never behind <paramref name="fromColumn"/>.</summary>
    bool PlaceMine(ZombieSight z, long frame, int purse, int fromColumn)
    {
        var mine = Ready(PlantRole.Mine, purse);
        if (mine == null) return false;
        var c = MineColumn(mine, z, fromColumn);
        if (c < 0) return false;
        Plant(mine, c, z.Row, frame);
        return true;
    }

    /// <summary>The free cell of the zombie's lane that it reaches about when the mine is ready, or -1 when that is behind <paramref name="fromColumn"/>.</summary>
    int MineColumn(BarSlot mine, ZombieSight z, int fromColumn)
    {
        var lead = MathF.Max(0.5f, Pictures.MineLead(mine.Picture) * z.Speed);
        var c = grid.ColumnOf(z.X - lead - grid.CellWidth * 0.5f);
        return c >= fromColumn && Free(c, z.Row) ? c : -1;
    }

    /// <summary>
    /// How many zombies a mine set at the column of <paramref name="first"/>'s lane would catch: where each will
    /// be when it goes off, once its charge is done and the first has reached it, walking on at its pace until
    /// a plant of its lane (or the mine) holds it.
    /// </summary>
    int Caught(BarSlot mine, int column, ZombieSight first)
    {
        var x = grid.CentreX(column);
        var arrival = first.Speed > 0.01f ? (first.X - x) / first.Speed : float.MaxValue;
        var seconds = MathF.Max(Pictures.MineCharge(mine.Picture), arrival);
        if (seconds > 30f) return 0;
        var (lanes, reach) = Pictures.MineReach(mine.Picture);
        var caught = 0;
        foreach (var z in Walkers().Where(z => Math.Abs(z.Row - first.Row) <= lanes && !Mined(z)))
        {
            var held = z.Row == first.Row ? x : HeldAt(z.Row, z.X);
            var at = MathF.Max(held, z.X - z.Speed * seconds);
            if (MathF.Abs(at - x) <= reach * grid.CellWidth) caught++;
        }
        return caught;
    }

    /// <summary>Whether a mine already in the ground ahead of the zombie, in its lane, will catch it.</summary>
    bool Mined(ZombieSight z)
    {
        for (var c = 0; c < FieldGrid.Columns && grid.CentreX(c) < z.X; c++)
            if (view.Cells[c, z.Row] is { Role: PlantRole.Mine }) return true;
        return false;
    }

    /// <summary>Whether every zombie of the lane will walk into a mine that takes it in one blast.</summary>
    bool MinedOut(int row) => Walkers().Where(z => z.Row == row).All(z => Pictures.Frail(z.Kind) && Mined(z));

    /// <summary>Where the first plant ahead of a zombie at <paramref name="x"/> stops it, or far behind the farmhouse when none is there.</summary>
    float HeldAt(int row, float x)
    {
        for (var c = Math.Min(grid.ColumnOf(x), FieldGrid.Columns) - 1; c >= 0; c--)
            if (view.Cells[c, row] != null) return grid.CentreX(c) + grid.CellWidth * 0.5f;
        return float.MinValue;
    }
}
