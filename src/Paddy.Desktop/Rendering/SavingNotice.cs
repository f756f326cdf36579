using Paddy.Content;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Raylib_cs;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Says along the foot of the menus that the game plays on without saving, since a player who started it
/// from a menu reads no standard error, where the reason is told. Kept off the battle, whose field it would hide.
/// </summary>
public static class SavingNotice
{
    static readonly Rectangle Band = new(160, 672, 960, 40);

    public static void Draw(World world, Letterbox box, TextPainter texts, bool saves)
    {
        if (saves || world.ActiveSceneIndex is GameContent.BattleScene or < 0) return;
        Raylib.DrawRectangleRounded(Overlay.ToWindow(box, Band), 0.5f, 8, Overlay.Shade(190));
        var text = new Paddy.Engine.Text { Value = WindowTexts.NotSaving.In(world), FontSize = 22f, MinFontSize = 14f };
        texts.Draw(text, Overlay.ToWindow(box, Band), box.Scale, Overlay.Cream, Overlay.Ink);
    }
}
