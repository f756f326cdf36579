namespace Paddy.Game;

/// <summary>The hints of the first levels, in the order they come.</summary>
public enum BattleHint
{
    Plant,
    RiceFlower,
    Shovel,
}
