namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The aids of the settings as the window draws them, read off the screen: the high-contrast focus
/// outline in black and bright yellow, and texts drawn larger at a larger text size.
/// </summary>
public class AidsWindowTests
{
    // The outline's yellow, told apart from the usual outline's gold and cream by its lack of blue.
    static bool OutlineYellow((int R, int G, int B) p) => p.R > 240 && p.G > 215 && p.B < 40;

    // The red of the panels' titles.
    static bool TitleRed((int R, int G, int B) p) => p.R > 150 && p.G < 90 && p.B < 70;

    [DrivenWindowFact]
    public void The_high_contrast_outline_and_a_larger_text_size_show_on_the_screen()
    {
        using var window = new DrivenWindow();
        window.Key("Down");
        window.WaitFor(w => w.Field("focus") == "Play_Button", "the focus on Play");
        for (var i = 0; i < 10 && window.Field("focus") != "Settings_Button"; i++) window.Key("Tab");
        window.Key("Return");
        Thread.Sleep(500);
        for (var i = 0; i < 30 && window.Field("focus") != "High_Contrast_Switch"; i++) window.Key("Tab");
        Assert.Equal("High_Contrast_Switch", window.Field("focus"));
        Thread.Sleep(300);

        var (x, y) = window.Where("High Contrast Switch");
        double Around() => ScreenPixels.Share(window.Display, x - 125, y - 37, 250, 74, OutlineYellow);
        double Title() => ScreenPixels.Share(window.Display, 140, 112, 960, 52, TitleRed);
        var usual = Around();
        var small = Title();
        window.Key("Return");
        Thread.Sleep(300);
        var bold = Around();
        Assert.True(usual < 0.01 && bold > 0.1, $"the outline's yellow covers {usual:P1} of its place, then {bold:P1} with high contrast");

        for (var i = 0; i < 30 && window.Field("focus") != "Text_Size_Switch"; i++) window.Key("Up");
        window.Key("Return");
        window.Key("Return");
        Thread.Sleep(300);
        var large = Title();
        Assert.True(large > small * 1.3, $"the title's red covers {small:P1} of its box at 100 % and {large:P1} at 150 %");
    }
}
