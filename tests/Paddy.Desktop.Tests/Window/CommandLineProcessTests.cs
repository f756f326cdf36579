/*
 * Runs the program as a separate process and checks its exit code, standard output and standard
 * error. Bad arguments give code 2 with the complaint on standard error, while help, version and
 * runs that stop early give 0. Runs that save or load progress get a temporary data folder, so one
 * test's progress does not reach another.
 */
using System.Reflection;

namespace Paddy.Desktop.Tests.Window;

public class CommandLineProcessTests
{
    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--levels", "0")]
    [InlineData("--bogus")]
    public void A_bad_command_line_stops_with_a_usage_line_and_code_2(params string[] args)
    {
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, code);
        Assert.Contains("usage:", err);
    }

    // A data folder that names something other than a folder is a slip of the command line, not a folder to play on without.
    [Theory]
    [InlineData("a file")]
    [InlineData("/dev/null")]
    public void A_data_folder_that_is_no_folder_is_a_bad_command_line(string what)
    {
        // Only the file case needs setting up: it is written inside a fresh temporary folder,
        // while the device path is passed on as it is.
        var data = what == "a file" ? Path.Combine(DesktopProcess.TempFolder(), "prefs") : what;
        if (what == "a file") File.WriteAllText(data, "not a folder");

        // The run is given an end of its own, so that a folder accepted by mistake shows up as a
        // wrong exit code.
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(30), "--headless", "--quit-after", "2", "--data-dir", data);

        Assert.Equal(2, code);
        Assert.Empty(output);
        // Single also fails on a second line, so the refusal must be the only thing said on
        // standard error.
        Assert.Equal($"paddy: --data-dir {data} is not a folder but {(what == "a file" ? "a file" : "a device")}", Assert.Single(DesktopProcess.Lines(err)));
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void Help_prints_the_usage_and_opens_nothing(string flag)
    {
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(30), flag);

        Assert.True(code == 0, err);
        Assert.StartsWith("usage: paddy ", output);
        Assert.Equal("", err);
    }

    [Fact]
    public void Asking_for_more_battles_than_are_left_says_how_many_were_played_and_why_it_stopped()
    {
        var data = DesktopProcess.TempFolder();
        // One level left to win.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"int\":{\"Level\":21,\"Plant\":12}}");

        // Far more battles are asked for than one level can need, so the run stops because the
        // levels run out and not because the count is reached.
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(180),
            "--headless", "--autoplay", "--levels", "200", "--seed", "5", "--data-dir", data);

        Assert.True(code == 0, err);
        var battles = DesktopProcess.Lines(output);
        // Standard output holds a line for each battle, and only the last has to be the win on
        // level 21. The number of battles is not fixed here; the message must agree with the lines
        // counted.
        Assert.StartsWith("{\"level\":21,\"result\":\"won\"", battles[^1]);
        var told = Assert.Single(DesktopProcess.Lines(err), l => l.Contains("battles asked for"));
        Assert.Equal($"paddy: played {battles.Length} of the 200 battles asked for: the last level is won, so no battle is left to play", told);
    }

    [Fact]
    public void A_run_whose_time_is_up_before_its_battles_says_so()
    {
        var data = DesktopProcess.TempFolder();

        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60),
            "--headless", "--autoplay", "--levels", "3", "--data-dir", data, "--quit-after", "20");

        Assert.True(code == 0, err);
        // No battle finished, so no result line may appear, and the message has to say 0 of 3.
        Assert.Empty(output);
        Assert.Equal("paddy: played 0 of the 3 battles asked for: --quit-after 20 ended the run first", Assert.Single(DesktopProcess.Lines(err)));
    }

    [Fact]
    public void Version_prints_the_solutions_version_alone_and_opens_nothing()
    {
        // The tests are built with the same version as the game, from the one place it is set.
        var version = typeof(CommandLineProcessTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        var (code, output, err) = DesktopProcess.Run(TimeSpan.FromSeconds(30), "--version");
        Assert.True(code == 0, err);
        // Guards the expected value itself: three plain numbers with no suffix, before the
        // program's output is compared with it.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal($"Paddy Defence {version}\n", output);
        Assert.Equal("", err);
    }

    [Fact]
    public void A_headless_run_needs_no_display_and_saves_its_progress()
    {
        var data = DesktopProcess.TempFolder();
        // The run ends by itself, and the preferences are read only after that.
        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--data-dir", data, "--quit-after", "8");
        Assert.True(code == 0, err);
        // The first screen has stored the texts of the language by then.
        Assert.Contains("\"loading_text\": \"Loading...\"", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }
}
