using Paddy.Game;

namespace Paddy.Content;

/// <summary>The sorting layers, back to front: lower lanes draw over upper ones, zombies over the plants of their lane.</summary>
public static class SortingOrder
{
    public const string Background = "Background";
    public const string Shot = "Shot";
    public const string Effect = "Effect";
    public const string Flyer = "Flyer";
    public const string Pickup = "Pickup";
    public const string Preview = "Preview";

    public static readonly IReadOnlyList<string> Layers = new[]
    {
        Background,
        "Default",
        SortingLayerManager.plantTop, SortingLayerManager.zombieTop,
        SortingLayerManager.plantMidTop, SortingLayerManager.zombieMidTop,
        SortingLayerManager.plantMid, SortingLayerManager.zombieMid,
        SortingLayerManager.plantMidBottom, SortingLayerManager.zombieMidBottom,
        SortingLayerManager.plantBottom, SortingLayerManager.zombieBottom,
        Shot, Effect, Flyer, Pickup, Preview,
    };
}
