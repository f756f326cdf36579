namespace Paddy.Bench.Balance;

/// <summary>How the tries of one level by one skill went: the wins, the tries, and the plants the zombies ate a battle.</summary>
readonly record struct Outcome(int Wins, int Tries, double Lost);
