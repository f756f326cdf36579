namespace Paddy.Bench.Runs;

/// <summary>How a child process ended: its exit code (-1 when it was stopped), what it printed, and its wall time from start.</summary>
/// <param name="Err">Each line of standard error with the milliseconds since the start at which it arrived.</param>
public sealed record ChildResult(int ExitCode, bool TimedOut, List<string> Out, List<(double Ms, string Line)> Err, double WallMs);
