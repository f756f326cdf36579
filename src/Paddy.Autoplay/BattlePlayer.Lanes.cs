namespace Paddy.Autoplay;

/// <summary>How the built-in player sizes up a lane: its zombies, its shooters and what is where.</summary>
sealed partial class BattlePlayer
{
    // How much threat one plain shooter's worth of defence holds off.
    const float Hold = 1.5f;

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
