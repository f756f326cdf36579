/*
 * Checks CommandLine.Parse and CommandLine.Warnings against tables of argument lists. Accepted
 * lines must give exactly the expected DesktopOptions, refused lines must throw
 * CommandLineException with a fitting message, and lines that parse but hold an idle option must
 * give the listed warnings. Warnings are drawn from the parsed options, not from the raw
 * arguments, so parsing comes first there too. Accepted lines are parsed under a foreign number
 * format, which WithCulture sets for the call and then takes back.
 */
using System.Globalization;
using Paddy.Desktop.Cli;

namespace Paddy.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Expected options are compared whole, so a row also demands that options it does not name
    /// keep their defaults. The rows cover both spellings of a value, as in --seed -7 and
    /// --seed=42, and show that -7 counts as a value although it starts with a dash. Language codes
    /// come out in lower case, EN as en.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodLines => new()
    {
        { [], new DesktopOptions() },
        { ["--lang", "vi", "--seed", "-7", "--data-dir", "/tmp/paddy data"],
            new DesktopOptions { Language = "vi", Seed = -7, DataDir = "/tmp/paddy data" } },
        { ["--headless", "--autoplay", "--levels", "3", "--quit-after", "90.5"],
            new DesktopOptions { Headless = true, Autoplay = true, Levels = 3, QuitAfter = 90.5 } },
        { ["--autoplay", "--skill", "novice"], new DesktopOptions { Autoplay = true, Skill = "novice" } },
        { ["--screenshot-dir", "shots", "--screenshot-every", "0.25", "--font", "/fonts/a.ttf"],
            new DesktopOptions { ScreenshotDir = "shots", ScreenshotEvery = 0.25, FontFile = "/fonts/a.ttf" } },
        { ["--lang=en", "--seed=42", "--screenshot-dir=s"],
            new DesktopOptions { Language = "en", Seed = 42, ScreenshotDir = "s" } },
        { ["--help"], new DesktopOptions { Help = true } },
        { ["-h"], new DesktopOptions { Help = true } },
        { ["--lang", "EN"], new DesktopOptions { Language = "en" } },
        { ["--lang=Vi"], new DesktopOptions { Language = "vi" } },
        { ["--headless", "--quit-after", "1e9"], new DesktopOptions { Headless = true, QuitAfter = 1e9 } },
        { ["--headless", "--quit-after", "2.5E3"], new DesktopOptions { Headless = true, QuitAfter = 2500 } },
        { ["--version"], new DesktopOptions { Version = true } },
        { ["--headless", "--autoplay", "--endless"], new DesktopOptions { Headless = true, Autoplay = true, Endless = true } },
        { ["--autoplay", "--mod", "river-bank_2"], new DesktopOptions { Autoplay = true, Mod = "river-bank_2" } },
        { ["--headless", "--replay", "../replays/last.json"], new DesktopOptions { Headless = true, Replay = "../replays/last.json" } },
        { ["--replay", "r.json", "--headless", "--render-audio", "mix.wav"], new DesktopOptions { Headless = true, Replay = "r.json", RenderAudio = "mix.wav" } },
        { ["--autoplay", "--skill", "casual"], new DesktopOptions { Autoplay = true, Skill = "casual" } },
    };

    /// <summary>
    /// The second item is only a fragment of the message, so the wording around it may change. Some
    /// rows mark the edge of a range: 1e9 seconds is accepted above while 1e10 is refused here, and
    /// 1e400, beyond what a double can hold, gets the same message. A line break in a value is
    /// quoted as a question mark.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--bogus"], "unknown option '--bogus'" },
        { ["stray"], "unexpected argument 'stray'" },
        { ["--lang", "fr"], "--lang expects en or vi" },
        { ["--lang", "e\nn"], "'e?n'" },
        { ["--seed", "abc"], "--seed expects a whole number" },
        { ["--seed", "99999999999"], "--seed expects a whole number" },
        { ["--levels", "0"], "--levels expects a whole number of at least 1" },
        { ["--levels", "2.5"], "--levels expects a whole number of at least 1" },
        { ["--quit-after", "0"], "--quit-after expects a number of seconds greater than 0" },
        { ["--quit-after", "-3"], "--quit-after expects a number of seconds greater than 0" },
        { ["--quit-after", "1,5"], "--quit-after expects a number of seconds greater than 0" },
        { ["--quit-after", "NaN"], "--quit-after expects a number of seconds greater than 0" },
        { ["--screenshot-every", "2"], "--screenshot-every requires --screenshot-dir" },
        { ["--screenshot-dir", "s", "--screenshot-every", "0"], "--screenshot-every expects" },
        { ["--quit-after", "1e10"], "greater than 0 and at most 1e9" },
        { ["--quit-after", "1e400"], "greater than 0 and at most 1e9" },
        { ["--data-dir", "   "], "--data-dir expects a folder, not '   '" },
        { ["--data-dir"], "--data-dir needs a value" },
        { ["--data-dir", "--headless"], "--data-dir needs a value" },
        { ["--font="], "--font needs a value" },
        { ["--headless=yes"], "--headless takes no value" },
        { ["--seed", "1", "--seed", "2"], "--seed given more than once" },
        { ["--levels", "3"], "--levels requires --autoplay" },
        { ["--headless", "--levels", "3"], "--levels requires --autoplay" },
        { ["--skill", "novice"], "--skill requires --autoplay" },
        { ["--autoplay", "--skill", "beginner"], "--skill expects novice, casual or expert" },
        { ["--headless", "--autoplay", "--screenshot-dir", "s"], "--screenshot-dir does nothing with --headless" },
        { ["--endless"], "--endless requires --autoplay" },
        { ["--autoplay", "--endless", "--mod", "x"], "--endless plays the game's own endless mode" },
        { ["--replay", "r.json", "--autoplay"], "--replay plays a recorded battle: --autoplay cannot play it too" },
        { ["--replay", "r.json", "--mod", "x"], "--mod does nothing with --replay" },
        { ["--replay", "r.json", "--render-audio", "mix.wav"], "--render-audio requires --replay and --headless" },
        { ["--headless", "--autoplay", "--render-audio", "mix.wav"], "--render-audio requires --replay and --headless" },
        { ["--mod", "../x"], "--mod expects a campaign's folder name" },
        { ["--mod", "a/b"], "--mod expects a campaign's folder name" },
    };

    /// <summary>
    /// Expected fragments stand in the order the warnings are given; an empty list means that no
    /// warning may appear.
    /// </summary>
    public static TheoryData<string[], string[]> Warned => new()
    {
        { ["--headless", "--font", "/fonts/a.ttf"], ["--font does nothing with --headless"] },
        { ["--font", "/fonts/a.ttf", "--autoplay", "--levels", "2"], [] },
        { ["--headless", "--autoplay", "--levels", "2", "--seed", "4"], [] },
        { ["--replay", "r.json", "--seed", "4"], ["--seed does nothing with --replay"] },
    };

    [Theory]
    [MemberData(nameof(Warned))]
    public void Options_that_do_nothing_in_the_chosen_mode_are_warned_about_one_line_each(string[] args, string[] expected)
    {
        var warnings = CommandLine.Warnings(CommandLine.Parse(args)).ToArray();

        // Comparing the counts first keeps the index below within range and catches a surplus
        // warning, which the loop alone would miss.
        Assert.Equal(expected.Length, warnings.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Contains(expected[i], warnings[i]);
        Assert.All(warnings, w => Assert.DoesNotContain('\n', w));
    }

    // A culture with a decimal comma must not change how numbers are read.
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Parses_good_command_lines(string[] args, DesktopOptions expected)
    {
        // German notation takes the point as a thousands separator, so a parser that followed the
        // culture could turn 90.5 into 905 or refuse it.
        var options = WithCulture("de-DE", () => CommandLine.Parse(args));

        Assert.Equal(expected, options);
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void Rejects_bad_command_lines_with_a_one_line_message(string[] args, string expected)
    {
        // Throws accepts this exact exception type only, so a FormatException or OverflowException
        // leaking out of number parsing fails the row.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

        Assert.Contains(expected, error.Message);
        // The message may quote the user's value, so the row with a line break inside --lang is
        // the one that puts this to the test.
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Runs the action under the named culture and hands back its result. The action has to finish
    /// its work before it returns; a lazy sequence would be read after the old culture is back.
    /// </summary>
    private static T WithCulture<T>(string name, Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try
        {
            return action();
        }
        finally
        {
            // Runs also when the action throws, so that a failed parse does not leave the thread's
            // later tests on a foreign culture.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
