/*
 * Builds the balance report as one Markdown string, appending five tables in order to a single
 * StringBuilder. The first three draw on the tries played with every kind open; the last two set
 * those beside the tries that left one kind out. Figures are worked out by filtering the attempt
 * lists again for each cell, so the order in which the parallel battles finished does not show.
 * Levels and kinds stay 0-based in the data, and levels gain one when printed.
 */
using System.Globalization;
using System.Text;
using Paddy.Bench.Measure;
using Paddy.Content;

namespace Paddy.Bench.Balance;

/// <summary>The report as Markdown: the curve at a glance, each level and skill in detail, then each plant kind.</summary>
public static class BalanceTable
{
    public static string Write(IReadOnlyList<Attempt> all, BalanceOptions options, GameData data)
    {
        // Tries with a kind left out are held back here, since they would skew the win rates and
        // shares; the full list is read again further down for the with and without comparison.
        var attempts = all.Where(a => a.Without < 0).ToList();
        var names = data.PlantInfo.Select(p => p.Name).ToArray();
        var text = new StringBuilder();
        void Line(string s) => text.AppendLine(s);
        // The options are 1-based and the attempts 0-based: levels 3 to 5 become 2, 3 and 4.
        var levels = Enumerable.Range(options.FirstLevel - 1, options.LastLevel - options.FirstLevel + 1).ToArray();

        Line($"Win rate over {options.Seeds} seeds (median game seconds of the wins):");
        Line("");
        Line("| level | " + string.Join(" | ", options.Skills) + " |");
        Line("| ---: | " + string.Join(" | ", options.Skills.Select(_ => "---:")) + " |");
        foreach (var l in levels)
            Line($"| {l + 1} | " + string.Join(" | ", options.Skills.Select(s => Cell(Of(attempts, l, s)))) + " |");

        Line("");
        Line("Plants in the winning bars (in how many of them):");
        Line("");
        Line("| level | skill | won | plants |");
        Line("| ---: | --- | ---: | --- |");
        foreach (var l in levels)
            foreach (var s in options.Skills)
            {
                var wins = Of(attempts, l, s).Where(a => a.Won).ToList();
                // Flattening the bars counts each kind over the wins, with ties in kind order.
                // Winning bars {0, 1}, {0, 2} and {0, 1} list kind 0 with 3, kind 1 with 2 and
                // kind 2 with 1.
                var bar = wins.SelectMany(a => a.Plants).GroupBy(k => k).OrderByDescending(g => g.Count()).ThenBy(g => g.Key)
                    .Select(g => $"{names[g.Key]} {g.Count()}");
                Line($"| {l + 1} | {s} | {wins.Count}/{Of(attempts, l, s).Count} | {string.Join(", ", bar)} |");
            }

        Line("");
        Line("Each plant kind: what it gives per 100 rice flower, and its share of the winning bars (the levels where casual or expert wins took it):");
        Line("");
        Line("| plant | price | per 100 rice | | " + string.Join(" | ", options.Skills) + " | levels (casual, expert) |");
        Line("| --- | ---: | ---: | --- | " + string.Join(" | ", options.Skills.Select(_ => "---:")) + " | --- |");
        for (var k = 0; k < names.Length; k++)
        {
            var v = PlantValue.Of(names[k], data.Plants.plant[k]);
            var shares = options.Skills.Select(s =>
            {
                var wins = attempts.Where(a => a.Skill == s && a.Won).ToList();
                // A skill without wins gets a dash, because a share of zero bars would divide by
                // zero.
                return wins.Count == 0 ? "–" : Percent(wins.Count(a => a.Plants.Contains(k)), wins.Count);
            });
            // Novice wins are left out, as in the choice of tries that BalanceReport.Run replays
            // without a kind. The numbers come out ascending, which Ranges needs to join
            // neighbours.
            var used = levels.Where(l => attempts.Any(a => a.Level == l && a.Won && a.Skill != "novice" && a.Plants.Contains(k)))
                .Select(l => (l + 1).ToString(CultureInfo.InvariantCulture));
            var unit = v.Extra.Length > 0 ? $"{v.Unit}, {v.Extra}" : v.Unit;
            Line($"| {v.Name} | {v.Price} | {Number(v.PerHundred)} | {unit} | {string.Join(" | ", shares)} | {Ranges(used)} |");
        }

        var skills = options.Skills.Where(s => s != "novice").ToList();
        // Uses the same role test as BalanceReport.Run, so these are the kinds it may have
        // replayed levels without. A kind with no such tries has no rows and a null best: it is
        // missing from the fourth table and reads "none" in the fifth.
        var answers = Enumerable.Range(0, names.Length)
            .Where(k => PlantValue.Answers.Contains(PlantValue.Of(names[k], data.Plants.plant[k]).Role))
            .Select(k => (Kind: k, Levels: Answered(attempts, all.Where(a => a.Without == k).ToList(), skills)))
            .Select(a => (a.Kind, a.Levels, Best: Best(a.Levels))).ToList();
        Line("");
        Line("The lobber, the mines, the roller and the fire plant on the levels where the casual and expert wins picked them: wins and the plants");
        Line("the zombies ate a battle, with every kind open and with that kind left out; its best answer (*) is the level where leaving it out costs the most, if any:");
        Line("");
        Line("| plant | level | " + string.Join(" | ", skills.Select(s => $"{s} with | {s} without")) + " |");
        Line("| --- | ---: | " + string.Join(" | ", skills.Select(_ => "---: | ---:")) + " |");
        foreach (var (kind, rows, best) in answers)
            foreach (var row in rows)
                Line($"| {names[kind]} | {row.Level + 1}{(row == best ? " *" : "")} | " +
                     string.Join(" | ", row.Counts.Select(c => $"{Show(c.With)} | {Show(c.Without)}")) + " |");

        Line("");
        Line("Each one's best answer, with it and then without it:");
        Line("");
        Line("| plant | best answer | " + string.Join(" | ", skills) + " |");
        Line("| --- | ---: | " + string.Join(" | ", skills.Select(_ => "---")) + " |");
        foreach (var (kind, _, best) in answers)
            Line(best == null
                ? $"| {names[kind]} | none | " + string.Join(" | ", skills.Select(_ => "–")) + " |"
                : $"| {names[kind]} | {best.Level + 1} | " + string.Join(" | ", best.Counts.Select(c => $"{Show(c.With)} → {Show(c.Without)}")) + " |");
        return text.ToString();
    }

