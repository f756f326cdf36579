using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Where the levels' records show: stars and the time above the win dialog's figures, made when the battle ends, and a badge on each level tile.</summary>
static class RecordLayouts
{
    public static void Battle(GameManager manager, GameObject winnerPanel)
    {
        var records = manager.GameObject.AddComponent<BattleRecords>();
        records.manager = manager;
        records.show = outcome =>
        {
            if (!outcome.Won) return;
            var figures = winnerPanel.FindChild("Content")!.FindChild(ResultLayouts.Figures)!;
            var row = Ui.Node(figures, "Record", 0, 0, 330, 80);
            var line = row.AddComponent<RecordLine>();
            line.stars = Enumerable.Range(0, 3).Select(i => Ui.Image(row, $"Star {i + 1}", "ui/star_empty", i * 42, 0, 38, 38)).ToArray();
            line.text = Ui.Text(row, "Time", "", 0, 44, 330, 34, 24, Ui.Ink, TextAlign.Left);
            line.text.Bold = true;
            line.star = ArtBook.Get("ui/star");
            line.starEmpty = ArtBook.Get("ui/star_empty");
            line.time = RecordTexts.Time;
            line.newBest = RecordTexts.NewBest;
            line.best = RecordTexts.Best;
            line.Show(outcome);
        };
    }

    /// <summary>Three small stars at the foot of each tile and the best time in the gap below it, both hidden until the level is won.</summary>
    public static void Levels(World world, GameObject[] tiles, float tileSize)
    {
        foreach (var tile in tiles)
        {
            var stars = Ui.Node(tile, "Stars", tileSize / 2 - 39, tileSize - 33, 78, 24);
            for (var i = 0; i < 3; i++) Ui.Image(stars, $"Star {i + 1}", "ui/star_empty", i * 27, 0, 24, 24);
            stars.SetActive(false);
            var time = Ui.Text(tile, "Best Time", "", 0, tileSize + 1, tileSize, 20, 17, Ui.Cream);
            time.Bold = true;
            time.Outline = Ui.Ink;
            time.GameObject.SetActive(false);
        }
        var badges = world.CreateObject("Record Badges").AddComponent<RecordBadges>();
        badges.tiles = tiles;
        badges.star = ArtBook.Get("ui/star");
        badges.starEmpty = ArtBook.Get("ui/star_empty");
    }
}
