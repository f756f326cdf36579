/*
 * Each test starts runs on one real file with RunLog.Start, adds lines, and reads the file back. A
 * line beginning with "== " opens a run, and the log uses these headers to decide which older runs
 * to keep whole and which to drop.
 */
using System.Text;

namespace Paddy.Engine.Tests;

/// <summary>The log keeps the last few runs whole and stays small however much a run tells.</summary>
public sealed class RunLogTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    string[] Lines() => File.ReadAllText(temp.File(RunLog.FileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Starts a run that is expected to succeed; Start reports failure through its out value and a
    /// null log, so the check comes before the log is used.
    /// </summary>
    RunLog Start(string header)
    {
        var log = RunLog.Start(temp.Path, header, out var problem);
        Assert.Null(problem);
        return log!;
    }

    [Fact]
    public void The_last_runs_are_kept_in_order_each_under_its_header()
    {
        for (var i = 1; i <= RunLog.MaxRuns + 2; i++)
        {
            var log = Start($"run {i}");
            log.Add($"line {i}a");
            log.Add($"line {i}b");
        }

        // Two runs more than the limit are written, so runs 1 and 2 must be gone and the list
        // begins at 3.
        var kept = Enumerable.Range(3, RunLog.MaxRuns).SelectMany(i => new[] { $"== run {i}", $"line {i}a", $"line {i}b" });
        Assert.Equal(kept, Lines());
    }

    [Fact]
    public void A_run_that_tells_too_much_keeps_its_first_lines_and_the_runs_before_it_go_first_beyond_the_size()
    {
        var line = new string('x', 400);
        for (var i = 1; i <= RunLog.MaxRuns; i++)
        {
            var log = Start($"run {i}");
            // About 400 KB is offered per run. Add must return null even for the lines it leaves
            // out, since reaching the limit is no fault.
            for (var n = 0; n < 1000; n++) Assert.Null(log.Add($"{n} {line}"));
        }

        var lines = Lines();
        Assert.True(new FileInfo(temp.File(RunLog.FileName)).Length <= RunLog.MaxBytes);
        var last = Array.IndexOf(lines, "== run 5");
        // IndexOf gives -1 for a missing header and 0 when nothing stands before it; both fail
        // here.
        Assert.True(last > 0, "the last run is not kept after earlier ones");
        Assert.DoesNotContain("== run 1", lines);
        Assert.StartsWith("0 x", lines[last + 1]);
        Assert.Equal("(the rest of this run's lines are left out)", lines[^1]);
    }

    [Fact]
    public void A_line_stays_one_line_and_is_cut_when_long()
    {
        var log = Start("run");

        log.Add("a path with\na break\rand a bell\a in it");
        log.Add(new string('y', 2000));

        Assert.Equal(new[] { "== run", "a path with?a break?and a bell? in it", new string('y', 500) + "…" }, Lines());
    }

    [Fact]
    public void What_stood_before_the_first_header_or_a_log_grown_too_large_is_not_kept()
    {
        File.WriteAllText(temp.File(RunLog.FileName), "left by hand\n== old run\nold line\n");
        Start("new run");
        Assert.Equal(new[] { "== old run", "old line", "== new run" }, Lines());

        // The header alone takes the file past MaxBytes, so the whole old log is dropped although
        // it begins properly.
        File.WriteAllBytes(temp.File(RunLog.FileName), Encoding.UTF8.GetBytes("== huge\n" + new string('z', RunLog.MaxBytes)));
        Start("after it");
        Assert.Equal(new[] { "== after it" }, Lines());
    }
}
