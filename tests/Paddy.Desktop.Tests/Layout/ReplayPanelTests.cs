using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Engine;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>
/// The replay's panel, drawn over the whole battle, hides nothing of a dialog the replayed battle shows:
/// the panel with its controls while the battle plays, the band that says how to leave at its end.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class ReplayPanelTests
{
    static readonly string[] EndDialogs = { ObjectNames.WinnerPanel, ObjectNames.LoserPanel, ObjectNames.VictoryPanel };

    [Fact]
    public void The_replay_panel_lies_clear_of_every_dialog_of_the_battle()
    {
        var world = Screens.Build(GameContent.BattleScene, "en");
        var dialogs = world.Objects.Single(o => o.Name == "Dialogs");
        var pictures = Screens.Under(dialogs).Where(o => o.GetComponent<Image>() is { Sprite: not null }).ToList();

        var covered = pictures
            .Where(o => Frames.Overlap(o.GetComponent<RectTransform>()!.Rect, Rect(EndDialogs.Contains(DialogOf(o).Name) ? ReplayOverlay.EndBand : ReplayOverlay.Panel)))
            .Select(Screens.PathOf);

        Assert.Contains(pictures, o => DialogOf(o).Name == "Pause Panel");
        Assert.Contains(pictures, o => DialogOf(o).Name == ObjectNames.VictoryPanel);
        Assert.Empty(covered);
    }

    static UiRect Rect(Raylib_cs.Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The dialog a picture belongs to: its ancestor just under the canvas.</summary>
    static GameObject DialogOf(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent!.Parent != null) t = t.Parent;
        return t.GameObject;
    }
}
