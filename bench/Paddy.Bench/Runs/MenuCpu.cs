using System.Diagnostics;
using Paddy.Bench.Measure;

namespace Paddy.Bench.Runs;

/// <summary>
/// The processor time a second that the real game takes on its still main menu, against a bare window
/// that draws one full-screen picture at the same frame cap, both running at once so that they share
/// the machine's moment.
/// </summary>
public static class MenuCpu
{
    // The first screen fills its bar for about five seconds of game time before the menu opens.
    static readonly TimeSpan MenuOpens = TimeSpan.FromSeconds(9);

    public static void Run(Mode mode)
    {
        var data = Paths.TempFolder("menu-cpu");
        var (bench, prefix) = Paths.Self();
        using var game = Start(Paths.Game(), new[] { "--data-dir", data });
        using var bare = Start(bench, prefix.Append("--window-bare"));
        try
        {
            Thread.Sleep(MenuOpens);
            if (game.HasExited || bare.HasExited)
            {
                Report.Skip("menu_cpu_ratio", $"a window ended early (game {Code(game)}, bare window {Code(bare)})");
                return;
            }
            var (gameBefore, bareBefore, clock) = (Cpu(game), Cpu(bare), Stopwatch.StartNew());
            Thread.Sleep(TimeSpan.FromSeconds(mode.MenuSeconds));
            var seconds = clock.Elapsed.TotalSeconds;
            var gameCpu = (Cpu(game) - gameBefore) / seconds;
            var bareCpu = (Cpu(bare) - bareBefore) / seconds;
            Report.Figure("menu_cpu_game", gameCpu, "cpu-s/s");
            Report.Figure("menu_cpu_bare_window", bareCpu, "cpu-s/s");
            Report.Figure("menu_cpu_ratio", gameCpu / bareCpu, "x");
        }
        finally
        {
            Stop(game);
            Stop(bare);
            Directory.Delete(data, true);
        }
    }

    static Process Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (k, v) in WindowFigures.DrawEnvironment) start.Environment[k] = v;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    static double Cpu(Process p)
    {
        p.Refresh();
        return p.TotalProcessorTime.TotalSeconds;
    }

    static string Code(Process p) => p.HasExited ? p.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "running";

    static void Stop(Process p)
    {
        if (p.HasExited) return;
        p.Kill(entireProcessTree: true);
        p.WaitForExit();
    }
}
