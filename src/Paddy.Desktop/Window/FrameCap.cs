using Paddy.Engine;
using Paddy.Game;
using Raylib_cs;

namespace Paddy.Desktop.Window;

/// <summary>
/// Frames are capped at the monitor's refresh rate (60 when it tells none), whatever the driver does
/// with vertical sync: many drivers, and every virtual display, ignore the hint and would draw as fast
/// as they can. While the window is minimised or hidden it draws a few frames a second, and the battle
/// holds until the window is back.
/// </summary>
public sealed class FrameCap
{
    public const int AwayFramesPerSecond = 4;
    const int DefaultRate = 60;
    // Asking for the monitor's mode is a round trip to the display server: not every frame.
    const int ReadEvery = 120;

    readonly bool holdWhenAway;
    int rate;
    int applied;
    int sinceRead = ReadEvery;
    bool away;

    public FrameCap(bool holdWhenAway) => this.holdWhenAway = holdWhenAway;

    /// <summary>The cap for a window on the current monitor.</summary>
    public static int MonitorRate()
    {
        var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz is > 0 and <= 1000 ? hz : DefaultRate;
    }

    public void Feed(World world)
    {
        if (++sinceRead >= ReadEvery)
        {
            sinceRead = 0;
            rate = MonitorRate();
        }
        var nowAway = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
        if (nowAway != away)
        {
            away = nowAway;
            if (holdWhenAway) world.Input.Post(GamePlatform.AwayCommand, nowAway ? 1 : 0);
        }
        var fps = away ? AwayFramesPerSecond : rate;
        if (fps == applied) return;
        applied = fps;
        Raylib.SetTargetFPS(fps);
    }
}
