using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Level selection: 22 level tiles (locked ones keep their padlock), a loading panel and the way back.</summary>
static class LevelSceneBuilder
{
    public const int PerRow = 8;
    public const float TileSize = 110f;
    public const float TileGap = 24f;

    public static void Build(World world)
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

        var grid = Ui.Node(ui, ObjectNames.Levels, 0, 0, 1280, 720);
        var tiles = new GameObject[Config.defaultMaxLevel];
        var left = (1280f - (PerRow * TileSize + (PerRow - 1) * TileGap)) / 2f;
        for (var i = 0; i < tiles.Length; i++)
        {
            var x = left + i % PerRow * (TileSize + TileGap);
            var y = 150f + i / PerRow * (TileSize + TileGap);
            var tile = Ui.Button(grid, $"Level {i + 1}", "ui/level_button_locked", x, y, TileSize, TileSize).GameObject;
            var number = Ui.Text(tile, ObjectNames.Number, "", 0, 10, TileSize, TileSize - 20, 44, Ui.Cream);
            number.Bold = true;
            number.Outline = Ui.Ink;
            tiles[i] = tile;
        }
        screen.levelConents = tiles;
        screen.unlockLevelButton = ArtBook.Get("ui/level_button");

        Ui.IconButton(ui, "Back", "ui/icon_back", 30, 620, 80, screen.BackButtonClick).Cancel = true;

        var loading = Ui.Stretched(ui, "Loading Panel");
        Ui.Dim(loading, "Dim", 0.7f);
        var panel = Ui.Image(loading, "Panel", "ui/panel_small", 430, 240, 420, 240).GameObject;
        var caption = Ui.Text(panel, "Caption", "Loading", 40, 80, 340, 80, 40, Ui.Ink, TextAlign.Left);
        caption.Bold = true;
        screen.loading = caption;
        loading.SetActive(false);
        screen.loadingPanel = loading;
    }
}
