using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Says along the foot of the menus that the game plays on without saving, since a player who started it
/// from a menu reads no standard error, where the reason is told. Kept off the battle, whose field it would hide.
/// </summary>
public static class SavingNotice
{
    static readonly Rectangle Band = new(160, 672, 960, 40);
    static readonly Color Shade = new((byte)43, (byte)29, (byte)14, (byte)190);
    static readonly Color Cream = ScenePainter.ToRaylib(Palette.Cream);
    static readonly Color Ink = ScenePainter.ToRaylib(Palette.Ink);

    public static void Draw(World world, Letterbox box, TextPainter texts, bool saves)
    {
        if (saves || world.ActiveSceneIndex is GameContent.BattleScene or < 0) return;
        var at = new Rectangle(box.ToWindow(new Vector2(Band.X, Band.Y)), Band.Width * box.Scale, Band.Height * box.Scale);
        Raylib.DrawRectangleRounded(at, 0.5f, 8, Shade);
        var text = new Paddy.Engine.Text { Value = WindowTexts.NotSaving.In(world), FontSize = 22f, MinFontSize = 14f };
        texts.Draw(text, at, box.Scale, Cream, Ink);
    }
}
