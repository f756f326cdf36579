using Paddy.Desktop.Cli;
using Paddy.Engine;

namespace Paddy.Desktop.Run;

/// <summary>Steps the game as fast as it can with no window and no sound, until it quits, its time is up or <c>done</c> says so after a step.</summary>
public static class HeadlessRunner
{
    public static int Run(GameSession session, DesktopOptions options, Action? perStep, Func<bool>? done = null)
    {
        var world = session.World;
        var limit = options.QuitAfter ?? double.MaxValue;
        while (!world.QuitRequested && world.Time.UnscaledElapsed < limit)
        {
            perStep?.Invoke();
            world.Step();
            if (done?.Invoke() == true) break;
        }
        world.Shutdown();
        return 0;
    }
}
