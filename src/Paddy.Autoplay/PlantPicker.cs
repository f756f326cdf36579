using Paddy.Game;

namespace Paddy.Autoplay;

/// <summary>
/// Picks the five plants for a battle from the open cards. A newcomer picks by habit: rice, the shooter
/// it has seen win (else the one that looks strongest, the dearest) and, when the level's preview shows a
/// flyer, the plant that shoots flyers. The others read the level: rice, the cheapest shooter (which the
/// opening can afford), the scarecrow for a flyer, the newest kind to try it, a wall, and then against heavy
/// zombies the shooter that hits hardest and the strongest mine, against light ones the cheapest mine and the
/// strongest shooter. A dearer card of the same role counts as the stronger one, a later card the stronger of
/// two alike, an earlier one the cheaper.
/// </summary>
static class PlantPicker
{
    /// <param name="seenWin">The plant families (pictures without their pose) of the bars the player has won with.</param>
    public static List<PlantCard> Pick(IReadOnlyList<PlantCard> cards, LevelPreview level, PlayerSkill skill, IReadOnlySet<string> seenWin, int count)
    {
        var open = cards.Where(c => c.Open).ToList();
        var picked = new List<PlantCard>();
        void Take(IEnumerable<PlantCard> from, int n)
        {
            foreach (var c in from.Where(c => !picked.Contains(c)).Take(Math.Min(n, count - picked.Count))) picked.Add(c);
        }

        IEnumerable<PlantCard> Strongest(IEnumerable<PlantCard> cards) => cards.OrderByDescending(c => c.Price).ThenByDescending(c => c.Position);
        IEnumerable<PlantCard> Cheapest(IEnumerable<PlantCard> cards) => cards.OrderBy(c => c.Price).ThenBy(c => c.Position);
        IEnumerable<PlantCard> Of(PlantRole role) => open.Where(c => c.Role == role);

        Take(Strongest(Of(PlantRole.Producer)), 1);
        var shooters = Of(PlantRole.Shooter).ToList();
        if (skill.ByHabit)
        {
            Take(shooters.Where(c => seenWin.Contains(Pictures.Family(c.Picture))).Concat(Strongest(shooters)), 1);
            if (level.Flyer) Take(Of(PlantRole.AntiAir), 1);
        }
        else
        {
            Take(Cheapest(shooters), 1);
            if (level.Flyer) Take(Strongest(Of(PlantRole.AntiAir)), 1);
            Take(open.Where(c => c.Position > Config.defaultPlantUnlock).OrderByDescending(c => c.Position), 1);
            Take(Strongest(Of(PlantRole.Wall)), 1);
            if (level.Heavy)
            {
                Take(shooters.Where(c => Pictures.HitsHardest(c.Picture)).Concat(Strongest(shooters)), 1);
                Take(Strongest(Of(PlantRole.Mine)), 1);
            }
            else
            {
                // Light zombies come in packs that a blast pops: a cheap mine is worth more than a second dear shooter.
                Take(Cheapest(Of(PlantRole.Mine)), 1);
                Take(Strongest(shooters), 1);
            }
        }
        // Anything left fills the bar, strongest first, so the battle never starts short.
        Take(Strongest(open), count);
        return picked;
    }
}
