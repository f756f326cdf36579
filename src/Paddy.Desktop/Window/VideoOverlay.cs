/*
 * Plays the rewarded video as a modal layer in two calls per frame. GameWindow calls Handle before
 * it feeds input and steps the world, and skips both while the result is true, so the battle
 * stands still under the video. Draw comes after the scene's painter and so covers it. Positions
 * are in 1280×720 reference pixels, mapped to the window through the letterbox.
 */
using System.Globalization;
using System.Numerics;
using Paddy.Desktop.Ads;
using Paddy.Desktop.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Window;

/// <summary>Draws the rewarded video over everything while it shows, and takes the pointer for its close button.</summary>
public static class VideoOverlay
{
    static readonly Rectangle CloseButton = new(1180, 20, 80, 80);

    /// <summary>True when the overlay took the pointer this frame.</summary>
    public static bool Handle(LocalRewardedVideo video, Letterbox box)
    {
        if (!video.Showing) return false;
        video.Tick(Raylib.GetFrameTime());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.CheckCollisionPointRec(box.ToReference(Raylib.GetMousePosition()), CloseButton))
            video.Close();
        // Still true on the frame whose click closes the video, so that press does not also reach
        // the game beneath.
        return true;
    }

    public static void Draw(LocalRewardedVideo video, Letterbox box, TextPainter texts)
    {
        if (!video.Showing) return;
        var screen = new Rectangle(box.Offset, 1280 * box.Scale, 720 * box.Scale);
        Raylib.DrawRectangleRec(screen, new Color(18, 28, 20, 255));
        var t = (float)(LocalRewardedVideo.LengthSeconds - video.Remaining);
        // A little paddy scene that grows while the video plays.
        for (var i = 0; i < 12; i++)
        {
            var x = 140f + i * 90f;
            // Each stalk starts at 40; the sine factor swings between 0.2 and 1, so at full length
            // heights sway between 72 and 200, with i shifting the phase.
            var h = 40f + 160f * MathF.Min(1f, t / (float)LocalRewardedVideo.LengthSeconds) * (0.6f + 0.4f * MathF.Sin(i + t * 2f));
            Raylib.DrawRectangleRec(Scale(new Rectangle(x, 560 - h, 18, h), box), new Color(120, 190, 80, 255));
            Raylib.DrawCircleV(box.ToWindow(new Vector2(x + 9, 560 - h)), 14 * box.Scale, new Color(240, 200, 80, 255));
        }
        var caption = new Paddy.Engine.Text { Value = "Rice grows while you watch…", FontSize = 40f };
        texts.Draw(caption, Scale(new Rectangle(0, 200, 1280, 60), box), box.Scale, Color.RayWhite, new Color(0, 0, 0, 0));
        // Rounded up, so 0.2 seconds left still reads 1.
        var seconds = Math.Ceiling(video.Remaining).ToString(CultureInfo.InvariantCulture);
        var count = new Paddy.Engine.Text { Value = seconds, FontSize = 64f, Bold = true };
        texts.Draw(count, Scale(new Rectangle(0, 280, 1280, 90), box), box.Scale, new Color(255, 214, 90, 255), new Color(0, 0, 0, 255));
        Raylib.DrawRectangleRec(Scale(CloseButton, box), new Color(60, 40, 30, 230));
        var cross = new Paddy.Engine.Text { Value = "×", FontSize = 60f };
        texts.Draw(cross, Scale(CloseButton, box), box.Scale, Color.RayWhite, new Color(0, 0, 0, 0));
    }

    /// <summary>
    /// Only the corner is mapped as a point; width and height are lengths and take the scale alone.
    /// </summary>
    static Rectangle Scale(Rectangle r, Letterbox box) =>
        new(box.ToWindow(new Vector2(r.X, r.Y)), r.Width * box.Scale, r.Height * box.Scale);
}
