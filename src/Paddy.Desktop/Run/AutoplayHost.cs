using System.Globalization;
using Paddy.Autoplay;
using Paddy.Desktop.Cli;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>The built-in player when asked for: it acts once before each step, and at the end says why it played fewer battles than asked.</summary>
public sealed class AutoplayHost
{
    readonly AutoPlayer player;
    readonly World world;
    readonly DesktopOptions options;
    readonly int levels;

    AutoplayHost(AutoPlayer player, World world, DesktopOptions options, int levels)
    {
        this.player = player;
        this.world = world;
        this.options = options;
        this.levels = levels;
    }

    /// <param name="levels">Levels of the campaign played: after the last is won no battle is left.</param>
    public static AutoplayHost? Create(GameSession session, DesktopOptions options, TextWriter output, int levels = Config.defaultMaxLevel)
    {
        if (!options.Autoplay) return null;
        var player = new AutoPlayer(session.World, line =>
        {
            output.WriteLine(line);
            output.Flush();
        }, options.Levels ?? (options.Endless ? 1 : null), options.Endless, PlayerSkill.Named(options.Skill ?? PlayerSkill.Expert.Name));
        return new AutoplayHost(player, session.World, options, levels);
    }

    public void Step() => player.Step();

    /// <summary>2 when the endless mode was asked for and is not open, else <paramref name="code"/>.</summary>
    public int Code(int code) => EndlessClosed ? 2 : code;

    // Seen by the player on level selection, or, when the run ended before it got there, known from the progress.
    bool EndlessClosed => player.EndlessClosed ||
                          options.Endless && world.Preferences.GetInt(Config.levelDataName) < Config.defaultMaxLevel;

    /// <summary>One line when <c>--levels</c> asked for more battles than were played: how many were, and what stopped the run.</summary>
    public void Finish(TextWriter errors)
    {
        if (EndlessClosed)
        {
            errors.WriteLine($"paddy: --endless: the endless mode opens once level {Config.defaultMaxLevel} is won, and it is not won in this data folder; nothing was played");
            return;
        }
        if (options.Levels is not { } asked || player.Results.Count >= asked) return;
        string why;
        if (player.Results is [.., { Won: true } last] && last.Level == levels - 1) why = "the last level is won, so no battle is left to play";
        else if (options.QuitAfter is { } limit && world.Time.UnscaledElapsed >= limit)
            why = string.Create(CultureInfo.InvariantCulture, $"--quit-after {limit} ended the run first");
        else if (world.QuitRequested) why = "the game was left first";
        else why = "the window was closed first";
        errors.WriteLine($"paddy: played {player.Results.Count} of the {asked} battles asked for: {why}");
    }
}
