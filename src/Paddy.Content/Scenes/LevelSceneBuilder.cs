/*
 * Builds the level-selection screen in one pass, with Place giving positions to the level tiles
 * and to the endless mode's tile. One array of tiles, in level order, is shared by SelectLevelUI,
 * LevelMarks and RecordLayouts, so an index means the same level to them. Objects made later on
 * the canvas lie over earlier ones: the glow therefore comes before the grid, and the loading
 * panel comes last. The row for choosing a campaign is added just when the list of campaigns isn't
 * empty.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// Level selection: a tile for each level of the chosen campaign (locked ones keep their padlock), a
/// loading panel and the way back, and, when there are campaigns of one's own, the choice of campaign.
/// </summary>
static class LevelSceneBuilder
{
    /// <summary>
    /// Eight tiles and seven gaps take 8 * 110 + 7 * 24 = 1048 of the 1280 units across. Three rows
    /// end at 150 + 2 * 134 + 110 = 528, just above the locked note at 540, so larger values here
    /// need the lower rows moved too.
    /// </summary>
    public const int PerRow = 8;
    public const float TileSize = 110f;
    public const float TileGap = 24f;

    public static void Build(World world, GameData? data, IReadOnlyList<ModCampaign> mods)
    {
        SceneCommon.Camera(world);
        SceneCommon.Background(world, "field/select_bg");
        SceneCommon.Music(world, Sounds.MenuMusic);
        var ui = Ui.Canvas(world, "Canvas");
        var screen = world.CreateObject("Select Level").AddComponent<SelectLevelUI>();
        screen.GameObject.AddComponent<LevelFocus>().screen = screen;

        var title = Ui.Keyed(ui, "Title", "select_level_text", "SELECT LEVEL", 240, 30, 800, 80, 54, Ui.Gold);
        title.Bold = true;
        title.Outline = Ui.Ink;

        // Behind the tiles, so that it shines around the newest open one.
        var glow = Ui.Image(ui, "Newest Level", "ui/level_glow", 0, 0, 150, 150);
        glow.GameObject.AddComponent<Animator>().Controller = Controllers.Breathe("glow", 1.08f, 1.6f);
        var grid = Ui.Node(ui, ObjectNames.Levels, 0, 0, 1280, 720);
        // Without data the array is empty rather than null: the loop is skipped, and the rest of
        // the screen is still built.
        var tiles = new GameObject[data?.Levels.level.Length ?? 0];
        for (var i = 0; i < tiles.Length; i++)
        {
            var (x, y) = Place(i);
            var tile = Ui.Button(grid, $"Level {i + 1}", "ui/level_button_locked", x, y, TileSize, TileSize).GameObject;
            tile.AddComponent<Animator>().Controller = Controllers.Shake();
            var number = Ui.Text(tile, ObjectNames.Number, "", 0, 10, TileSize, TileSize - 20, 44, Ui.Cream);
            number.Bold = true;
            number.Outline = Ui.Ink;
            // The mark is made hidden on every tile, under the name LevelMarks defines for it.
            Ui.Image(tile, LevelMarks.WonMark, "ui/level_won", TileSize - 30, -10, 40, 40).GameObject.SetActive(false);
            tiles[i] = tile;
        }
        screen.levelConents = tiles;
        var marks = world.CreateObject("Level Marks").AddComponent<LevelMarks>();
        marks.tiles = tiles;
        marks.glow = glow.RectTransform;
        RecordLayouts.Levels(world, tiles, TileSize);
        screen.unlockLevelButton = ArtBook.Get("ui/level_button");

        var locked = screen.GameObject.AddComponent<LockedLevels>();
        locked.screen = screen;
        locked.buzzer = Sounds.Buzzer;
        locked.showSeconds = 3f;
        locked.noteText = LevelTexts.Locked;
        // Under the tiles, above the choice of campaign.
        locked.note = Ui.Text(ui, "Locked Note", "", 140, 540, 1000, 40, 24, Ui.Cream);
        locked.note.Bold = true;
        locked.note.Outline = Ui.Ink;

        Ui.IconButton(ui, ObjectNames.Back, "ui/icon_back", 30, 620, 80, screen.BackButtonClick).Cancel = true;
        if (mods.Count > 0) Campaigns(ui, mods);
        // The game's own 22 levels leave the third row's last place free.
        var (endlessX, endlessY) = Place(3 * PerRow - 1);
        EndlessLayout.Tile(ui, endlessX, endlessY, TileSize);

        var loading = Ui.Stretched(ui, "Loading Panel");
        Ui.Dim(loading, "Dim", 0.7f);
        var panel = Ui.Image(loading, "Panel", "ui/panel_small", 430, 240, 420, 240).GameObject;
        var caption = Ui.Text(panel, "Caption", "Loading", 40, 80, 340, 80, 40, Ui.Ink, TextAlign.Left);
        caption.Bold = true;
        screen.loading = caption;
        // Hidden only after its dimming, frame and caption are in place; the screen component
        // keeps both the panel and the caption.
        loading.SetActive(false);
        screen.loadingPanel = loading;
    }

    /// <summary>Where the tile of place <paramref name="i"/> goes: rows of <see cref="PerRow"/>, centred.</summary>
    static (float X, float Y) Place(int i)
    {
        // The left margin is (1280 - 1048) / 2 = 116 and the step 134. Place 9 is column 1 of row
        // 1, at (250, 284); the endless tile's place 23 is column 7 of row 2, at (1054, 418).
        var left = (1280f - (PerRow * TileSize + (PerRow - 1) * TileGap)) / 2f;
        return (left + i % PerRow * (TileSize + TileGap), 150f + i / PerRow * (TileSize + TileGap));
    }

    static void Campaigns(GameObject ui, IReadOnlyList<ModCampaign> mods)
    {
        var choice = ui.World.CreateObject("Campaign Choice").AddComponent<CampaignChoice>();
        // Both arrays get one extra entry in front, so the campaign at mods[i] is at i + 1 in
        // each. They must stay the same length and order; a campaign without a fault gets an empty
        // text, not null.
        choice.names = mods.Select(m => m.Name).Prepend("").ToArray();
        choice.faults = mods.Select(m => m.Fault ?? "").Prepend("").ToArray();
        choice.ownCampaign = ModTexts.OwnCampaign;
        choice.cannotPlay = ModTexts.CannotPlay;
        choice.levelScene = GameContent.LevelScene;
        Ui.IconButton(ui, "Previous Campaign", "ui/icon_page_previous", 400, 584, 64, choice.Previous);
        Ui.IconButton(ui, "Next Campaign", "ui/icon_page_next", 816, 584, 64, choice.Next);
        choice.title = Ui.Text(ui, "Campaign", "", 470, 588, 340, 56, 32, Ui.Gold);
        choice.title.Bold = true;
        choice.title.Outline = Ui.Ink;
        choice.reason = Ui.Text(ui, "Campaign Fault", "", 140, 652, 1000, 60, 18, Ui.Cream);
        choice.reason.Wrap = true;
        choice.reason.Outline = Ui.Ink;
    }
}
