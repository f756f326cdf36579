namespace Paddy.Game;

/// <summary>A peanut mine (see <see cref="ChargedMine"/>); it shows its "Grow Up" look when the charge completes.</summary>
public class Peanut : ChargedMine
{
    public Peanut() : base(showsGrowUp: true)
    {
    }
}
