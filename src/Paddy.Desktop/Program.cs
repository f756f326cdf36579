using Paddy.Content;
using Paddy.Desktop;
using Paddy.Desktop.Audio;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Headless;
using Paddy.Desktop.Window;
using Paddy.Engine;

DesktopOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"paddy: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine(GameVersion.Title);
    return 0;
}

try
{
    if (options.Headless)
    {
        var session = GameSession.Start(options, new SilentAudioBackend(), Console.Error);
        var player = AutoplayHost.Create(session, options, Console.Out);
        return HeadlessRunner.Run(session, options, player);
    }
    return GameWindow.Run(options);
}
catch (ContentException e)
{
    Console.Error.WriteLine($"paddy: the game's content is broken: {e.Message}");
    return 1;
}
