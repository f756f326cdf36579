using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>Level selection answers a click on a locked level, and leaves the open ones as they were.</summary>
public class LockedLevelTests
{
    [Theory]
    [InlineData("en", "Level 7 is still locked. Win level 3 to open the next one.")]
    [InlineData("vi", "Màn 7 vẫn còn khóa. Thắng màn 3 để mở màn tiếp theo.")]
    public void A_locked_level_shakes_buzzes_and_says_which_level_to_win_then_the_note_goes(string language, string said)
    {
        var run = new ContentRun(language);
        DataManager.Instance!.UnlockLevel = 2;
        run.Load(GameContent.LevelScene);
        run.Sound.Clear();

        run.Tap("Level 7");

        Assert.Contains(Sounds.Buzzer.Name, run.Sound.OneShots);
        Assert.True(run.Shown("Locked Note"));
        Assert.Equal(said, run.Object("Locked Note").GetComponent<Text>()!.Value);
        Assert.False(run.Shown("Loading Panel"));
        Assert.NotEqual(new System.Numerics.Vector2(0f, 0f), Shaken(run, "Level 7"));
        run.Step(60 * 3 + 1);
        Assert.False(run.Shown("Locked Note"));

        run.Tap("Level 3");
        Assert.True(run.Shown("Loading Panel"));
        Assert.Equal(2, DataManager.Instance.currentLevel);
    }

    /// <summary>How far the tile stands from its place a few steps into its shake.</summary>
    static System.Numerics.Vector2 Shaken(ContentRun run, string tile)
    {
        run.Step(3);
        var rect = run.Object(tile).GetComponent<RectTransform>()!;
        return rect.HitRect.Center - rect.Rect.Center;
    }
}
