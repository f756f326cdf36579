using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>The window follows the stored fullscreen setting, from the start and whenever it changes; F11 and Alt+Enter flip the setting.</summary>
public sealed class FullscreenSetting
{
    bool applied;

    public void Feed(World world)
    {
        var prefs = world.Preferences;
        if (Raylib.IsKeyPressed(KeyboardKey.F11) ||
            (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
            PlayerSettings.SetFullscreen(prefs, !PlayerSettings.Fullscreen(prefs));
        var wanted = PlayerSettings.Fullscreen(prefs);
        if (wanted == applied) return;
        Raylib.ToggleBorderlessWindowed();
        applied = wanted;
    }
}
