/*
 * Starts the built game with dotnet, waits for it within a time limit and returns its exit code
 * and both output streams. Lines splits that output for the tests, and TempFolder gives a run its
 * own place to save.
 */
using System.Diagnostics;

namespace Paddy.Desktop.Tests.Window;

/// <summary>Runs the real game program as a child process and collects what it says.</summary>
static class DesktopProcess
{
    public static string Program
    {
        get
        {
            // The desktop program is built next to the tests.
            var path = Path.Combine(AppContext.BaseDirectory, "Paddy.Desktop.dll");
            Assert.True(File.Exists(path), $"missing {path}");
            return path;
        }
    }

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) =>
        Run(timeout, new Dictionary<string, string>(), args);

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Added to the environment inherited from the test process, replacing variables of the
        // same name.
        foreach (var (k, v) in environment) info.Environment[k] = v;
        // Must come first: dotnet passes what follows the dll on to the game.
        info.ArgumentList.Add(Program);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // Takes child processes down too; Assert.Fail then throws, so no partial result is
            // returned.
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end within {timeout.TotalSeconds} s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The lines of what the program said, without empty ones.</summary>
    public static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static string TempFolder()
    {
        // The random name keeps tests running side by side apart.
        var dir = Path.Combine(Path.GetTempPath(), "paddy-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
