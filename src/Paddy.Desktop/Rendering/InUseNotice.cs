using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Paddy.Content;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// What a second copy shows in its window before it quits, since a player who opened the game twice
/// reads no standard error: the game is already open with this progress. It stays a few seconds, or
/// until a key, a click or the window's close.
/// </summary>
public static class InUseNotice
{
    const double ShowSeconds = 8;

    public static void Show(DesktopOptions options)
    {
        var language = SystemServices.Detect(options.Language, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
        var words = WindowTexts.AlreadyOpen;
        var message = new Paddy.Engine.Text { Value = LocalizedTexts.IsVietnamese(language) ? words.Vietnamese : words.English, FontSize = 34f, Wrap = true };
        using var texts = new TextPainter(options.FontFile, TextWriter.Null);
        var shown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && shown.Elapsed.TotalSeconds < ShowSeconds
               && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Premultiplied.Begin();
            texts.NextFrame();
            Raylib.ClearBackground(new Color(18, 28, 20, 255));
            var area = new Rectangle(box.ToWindow(new Vector2(140, 240)), 1000 * box.Scale, 240 * box.Scale);
            texts.Draw(message, area, box.Scale, new Color(255, 236, 190, 255), new Color(0, 0, 0, 0));
            Raylib.EndDrawing();
        }
    }
}
