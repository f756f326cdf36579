using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Says over a battle played again that it is a replay and how to leave it. Drawn by the window, over
/// the scene, so that the battle plays with no object of its own added.
/// </summary>
public static class ReplayOverlay
{
    static readonly Rectangle Band = new(440, 112, 400, 44);
    static readonly Color Shade = Premultiplied.Of(new Color((byte)43, (byte)29, (byte)14, (byte)190));
    static readonly Color Cream = ScenePainter.ToRaylib(Palette.Cream);
    static readonly Color Ink = ScenePainter.ToRaylib(Palette.Ink);

    public static void Draw(World world, Letterbox box, TextPainter texts)
    {
        if (GamePlatform.Replays.Showing == null || world.ActiveSceneIndex != GameContent.BattleScene) return;
        var at = new Rectangle(box.ToWindow(new Vector2(Band.X, Band.Y)), Band.Width * box.Scale, Band.Height * box.Scale);
        Raylib.DrawRectangleRounded(at, 0.5f, 8, Shade);
        var text = new Paddy.Engine.Text { Value = ReplayTexts.Watching.In(world), FontSize = 26f, MinFontSize = 16f, Bold = true };
        texts.Draw(text, at, box.Scale, Cream, Ink);
    }
}
