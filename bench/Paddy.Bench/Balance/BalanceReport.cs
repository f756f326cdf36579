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
        var data = GameData.Shipped;
        var levels = Enumerable.Range(options.FirstLevel - 1, options.LastLevel - options.FirstLevel + 1).ToArray();
        var attempts = Play(levels.SelectMany(l => options.Skills.Select(s => (l, s, -1))).ToList(), options);
        // Each answer kind is then left out where it was picked, to see what it was worth there.
        var picked = attempts.Where(a => a.Won && a.Skill != "novice").ToList();
        var answers = Enumerable.Range(0, data.Plants.plant.Length)
            .Where(k => PlantValue.Answers.Contains(PlantValue.Of(data.PlantInfo[k].Name, data.Plants.plant[k]).Role));
        var without = (from k in answers
                       from l in levels
                       let wins = picked.Where(a => a.Level == l).ToList()
                       where wins.Count > 0 && 2 * wins.Count(a => a.Plants.Contains(k)) >= wins.Count
                       from s in options.Skills.Where(s => s != "novice")
                       select (l, s, k)).ToList();
        attempts.AddRange(Play(without, options));
        Console.Write(BalanceTable.Write(attempts, options, data));
        return 0;
    }

    /// <summary>Every (level, skill, kind left out) over every seed, the longest levels first so that no worker is left with one long battle at the end.</summary>
    static List<Attempt> Play(List<(int Level, string Skill, int Without)> tries, BalanceOptions options)
    {
        var jobs = tries.SelectMany(t => Enumerable.Range(1, options.Seeds).Select(seed => (t.Level, t.Skill, t.Without, Seed: seed)))
            .OrderByDescending(j => j.Level).ToList();
        Console.Error.WriteLine($"balance: {jobs.Count} battles in {options.Workers} processes");
        var attempts = new ConcurrentBag<Attempt>();
        var done = 0;
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = options.Workers }, job =>
        {
            attempts.Add(AttemptRunner.Run(job.Level, job.Skill, job.Seed, job.Without));
            var n = Interlocked.Increment(ref done);
            if (n % 100 == 0) Console.Error.WriteLine($"balance: {n} of {jobs.Count}");
        });
        return attempts.ToList();
    }
}
