using Paddy.Desktop.Audio;
using Paddy.Desktop.Rendering;
using Paddy.Engine;

namespace Paddy.Desktop.Window;

/// <summary>
/// The window's own chores each frame, apart from the game: fullscreen as the setting says, where the
/// player puts the window, the icon once drawn, the frame cap, the sound device's streams and the art
/// that workers finished drawing.
/// </summary>
public sealed class WindowUpkeep
{
    readonly FullscreenSetting display = new();
    readonly PlacementSetting placement = new();
    readonly WindowIcon icon = new();
    readonly FrameCap cap;

    /// <param name="holdWhenAway">A person's battle holds while the window is minimised; the built-in player's plays on.</param>
    public WindowUpkeep(PreferenceStore prefs, bool holdWhenAway)
    {
        cap = new FrameCap(holdWhenAway);
        placement.Restore(prefs);
    }

    public void Feed(World world, RaylibAudio audio, SpriteAtlas atlas)
    {
        display.Feed(world);
        placement.Feed();
        icon.Poll();
        cap.Feed(world);
        audio.Update();
        atlas.Poll();
    }

    /// <summary>After the first frame: the icon is drawn on a worker.</summary>
    public void FirstFrameShown() => icon.Start();

    /// <summary>Keeps where the window was left, for the next run.</summary>
    public void Store(PreferenceStore prefs) => placement.Store(prefs);
}
