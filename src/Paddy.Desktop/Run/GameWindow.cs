using System.Diagnostics;
using System.Globalization;
using Paddy.Content;
using Paddy.Desktop.Audio;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Input;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Text;
using Paddy.Desktop.Window;
using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Run;

/// <summary>
/// The game in a resizable window: fixed 60 Hz steps decoupled from drawing, frames capped at the
/// monitor's rate, the picture letterboxed, the mouse as the finger, the keys and a gamepad as the
/// focus, F11 or Alt+Enter for fullscreen, screenshots on request. Closing the window ends the run and
/// writes the preferences. With a replay it plays that battle and closes a moment after its end.
/// </summary>
public static class GameWindow
{
    // Real seconds the end of a replay stays on screen.
    const double ReplayEndSeconds = 2.5;

    public static int Run(DesktopOptions options, IReadOnlyList<ModCampaign> mods, BattleReplay? replay = null)
    {
        var started = Stopwatch.StartNew();
        // The first call loads raylib's library, which the button hook's lookup below reads.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Opening the window takes longest, and none of this needs it: workers do it meanwhile, joined
        // once the window is open. The first screen's pictures are listed and drawn (the atlas is the
        // worker's until then), so that the screen is whole from its first frame and that frame comes
        // soon; the font is looked for and its glyphs drawn; the mouse button hook is looked up; the
        // sound device opens and the world is built with its content.
        var atlas = new SpriteAtlas();
        var firstArt = Task.Run(() => atlas.Start(GameContent.FirstScreenArt));
        var font = Task.Run(() => TextPainter.Find(options.FontFile, Console.Error));
        var buttonSetter = Task.Run(ButtonEvents.FindSetter);
        var starting = Task.Run(() =>
        {
            AlsaQuiet.Apply();
            var audio = new RaylibAudio();
            try
            {
                return (audio, GameSession.Start(options, audio.Available ? audio : new SilentAudioBackend(), Console.Error, replay, mods));
            }
            catch
            {
                audio.Dispose();
                throw;
            }
        });
        // Hidden until it is placed where the last run left it. Minimised, raylib would otherwise sleep in
        // its event wait; the frame cap decides instead (see FrameCap).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow |
                              ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, GameVersion.Title);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);

        RaylibAudio audio;
        GameSession session;
        try
        {
            (audio, session) = starting.GetAwaiter().GetResult();
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"paddy: {e.Message}");
            // The window opened hidden; the notice must be seen where a new window would open.
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            InUseNotice.Show(options);
            Raylib.CloseWindow();
            return 3;
        }
        if (!audio.Available) Console.Error.WriteLine("paddy: no sound device; playing silently");
        var world = session.World;
        var placement = new PlacementSetting();
        placement.Restore(world.Preferences);
        var icon = new WindowIcon();
        var player = AutoplayHost.Create(session, options, Console.Out, ModFolder.Levels(mods, options.Mod));
        var texts = new TextPainter(font.GetAwaiter().GetResult(), Console.Error);
        firstArt.GetAwaiter().GetResult();
        atlas.Finish();
        var painter = new ScenePainter(atlas, texts);
        var pointer = new PointerBridge(ButtonEvents.Hook(buttonSetter.GetAwaiter().GetResult())) { Hover = !options.Autoplay };
        var pad = new PadBridge(ScriptedPad.FromEnvironment() ?? (IPadSource)new RaylibPad());
        var display = new FullscreenSetting();
        // The built-in player is no person at the window, and it must not be paused behind its back.
        var focus = options.Autoplay ? null : new FocusWatch();
        var cap = new FrameCap(holdWhenAway: !options.Autoplay);
        var report = StateReport.FromEnvironment(Console.Error);
        var clock = new FixedStepClock();
        var shots = options.ScreenshotDir == null ? null : new Screenshots(options.ScreenshotDir, options.ScreenshotEvery ?? 1.0, Console.Error);
        var firstFrame = true;
        var watch = replay == null ? null : new ReplayRunner(replay, Console.Out);
        var watchedFor = 0.0;

        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            display.Feed(world);
            placement.Feed();
            icon.Poll();
            cap.Feed(world);
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            audio.Update();
            atlas.Poll();
            // At 2× a battle runs two steps for each drawn frame; game time per step is untouched.
            var steps = clock.StepsFor(Raylib.GetFrameTime()) * GameSpeed.StepsPerFrame;
            // The first screen is asked for, not yet built: one step at once builds it, so that the very
            // first frame shows it rather than black.
            if (world.ActiveSceneIndex < 0) steps = Math.Max(steps, 1);
            pad.Read(Raylib.GetFrameTime());
            if (!VideoOverlay.Handle(session.Video, box, pad.WasPressed(PadButton.B)))
            {
                pointer.Feed(world, box);
                KeyBridge.Feed(world);
                pad.Send(world);
                focus?.Feed(world);
                for (var i = 0; i < steps && !world.QuitRequested; i++)
                {
                    player?.Step();
                    world.Step();
                    watch?.Stepped(Console.Error);
                }
            }

            pointer.ShowCursor(world.Pointer);
            report?.Feed(world);
            Raylib.BeginDrawing();
            painter.Draw(world, box);
            FocusOutline.Draw(world, box);
            ReplayOverlay.Draw(world, box, texts);
            SavingNotice.Draw(world, box, texts, session.Saves);
            VideoOverlay.Draw(session.Video, box, texts, atlas, world);
            Raylib.EndDrawing();

            if (firstFrame)
            {
                firstFrame = false;
                if (Environment.GetEnvironmentVariable("PADDY_REPORT_STARTUP") == "1")
                    Console.Error.WriteLine($"paddy: first frame after {started.Elapsed.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms, showing {world.ActiveSceneName}");
                // The rest of the art is rasterised, and the font's smaller sizes made, after the first frame is on screen.
                atlas.Start(ArtBook.All.Values.ToArray());
                icon.Start();
                texts.Sharpen();
            }
            shots?.Maybe(world.Time.UnscaledElapsed, atlas.Ready);
            if (options.QuitAfter is { } limit && world.Time.UnscaledElapsed >= limit) break;
            if (watch is { Over: true } && (watchedFor += Raylib.GetFrameTime()) >= ReplayEndSeconds) break;
        }
        placement.Store(world.Preferences);
        world.Shutdown();
        player?.Finish(Console.Error);
        watch?.Finish(world, options.QuitAfter, Console.Error);
        // Native resources go before the window and the audio device that own them.
        atlas.Dispose();
        texts.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        session.Dispose();
        return watch?.Code ?? player?.Code(0) ?? 0;
    }
}
