using System.Numerics;
using Paddy.Content;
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

    public static void Draw(World world, Letterbox box, TextPainter texts)
    {
        if (GamePlatform.Replays.Showing == null || world.ActiveSceneIndex != GameContent.BattleScene) return;
        Raylib.DrawRectangleRounded(Overlay.ToWindow(box, Band), 0.5f, 8, Overlay.Shade(190));
        Overlay.Caption(texts, box, ReplayTexts.Watching.In(world), Band, 26f, 16f, Overlay.Cream);
    }
}
