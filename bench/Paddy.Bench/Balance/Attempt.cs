namespace Paddy.Bench.Balance;

/// <summary>One try of one level (0-based) by one skill with one seed, and how it ended: the plant kinds of its bar, or none when it never reached a battle.</summary>
public sealed record Attempt(int Level, string Skill, int Seed, bool Won, double GameSeconds, IReadOnlyList<int> Plants);
