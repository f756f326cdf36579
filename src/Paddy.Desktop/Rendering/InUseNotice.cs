using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Text;
using Paddy.Desktop.Window;
using Paddy.Engine;
using Raylib_cs;

using Color = Raylib_cs.Color;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// What a second copy shows in its window before it quits, since a player who opened the game twice
/// reads no standard error: the game is already open with this progress. Once it is on screen, the copy
/// that holds the folder is called to the front. It stays a few seconds, or until a key, a click or the
/// window's close; asked for screenshots, it takes them too.
/// </summary>
public static class InUseNotice
{
    const double ShowSeconds = 8;

    public static void Show(DesktopOptions options, string folder, FoundFont font, TextWriter errors)
    {
        var language = SystemServices.Detect(options.Language, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
        var message = new Paddy.Engine.Text { Value = RunNotices.AlreadyOpen.In(language), FontSize = 34f, Wrap = true };
        using var texts = new TextPainter(font, TextWriter.Null);
        var shots = options.ScreenshotDir == null ? null : new Screenshots(options.ScreenshotDir, options.ScreenshotEvery ?? 1.0, errors);
        var shown = Stopwatch.StartNew();
        var called = false;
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
            // Called once this window is up, so that the other comes up over it.
            if (!called) CallWatch.Call(folder);
            called = true;
            shots?.Maybe(shown.Elapsed.TotalSeconds, artReady: true);
        }
    }
}
