using System.Diagnostics;
using System.Globalization;

namespace Paddy.Desktop.Tests.Window;

/// <summary>
/// The real game in a window on a virtual display of its own (1280×720, so window pixels are the
/// game's reference pixels), driven as a player would with xdotool: clicks, drags and keys. What the
/// screen holds is read from the game's state report, and pixels from the display itself.
/// </summary>
sealed class DrivenWindow : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    readonly Process xvfb;
    readonly Process? game;
    readonly string data = DesktopProcess.TempFolder();
    readonly List<string> log = new();
    string targets = "";
    string state = "";

    public DrivenWindow(params string[] args) : this(new Dictionary<string, string>(), args)
    {
    }

    /// <summary>The game with more of its environment set, such as a scripted gamepad.</summary>
    public DrivenWindow(IReadOnlyDictionary<string, string> environment, params string[] args) : this(environment, "Play Button", args)
    {
    }

    /// <summary>The game playing a replay from its file, from the replay's battle on.</summary>
    public static DrivenWindow Replaying(string file) => new(new Dictionary<string, string>(), "Slot 0", new[] { "--replay", file });

    DrivenWindow(IReadOnlyDictionary<string, string> environment, string firstShown, string[] args)
    {
        // Xvfb takes the first free display itself and says its number when it is ready: two tests that
        // looked for a free number at once would share one display, and clicks meant for one window.
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            Display = ":" + DisplayNumber(xvfb);
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add(DesktopProcess.Program);
            foreach (var a in new[] { "--data-dir", data }.Concat(args)) info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = Display;
            info.Environment["PADDY_REPORT_STATE"] = "1";
            foreach (var (name, value) in environment) info.Environment[name] = value;
            game = Process.Start(info)!;
            game.ErrorDataReceived += (_, e) => Heard(e.Data);
            game.OutputDataReceived += (_, e) => Heard(e.Data);
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
            Until(() => Target(firstShown) != null, $"'{firstShown}' to show");
            Xdotool($"search --sync --onlyvisible --pid {game.Id} . windowmove 0 0");
        }
        catch
        {
            // No test gets this window to dispose of: its processes must not outlive the failure.
            Dispose();
            throw;
        }
    }

    public string Display { get; }

    /// <summary>The game's data folder, made for this window alone.</summary>
    public string Data => data;

    /// <summary>The game's process.</summary>
    public int ProcessId => game!.Id;

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    /// <summary>From the menu to the first level's battle by zero-length clicks, with the first five plants: rice 50, bamboo 100, carrot 50, mushroom 25, lotus 125.</summary>
    public void ToFirstBattle()
    {
        Click("Play Button");
        WaitFor(w => w.Number("scene") == 2, "level selection after a zero-length click on Play");
        Click("Level 1");
        WaitFor(w => w.Number("scene") == 3, "plant selection");
        for (var kind = 0; kind < 5; kind++) Click($"Plant {kind}");
        Click("Play");
        WaitFor(w => w.Number("scene") == 4 && w.Field("purse") == "100", "the battle");
    }

    /// <summary>The pixels of a rectangle of the window, in reference pixels.</summary>
    public uint[] Pixels(int x, int y, int width, int height) => ScreenPixels.Grab(Display, x, y, width, height);

    /// <summary>Clicks a shown element by its name, the press and release held apart by <paramref name="holdMs"/> (0: within one frame).</summary>
    public void Click(string name, int holdMs = 0) => Click(Where(name), holdMs);

    public void Click((int X, int Y) at, int holdMs = 0)
    {
        Xdotool($"mousemove {at.X} {at.Y}");
        Thread.Sleep(60);
        if (holdMs == 0) Xdotool("mousedown 1 mouseup 1");
        else
        {
            Xdotool("mousedown 1");
            Thread.Sleep(holdMs);
            Xdotool("mouseup 1");
        }
        Thread.Sleep(150);
    }

    public void Move((int X, int Y) at)
    {
        Xdotool($"mousemove {at.X} {at.Y}");
        Thread.Sleep(150);
    }

    public void Drag(string from, (int X, int Y) to)
    {
        var start = Where(from);
        Xdotool($"mousemove {start.X} {start.Y} mousedown 1");
        Thread.Sleep(80);
        for (var i = 1; i <= 10; i++)
        {
            Xdotool($"mousemove {start.X + (to.X - start.X) * i / 10} {start.Y + (to.Y - start.Y) * i / 10}");
            Thread.Sleep(25);
        }
        Thread.Sleep(80);
        Xdotool("mouseup 1");
        Thread.Sleep(150);
    }

    public void Key(string key)
    {
        Xdotool($"key {key}");
        Thread.Sleep(150);
    }

    /// <summary>The centre of a field cell, column from the left and row from the bottom.</summary>
    public (int X, int Y) Cell(int column, int row)
    {
        var f = Field("field").Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (f[0] + (int)((column + 0.5) * f[2]), f[1] - (int)((row + 0.5) * f[2]));
    }

    /// <summary>A field of the latest state line ("purse", "planted", …), as it was said.</summary>
    public string Field(string name)
    {
        var pair = State.Split(' ').FirstOrDefault(p => p.StartsWith(name + "=", StringComparison.Ordinal));
        return pair?[(name.Length + 1)..] ?? throw new InvalidOperationException($"no {name} in '{State}'");
    }

    public int Number(string name) => int.Parse(Field(name), CultureInfo.InvariantCulture);

    /// <summary>True once the game said this line, on standard output or error.</summary>
    public bool Said(string line)
    {
        lock (log) return log.Contains(line);
    }

    /// <summary>True once the game's process has ended, with its exit code.</summary>
    public bool Ended(out int code)
    {
        code = game is { HasExited: true } ? game.ExitCode : -1;
        return game is { HasExited: true };
    }

    public string State
    {
        get
        {
            lock (log) return state;
        }
    }

    /// <summary>Waits until the state says what is wanted, and fails with the last state and the report's tail otherwise.</summary>
    public void WaitFor(Func<DrivenWindow, bool> wanted, string what)
    {
        Until(() =>
        {
            try
            {
                return wanted(this);
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }, what);
    }

    /// <summary>Waits a while for the state to say what is wanted; false when it did not.</summary>
    public bool Soon(Func<DrivenWindow, bool> wanted, TimeSpan within)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < within)
        {
            try
            {
                if (wanted(this)) return true;
            }
            catch (InvalidOperationException)
            {
            }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>True while the element is shown and takes the pointer.</summary>
    public bool Shows(string name) => Target(name) != null;

    public (int X, int Y) Where(string name)
    {
        (int X, int Y)? at = null;
        Until(() => (at = Target(name)) != null, $"'{name}' to show");
        return at!.Value;
    }

    public double Brightness(string name, int width, int height)
    {
        var (x, y) = Where(name);
        return ScreenPixels.Brightness(Display, x - width / 2, y - height / 2, width, height);
    }

    public void Dispose()
    {
        foreach (var p in new[] { game, xvfb })
        {
            if (p == null) continue;
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
            p.Dispose();
        }
        Directory.Delete(data, recursive: true);
    }

    (int X, int Y)? Target(string name)
    {
        string now;
        lock (log) now = targets;
        foreach (var entry in now.Split(';'))
        {
            var at = entry.LastIndexOf('@');
            if (at < 0 || entry[..at] != name) continue;
            var xy = entry[(at + 1)..].Split(',');
            return (int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture));
        }
        return null;
    }

    void Heard(string? line)
    {
        if (line == null) return;
        lock (log)
        {
            log.Add(line);
            if (line.StartsWith("paddy: targets ", StringComparison.Ordinal)) targets = line["paddy: targets ".Length..];
            else if (line.StartsWith("paddy: state ", StringComparison.Ordinal)) state = line["paddy: state ".Length..];
        }
    }

    void Until(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (game is { HasExited: true } || clock.Elapsed > Patience)
            {
                string tail;
                lock (log) tail = string.Join("\n", log.TakeLast(6));
                Assert.Fail($"waited in vain for {what}; the game said:\n{tail}");
            }
            Thread.Sleep(50);
        }
    }

    void Xdotool(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = Display;
        using var p = Process.Start(info)!;
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {arguments}: {p.StandardError.ReadToEnd()}");
    }

    static string DisplayNumber(Process xvfb)
    {
        var said = xvfb.StandardOutput.ReadLineAsync();
        if (!said.Wait(Patience) || string.IsNullOrWhiteSpace(said.Result))
            Assert.Fail($"the virtual display did not start: {(xvfb.HasExited ? xvfb.StandardError.ReadToEnd() : "no word in time")}");
        return said.Result!.Trim();
    }
}
