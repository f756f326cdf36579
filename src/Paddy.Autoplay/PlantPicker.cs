namespace Paddy.Autoplay;

/// <summary>
/// Picks the five plants for a battle from the open cards: always rice, the strongest shooter and the
/// cheapest one (which the opening can afford), the scarecrow when a flying zombie is coming, then the
/// strongest wall and mine. A dearer card of the same role counts as the stronger one; a later card breaks ties.
/// </summary>
static class PlantPicker
{
    public static List<PlantCard> Pick(IReadOnlyList<PlantCard> cards, bool flyerComing, int count)
    {
        var open = cards.Where(c => c.Open).ToList();
        var picked = new List<PlantCard>();
        void Take(IEnumerable<PlantCard> from, int n)
        {
            foreach (var c in from.Where(c => !picked.Contains(c)).Take(Math.Min(n, count - picked.Count))) picked.Add(c);
        }

        IEnumerable<PlantCard> Strongest(IEnumerable<PlantCard> cards) => cards.OrderByDescending(c => c.Price).ThenByDescending(c => c.Position);

        Take(Strongest(open.Where(c => c.Role == PlantRole.Producer)), 1);
        var shooters = open.Where(c => c.Role == PlantRole.Shooter).ToList();
        Take(Strongest(shooters), 1);
        Take(shooters.OrderBy(c => c.Price).ThenByDescending(c => c.Position), 1);
        if (flyerComing) Take(Strongest(open.Where(c => c.Role == PlantRole.AntiAir)), 1);
        Take(Strongest(open.Where(c => c.Role == PlantRole.Wall)), 1);
        Take(Strongest(open.Where(c => c.Role == PlantRole.Mine)), 1);
        // Anything left fills the bar, strongest first, so the battle never starts short.
        Take(Strongest(open), count);
        return picked;
    }
}
