using System.Globalization;
using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Run;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Draws the rewarded video over everything while it shows (the harvest clip at the time watched so
/// far, the seconds still to watch and a close button) and takes the pointer for its close button;
/// Esc or the gamepad's B close it as well.
/// </summary>
public static class VideoOverlay
{
    static readonly Rectangle CloseButton = new(1180, 20, 80, 80);
    static readonly Rectangle Countdown = new(1092, 24, 72, 72);
    static readonly Color Cream = ScenePainter.ToRaylib(Palette.Cream);
    static readonly Color Gold = ScenePainter.ToRaylib(Palette.Gold);
    static readonly Color Ink = ScenePainter.ToRaylib(Palette.Ink);
    static readonly Color Shade = Premultiplied.Of(new Color((byte)43, (byte)29, (byte)14, (byte)170));

    /// <summary>True when the overlay took the input this frame.</summary>
    public static bool Handle(LocalRewardedVideo video, Letterbox box, bool padBack)
    {
        if (!video.Showing) return false;
        video.Tick(Raylib.GetFrameTime());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.CheckCollisionPointRec(box.ToReference(Raylib.GetMousePosition()), CloseButton) ||
            Raylib.IsKeyPressed(KeyboardKey.Escape) || padBack)
            video.Close();
        return true;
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
                Caption(texts, box, text.Text.In(world), new Rectangle(text.X, text.Y, text.Width, text.Height), text.Size, Gold);

        // The seconds left on a dark disc, beside the close button.
        Raylib.DrawCircleV(box.ToWindow(new Vector2(Countdown.X + Countdown.Width / 2, Countdown.Y + Countdown.Height / 2)), Countdown.Width / 2 * box.Scale, Shade);
        Caption(texts, box, Math.Ceiling(video.Remaining).ToString(CultureInfo.InvariantCulture), Countdown, 34f, Cream);
        Picture(atlas, box, "ui/button_round", new ClipKey(t, CloseButton.X + CloseButton.Width / 2, CloseButton.Y + CloseButton.Height / 2));
        Caption(texts, box, "×", CloseButton, 56f, Cream);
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

    static void Caption(TextPainter texts, Letterbox box, string value, Rectangle at, float size, Color color)
    {
        var text = new Paddy.Engine.Text { Value = value, FontSize = size, MinFontSize = size * 0.6f, Bold = true };
        texts.Draw(text, new Rectangle(box.ToWindow(new Vector2(at.X, at.Y)), at.Width * box.Scale, at.Height * box.Scale), box.Scale, color, Ink);
    }
}
