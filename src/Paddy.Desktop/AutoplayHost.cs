using Paddy.Desktop.Cli;
using Paddy.Autoplay;
using Paddy.Game;

namespace Paddy.Desktop;

/// <summary>Starts the built-in player when asked for; it acts once before each step.</summary>
public static class AutoplayHost
{
    public static Action? Create(GameSession session, DesktopOptions options, TextWriter output)
    {
        if (!options.Autoplay) return null;
        var player = new AutoPlayer(session.World, line =>
        {
            output.WriteLine(line);
            output.Flush();
        }, options.Levels);
        return player.Step;
    }
}
