using Paddy.Engine;
using Paddy.Game;
using Paddy.Tests;

namespace Paddy.Content.Tests;

/// <summary>Level selection shows how far the player has come: a seal on every won level and a glow around the newest open one.</summary>
public class LevelMarkTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(Config.defaultMaxLevel - 1)]
    [InlineData(Config.defaultMaxLevel)]
    public void Each_won_level_is_sealed_and_the_newest_open_one_glows(int open)
    {
        var world = ContentScenes.Build(GameContent.LevelScene, progress: w => w.Preferences.SetInt(Config.levelDataName, open));
        var tiles = Enumerable.Range(1, Config.defaultMaxLevel).Select(n => world.FindObject($"Level {n}")!).ToArray();

        Assert.Equal(Enumerable.Range(0, tiles.Length).Select(i => i < open), tiles.Select(t => t.FindChild(LevelMarks.WonMark)!.ActiveInHierarchy));
        var glow = world.FindObject("Newest Level")!;
        Assert.Equal(open < tiles.Length, glow.ActiveInHierarchy);
        if (open < tiles.Length)
        {
            var centre = glow.GetComponent<RectTransform>()!.Rect.Center;
            Assert.Equal(tiles[open].GetComponent<RectTransform>()!.Rect.Center, centre);
        }
    }
}
