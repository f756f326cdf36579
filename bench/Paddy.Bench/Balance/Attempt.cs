namespace Paddy.Bench.Balance;

/// <summary>
/// One try of one level (0-based) by one skill with one seed, with every kind open so far or without one of
/// them (<see cref="Without"/>, a kind number; -1 for none), and how it ended: the plant kinds of its bar
/// (numbered as in the game's own data), or none when it never reached a battle, and how many plants the
/// zombies ate.
/// </summary>
public sealed record Attempt(int Level, string Skill, int Seed, int Without, bool Won, double GameSeconds, IReadOnlyList<int> Plants, int PlantsLost);
