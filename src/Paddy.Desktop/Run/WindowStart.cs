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
/// The window and what it needs before its first frame. Opening the window takes longest, and none of
/// the rest needs it: workers do the rest meanwhile, joined once the window is open. The first screen's
/// pictures are listed and drawn (the atlas is the worker's until then), so that the screen is whole
/// from its first frame and that frame comes soon; the font is looked for and its glyphs drawn; the mouse
/// button hook is looked up; the sound device opens and the world is built with its content.
/// Disposing closes it all, native resources before the window and the audio device that own them.
/// </summary>
public sealed record WindowStart(GameSession Session, RaylibAudio Audio, SpriteAtlas Atlas, TextPainter Texts, ButtonEvents Buttons) : IDisposable
{
    /// <summary>Opens the window and starts the run; null when another running copy holds the data folder, which the window then said.</summary>
    public static WindowStart? Open(DesktopOptions options, IReadOnlyList<ModCampaign> mods, BattleReplay? replay, Messages messages)
    {
        // The first call loads raylib's library, which the button hook's lookup below reads.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var atlas = new SpriteAtlas();
        var firstArt = Task.Run(() => atlas.Start(GameContent.FirstScreenArt));
        var font = Task.Run(() => TextPainter.Find(options.FontFile,
            messages.With(RunNotices.FontRefused(options.FontFile))));
        var buttonSetter = Task.Run(ButtonEvents.FindSetter);
        var starting = Task.Run(() =>
        {
            AlsaQuiet.Apply();
            var audio = new RaylibAudio();
            try
            {
                var session = GameSession.Start(options, audio.Available ? audio : new SilentAudioBackend(), messages, replay, mods);
                if (!audio.Available) messages.Tell("no sound device; playing silently", RunNotices.NoSound);
                return (audio, session);
            }
            catch
            {
                audio.Dispose();
                throw;
            }
        });
        // Hidden until it is placed where the last run left it. Minimised, raylib would otherwise sleep in
        // its event wait; the frame cap decides instead (see FrameCap).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow |
                              WindowFlags.ForThisSystem);
        Raylib.InitWindow(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, GameVersion.Title);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            var (audio, session) = starting.GetAwaiter().GetResult();
            var texts = new TextPainter(font.GetAwaiter().GetResult(), messages.With(RunNotices.FontBroken));
            firstArt.GetAwaiter().GetResult();
            atlas.Finish();
            return new WindowStart(session, audio, atlas, texts, ButtonEvents.Hook(buttonSetter.GetAwaiter().GetResult()));
        }
        catch (DataFolderInUseException e)
        {
            messages.Tell(e.Message);
            // The window opened hidden; the notice must be seen where a new window would open.
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            InUseNotice.Show(options, e.Folder, font.GetAwaiter().GetResult(), messages.Writer);
            Raylib.CloseWindow();
            return null;
        }
    }

    /// <summary>After the first frame is on screen: the rest of the art is rasterised and the font's smaller sizes made.</summary>
    public void FirstFrameShown()
    {
        Atlas.Start(ArtBook.All.Values.ToArray());
        Texts.Sharpen();
    }

    public void Dispose()
    {
        Atlas.Dispose();
        Texts.Dispose();
        Audio.Dispose();
        Raylib.CloseWindow();
        Session.Dispose();
    }
}
