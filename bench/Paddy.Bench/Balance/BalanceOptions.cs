/*
 * Turns the balance command's arguments into checked settings, throwing on bad input, which
 * BalanceReport.Run catches to print the message and return 2.
 */
using System.Globalization;

namespace Paddy.Bench.Balance;

/// <summary>
/// What the balance report plays: <c>--seeds N</c> (20), <c>--workers N</c> processes at once (4, for a
/// machine shared with others), and while iterating <c>--only-levels A-B</c> (1-based) and
/// <c>--skills novice,casual,expert</c>.
/// </summary>
public sealed record BalanceOptions(int Seeds, int Workers, int FirstLevel, int LastLevel, IReadOnlyList<string> Skills)
{
    public static readonly string[] AllSkills = { "novice", "casual", "expert" };

    public static BalanceOptions Parse(IReadOnlyList<string> args, int levels)
    {
        string? Value(string name)
        {
            var i = args.ToList().IndexOf(name);
            // A name given last, with no word after it, counts as absent, so its default applies.
            return i >= 0 && i + 1 < args.Count ? args[i + 1] : null;
        }
        int Number(string name, int fallback) =>
            Value(name) is { } v ? int.Parse(v, NumberStyles.None, CultureInfo.InvariantCulture) : fallback;

        var (first, last) = (1, levels);
        if (Value("--only-levels") is { } range)
        {
            var parts = range.Split('-');
            first = int.Parse(parts[0], CultureInfo.InvariantCulture);
            // A single number is a range of one: "7" plays level 7, while "3-5" plays 3, 4 and 5.
            last = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : first;
        }
        var skills = Value("--skills")?.Split(',') ?? AllSkills;
        var unknown = skills.Except(AllSkills).ToList();
        if (unknown.Count > 0) throw new ArgumentException($"--skills: no skill named {string.Join(", ", unknown)}");
        if (first < 1 || last > levels || first > last) throw new ArgumentException($"--only-levels: levels run from 1 to {levels}");
        return new BalanceOptions(Math.Max(1, Number("--seeds", 20)), Math.Max(1, Number("--workers", 4)), first, last,
            AllSkills.Where(skills.Contains).ToArray());
    }
}
