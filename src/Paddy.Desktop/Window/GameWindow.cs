using System.Diagnostics;
using System.Globalization;
using Paddy.Content;
using Paddy.Desktop.Audio;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Rendering;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>
/// The game in a resizable window: fixed 60 Hz steps decoupled from drawing, frames capped at the
/// monitor's rate, the picture letterboxed, the mouse as the finger, F11 or Alt+Enter for fullscreen,
/// screenshots on request. Closing the window ends the run and writes the preferences.
/// </summary>
public static class GameWindow
{
    public static int Run(DesktopOptions options)
    {
        var started = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaQuiet.Apply();
        var audio = new RaylibAudio();
        // The world and its content are built while the window opens: neither needs the other.
        var starting = Task.Run(() => GameSession.Start(options, audio.Available ? audio : new SilentAudioBackend(), Console.Error));
        // Minimised, raylib would otherwise sleep in its event wait; the frame cap decides instead (see FrameCap).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(1280, 720, "Paddy Defence");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);

        var session = starting.GetAwaiter().GetResult();
        if (!audio.Available) Console.Error.WriteLine("paddy: no sound device; playing silently");
        var world = session.World;
        var perStep = AutoplayHost.Create(session, options, Console.Out);
        var texts = new TextPainter(options.FontFile, Console.Error);
        var atlas = new SpriteAtlas();
        var painter = new ScenePainter(atlas, texts);
        var pointer = new PointerBridge(ButtonEvents.Hook()) { Hover = !options.Autoplay };
        var display = new FullscreenSetting();
        // The built-in player is no person at the window, and it must not be paused behind its back.
        var focus = options.Autoplay ? null : new FocusWatch();
        var cap = new FrameCap(holdWhenAway: !options.Autoplay);
        var report = StateReport.FromEnvironment(Console.Error);
        var clock = new FixedStepClock();
        var shots = options.ScreenshotDir == null ? null : new Screenshots(options.ScreenshotDir, options.ScreenshotEvery ?? 1.0);
        var firstFrame = true;

        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            display.Feed(world);
            cap.Feed(world);
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            audio.Update();
            atlas.Poll();
            // At 2× a battle runs two steps for each drawn frame; game time per step is untouched.
            var steps = clock.StepsFor(Raylib.GetFrameTime()) * GameSpeed.StepsPerFrame;
            if (!VideoOverlay.Handle(session.Video, box))
            {
                pointer.Feed(world, box);
                KeyBridge.Feed(world);
                focus?.Feed(world);
                for (var i = 0; i < steps && !world.QuitRequested; i++)
                {
                    perStep?.Invoke();
                    world.Step();
                }
            }

            pointer.ShowCursor(world.Pointer);
            report?.Feed(world);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            painter.Draw(world, box);
            VideoOverlay.Draw(session.Video, box, texts);
            Raylib.EndDrawing();

            if (firstFrame)
            {
                firstFrame = false;
                if (Environment.GetEnvironmentVariable("PADDY_REPORT_STARTUP") == "1")
                    Console.Error.WriteLine($"paddy: first frame after {started.Elapsed.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms");
                // Art is rasterised, and the font's smaller sizes made, after the first frame is on screen.
                atlas.Start(ArtBook.All.Values.ToArray());
                texts.Sharpen();
            }
            shots?.Maybe(world.Time.UnscaledElapsed, atlas.Ready);
            if (options.QuitAfter is { } limit && world.Time.UnscaledElapsed >= limit) break;
        }
        world.Shutdown();
        // Native resources go before the window and the audio device that own them.
        atlas.Dispose();
        texts.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
