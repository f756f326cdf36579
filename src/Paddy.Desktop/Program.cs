using Paddy.Content;
using Paddy.Desktop;
using Paddy.Desktop.Audio;
using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Window;
using Paddy.Engine;
using Paddy.Game;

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

foreach (var warning in CommandLine.Warnings(options))
{
    Console.Error.WriteLine($"paddy: {warning}");
}
if (Surroundings.Problem(options) is { } problem)
{
    Console.Error.WriteLine($"paddy: {problem}");
    return 2;
}

try
{
    var mods = ModFolder.Load(DataFolder.Candidates(options.DataDir).FirstOrDefault(), line => Console.Error.WriteLine($"paddy: {line}"));
    if (options.Mod is { } chosen && ModFolder.Refusal(mods, chosen, options.DataDir) is { } unfit)
    {
        Console.Error.WriteLine($"paddy: {unfit}");
        return 2;
    }
    BattleReplay? replay = null;
    if (options.Replay != null)
    {
        (replay, var refusal) = ReplayFile.Load(options.Replay, GameData.Shipped, mods);
        if (replay == null)
        {
            Console.Error.WriteLine($"paddy: {refusal}");
            return 2;
        }
    }
    var levels = ModFolder.Levels(mods, options.Mod);
    if (options.Headless)
    {
        // As fast as it can: a frame is one step. A replay's mix may be rendered to a file as the device would play it.
        var render = options.RenderAudio == null ? null : new AudioRender(options.RenderAudio);
        using var session = GameSession.Start(options, render?.Mixer ?? (IAudioBackend)new SilentAudioBackend(), Console.Error, replay, mods);
        var runner = new GameRunner(session, options, levels, replay, Console.Out, render: render);
        while (!runner.Over) runner.Frame(1, GameTime.StepSeconds);
        var code = runner.End(Console.Error);
        return render?.Save(Console.Error) is false ? 2 : code;
    }
    return GameWindow.Run(options, mods, levels, replay);
}
catch (DataFolderInUseException e)
{
    // Nothing of the folder was read or written: the other copy's progress stays as it is.
    Console.Error.WriteLine($"paddy: {e.Message}");
    return 3;
}
catch (ContentException e)
{
    Console.Error.WriteLine($"paddy: the game's content is broken: {e.Message}");
    return 1;
}
