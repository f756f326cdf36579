using System.Globalization;
using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Run;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Draws the rewarded video over everything while it shows (the harvest clip at the time watched so
/// far, the purse as the clip's flowers fill it, the seconds still to watch and a close button), and
/// takes the presses on its close button; Esc or the gamepad's B close it as well.
/// </summary>
public static class VideoOverlay
{
    static readonly Rectangle CloseButton = new(1180, 20, 80, 80);
    static readonly Rectangle Countdown = new(1092, 24, 72, 72);

    /// <summary>
    /// A frame of the showing video: <paramref name="presses"/> (reference pixels) on the close button, or
    /// <paramref name="back"/>, close it; otherwise it counts down the frame's <paramref name="seconds"/>.
    /// A close asked for in the frame that would have ended the video wins: it came before the end.
    /// </summary>
    public static void Handle(LocalRewardedVideo video, IReadOnlyList<Vector2> presses, bool back, double seconds)
    {
        if (back || presses.Any(p => Raylib.CheckCollisionPointRec(p, CloseButton))) video.Close();
        else video.Tick(seconds);
    }

    public static void Draw(LocalRewardedVideo video, Letterbox box, TextPainter texts, SpriteAtlas atlas, World world)
    {
        if (!video.Showing) return;
        var clip = HarvestClip.Clip;
        var t = (float)(LocalRewardedVideo.LengthSeconds - video.Remaining);
        Raylib.DrawRectangleRec(new Rectangle(box.Offset, 1280 * box.Scale, 720 * box.Scale), Color.Black);
        Picture(atlas, box, clip.Backdrop, new ClipKey(t, 640f, 360f));
        foreach (var layer in clip.Layers)
            if (ClipPoses.At(layer, t) is { } pose) Picture(atlas, box, layer.Sprite, pose);
        foreach (var text in clip.Texts)
            if (t >= text.From && t < text.To)
                Caption(texts, box, text.Text.In(world), new Rectangle(text.X, text.Y, text.Width, text.Height), text.Size, Overlay.Gold);
        // The clip's counter is the battle's own purse, drawn as the battle draws it, so that nothing seems lost while it plays.
        if (GameManager.Instance is { } battle && clip.CountAt(t) is { } count)
        {
            var amount = new Paddy.Engine.Text
            {
                Value = (battle.CurrentRiceFlower + count.Added).ToString(CultureInfo.InvariantCulture),
                FontSize = count.Size,
                MinFontSize = count.Size * 0.6f,
                Bold = true,
            };
            texts.Draw(amount, Overlay.ToWindow(box, new Rectangle(count.X, count.Y, count.Width, count.Height)), box.Scale, Overlay.Cream, Color.Blank);
        }

        // The seconds left on a dark disc, beside the close button.
        Raylib.DrawCircleV(box.ToWindow(new Vector2(Countdown.X + Countdown.Width / 2, Countdown.Y + Countdown.Height / 2)), Countdown.Width / 2 * box.Scale, Overlay.Shade(170));
        Caption(texts, box, Math.Ceiling(video.Remaining).ToString(CultureInfo.InvariantCulture), Countdown, 34f, Overlay.Cream);
        Picture(atlas, box, "ui/button_round", new ClipKey(t, CloseButton.X + CloseButton.Width / 2, CloseButton.Y + CloseButton.Height / 2));
        Caption(texts, box, "×", CloseButton, 56f, Overlay.Cream);
    }

    /// <summary>A picture at its own pixel size times the pose's scale, centred on the pose's point.</summary>
    static void Picture(SpriteAtlas atlas, Letterbox box, string name, ClipKey pose)
    {
        var sprite = ArtBook.Get(name);
        if (!atlas.TryGet(sprite, out var texture, out var source)) return;
        var size = new Vector2(sprite.Width, sprite.Height) * pose.Scale * box.Scale;
        var at = box.ToWindow(new Vector2(pose.X, pose.Y));
        var tint = Premultiplied.Of(new Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp(pose.Alpha * 255f + 0.5f, 0f, 255f)));
        Raylib.DrawTexturePro(texture, source, new Rectangle(at, size), size / 2f, pose.Rotation, tint);
    }

    static void Caption(TextPainter texts, Letterbox box, string value, Rectangle at, float size, Color color) =>
        Overlay.Caption(texts, box, value, at, size, size * 0.6f, color);
}
