using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// The panel over a battle played again: that it is a replay, and its controls (pause, speed, ten
/// seconds on, on to the end) with their keys; at its end, how to leave it. It lies over the battle's
/// own speed, gift and pause buttons, which a replay does not take, and clear of every dialog. Drawn by
/// the window over the scene, so that the battle plays with no object of its own added.
/// </summary>
public static class ReplayOverlay
{
    /// <summary>The panel while the replay plays, and the band that says how to leave it at its end dialog.</summary>
    public static readonly Rectangle Panel = new(1012, 4, 262, 102);
    public static readonly Rectangle EndBand = Panel with { Height = 44 };
    public static readonly Rectangle Title = new(1022, 8, 242, 26);
    public const float TitleSize = 20f;
    public const float KeySize = 15f;
    public const float ButtonSize = 20f;

    /// <summary>The four buttons, in the order of <see cref="ReplayAction"/>, and the key under each.</summary>
    public static readonly Rectangle[] Buttons = Enumerable.Range(0, 4).Select(i => new Rectangle(1022 + i * 62, 36, 56, 44)).ToArray();

    public static Rectangle KeyUnder(int button) => new(Buttons[button].X - 3, 82, Buttons[button].Width + 6, 20);

    /// <summary>The control at a point in reference pixels, or null.</summary>
    public static ReplayAction? At(Vector2 point)
    {
        for (var i = 0; i < Buttons.Length; i++)
            if (Raylib.CheckCollisionPointRec(point, Buttons[i])) return (ReplayAction)i;
        return null;
    }

    public static void Draw(World world, Letterbox box, TextPainter texts)
    {
        var replays = GamePlatform.Replays;
        if (replays.Showing == null || world.ActiveSceneIndex != GameContent.BattleScene) return;
        var controls = replays.Controls;
        var pad = controls.Device == InputDevice.Gamepad;
        if (!replays.Playing)
        {
            Raylib.DrawRectangleRounded(Overlay.ToWindow(box, EndBand), 0.4f, 8, Overlay.Shade(220));
            Overlay.Caption(texts, box, (pad ? ReplayTexts.PadLeave : ReplayTexts.Leave).In(world), EndBand, TitleSize, TitleSize * 0.7f, Overlay.Cream);
            return;
        }
        Raylib.DrawRectangleRounded(Overlay.ToWindow(box, Panel), 0.25f, 8, Overlay.Shade(235));
        var title = controls.Ahead > 0 ? ReplayTexts.RunningOn : controls.Paused ? ReplayTexts.Paused : ReplayTexts.Watching;
        Overlay.Caption(texts, box, title.In(world), Title, TitleSize, TitleSize * 0.7f, Overlay.Gold);
        var mouse = box.ToReference(Raylib.GetMousePosition());
        for (var i = 0; i < Buttons.Length; i++)
        {
            var at = Buttons[i];
            var hovered = Raylib.CheckCollisionPointRec(mouse, at);
            Raylib.DrawRectangleRounded(Overlay.ToWindow(box, at), 0.3f, 6, hovered ? Overlay.Gold : Overlay.Cream);
            Face(texts, box, world, (ReplayAction)i, at, controls);
            Overlay.Caption(texts, box, (pad ? ReplayTexts.PadButtons : ReplayTexts.Keys)[i].In(world), KeyUnder(i), KeySize, KeySize * 0.7f, Overlay.Cream);
        }
    }

    /// <summary>The picture on a button: play or pause, the speed it plays at, ten seconds on, on to the end.</summary>
    static void Face(TextPainter texts, Letterbox box, World world, ReplayAction action, Rectangle at, ReplayControls controls)
    {
        var c = new Vector2(at.X + at.Width / 2, at.Y + at.Height / 2);
        switch (action)
        {
            case ReplayAction.Pause when controls.Paused:
                Triangle(box, c + new Vector2(-8, -11), c + new Vector2(-8, 11), c + new Vector2(11, 0));
                break;
            case ReplayAction.Pause:
                Bar(box, new Rectangle(c.X - 10, c.Y - 11, 7, 22));
                Bar(box, new Rectangle(c.X + 3, c.Y - 11, 7, 22));
                break;
            case ReplayAction.Speed:
                Label(texts, box, $"{controls.Speed}×", at);
                break;
            case ReplayAction.Skip:
                Label(texts, box, ReplayTexts.Skip.In(world), at);
                break;
            case ReplayAction.End:
                Triangle(box, c + new Vector2(-14, -10), c + new Vector2(-14, 10), c + new Vector2(0, 0));
                Triangle(box, c + new Vector2(-2, -10), c + new Vector2(-2, 10), c + new Vector2(12, 0));
                Bar(box, new Rectangle(c.X + 12, c.Y - 10, 4, 20));
                break;
        }
    }

    static void Label(TextPainter texts, Letterbox box, string value, Rectangle at)
    {
        var text = new Paddy.Engine.Text { Value = value, FontSize = ButtonSize, MinFontSize = ButtonSize * 0.7f, Bold = true };
        texts.Draw(text, Overlay.ToWindow(box, at), box.Scale, Overlay.Ink, Color.Blank);
    }

    static void Bar(Letterbox box, Rectangle at) => Raylib.DrawRectangleRec(Overlay.ToWindow(box, at), Overlay.Ink);

    // Corners counter-clockwise on the screen, as raylib fills them.
    static void Triangle(Letterbox box, Vector2 a, Vector2 b, Vector2 c) =>
        Raylib.DrawTriangle(box.ToWindow(a), box.ToWindow(b), box.ToWindow(c), Overlay.Ink);
}
