using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The endless mode: its waves on the battle's spawner with the wave and best score beside the slider, and its tile on level selection.</summary>
static class EndlessLayout
{
    public static void Battle(GameObject hud, GameManager manager, ObjectSpawn spawner, EndlessRule rule)
    {
        // No level is the last: a lost endless battle is tried again, never ends in the victory panel.
        manager.levelCount = int.MaxValue;
        var waves = spawner.GameObject.AddComponent<EndlessWaves>();
        waves.spawner = spawner;
        waves.manager = manager;
        waves.rule = rule;
        waves.waveText = EndlessTexts.Wave;
        waves.label = Ui.Text(hud, "Endless Wave", "", 40, 660, 390, 40, 26, Ui.Cream, TextAlign.Left);
        waves.label.Bold = true;
        waves.label.Outline = Ui.Ink;
    }

    /// <summary>A tile of its own where the level tiles' last row ends, shown once the last level is won.</summary>
    public static void Tile(GameObject ui, float x, float y, float size)
    {
        var tile = Ui.Button(ui, ObjectNames.Endless, "ui/level_button", x, y, size, size).GameObject;
        var sign = Ui.Text(tile, "Sign", "∞", 0, 4, size, 44, 46, Ui.Cream);
        sign.Bold = true;
        sign.Outline = Ui.Ink;
        Ui.Label(tile, "Name", EndlessTexts.Name.English, EndlessTexts.Name.Vietnamese, 8, 46, size - 16, 22, 18, Ui.Ink).Bold = true;
        var best = Ui.Text(tile, "Best", "", 8, 68, size - 16, 20, 15, Ui.Ink);
        var endless = tile.AddComponent<EndlessTile>();
        endless.best = best;
        endless.bestText = EndlessTexts.Best;
        endless.plantScene = GameContent.PlantScene;
        tile.GetComponent<Button>()!.AddListener(endless.Choose);
    }
}
