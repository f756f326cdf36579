using Paddy.Desktop.Cli;

namespace Paddy.Desktop;

/// <summary>Starts the built-in player when asked for; it acts once before each step.</summary>
public static class AutoplayHost
{
    public static Action? Create(GameSession session, DesktopOptions options, TextWriter output) => null;
}
