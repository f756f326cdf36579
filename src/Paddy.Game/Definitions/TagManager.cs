namespace Paddy.Game;

/// <summary>Tags that scene and template objects carry and contacts test.</summary>
public static class TagManager
{
    public const string brain = "Brain";
    public const string plant = "Plant";
    public const string zombie = "Zombie";
    public const string limitZone = "LimitZone";
}
