namespace Paddy.Bench.Balance;

/// <summary>One level that a kind was left out of: per skill, how its tries went with every kind open and without that one.</summary>
sealed record AnswerLevel(int Level, IReadOnlyList<(Outcome With, Outcome Without)> Counts);
