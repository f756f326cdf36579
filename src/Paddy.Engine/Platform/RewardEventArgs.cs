namespace Paddy.Engine;

/// <summary>What the advertising client says about a reward: a type and an amount (the game reads neither).</summary>
public sealed class RewardEventArgs : EventArgs
{
    public RewardEventArgs(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
