namespace Paddy.Game;

/// <summary>Sorting layers per lane: one for plants and one for zombies in each of the five lanes.</summary>
public static class SortingLayerManager
{
    public const string plantTop = "Plant Top";
    public const string plantMidTop = "Plant Mid Top";
    public const string plantMid = "Plant Mid";
    public const string plantMidBottom = "Plant Mid Bottom";
    public const string plantBottom = "Plant Bottom";
    public const string zombieTop = "Zombie Top";
    public const string zombieMidTop = "Zombie Mid Top";
    public const string zombieMid = "Zombie Mid";
    public const string zombieMidBottom = "Zombie Mid Bottom";
    public const string zombieBottom = "Zombie Bottom";
}
