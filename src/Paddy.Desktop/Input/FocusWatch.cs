using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Input;

/// <summary>Tells the battle, once each time, that the window lost its focus or was minimised.</summary>
public sealed class FocusWatch
{
    bool away;

    public void Feed(World world)
    {
        var nowAway = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (nowAway && !away) world.Input.Post(GamePlatform.FocusLostCommand);
        away = nowAway;
    }
}
