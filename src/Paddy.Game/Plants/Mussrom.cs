namespace Paddy.Game;

/// <summary>A mushroom mine (see <see cref="ChargedMine"/>); its grown look comes from its animation alone.</summary>
public class Mussrom : ChargedMine
{
    public Mussrom() : base(showsGrowUp: false)
    {
    }
}
