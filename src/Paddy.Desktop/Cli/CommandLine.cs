/*
 * Reads the arguments from left to right and folds them into one options value, starting from the
 * defaults. Parse looks each name up in one of two tables, for flags or for options with a value,
 * and the entry found returns a changed copy of the options. After the last argument it checks
 * which options may stand together, so their order on the command line does not matter. The first
 * problem met ends parsing with a CommandLineException. Warnings is a separate step for the
 * caller, for combinations that Parse lets through although one option has no effect.
 */
using System.Globalization;
using Paddy.Game;

namespace Paddy.Desktop.Cli;

/// <summary>Turns the program's arguments into <see cref="DesktopOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand, not built from the tables below: a new option needs its entry there and its
    /// mention here.
    /// </summary>
    public const string Usage =
        "usage: paddy [--lang en|vi] [--data-dir DIR] [--seed N] [--font FILE] [--headless] [--autoplay] " +
        "[--levels N] [--skill novice|casual|expert] [--endless] [--mod NAME] [--replay FILE [--render-audio OUT.wav]] [--quit-after S] [--screenshot-dir DIR [--screenshot-every S]] [--version] [--help|-h]";

    /// <summary>The most seconds <c>--quit-after</c> and <c>--screenshot-every</c> take: some thirty years of play.</summary>
    public const double MostSeconds = 1e9;

    /// <summary>
    /// Names match exactly, case included, so --Headless is unknown. The two spellings of help are
    /// separate keys that set the same property.
    /// </summary>
    private static readonly Dictionary<string, Func<DesktopOptions, DesktopOptions>> Flags = new()
    {
        ["--headless"] = o => o with { Headless = true },
        ["--autoplay"] = o => o with { Autoplay = true },
        ["--endless"] = o => o with { Endless = true },
        ["--help"] = o => o with { Help = true },
        ["-h"] = o => o with { Help = true },
        ["--version"] = o => o with { Version = true },
    };

    /// <summary>
    /// Each entry gets the options so far, the option's name for use in error messages, and a value
    /// that Parse has found not to be empty. File and folder values are stored as typed, without a
    /// look at the disk; --data-dir also refuses one of blanks alone.
    /// </summary>
    private static readonly Dictionary<string, Func<DesktopOptions, string, string, DesktopOptions>> ValueOptions = new()
    {
        ["--lang"] = (o, name, v) => o with { Language = ParseLanguage(name, v) },
        ["--data-dir"] = (o, name, v) => o with { DataDir = string.IsNullOrWhiteSpace(v) ? throw Bad(name, v, "a folder") : v },
        ["--seed"] = (o, name, v) => o with { Seed = ParseInt(name, v) },
        ["--font"] = (o, _, v) => o with { FontFile = v },
        ["--levels"] = (o, name, v) => o with { Levels = ParsePositiveInt(name, v) },
        ["--skill"] = (o, name, v) => o with { Skill = ParseSkill(name, v) },
        ["--quit-after"] = (o, name, v) => o with { QuitAfter = ParseSeconds(name, v) },
        ["--screenshot-dir"] = (o, _, v) => o with { ScreenshotDir = v },
        ["--screenshot-every"] = (o, name, v) => o with { ScreenshotEvery = ParseSeconds(name, v) },
        ["--replay"] = (o, _, v) => o with { Replay = v },
        ["--render-audio"] = (o, _, v) => o with { RenderAudio = v },
        ["--mod"] = (o, name, v) => o with { Mod = Campaigns.IsName(v) ? v : throw Bad(name, v, "a campaign's folder name (1 to 32 letters, digits, '-' or '_')") },
    };

    /// <exception cref="CommandLineException">An unknown, repeated or malformed option.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>();
        // The index also moves on inside the loop when an option takes the next argument as its
        // value, so that argument is not read again as an option.
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = SplitInlineValue(args[i]);
            var isFlag = Flags.TryGetValue(name, out var setFlag);
            if (!isFlag && !ValueOptions.ContainsKey(name))
            {
                throw new CommandLineException(name.StartsWith('-')
                    ? $"unknown option {Quote(name)}"
                    : $"unexpected argument {Quote(name)}");
            }

            // Compares names without their values, so --seed 1 --seed=2 is refused. -h and --help
            // count as different names and may both appear.
            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} given more than once");
            }

            if (isFlag)
            {
                options = inlineValue is null
                    ? setFlag!(options)
                    : throw new CommandLineException($"{name} takes no value");
                continue;
            }

            // A following option is never taken as a value, so "--data-dir --headless" is reported, not swallowed.
            var value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : null);
            // The value is null when the option came last or another "--" argument follows, and
            // empty for --font= with nothing after the sign. A single dash does not stop a value,
            // which lets --seed -5 through.
            if (string.IsNullOrEmpty(value))
            {
                throw new CommandLineException($"{name} needs a value");
            }

            options = ValueOptions[name](options, name, value);
        }

        if (options.ScreenshotEvery is not null && options.ScreenshotDir is null)
        {
            throw new CommandLineException("--screenshot-every requires --screenshot-dir");
        }

        // Options whose whole point would be lost in the chosen mode are refused, not quietly dropped.
        if (options.Levels is not null && !options.Autoplay)
        {
            throw new CommandLineException("--levels requires --autoplay: it counts the built-in player's battles");
        }

        if (options.Skill is not null && !options.Autoplay)
        {
            throw new CommandLineException("--skill requires --autoplay: it is the built-in player's skill");
        }

        if (options.Endless && !options.Autoplay)
        {
            throw new CommandLineException("--endless requires --autoplay: the built-in player plays the endless mode; in the game it is a tile on level selection");
        }

        if (options.Endless && options.Mod is not null)
        {
            throw new CommandLineException("--endless plays the game's own endless mode: --mod cannot go with it");
        }

        if (options.Replay is not null && options.Mod is not null)
        {
            throw new CommandLineException("--mod does nothing with --replay, which plays in the campaign its battle was played in");
        }

        // This also keeps --levels, --skill and --endless away from a replay, since the checks
        // above demand --autoplay for them.
        if (options.Replay is not null && options.Autoplay)
        {
            throw new CommandLineException("--replay plays a recorded battle: --autoplay cannot play it too");
        }

        // Needing --headless here also rules out --screenshot-dir, which the next check refuses in
        // that mode.
        if (options.RenderAudio is not null && (options.Replay is null || !options.Headless))
        {
            throw new CommandLineException("--render-audio requires --replay and --headless: it writes the mix of a replayed battle");
        }

        if (options.ScreenshotDir is not null && options.Headless)
        {
            throw new CommandLineException("--screenshot-dir does nothing with --headless: there is no window to take");
        }

        return options;
    }

    /// <summary>Options that do nothing in the chosen mode but do no harm, one line each.</summary>
    public static IEnumerable<string> Warnings(DesktopOptions options)
    {
        // As an iterator this runs when the caller walks through the result, not at the call. Both
        // warnings can come from one command line, the font's first.
        if (options.FontFile is not null && options.Headless)
        {
            yield return "--font does nothing with --headless, which draws no text; it is ignored";
        }

        if (options.Seed is not null && options.Replay is not null)
        {
            yield return "--seed does nothing with --replay, which plays with the seed its battle had; it is ignored";
        }
    }

    private static (string Name, string? Value) SplitInlineValue(string arg)
    {
        // Cuts at the first equals sign, so --font=a=b gives --font and a=b. An argument without
        // the double dash stays whole: -h=1 is looked up as it is and reported as unknown.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    /// <summary>
    /// Takes any case and stores lower case, so VI becomes vi; ParseSkill below wants the exact
    /// lower-case word.
    /// </summary>
    private static string ParseLanguage(string name, string value) =>
        value.ToLowerInvariant() is "en" or "vi" ? value.ToLowerInvariant() : throw Bad(name, value, "en or vi");

    private static string ParseSkill(string name, string value) =>
        value is "novice" or "casual" or "expert" ? value : throw Bad(name, value, "novice, casual or expert");

    /// <summary>
    /// Allows a sign but no blanks or thousands separators. A number beyond the range of int, such
    /// as 2147483648, gets the same message as a word. The invariant culture keeps the result the
    /// same under any system language.
    /// </summary>
    private static int ParseInt(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw Bad(name, value, "a whole number");

    /// <summary>
    /// Takes digits alone, so +3 is refused as well as 0 and -3.
    /// </summary>
    private static int ParsePositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : throw Bad(name, value, "a whole number of at least 1");

    /// <summary>
    /// The decimal sign is a point in any system language, so 2,5 is refused. The range test also
    /// stops what parses but is no usable time: zero, infinity and NaN.
    /// </summary>
    private static double ParseSeconds(string name, string value) =>
        double.TryParse(value, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var s)
        && s is > 0 and <= MostSeconds
            ? s
            : throw Bad(name, value, "a number of seconds greater than 0 and at most 1e9 (such as 90, 2.5 or 1e6)");

    /// <summary>
    /// Returns the exception and leaves the throwing to the caller, which lets it stand in
    /// conditional expressions. For --seed x the message is: --seed expects a whole number, not
    /// 'x'.
    /// </summary>
    private static CommandLineException Bad(string name, string value, string expected) =>
        new($"{name} expects {expected}, not {Quote(value)}");

    // Keeps the message on one line whatever the user typed.
    private static string Quote(string text) =>
        "'" + string.Concat(text.Select(c => char.IsControl(c) ? '?' : c)) + "'";
}
