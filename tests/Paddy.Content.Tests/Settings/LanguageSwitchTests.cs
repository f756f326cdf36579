using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>A language chosen in the settings rewrites the stored texts and every label of the screen at once, shown or hidden.</summary>
public class LanguageSwitchTests
{
    [Fact]
    public void Choosing_vietnamese_in_the_menu_relabels_the_menu_and_rewrites_the_ten_texts()
    {
        var run = new ContentRun();
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        run.Tap("Language Switch");
        run.Tap("Language Switch");

        foreach (var (key, _, vietnamese) in LocalizedTexts.All) Assert.Equal(vietnamese, run.World.Preferences.GetString(key));
        Assert.Equal("Chơi", Caption(run, "Play Button"));
        Assert.Equal("Âm lượng nhạc", Caption(run, "Music Label"));
        Assert.Equal("Bật", Caption(run, "Focus Pause Switch"));
        // Hidden panels are relabelled too, ready for when they open.
        Assert.Equal("Cách chơi", Inside(run, "Help", "Title"));

        run.Tap("Language Switch");
        run.Tap("Language Switch");
        Assert.Equal("Play", Caption(run, "Play Button"));
        Assert.Equal(LocalizedTexts.All[1].English, run.World.Preferences.GetString("select_level_text"));
    }

    [Fact]
    public void Choosing_a_language_behind_the_pause_relabels_the_battle_and_its_running_texts()
    {
        var run = new ContentRun().Battle();
        run.Step(150);
        Assert.True(run.Shown("Hint Card"));
        run.Key(BattleKey.Pause);
        run.Tap("Settings Button");
        run.Tap("Language Switch");
        run.Tap("Language Switch");
        run.Tap("Done");

        Assert.Equal("vi", run.World.Services.Language);
        Assert.Equal("Tiếp tục", Caption(run, "Resume"));
        Assert.Equal("Chơi lại màn này", Caption(run, "Restart"));
        Assert.Equal("Hộp quà", Inside(run, "Gift Offer", "Title"));
        Assert.Equal("Chúng đến rồi!", Inside(run, "Fight Banner", "Word"));
        Assert.StartsWith("Kéo cây", run.Object("Hint").GetComponent<Text>()!.Value);
    }

    /// <summary>The text of the first element of that name inside a panel, shown or not.</summary>
    static string Inside(ContentRun run, string panel, string name)
    {
        var texts = new List<Text>();
        run.Object(panel).GetComponentsInChildren(texts, includeInactive: true);
        return texts.First(t => t.GameObject.Name == name).Value;
    }

    static string Caption(ContentRun run, string name) => run.Object(name).GetComponentInChildren<Text>()!.Value;
}
