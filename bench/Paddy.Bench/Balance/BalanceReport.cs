using System.Collections.Concurrent;
using Paddy.Content;
using Paddy.Game;

namespace Paddy.Bench.Balance;

/// <summary>
/// Plays every level for each skill over a number of seeds, each try in a game process of its own started
/// on prepared progress, a few processes at once, and prints the balance table.
/// </summary>
public static class BalanceReport
{
    public static int Run(IReadOnlyList<string> args)
    {
        BalanceOptions options;
        try
        {
            options = BalanceOptions.Parse(args, Config.defaultMaxLevel);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine($"balance: {e.Message}");
            return 2;
        }
        var jobs = (from level in Enumerable.Range(options.FirstLevel - 1, options.LastLevel - options.FirstLevel + 1)
                    from skill in options.Skills
                    from seed in Enumerable.Range(1, options.Seeds)
                    select (level, skill, seed)).ToList();
        // The longest levels first, so that no worker is left with one long battle at the end.
        jobs = jobs.OrderByDescending(j => j.level).ToList();
        Console.Error.WriteLine($"balance: {jobs.Count} battles in {options.Workers} processes");
        var attempts = new ConcurrentBag<Attempt>();
        var done = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = options.Workers }, job =>
        {
            attempts.Add(AttemptRunner.Run(job.level, job.skill, job.seed));
            var n = Interlocked.Increment(ref done);
            if (n % 50 == 0) Console.Error.WriteLine($"balance: {n} of {jobs.Count}");
        });
        Console.Write(BalanceTable.Write(attempts.ToList(), options, GameData.Shipped));
        return 0;
    }
}