    /// <summary>Each level that a kind was left out of, its tries without it beside the tries with every kind.</summary>
    static List<AnswerLevel> Answered(IReadOnlyList<Attempt> with, IReadOnlyList<Attempt> without, IReadOnlyList<string> skills) =>
        without.Select(a => a.Level).Distinct().Order()
            .Select(l => new AnswerLevel(l, skills.Select(s => (Tally(with, l, s), Tally(without, l, s))).ToList()))
            .ToList();

    /// <summary>The level where leaving the kind out costs the most, if it costs anything anywhere: a lost battle costs more than any number of plants.</summary>
    static AnswerLevel? Best(List<AnswerLevel> levels)
    {
        // Summed over the skills, so a gain for one can cancel a loss for another. With 18 wins
        // and 1.5 eaten against 16 wins and 2.0 eaten without the kind, a skill adds 1000 * 2 +
        // 0.5 = 2000.5; when the wins are equal, the plants eaten decide.
        double Cost(AnswerLevel l) => l.Counts.Sum(c => 1000 * (c.With.Wins - c.Without.Wins) + c.Without.Lost - c.With.Lost);
        // Levels where leaving the kind out cost nothing or helped are dropped first; if none
        // remain, MaxBy returns null for this reference type. On a tie the first one stays, which
        // is the lowest level because the rows are sorted.
        return levels.Where(l => Cost(l) > 0).MaxBy(Cost);
    }

    /// <summary>Wins, and the plants eaten a battle, of the tries of a level by a skill.</summary>
    static Outcome Tally(IReadOnlyList<Attempt> attempts, int level, string skill)
    {
        var tries = attempts.Where(a => a.Level == level && a.Skill == skill).ToList();
        // Average throws on an empty sequence, hence the zero for a level and skill with no tries.
        // Lost battles count towards the average as well as wins.
        return new Outcome(tries.Count(a => a.Won), tries.Count, tries.Count == 0 ? 0 : tries.Average(a => a.PlantsLost));
    }

    static string Show(Outcome o) => $"{o.Wins}/{o.Tries}, {o.Lost.ToString("0.0", CultureInfo.InvariantCulture)} eaten";

    static List<Attempt> Of(IReadOnlyList<Attempt> attempts, int level, string skill) =>
        attempts.Where(a => a.Level == level && a.Skill == skill).ToList();

    static string Cell(List<Attempt> tries)
    {
        // A dash means no tries were played, unlike "0 %", which means that they were all lost.
        if (tries.Count == 0) return "–";
        var wins = tries.Where(a => a.Won).Select(a => a.GameSeconds).ToList();
        var rate = Percent(wins.Count, tries.Count);
        // The median covers the wins alone, so it is left off when there are none.
        return wins.Count == 0 ? rate : $"{rate} ({Stats.Median(wins).ToString("0", CultureInfo.InvariantCulture)} s)";
    }

    /// <summary>
    /// Multiplying by 100.0 first keeps the division out of integers: 1 of 3 gives "33 %". The
    /// whole must not be zero, which both callers check beforehand.
    /// </summary>
    static string Percent(int part, int whole) => (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Infinity comes from PlantValue for a kind whose price is not above zero. Values from 100 up
    /// lose their decimal: 12.34 prints as "12.3" and 250.6 as "251".
    /// </summary>
    static string Number(double v) => double.IsInfinity(v) ? "∞" : v.ToString(v >= 100 ? "0" : "0.0", CultureInfo.InvariantCulture);

    /// <summary>"1-3, 5, 9-12" for a list of level numbers.</summary>
    static string Ranges(IEnumerable<string> levels)
    {
        var numbers = levels.Select(int.Parse).ToList();
        var parts = new List<string>();
        // The header has no increment because each pass jumps past the run it has just written.
        // For 1, 2, 3, 5 the first pass stretches j to index 2 and adds "1-3", then i becomes 3
        // and the second adds "5".
        for (var i = 0; i < numbers.Count;)
        {
            var j = i;
            while (j + 1 < numbers.Count && numbers[j + 1] == numbers[j] + 1) j++;
            parts.Add(j == i ? $"{numbers[i]}" : $"{numbers[i]}-{numbers[j]}");
            i = j + 1;
        }
        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }
}
