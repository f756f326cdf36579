using System.Diagnostics;
using Paddy.Desktop.Tests.Window;
using Paddy.Desktop.Text;

namespace Paddy.Desktop.Tests.Reliability;

/// <summary>
/// The real program where the machine lets it down: homes that are odd or relative, a data folder
/// that cannot be made, a font file that is not a font. It plays on and says so once.
/// </summary>
public sealed class ReliabilityProgramTests : IDisposable
{
    readonly string root = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Under(string relative) => Path.Combine(root, relative);

    /// <summary>Runs the program from <paramref name="workingFolder"/> with the given environment (null removes a variable).</summary>
    static (int Code, string Out, string Err) Run(string workingFolder, IDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder,
        };
        info.ArgumentList.Add(DesktopProcess.Program);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within 90 s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    // XDG_DATA_HOME and HOME as given (relative to the test's folder when they start with "./", absent
    // when null), and where the progress must then be, under the test's folder.
    [Theory]
    [InlineData("./xdg/data", "./home", "xdg/data/PaddyDefence/prefs.json")]
    [InlineData(null, "./home", "home/.local/share/PaddyDefence/prefs.json")]
    [InlineData("relative/xdg", "./home", "home/.local/share/PaddyDefence/prefs.json")]
    [InlineData(null, "relative-home", "tmp/PaddyDefence/prefs.json")]
    public void Without_a_data_folder_option_progress_goes_to_an_absolute_per_user_folder_and_never_to_the_working_folder(
        string? xdgDataHome, string home, string expected)
    {
        var work = Directory.CreateDirectory(Under("work")).FullName;
        Directory.CreateDirectory(Under("tmp"));
        string Resolve(string value) => value.StartsWith("./", StringComparison.Ordinal) ? Under(value[2..]) : value;
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = xdgDataHome == null ? null : Resolve(xdgDataHome),
            ["HOME"] = Resolve(home),
            ["TMPDIR"] = Under("tmp"),
        };

        var (code, _, err) = Run(work, environment, "--headless", "--quit-after", "3");

