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
    // Not understood, the command line names no data folder: this goes to the terminal alone.
    Console.Error.WriteLine($"paddy: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
// Answered before the surroundings are checked or content is loaded; with both options set, help
// wins over version.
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

var messages = new Messages(Console.Error, args);
foreach (var warning in CommandLine.Warnings(options))
{
    messages.Tell(warning);
}
if (Surroundings.Problem(options) is { } problem)
{
    messages.Tell(problem);
    return messages.Refused(options.DataDir, 2);
}

try
{
    var mods = ModFolder.Load(DataFolder.Candidates(options.DataDir).FirstOrDefault(), line => messages.Tell(line, RunNotices.ModsCut(options.DataDir)));
    if (options.Mod is { } chosen && ModFolder.Refusal(mods, chosen, options.DataDir) is { } unfit)
    {
        messages.Tell(unfit);
        return messages.Refused(options.DataDir, 2);
    }
    BattleReplay? replay = null;
    if (options.Replay != null)
    {
        (replay, var refusal) = ReplayFile.Load(options.Replay, GameData.Shipped, mods);
        if (replay == null)
        {
            messages.Tell(refusal!);
            return messages.Refused(options.DataDir, 2);
        }
    }
    var levels = ModFolder.Levels(mods, options.Mod);
    if (options.Headless)
    {
        // As fast as it can: a frame is one step. A replay's mix may be rendered to a file as the device would play it.
        var render = options.RenderAudio == null ? null : new AudioRender(options.RenderAudio);
        using var session = GameSession.Start(options, render?.Mixer ?? (IAudioBackend)new SilentAudioBackend(), messages, replay, mods);
        var runner = new GameRunner(session, options, levels, replay, Console.Out, messages.Writer, render: render);
        while (!runner.Over) runner.Frame(1, GameTime.StepSeconds);
        var code = runner.End(messages.Writer);
        return messages.Ended(render?.Save(messages.Writer) is false ? 2 : code);
    }
    return GameWindow.Run(options, mods, levels, replay, messages);
}
catch (DataFolderInUseException e)
{
    // Nothing of the folder was read or written: the other copy's progress, and its log, stay as they are.
    messages.Tell(e.Message);
    return 3;
}
catch (ContentException e)
{
    messages.Tell($"the game's content is broken: {e.Message}");
    return messages.Refused(options.DataDir, 1);
}
