/*
 * Walks the help forward through its pages, one page back, then hides and reopens it, comparing
 * the labels with the HelpPages component.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>"How to play" shows its text a page at a time, with buttons only where there is a page to turn to.</summary>
public class HelpTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void The_help_turns_its_pages_both_ways_and_opens_again_at_the_first(string language)
    {
        var run = new ContentRun(language);
        run.Load(GameContent.MenuScene);
        run.Tap("Help Button");
        var pages = run.Object("Help").GetComponent<HelpPages>()!;
        // With one page the loop would never press Next Page, and the step back would expect page
        // -1.
        Assert.True(pages.pages.Length >= 2, "the help has a single page");

        for (var p = 0; p < pages.pages.Length; p++)
        {
            if (p > 0) run.Tap("Next Page");
            Assert.Equal(pages.pages[p].In(run.World, InputDevice.Pointer), Text(run, "Body"));
            Assert.Equal($"{p + 1} / {pages.pages.Length}", Text(run, "Page"));
            // Of three pages, the first shows Next alone, the second both buttons and the third
            // Previous alone.
            Assert.Equal(p > 0, run.Shown("Previous Page"));
            Assert.Equal(p < pages.pages.Length - 1, run.Shown("Next Page"));
        }
        run.Tap("Previous Page");
        Assert.Equal(pages.pages.Length - 2, pages.Page);

        // Hidden while off the last page; of three pages it is left at index 1, and reopening must
        // reset that to 0.
        run.Object("Help").SetActive(false);
        run.Tap("Help Button");
        Assert.Equal(0, pages.Page);
        Assert.Equal($"1 / {pages.pages.Length}", Text(run, "Page"));
    }

    static string Text(ContentRun run, string name) => run.Object(name).GetComponent<Text>()!.Value;
}
