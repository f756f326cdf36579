using Paddy.Engine;
using Paddy.Tests;

namespace Paddy.Content.Tests;

/// <summary>The menu's row of round buttons at the top: each on its own backing, clear of the title and of the bamboo at the right.</summary>
public class MenuRowTests
{
    // Where the menu's picture has the bamboo's first leaves along its right edge, in reference pixels.
    const float Bamboo = 1160f;

    [Fact]
    public void Every_button_of_the_menus_top_row_is_round_and_stands_between_the_title_and_the_bamboo()
    {
        var world = ContentScenes.Build(GameContent.MenuScene);
        var title = world.FindObject("Title")!.GetComponent<RectTransform>()!.Rect;

        foreach (var name in new[] { "Music Switch", "Sound Switch", "Almanac Button", "Settings Button" })
        {
            var button = world.FindObject(name)!;
            var rect = button.GetComponent<RectTransform>()!.Rect;
            Assert.Equal("ui/button_round", button.GetComponent<Image>()!.Sprite!.Name);
            Assert.NotNull(button.FindChild(ObjectNames.Icon));
            Assert.InRange(rect.X, title.X + title.Width, Bamboo - rect.Width);
        }
    }
}
