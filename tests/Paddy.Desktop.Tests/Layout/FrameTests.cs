/*
 * Builds each scene in English and compares every picture that sits under a framed panel with the
 * area inside the panel's border, both found through Frames. Misfits are collected, so one failure
 * lists them all.
 */
using Paddy.Content;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Engine;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>What a panel holds (pictures, buttons, cards) lies inside the panel's frame, not on it or past it.</summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class FrameTests
{
    public static IEnumerable<object[]> Scenes => Screens.NumbersAndLanguages.Where(s => (string)s[1] == "en").Select(s => new[] { s[0] });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_on_a_panel_lies_inside_its_frame(int scene)
    {
        var world = Screens.Build(scene, "en");
        var framed = 0;
        var outside = new List<string>();
        foreach (var go in world.Objects)
        {
            // Around starts at the parent, so a panel's own picture is not held against its own
            // frame.
            if (go.GetComponent<Image>() is not { } image || Frames.Around(go) is not { } frame) continue;
            framed++;
            if (!Frames.Within(image.RectTransform.Rect, Frames.Inside(frame)))
                outside.Add($"{Screens.PathOf(go)} {image.RectTransform.Rect} is not inside {Frames.Inside(frame)}");
        }

        // Without this, these three scenes would pass even if no picture were found under a panel.
        Assert.True(scene is not (GameContent.MenuScene or GameContent.PlantScene or GameContent.BattleScene) || framed > 0, "no panel holds a picture");
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }
}
