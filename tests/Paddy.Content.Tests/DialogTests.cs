using Paddy.Engine;

namespace Paddy.Content.Tests;

/// <summary>Every dialog (a panel of buttons shown over a screen) dims the whole screen behind it and keeps the pointer from it.</summary>
public class DialogTests
{
    public static IEnumerable<object[]> Scenes => ContentScenes.Numbers;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_dialog_dims_the_screen_behind_it(int scene)
    {
        var world = ContentScenes.Build(scene);
        var dialogs = world.Objects.Where(IsDialog).ToList();
        var undimmed = dialogs.Where(d => !DimsTheScreen(d)).Select(d => d.Name).ToList();

        Assert.True(scene is not (GameContent.MenuScene or GameContent.BattleScene) || dialogs.Count > 0, "the screen has no dialog");
        Assert.Empty(undimmed);
    }

    /// <summary>Hidden at first, straight under a canvas, with a panel and a button in it.</summary>
    static bool IsDialog(GameObject go) =>
        !go.ActiveSelf && go.Transform.Parent?.GameObject.GetComponent<Canvas>() != null &&
        Below(go).Any(d => d.GetComponent<Image>()?.Sprite?.Name is "ui/panel" or "ui/panel_small") &&
        Below(go).Any(d => d.GetComponent<Button>() != null);

    static bool DimsTheScreen(GameObject dialog)
    {
        if (dialog.Transform.ChildCount == 0) return false;
        var first = dialog.Transform.GetChild(0).GameObject;
        return first.GetComponent<Image>() is { Sprite: null, RaycastTarget: true } dim && dim.Color.A >= 0.5f &&
               dim.RectTransform.Rect == new UiRect(0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
    }

    static IEnumerable<GameObject> Below(GameObject go) =>
        go.Transform.Children.SelectMany(c => Below(c.GameObject).Prepend(c.GameObject));
}
