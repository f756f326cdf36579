/*
 * Checks when level selection shows its endless tile and what tapping it does. Progress and
 * campaign are set before the scene loads, and the tile is then read, and tapped if shown, through
 * ContentRun.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Level selection's endless tile opens with the last level won and leads into the endless mode.</summary>
public class EndlessTileTests
{
    [Theory]
    [InlineData(Config.defaultMaxLevel, "", true)]
    [InlineData(Config.defaultMaxLevel - 1, "", false)]
    [InlineData(Config.defaultMaxLevel, "riverbank", false)]
    public void The_tile_shows_once_the_games_own_last_level_is_won(int unlocked, string campaign, bool shown)
    {
        var run = new ContentRun();
        run.World.Preferences.SetInt(Config.levelDataName, unlocked);
        run.World.Preferences.SetInt(EndlessWaves.BestKey, 17);
        DataManager.Instance!.campaign = campaign;
        // Set to true on purpose: the check after loading then proves that entering level
        // selection clears the flag, not merely that it started out false.
        DataManager.Instance.endless = true;
        run.Load(GameContent.LevelScene);
        run.Step();

        Assert.Equal(shown, run.Shown(ObjectNames.Endless));
        Assert.False(DataManager.Instance.endless);
        // A hidden tile has no score to read and cannot be tapped, so those cases end here.
        if (!shown) return;
        Assert.Equal("best 17", run.Object(ObjectNames.Endless).FindChild("Best")!.GetComponent<Text>()!.Value);
        run.Tap(ObjectNames.Endless);
        run.Step(2);
        Assert.True(DataManager.Instance.endless);
        Assert.Equal(GameContent.PlantScene, run.World.ActiveSceneIndex);
    }
}
