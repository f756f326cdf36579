/*
 * Takes the benchmark figures that need a window and hands them to Report, or has them skipped
 * with a reason. Run checks for a display first, then works through the figures one after another.
 * Probe starts this same benchmark again with a switch and passes on what the child printed, while
 * FirstFrame starts the desktop game itself and times its start-up line. Both run their children
 * under DrawEnvironment.
 */
using Paddy.Bench.Measure;

namespace Paddy.Bench.Runs;

/// <summary>
/// The figures that need a display: each runs in a child process (a fresh window, its own memory
/// figure), with llvmpipe held to eight threads so that machines of different sizes agree.
/// </summary>
public static class WindowFigures
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static readonly Dictionary<string, string> DrawEnvironment = new() { ["LP_NUM_THREADS"] = "8" };

    public static void Run(Mode mode)
    {
        if (!HasDisplay)
        {
            const string why = "no DISPLAY; run under xvfb-run for the draw, start-up and memory figures";
            Report.Skip("draw_ratio", why);
            Report.Skip("first_frame_ms", why);
            Report.Skip(PackagedStart.Figure, why);
            Report.Skip("peak_rss_mb", why);
            Report.Skip("menu_cpu_ratio", why);
            return;
        }
        Probe("--window-draw", mode, "draw_ratio");
        FirstFrame(mode);
        PackagedStart.Run(mode);
        Probe("--window-memory", mode, "peak_rss_mb");
        MenuCpu.Run(mode);
    }

    /// <summary>
    /// On exit code 0 the child's own output is relayed as the result. Any other code drops that
    /// output and skips the figure, quoting the last three error lines.
    /// </summary>
    static void Probe(string what, Mode mode, string figure)
    {
        var (program, prefix) = Paths.Self();
        var args = prefix.Append(what).Append(mode.Full ? "--full" : "--quick");
        var result = Child.Run(program, args, DrawEnvironment, TimeSpan.FromMinutes(5));
        if (result.ExitCode != 0) Report.Skip(figure, $"the window probe failed ({result.ExitCode}): {string.Join(" | ", result.Err.Select(e => e.Line).TakeLast(3))}");
        else Report.Relay(result.Out);
    }

    /// <summary>From starting the real program to its first drawn frame, as its start-up report arrives on standard error.</summary>
    static void FirstFrame(Mode mode)
    {
        var game = Paths.Game();
        var data = Paths.TempFolder("first-frame");
        var env = new Dictionary<string, string>(DrawEnvironment) { ["PADDY_REPORT_STARTUP"] = "1" };
        var outside = new List<double>();
        var inside = new List<double>();
        for (var i = 0; i < mode.StartRuns; i++)
        {
            var result = Child.Run(game, new[] { "--data-dir", data, "--quit-after", "2" }, env, TimeSpan.FromSeconds(30),
                line => line.StartsWith("paddy: first frame after", StringComparison.Ordinal));
            var report = result.Err.FirstOrDefault(e => e.Line.StartsWith("paddy: first frame after", StringComparison.Ordinal));
            // Without a matching line, FirstOrDefault gives a default entry whose Line is null.
            // One such run drops the figure, even if earlier runs were timed.
            if (report.Line == null)
            {
                Report.Skip("first_frame_ms", $"the game printed no start-up report: {string.Join(" | ", result.Err.Select(e => e.Line).TakeLast(3))}");
                return;
            }
            outside.Add(report.Ms);
            // Splitting on spaces puts the number at index 4: "paddy: first frame after 412.5"
            // gives "paddy:" at 0 and "412.5" at 4. The invariant culture reads the point as a
            // decimal point under any locale.
            inside.Add(double.Parse(report.Line.Split(' ')[4], System.Globalization.CultureInfo.InvariantCulture));
        }
        Directory.Delete(data, true);
        Report.Figure("first_frame_ms", Stats.Median(outside), "ms");
        Report.Figure("first_frame_from_main_ms", Stats.Median(inside), "ms");
    }
}
