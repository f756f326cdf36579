/*
 * Starts a program with its streams redirected and waits in short polls until it exits, a line on
 * standard error satisfies the caller's test, or the limit passes. Reader callbacks fill the lists
 * and raise the stop flag on other threads while the polling loop watches it.
 */
using System.Diagnostics;

namespace Paddy.Bench.Runs;

/// <summary>Runs a program to its end (or a time limit) and gives the lines it printed, with the time they came.</summary>
public static class Child
{
    public static ChildResult Run(string program, IEnumerable<string> arguments, IDictionary<string, string> environment, TimeSpan limit,
        Func<string, bool>? stopWhenErr = null)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        var output = new List<string>();
        var errors = new List<(double, string)>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // A child that reads its input sees the end at once instead of waiting.
        process.StandardInput.Close();
        var stop = false;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (output) output.Add(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            // Stamped on arrival, so a caller can time an event inside the run.
            lock (errors) errors.Add((clock.Elapsed.TotalMilliseconds, e.Data));
            if (stopWhenErr?.Invoke(e.Data) == true) stop = true;
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var timedOut = false;
        while (!process.WaitForExit(5))
        {
            if (stop || clock.Elapsed > limit)
            {
                // Being stopped by the caller's test is a success, not a timeout, though both give
                // exit code -1.
                timedOut = !stop;
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                break;
            }
        }
        // The wait without a timeout also waits for the redirected output to be read to its end,
        // so the lists are complete when returned.
        process.WaitForExit();
        var wall = clock.Elapsed.TotalMilliseconds;
        return new ChildResult(stop || timedOut ? -1 : process.ExitCode, timedOut, output, errors, wall);
    }
}