        Assert.True(code == 0, err);
        Assert.True(File.Exists(Under(expected)), $"no {expected}; {err}");
        Assert.Empty(Directory.EnumerateFileSystemEntries(work));
    }

    // A home that no user can make: under /proc, or below a regular file.
    [Theory]
    [InlineData("/proc/nowhere")]
    [InlineData("./a-file/home")]
    public void A_home_that_cannot_be_made_sends_progress_to_the_temporary_folder_and_says_so_once(string home)
    {
        var work = Directory.CreateDirectory(Under("work")).FullName;
        Directory.CreateDirectory(Under("tmp"));
        File.WriteAllText(Under("a-file"), "not a folder");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = null,
            ["HOME"] = home.StartsWith("./", StringComparison.Ordinal) ? Under(home[2..]) : home,
            ["TMPDIR"] = Under("tmp"),
        };

        var (code, _, err) = Run(work, environment, "--headless", "--quit-after", "3");

        Assert.True(code == 0, err);
        Assert.True(File.Exists(Under("tmp/PaddyDefence/prefs.json")), err);
        var told = Assert.Single(DesktopProcess.Lines(err));
        Assert.Contains($"keeping it in {Under("tmp/PaddyDefence")}", told);
    }

    [Fact]
    public void With_neither_home_nor_temporary_folder_usable_the_game_plays_without_saving_and_says_so_once()
    {
        File.WriteAllText(Under("a-file"), "not a folder");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = null,
            ["HOME"] = "/proc/nowhere",
            ["TMPDIR"] = Under("a-file"),
        };

        var (code, _, err) = Run(root, environment, "--headless", "--quit-after", "3");

        Assert.True(code == 0, err);
        var told = Assert.Single(DesktopProcess.Lines(err));
        Assert.Contains("without saving", told);
        Assert.Equal(new[] { Under("a-file") }, Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_leaves_the_game_playing_and_says_so_once()
    {
        // A regular file where a parent folder should be: no user, root included, can make the folder.
        File.WriteAllText(Under("blocker"), "not a folder");
        var data = Path.Combine(Under("blocker"), "data");

        var (code, _, err) = Run(root, new Dictionary<string, string?>(), "--headless", "--data-dir", data, "--quit-after", "20");

        Assert.True(code == 0, err);
        var told = Assert.Single(DesktopProcess.Lines(err));
        Assert.Contains(data, told);
        Assert.Contains("without saving", told);
    }

    static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    public static TheoryData<string> UnholdableFolders()
    {
        var kinds = new TheoryData<string> { "a lock that is a folder", "a lock that is a pipe", "a lock that links to itself", "a lock that links into a missing folder" };
        // Permissions stop every user but root.
        if (!string.Equals(Environment.UserName, "root", StringComparison.Ordinal)) kinds.Add("a read-only folder");
        return kinds;
    }

    [Theory]
    [MemberData(nameof(UnholdableFolders))]
    public void A_data_folder_that_cannot_be_held_is_played_from_its_progress_without_saving(string kind)
    {
        var data = Directory.CreateDirectory(Under("data")).FullName;
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, "{\"int\":{\"Level\":4,\"Plant\":5}}");
        var lockPath = Path.Combine(data, "paddy.lock");
        switch (kind)
        {
            case "a lock that is a folder": Directory.CreateDirectory(lockPath); break;
            case "a lock that is a pipe": Process.Start("mkfifo", lockPath).WaitForExit(); break;
            case "a lock that links to itself": File.CreateSymbolicLink(lockPath, lockPath); break;
            case "a lock that links into a missing folder": File.CreateSymbolicLink(lockPath, Under("unplugged/paddy.lock")); break;
            default: SetMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute); break;
        }
        var before = Directory.GetFileSystemEntries(data);

        var (code, output, err) = Run(root, new Dictionary<string, string?>(), "--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", data);

        if (kind == "a read-only folder") SetMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.True(code == 0, err);
        Assert.StartsWith("{\"level\":4,\"result\":", output);
        Assert.Contains($"playing on from the progress in {data}, without saving", DesktopProcess.Lines(err)[0]);
        Assert.Equal("{\"int\":{\"Level\":4,\"Plant\":5}}", File.ReadAllText(prefs));
        Assert.Equal(before, Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void A_replay_that_cannot_be_saved_is_told_once_and_the_battles_progress_is_kept()
    {
        var data = Under("data");
        var last = Path.Combine(Directory.CreateDirectory(Path.Combine(data, "replays")).FullName, "last.json");
        Process.Start("mkfifo", last).WaitForExit();

        var (code, output, err) = Run(root, new Dictionary<string, string?>(), "--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", data);

        Assert.True(code == 0, err);
        Assert.StartsWith("{\"level\":0,\"result\":\"won\"", output);
        Assert.Contains($"cannot save {last} (is not a file but a pipe); playing on without saving it", Assert.Single(DesktopProcess.Lines(err), l => l.Contains("cannot save")));
        Assert.Equal(1, Paddy.Engine.PreferenceFile.Parse(File.ReadAllBytes(Path.Combine(data, "prefs.json")))!.Ints["Level"]);
        Assert.Equal(Paddy.Engine.EntryKind.Pipe, Paddy.Engine.FileEntry.At(last).Kind);
    }

    // A display number with no server: none listens on its socket.
    static string UnusedDisplay()
    {
        var n = 4321;
        while (File.Exists($"/tmp/.X11-unix/X{n}")) n++;
        return $":{n}";
    }

    // No display named, only a Wayland one (the window needs X11), or one that nothing answers on.
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "wayland-0")]
    [InlineData("unused", null)]
    public void Without_a_display_the_window_stops_with_code_2_and_one_line_before_anything_is_touched(string? display, string? wayland)
    {
        var data = Under("data");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display == "unused" ? UnusedDisplay() : display,
            ["WAYLAND_DISPLAY"] = wayland,
        };

        var (code, _, err) = Run(root, environment, "--data-dir", data, "--quit-after", "2");

        Assert.True(code == 2, $"exit code {code}: {err}");
        var told = Assert.Single(DesktopProcess.Lines(err));
        Assert.StartsWith("paddy: no display", told);
        Assert.Contains("set DISPLAY or run with --headless", told);
        Assert.False(Directory.Exists(data), "the data folder was touched");
    }

    // A regular file, and a folder below a regular file, which no user can make.
    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/shots")]
    public void A_screenshot_folder_that_cannot_be_made_stops_the_game_with_code_2_before_it_starts(string shots)
    {
        File.WriteAllText(Under("a-file"), "not a folder");
        var data = Under("data");

        var (code, _, err) = Run(root, new Dictionary<string, string?>(), "--data-dir", data, "--quit-after", "2", "--screenshot-dir", Under(shots));

        Assert.True(code == 2, $"exit code {code}: {err}");
        var told = Assert.Single(DesktopProcess.Lines(err));
        Assert.Contains($"the screenshot folder {Under(shots)} cannot be used", told);
        Assert.False(Directory.Exists(data), "the game started");
    }

    [WindowFact]
    public void A_font_file_that_is_cut_short_is_refused_before_loading_and_the_game_draws_with_its_own()
    {
        var font = Under("cut.ttf");
        File.WriteAllBytes(font, OwnFont.Read()[..4096]);
        var shots = Directory.CreateDirectory(Under("shots")).FullName;

        var (code, _, err) = DesktopProcess.Run(TimeSpan.FromSeconds(90),
            "--data-dir", Under("data"), "--font", font, "--quit-after", "3", "--screenshot-dir", shots, "--screenshot-every", "1");

        Assert.True(code == 0, err);
        Assert.Contains($"the font {font} cannot be used", err);
        Assert.NotEmpty(Directory.GetFiles(shots, "*.png"));
        Assert.DoesNotContain("texts use the built-in font", err);
    }
}
